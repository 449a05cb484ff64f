using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// Hands each trap of a level the objects it names by id. A trap may name an object placed after it,
/// or one in a finish layout, so the links are made once everything is built.
/// </summary>
internal sealed class Trap_Links
{
    private readonly Dictionary<string, GameObject> _byId = new(StringComparer.Ordinal);
    private readonly List<(FailSpace Trap, IReadOnlyList<string> Hides)> _traps = [];

    public void Add(Level_Placement placement, GameObject built)
    {
        if (placement.Id.Length > 0)
        {
            _byId[placement.Id] = built;
        }

        if (placement.Hides.Count > 0 && built.GetComponent<FailSpace>() is { } trap)
        {
            _traps.Add((trap, placement.Hides));
        }
    }

    public void Link()
    {
        foreach (var (trap, hides) in _traps)
        {
            var hidden = new List<GameObject?>(trap._failSpaces);
            foreach (var id in hides)
            {
                hidden.Add(_byId.GetValueOrDefault(id));
            }

            trap._failSpaces = [.. hidden];
        }
    }
}
