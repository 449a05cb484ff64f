using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// Plays the game as a person with one finger would, through the window's pointer: it taps the start
/// area, swipes to the walking style that keeps the feet off failing objects and on coins and
/// tickets, steers in fever, and presses on through the result screens. In a level of the stepping
/// kind it places each step instead, holding for as long as the stride should be. A bot that only taps
/// does all of that but swipe: it shows which levels cannot be finished without swiping. A shopping bot
/// also spends its coins in the tiered shop before a walk; one that checks levels does not, so that
/// what it reports depends on the level alone. The host calls
/// <see cref="Feed"/> before every frame instead of feeding the mouse.
/// </summary>
public sealed class Player_Bot
{
    // A swipe moves this far each frame: past the touch surface's drag threshold at the first move.
    private const float Swipe_Step = 24f;

    // A swipe that has not brought its style this far gives up: the style is not open here.
    private const float Swipe_Limit = 240f;

    // In fever only the side of a drag counts, so small moves keep the finger on the screen.
    private const float Steer_Step = 4f;
    private const float Steer_Limit = 160f;

    // A nudge goes past the drag threshold at once, so that it counts as a drag of its own.
    private const float Nudge_Step = UiSystem.DragThreshold + Steer_Step;

    // How far beyond the first point a new style can reach the bot weighs what the lanes offer.
    private const float Look_Ahead = 1.2f;

    private const int No_Goal = -1;

    private readonly World _world;
    private readonly bool _tapOnly;
    private readonly bool _shops;
    private readonly Bot_Finger _finger = new();
    private Bot_Screen_Buttons? _buttons;
    private Bot_Shopper? _shopper;
    private Level_Control? _level;
    private Bot_Track? _track;
    private Bot_Walker? _walker;
    private Bot_Stepper? _stepper;
    private int _goal = No_Goal;
    private float _side;
    private float _moved;
    private bool _nudge;
    private Bot_Lean _lean = new();

    public Player_Bot(World world, bool tap_only = false, bool shops = false)
    {
        _world = world;
        _tapOnly = tap_only;
        _shops = shops;
    }

    /// <summary>The swipes made in the level in play, from its link.</summary>
    public int Swipes { get; private set; }

    /// <summary>Looks at the game as the last frame left it and puts the finger where the next frame should find it.</summary>
    public void Feed()
    {
        Link();
        if (_finger.Is_Down)
        {
            Go_On_Touching();
        }
        else
        {
            Touch_If_Needed();
        }

        _finger.Feed(_world.Input);
    }

    private Vector2 Screen_Middle => _world.Ui.ScreenSize / 2f;

    private void Link()
    {
        var level = Orvo.Level_Control;
        if (ReferenceEquals(level, _level))
        {
            return;
        }

        _level = level;
        _track = level is null ? null : Bot_Track.Read(level);
        _walker = level is null ? null : Bot_Walker.Find(level);
        _stepper = level is null ? null : Bot_Stepper.Find(level);
        _lean = new Bot_Lean();
        _shopper?.Level_Linked();
        Swipes = 0;
    }

    /// <summary>A popup that opens as a level starts lies over the walk: it goes first, or the swipes would land on it.</summary>
    private void Touch_If_Needed()
    {
        if (Press_Shown_Button() || Press_Shop_Button() || !Orvo.Game_Control.Playing)
        {
            return;
        }

        if (_stepper is not null)
        {
            Begin_Stride(_stepper);
        }
        else if (_walker is not null && _track is not null)
        {
            Walk(_walker, _track);
        }
    }

    private void Begin_Stride(Bot_Stepper stepper)
    {
        if (stepper.Ready)
        {
            stepper.Plan();
            Touch(Screen_Middle);
        }
    }

    private void Walk(Bot_Walker walker, Bot_Track track)
    {
        if (!walker.Started)
        {
            Touch(Screen_Middle);
            return;
        }

        if (_tapOnly)
        {
            return;
        }

        _lean.Watch(walker.In_Fever);
        var lane = Choose_Lane(walker, track);
        if (lane != walker.Lane)
        {
            Swipe_To(lane, walker.Lane, walker.In_Fever);
        }
    }

    private static int Choose_Lane(Bot_Walker walker, Bot_Track track)
    {
        var z = walker.Z;
        var change_z = walker.Change_Z();
        var current = walker.Lane;
        var open = Bot_Lanes.Bit(0) | Bot_Lanes.Bit(current);
        float right_until;
        if (walker.In_Fever)
        {
            // Skating leans to either side; the middle is left only by leaning away from it.
            open |= Bot_Lanes.Bit(2);
            right_until = float.PositiveInfinity;
        }
        else
        {
            open |= Bot_Lanes.Bit(Bot_Lanes.Middle);
            right_until = track.Right_Open_Until(z);
            open |= right_until > z ? Bot_Lanes.Bit(2) : 0;
        }

        return track.Choose(z - Bot_Walker.Foot_Back, change_z, change_z + Look_Ahead, current, open, right_until);
    }

    private void Swipe_To(int lane, int from, bool steer)
    {
        _goal = lane;
        _side = MathF.Sign(lane - from);
        _moved = 0f;
        _nudge = steer && _lean.Needs_Nudge(_side);
        if (steer)
        {
            _lean.Steered(_side);
        }

        _finger.Press(Screen_Middle);
        Swipes++;
    }

    private void Touch(Vector2 at)
    {
        _goal = No_Goal;
        _finger.Press(at);
    }

    private void Go_On_Touching()
    {
        if (_stepper is not null)
        {
            Hold_Stride(_stepper);
            return;
        }

        var walker = _walker;
        if (_goal == No_Goal || walker is null || !Orvo.Game_Control.Playing || walker.Lane == _goal || _moved >= Limit(walker))
        {
            _finger.Lift();
            _goal = No_Goal;
            return;
        }

        if (_nudge)
        {
            _finger.Move(-_side * Nudge_Step);
            _nudge = false;
            return;
        }

        var step = walker.In_Fever ? Steer_Step : Swipe_Step;
        _finger.Move(_side * step);
        _moved += step;
    }

    private void Hold_Stride(Bot_Stepper stepper)
    {
        if (!Orvo.Game_Control.Playing || stepper.Should_Release(_tapOnly))
        {
            _finger.Lift();
        }
    }

    private static float Limit(Bot_Walker walker) => walker.In_Fever ? Steer_Limit : Swipe_Limit;

    private bool Press_Shown_Button()
    {
        _buttons ??= new Bot_Screen_Buttons(Orvo.UI_Control);
        if (_buttons.Showing() is not { } button)
        {
            return false;
        }

        Press(button);
        return true;
    }

    /// <summary>The shop is visited before the walk, and, once open, is always left again.</summary>
    private bool Press_Shop_Button()
    {
        if (!_shops)
        {
            return false;
        }

        _shopper ??= new Bot_Shopper(Orvo.UI_Control);
        if (_shopper.Next_Press() is not { } button)
        {
            // A look at the new item: a tap meant for the start would land on the shop's shelf.
            return _shopper.Is_Shopping;
        }

        Press(button);
        return true;
    }

    private void Press(RectTransform button)
    {
        _world.Ui.UpdateLayout();
        Touch(button.LocalToScreen(button.Rect.Center));
    }
}
