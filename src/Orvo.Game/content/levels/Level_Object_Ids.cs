namespace Orvo.Game;

/// <summary>
/// The ids given to the objects of one level file, wherever in the file they stand, and the ids its
/// traps name. An id given twice, or a name that no object answers to, would leave a trap taking away
/// something other than what its designer meant, so both are problems of the file.
/// </summary>
internal sealed class Level_Object_Ids(List<string> problems)
{
    private readonly Dictionary<string, string> _givenAt = new(StringComparer.Ordinal);
    private readonly List<(string Id, string Where)> _named = [];

    public void Add(Level_Placement placement, string where)
    {
        if (placement.Id.Length > 0 && !_givenAt.TryAdd(placement.Id, where))
        {
            problems.Add($"{where}: the id \"{placement.Id}\" is given to {_givenAt[placement.Id]} already");
        }

        foreach (var id in placement.Hides)
        {
            _named.Add((id, where));
        }
    }

    /// <summary>Called once the whole file is read: an id may be given after the trap that names it.</summary>
    public void Check_Named()
    {
        foreach (var (id, where) in _named)
        {
            if (!_givenAt.ContainsKey(id))
            {
                problems.Add($"{where}: 'hides' names \"{id}\", which is the id of no object");
            }
        }
    }
}
