using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// Says that the player has finished every regular level and that the levels start again, as the
/// order comes round. It comes up over the change to the next level, holds long enough to be read,
/// and goes by itself; touches pass through it, so it never holds up the next level's first tap.
/// </summary>
public sealed class All_Levels_Done_Banner : Component
{
    private const float Hold_Time = 2.5f;

    private float Hold_Countdown;

    public void Show()
    {
        Hold_Countdown = Hold_Time;
        Appear_Motion.Open(GameObject);
        World.Log.Info("All levels done: the levels start again");
    }

    protected override void Update()
    {
        if (Hold_Countdown <= 0f)
        {
            return;
        }

        Hold_Countdown -= World.Time.DeltaTime;
        if (Hold_Countdown <= 0f)
        {
            Appear_Motion.Close(GameObject);
        }
    }
}
