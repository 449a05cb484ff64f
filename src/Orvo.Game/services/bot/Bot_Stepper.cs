using Orvo.Engine.Physics;

namespace Orvo.Game;

/// <summary>
/// How the bot plays a level of the stepping kind, as a finger would: before each stride it picks
/// where the lifted foot should come down (never on a failing sweet, on a good one where it can, and
/// as far along as it may), holds until the foot is carried there and lets go. A bot that only taps
/// lifts every foot for a single frame, as a player who never holds does.
/// </summary>
internal sealed class Bot_Stepper
{
    // Where a foot's trigger reaches round the foot, along the track: its sphere sits a little ahead of
    // the foot; the margin covers the frame of travel between a look and the release it leads to.
    private const float Trigger_Ahead = 0.03f;
    private const float Trigger_Radius = 0.1f;
    private const float Margin = 0.04f;

    // Landing spots are weighed this far apart.
    private const float Spot_Step = 0.02f;

    private readonly Character_Control _character;
    private readonly (float Near_Z, float Far_Z, Crush_Object Sweet)[] _sweets;
    private float _target;

    private Bot_Stepper(Character_Control character, (float, float, Crush_Object)[] sweets)
    {
        _character = character;
        _sweets = sweets;
    }

    public static Bot_Stepper? Find(Level_Control level) =>
        level.Player_Control.Character_Control is { } character ? new Bot_Stepper(character, Sweets(level)) : null;

    /// <summary>A stride can begin: the feet stand and the last release has been heard.</summary>
    public bool Ready => _character.Foot_State == Character_Control.e_Foot_State.Wait && !_character.Foot_Active && Landed;

    /// <summary>Chooses where the stride that the press now begins should land.</summary>
    public void Plan()
    {
        var standing = Foot(Moving_Index(), other: true);
        var lifted = Foot(Moving_Index(), other: false);
        _target = Best_Spot(lifted, standing + _character.Foot_Max_Forward, standing);
    }

    /// <summary>
    /// The foot has been carried to its spot, or as far as it goes; or the press lifted none, as one on a
    /// screen's button does.
    /// </summary>
    public bool Should_Release(bool tap_only)
    {
        var foot = _character.Foot_List[_character.Selected_Foot_Index].Transform.Position.Z;
        return tap_only || !_character.Foot_Active || foot >= _target || _character.Foot_State == Character_Control.e_Foot_State.Wait;
    }

    private bool Landed => _character.Foot_List[_character.Selected_Foot_Index].Transform.Position.Y <= _character.Foot_Min_Height;

    private int Moving_Index() => _character.Selected_Foot_Index + 1 < _character.Foot_List.Length ? _character.Selected_Foot_Index + 1 : 0;

    /// <summary>The foot that moves next, or the one it leads from.</summary>
    private float Foot(int moving, bool other) =>
        _character.Foot_List[other ? _character.Selected_Foot_Index : moving].Transform.Position.Z;

    /// <summary>The spot worth most, the farthest of those, from which the next stride can land safely too.</summary>
    private float Best_Spot(float from, float to, float standing)
    {
        var best = from;
        var best_worth = -1;
        for (var z = from; z <= to; z += Spot_Step)
        {
            if (!Safe(z) || !Can_Go_On(z, standing))
            {
                continue;
            }

            var worth = Worth(z);
            if (worth >= best_worth)
            {
                best = z;
                best_worth = worth;
            }
        }

        return best;
    }

    /// <summary>The foot left standing can come down safely ahead of the spot on its next stride.</summary>
    private bool Can_Go_On(float spot, float standing)
    {
        for (var z = standing; z <= spot + _character.Foot_Max_Forward; z += Spot_Step)
        {
            if (z > spot && Safe(z))
            {
                return true;
            }
        }

        return false;
    }

    private bool Safe(float z)
    {
        foreach (var sweet in _sweets)
        {
            if (sweet.Sweet.Fail && !sweet.Sweet.Crushed && Touches(z, sweet.Near_Z, sweet.Far_Z))
            {
                return false;
            }
        }

        return true;
    }

    private int Worth(float z)
    {
        var worth = 0;
        foreach (var sweet in _sweets)
        {
            if (!sweet.Sweet.Fail && !sweet.Sweet.Crushed && Touches(z, sweet.Near_Z + Margin, sweet.Far_Z - Margin))
            {
                worth += sweet.Sweet.Coins + 1;
            }
        }

        return worth;
    }

    private static bool Touches(float foot_z, float near_z, float far_z)
    {
        var middle = foot_z + Trigger_Ahead;
        return middle + Trigger_Radius + Margin >= near_z && middle - Trigger_Radius - Margin <= far_z;
    }

    /// <summary>Where each sweet's volume lies along the track; the stepping character walks the middle, so the side does not count.</summary>
    private static (float, float, Crush_Object)[] Sweets(Level_Control level)
    {
        var sweets = new List<(float, float, Crush_Object)>();
        foreach (var crush in level.Crush_Objects)
        {
            var z = crush.Transform.Position.Z;
            var box = crush.GetComponent<BoxCollider>();
            var half = box is null ? 0.5f : box.Size.Z / 2f;
            var centre = z + (box?.Center.Z ?? 0f);
            sweets.Add((centre - half, centre + half, crush));
        }

        return [.. sweets];
    }
}
