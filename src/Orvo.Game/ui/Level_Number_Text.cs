using System.Globalization;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// Names the level in play with the start prompt, before the first touch: "LEVEL 3", or "BONUS LEVEL 2"
/// in a bonus list. It lies on the prompt, so it goes with it when the walk starts. Regular levels are
/// counted over every level played, so an order that has come round goes on counting.
/// </summary>
public sealed class Level_Number_Text : Component
{
    public static string Caption(Game_Control game) =>
        game.Is_Bonus_Level_Playing
            ? string.Create(CultureInfo.InvariantCulture, $"BONUS LEVEL {game.Current_Bonus_Level_Index + 1}")
            : string.Create(CultureInfo.InvariantCulture, $"LEVEL {(long)game.Current_Level_Index + 1}");

    private void Init()
    {
        if (GetComponent<TextLabel>() is { } label)
        {
            label.Text = Caption(Orvo.Game_Control);
        }
    }

    protected override void OnEnable() => Orvo.Game_Control.Add_Level_Play_Listener(Init);

    protected override void OnDisable() => Orvo.Game_Control.Remove_Level_Play_Listener(Init);
}
