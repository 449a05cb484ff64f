namespace Orvo.Game;

/// <summary>
/// The one place every controller of the main scene is reached from, also by components of level
/// scenes that load later. <see cref="Main_Game_Control"/> fills it at its creation step; the level
/// fields follow the level scene that is linked.
/// </summary>
public static class Orvo
{
    public static Main_Game_Control MGC = null!;
    public static Main_Game_Control Main_Game_Control = null!;
    public static UI_Control UI_Control = null!;
    public static Input_Control Input_Control = null!;
    public static Audio_Control Audio_Control = null!;
    public static Section_Control Section_Control = null!;
    public static Game_Control Game_Control = null!;
    public static Level_Control? Level_Control;
    public static Player_Control? Player_Control;
    public static Camera_Control Camera_Control = null!;
    public static Game_Elements Game_Elements = null!;
    public static Settings Settings = null!;
    public static Remote_Config_Control Remote_Config_Control = null!;
    public static Analytics_Control Analytics_Control = null!;
    public static Monetization_Control Monetization_Control = null!;
    public static Shop_Control Shop_Control = null!;
    public static Achievement_Control Achievement_Control = null!;
}
