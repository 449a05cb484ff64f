using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>A screen or popup that comes up fades in, and its panel, if it has one, pops up to full size.</summary>
public sealed class Appear_Motion : Component
{
    private const float Duration = 0.25f;
    private const float Panel_Start_Scale = 0.85f;

    public CanvasGroup Canvas_Group = null!;
    public Transform? Panel;

    protected override void OnEnable()
    {
        World.Tweens.Kill(Canvas_Group);
        Canvas_Group.Alpha = 0f;
        World.Tweens.To(Group_Alpha, Set_Group_Alpha, 1f, Duration, Canvas_Group);
        if (Panel is not null)
        {
            World.Tweens.Kill(Panel);
            Panel.LocalScale = new Vector3(Panel_Start_Scale, Panel_Start_Scale, 1f);
            Panel.TweenScale(Vector3.One, Duration).SetEase(Ease.OutBack);
        }
    }

    /// <summary>Hidden half-way, a screen comes back whole the next time it is shown.</summary>
    protected override void OnDisable()
    {
        World.Tweens.Kill(Canvas_Group, complete: true);
        if (Panel is not null)
        {
            World.Tweens.Kill(Panel, complete: true);
        }
    }

    private float Group_Alpha() => Canvas_Group.Alpha;

    private void Set_Group_Alpha(float alpha) => Canvas_Group.Alpha = alpha;
}
