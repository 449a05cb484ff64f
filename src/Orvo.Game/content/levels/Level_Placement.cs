namespace Orvo.Game;

/// <summary>
/// One object on the track: what it is, where along the track (its middle, in units of z from the
/// start) and in which lane, with the values that its kind takes. <see cref="Show"/> is the hint a
/// hint band shows.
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
    string Show = "")
{
    public const float Lane_Width = 1.5f;

    /// <summary>The name a trap knows the object by; none for "".</summary>
    public string Id { get; init; } = "";

    /// <summary>The ids of the objects a trap takes away.</summary>
    public IReadOnlyList<string> Hides { get; init; } = [];

    /// <summary>A failing sweet makes the stepping character's foot slide on it, this far along the track.</summary>
    public bool Slide { get; init; }

    public float Slide_Amount { get; init; } = Default_Slide_Amount;

    /// <summary>A failing sweet makes the stepping character fall as a ragdoll.</summary>
    public bool Ragdoll { get; init; }

    public const float Default_Slide_Amount = 0.6f;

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
