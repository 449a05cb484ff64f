using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Bot.Fixtures;

/// <summary>
/// A short track in the composed game, walked by the walker as the level builds it: a failing box on
/// the middle lane at z 4, a wide stretch from z 6 to z 11 with a ticket on the right lane at z 8.5,
/// and the finish at z 14. Only a walker that leaves the middle lane gets past the box.
/// </summary>
internal static class BotTrack
{
    public const float Finish_Z = 14f;

    public static WalkLevel Play(Action<GameObject>? lay_out = null) =>
        WalkLevel.Play(finish_z: Finish_Z, arrange: walk =>
        {
            // As the level's own start area does, it hands its touches on to the game's input, so a swipe
            // reaches the walker, and steps aside once the walk is under way, so the screens' buttons can be pressed.
            walk.Start_Area.GameObject.AddComponent<Screen_Touch>();
            var area = walk.Start_Area.GetComponent<Image>()!;
            walk.Start_Area.Button_Event.Add(() => area.RaycastTarget = false);
            (lay_out ?? Lay_Out)(walk.Root);
        });

    public static void Lay_Out(GameObject root)
    {
        Place(root, "box", 4f, Level_Placement.e_Lane.Middle, fail: true);
        WalkLevel.Zone_At<WideZone>(root, 6f, is_effect: true);
        Place(root, "ticket", 8.5f, Level_Placement.e_Lane.Right);
        WalkLevel.Zone_At<WideZone>(root, 11f, is_effect: false);
        WalkLevel.Finish_At(root, Finish_Z);
    }

    /// <summary>A level piece as a level file places it.</summary>
    public static void Place(
        GameObject root, string prefab, float z, Level_Placement.e_Lane lane, bool fail = false, int coins = 0, float length = 2f, float factor = 1f) =>
        Level_Prefabs.By_Name[prefab].Build(root.Transform, new Level_Placement(
            Level_Prefabs.By_Name[prefab], z, lane, coins, fail, 1, true, length, factor, null, 0f, "", "", new Level_Placement.Shop_Offer([], "", true)));

    /// <summary>Steps frames with the bot feeding the pointer before each, until the level in play ends.</summary>
    public static void Play_Out(GameHarness game, Player_Bot bot, float max_seconds = 60f)
    {
        var frames = (int)(max_seconds / GameHarness.FrameTime);
        for (var i = 0; i < frames && game.Game.Playing; i++)
        {
            bot.Feed();
            game.Step();
        }

        Assert.False(game.Game.Playing, $"The level was still in play after {max_seconds} s of game time");
    }
}
