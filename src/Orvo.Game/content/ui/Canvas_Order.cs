namespace Orvo.Game;

/// <summary>
/// How the canvases of the main scene and of a level stack, for drawing and for touches alike (the
/// topmost canvas is drawn last and hit first). At the back lies the touch surface, over it the level's
/// start area and its hints, and over the level every screen and popup of the main scene: whatever the
/// game opens covers the level and takes the touches that land on it, and a touch reaches the start
/// area only where nothing of the game's screens takes it.
/// </summary>
public static class Canvas_Order
{
    public const int Touch_Surface = 0;

    public const int Level_Start_Area = 1;

    public const int Level_Hints = 2;

    public const int Screens = 3;
}
