namespace Orvo.Game;

/// <summary>
/// One object on the track: what it is, where along the track (its middle, in units of z from the
/// start) and in which lane, with the values that its kind takes. An id lets a trap name the object;
/// a trap lists the ids of the objects it takes away.
/// </summary>
public sealed record Level_Placement(
    Level_Prefab Prefab,
    float Z,
    Level_Placement.e_Lane Lane,
    int Coins,
    bool Fail,
    int Multiply,
    bool Finish_Now,
    float Length,
    float Factor,
    Level_Control.e_Level_Camera? Camera,
    float Spin,
    string Wear,
    string Event,
    Level_Placement.Shop_Offer Offer,
    string Id,
    IReadOnlyList<string> Hides)
{
    public const float Lane_Width = 1.5f;

    public enum e_Lane
    {
        Left = -1,
        Middle = 0,
        Right = 1,
    }

    public float X => (int)Lane * Lane_Width;

    /// <summary>What an in-level shop offers: items by name (an empty name lets the shop choose), under a title.</summary>
    public sealed record Shop_Offer(IReadOnlyList<string> Items, string Title, bool Auto_Hide);
}
