using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The line that teaches the stepping character's hold and release, shown while the character stands
/// on the hint's stretch of track and the level plays: no zone volume marks it, as the character has
/// no hull to enter one with.
/// </summary>
public sealed class Step_Hint : Component
{
    public float Length = 2f;
    public GameObject? Advice;

    protected override void Update()
    {
        if (Advice is null)
        {
            return;
        }

        var show = Orvo.Game_Control.Playing && Orvo.Player_Control?.Character_Control?.Camera_Target is { } at
            && MathF.Abs(at.Transform.Position.Z - Transform.Position.Z) <= Length / 2f;
        if (show != Advice.ActiveSelf)
        {
            Advice.SetActive(show);
        }
    }
}
