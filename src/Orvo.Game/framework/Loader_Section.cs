/*
 * Runs the start of the game as a chain of delayed steps, Start_Section, Load_Saved_Game, then the
 * routine begun by End_Section, which lifts the loading screen and starts the home section.
 */
using System.Collections;
using Orvo.Engine.Routines;

namespace Orvo.Game;

/// <summary>The entry section: the loading screen covers the start while the saved game is read.</summary>
public sealed class Loader_Section : Section
{
    private const float Load_Delay = 2f;
    private const float Hide_Delay = 0.1f;

    public override void Start_Section()
    {
        Orvo.UI_Control.Loading_Screen.Show(0f);
        Orvo.MGC.Call_Delay(Load_Saved_Game, Load_Delay);
    }

    public override void End_Section() => StartRoutine(Hide_And_Go_Home());

    private void Load_Saved_Game()
    {
        // Read before the section ends, because the home section goes straight on to start a
        // level.
        Orvo.Game_Control.Load_Game_State();
        End_Section();
    }

    private static IEnumerator Hide_And_Go_Home()
    {
        yield return Wait.Seconds(Hide_Delay);
        Orvo.UI_Control.Loading_Screen.Hide();
        Orvo.Section_Control.Home_Section.Start_Section();
    }
}
