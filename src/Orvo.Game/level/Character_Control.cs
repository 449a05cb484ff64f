using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Input;
using Orvo.Engine.Physics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The stepping character of a level: the player places every step. A press lifts the next foot and
/// carries it forward and up along the track; a release lets it fall onto what lies below. The feet,
/// the pelvis and the camera target are separate objects placed here every frame, and the ragdoll
/// bodies take over from the script when the body falls.
/// </summary>
public sealed class Character_Control : Component
{
    public enum e_Foot_State
    {
        Wait = 0,
        Move_Forward = 1,
        Move_Downwarn = 2,
        Fail_Slide = 3,
    }

    public Player_Control? Player_Control;
    public GameObject[] Foot_List = [];
    public GameObject? Pelvis;
    public Rigidbody[] Ragdoll_Bodies = [];
    public int Selected_Foot_Index;
    public readonly float Pelvis_Default_Height = 0.98f;
    public readonly float Pelvis_Min_Height = 0.36f;
    public e_Foot_State Foot_State = e_Foot_State.Wait;
    public Vector3 Foot_Start_Position;
    public readonly float Foot_Max_Forward = 1.0f;
    public readonly float Foot_Min_Height = 0.09f;
    public readonly float Step_Height_Ratio = 0.35f;
    public readonly float Foot_Move_Forward_Speed = 1.25f;
    public float Foot_Move_Forward_Ratio;
    public readonly float Foot_Move_Downward_Speed = 3.0f;
    public Foot_Trigger[] Foot_Triggers = [];
    public Vector3 Fail_Slide_Start_Position;
    public float Fail_Slide_Amount = 0.6f;
    public readonly float Fail_Move_Forward_Speed = 2.4f;
    public float Fail_Slide_Ratio;
    public bool Ragdoll;
    public readonly bool Pelvis_Shake = true;
    public float Pelvis_Target_Z;
    public float Pelvis_Vel_Z;
    public GameObject? Camera_Target;
    public bool Foot_Active;

    // How far the selected foot stands beside the centre line with the feet together, and how far apart
    // along the track they are once it stands on the line.
    private const float Side_Offset = 0.08f;
    private const float Side_Drift_Distance = 0.3f;

    // The spring's damping per second, and the share of the feet's spread at which the pelvis is lowest.
    private const float Pelvis_Damping = -1.5f;
    private const float Pelvis_Sink_Per_Spread = 0.42f;

    private Transform Selected_Foot => Foot_List[Selected_Foot_Index].Transform;

    private Transform Other_Foot => Foot_List[Selected_Foot_Index + 1 < Foot_List.Length ? Selected_Foot_Index + 1 : 0].Transform;

    public void Init(Player_Control pc)
    {
        Player_Control = pc;
        Selected_Foot_Index = 0;
    }

    public void On_Pointer_Down(Vector2 pos)
    {
        if (Foot_State == e_Foot_State.Wait)
        {
            Begin_Step();
        }
    }

    public void On_Pointer_Up(Vector2 pos)
    {
        Switch_Foot_Triggers(on: true);
        Foot_State = e_Foot_State.Move_Downwarn;
        Foot_Active = false;
    }

    public void Fail_Slide_Foot(Crush_Object crush_obj)
    {
        Foot_State = e_Foot_State.Fail_Slide;
        Fail_Slide_Amount = crush_obj.Slide_Amount;
        var foot = Selected_Foot.Position;
        Fail_Slide_Start_Position = new Vector3(foot.X, Foot_Min_Height, foot.Z);
    }

    /// <summary>The object goes where the foot goes from here, from where it stands now.</summary>
    public void Attach_Object(GameObject obj) => obj.Transform.SetParent(Selected_Foot, worldPositionStays: true);

    public void Enable_Ragdoll()
    {
        Set_Kinematic(false);
        Orvo.Camera_Control.Stop_Follow();
        Ragdoll = true;
    }

    public void Disable_Ragdoll()
    {
        Set_Kinematic(true);
        Orvo.Camera_Control.Set_Game_Camera();
        Ragdoll = false;
    }

    protected override void Awake() => Foot_Triggers = [.. GameObject.GetComponentsInChildren<Foot_Trigger>()];

    protected override void Update()
    {
        if (Ragdoll)
        {
            return;
        }

        var delta_time = World.Time.DeltaTime;
        switch (Foot_State)
        {
            case e_Foot_State.Move_Forward:
                Move_Forward(delta_time);
                break;
            case e_Foot_State.Move_Downwarn:
                Move_Downward(delta_time);
                break;
            case e_Foot_State.Fail_Slide:
                Slide(delta_time);
                break;
        }

        Place_Sideways();
        Place_Pelvis(delta_time);
    }

    private void Begin_Step()
    {
        if (Foot_Active)
        {
            return;
        }

        Foot_Active = true;
        Switch_Foot_Triggers(on: false);
        Selected_Foot_Index = Selected_Foot_Index + 1 < Foot_List.Length ? Selected_Foot_Index + 1 : 0;
        Foot_Start_Position = Selected_Foot.Position;
        Foot_Move_Forward_Ratio = 0f;
        Foot_State = e_Foot_State.Move_Forward;
    }

    /// <summary>Holding R carries the foot back the way it came: a designer's way to try a stride again.</summary>
    private void Move_Forward(float delta_time)
    {
        var lead = Selected_Foot.Position.Z - Other_Foot.Position.Z;
        if (lead < Foot_Max_Forward)
        {
            var travel = delta_time * Foot_Move_Forward_Speed;
            Foot_Move_Forward_Ratio += World.Input.IsKeyHeld(Key.R) ? -travel : travel;
            Selected_Foot.Position = Foot_Start_Position + new Vector3(0f, Foot_Move_Forward_Ratio * Step_Height_Ratio, Foot_Move_Forward_Ratio);
            World.Log.Info("in if");
        }
        else
        {
            Foot_State = e_Foot_State.Wait;
            World.Log.Info("else");
        }
    }

    private void Move_Downward(float delta_time)
    {
        var foot = Selected_Foot.Position;
        var height = foot.Y - (delta_time * Foot_Move_Downward_Speed);
        if (height < Foot_Min_Height)
        {
            Foot_State = e_Foot_State.Wait;
            Orvo.Audio_Control.Play_Foot_Step();
            Orvo.Player_Control?.Stepped(Selected_Foot_Index);
            height = Foot_Min_Height;
        }

        Selected_Foot.Position = new Vector3(foot.X, height, foot.Z);
    }

    /// <summary>The slide's travel is kept from slide to slide: a second slide starts where the first one's travel ended.</summary>
    private void Slide(float delta_time)
    {
        if (Selected_Foot.Position.Z < Fail_Slide_Start_Position.Z + Fail_Slide_Amount)
        {
            Fail_Slide_Ratio += delta_time * Fail_Move_Forward_Speed;
            Selected_Foot.Position = Fail_Slide_Start_Position + new Vector3(0f, 0f, Fail_Slide_Ratio);
        }
    }

    /// <summary>The feet stand a little apart side by side and cross to the centre line as the stride opens.</summary>
    private void Place_Sideways()
    {
        var foot = Selected_Foot.Position;
        var apart = MathF.Abs(foot.Z - Other_Foot.Position.Z);
        var offset = Smooth_Step(Side_Offset, 0f, apart / Side_Drift_Distance);
        Selected_Foot.Position = new Vector3(Selected_Foot_Index == 0 ? -offset : offset, foot.Y, foot.Z);
    }

    /// <summary>The pelvis lags behind the feet on a spring, so a stride sways the body, and sinks as the stride widens.</summary>
    private void Place_Pelvis(float delta_time)
    {
        var first = Foot_List[0].Transform.Position.Z;
        var second = Foot_List[1].Transform.Position.Z;
        Pelvis_Target_Z = (first + second) * 0.5f;
        var height = Smooth_Step(Pelvis_Default_Height, Pelvis_Min_Height, MathF.Abs(first - second) * Pelvis_Sink_Per_Spread);
        var x = Pelvis?.Transform.Position.X ?? 0f;
        if (Pelvis is not null)
        {
            var z = Pelvis.Transform.Position.Z;
            var new_z = Pelvis_Target_Z;
            if (Pelvis_Shake)
            {
                Pelvis_Vel_Z += Pelvis_Target_Z - z;
                Pelvis_Vel_Z += Pelvis_Vel_Z * Pelvis_Damping * delta_time;
                new_z = z + (Pelvis_Vel_Z * delta_time);
            }

            Pelvis.Transform.Position = new Vector3(x, height, new_z);
        }

        if (Camera_Target is not null)
        {
            Camera_Target.Transform.Position = new Vector3(x, height, Pelvis_Target_Z);
        }
    }

    private void Switch_Foot_Triggers(bool on)
    {
        foreach (var trigger in Foot_Triggers)
        {
            if (on)
            {
                trigger.Activate();
            }
            else
            {
                trigger.Deactivate();
            }
        }
    }

    private void Set_Kinematic(bool kinematic)
    {
        foreach (var body in Ragdoll_Bodies)
        {
            body.IsKinematic = kinematic;
        }
    }

    private static float Smooth_Step(float from, float to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return from + ((to - from) * t * t * (3f - (2f * t)));
    }
}
