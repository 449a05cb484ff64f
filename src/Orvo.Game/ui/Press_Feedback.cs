using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// Every press of a button answers at once: the button punches and the menu click plays. It listens
/// after the button's own action, so a switch that turns sound effects off is already silent.
/// </summary>
public sealed class Press_Feedback : Component
{
    private Ui_Punch _punch = null!;

    protected override void Awake()
    {
        _punch = new Ui_Punch(Transform, Ui_Punch.Press_Strength);
        GetComponent<Button>()!.Clicked += Pressed;
    }

    protected override void OnDisable() => World.Tweens.Kill(Transform, complete: true);

    private void Pressed()
    {
        if (GameObject.ActiveInHierarchy)
        {
            _punch.Punch();
        }

        Orvo.Audio_Control.Play_Menu_Click();
    }
}
