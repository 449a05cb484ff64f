namespace Orvo.Game;

/// <summary>The three lanes of the track as the bot counts them: 0 left, 1 middle, 2 right, one bit each in a lane set.</summary>
internal static class Bot_Lanes
{
    public const int Count = 3;
    public const int Middle = 1;
    public const int All = 0b111;

    public static int Bit(int lane) => 1 << lane;

    public static float X(int lane) => (lane - Middle) * Level_Placement.Lane_Width;

    /// <summary>The lane whose line is nearest to x.</summary>
    public static int Nearest(float x) => Math.Clamp((int)MathF.Round(x / Level_Placement.Lane_Width) + Middle, 0, Count - 1);

    public static int Of(Direction style) => style switch
    {
        Direction.Left => 0,
        Direction.Right => 2,
        _ => Middle,
    };

    public static Direction Style(int lane) => lane switch
    {
        0 => Direction.Left,
        2 => Direction.Right,
        _ => Direction.Middle,
    };
}
