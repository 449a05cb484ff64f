using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// Confetti over the screens: the images below this element are paper pieces, shot up and inwards
/// from two cannons at its left and right ends, so that they rise past the walker and rain down round
/// her rather than burst in front of her; they fall under gravity and air drag, spinning and flipping,
/// and fade at the end of their life. Motion is per second of game time, and a running burst allocates nothing.
/// </summary>
public sealed class Confetti_Burst : Component
{
    private const float Min_Speed = 2300f;
    private const float Max_Speed = 3300f;
    private const float Min_Tilt = 10f;
    private const float Max_Tilt = 38f;
    private const float Gravity = 2600f;
    private const float Drag = 1.3f;
    private const float Lifetime = 3f;
    private const float Fade_Time = 0.5f;
    private const float Max_Spin = 720f;
    private const float Cannon_X = 470f;
    private const float Cannon_Width = 40f;

    private RectTransform[] Pieces = [];
    private Image[] Images = [];
    private Confetti_Piece[] Flights = [];
    private int Alive;

    public void Play()
    {
        for (var i = 0; i < Pieces.Length; i++)
        {
            Launch(i);
        }

        Alive = Pieces.Length;
    }

    public void Clear()
    {
        for (var i = 0; i < Pieces.Length; i++)
        {
            Pieces[i].GameObject.SetActive(false);
        }

        Alive = 0;
    }

    protected override void Awake()
    {
        Pieces = new RectTransform[Transform.ChildCount];
        Images = new Image[Pieces.Length];
        Flights = new Confetti_Piece[Pieces.Length];
        for (var i = 0; i < Pieces.Length; i++)
        {
            var piece = Transform.GetChild(i).GameObject;
            Pieces[i] = piece.GetComponent<RectTransform>()!;
            Images[i] = piece.GetComponent<Image>()!;
        }

        Clear();
    }

    protected override void Update()
    {
        if (Alive == 0)
        {
            return;
        }

        var dt = World.Time.DeltaTime;
        for (var i = 0; i < Pieces.Length; i++)
        {
            if (Pieces[i].GameObject.ActiveSelf)
            {
                Fly(i, dt);
            }
        }
    }

    private void Launch(int i)
    {
        var random = World.Random;

        // Every other piece from the left cannon, tilted right, and the rest from the right one, tilted left.
        var side = i % 2 == 0 ? -1f : 1f;
        var direction = Orvo_Utils.Rotate(Vector2.UnitY, side * random.Range(Min_Tilt, Max_Tilt));
        Flights[i] = new Confetti_Piece
        {
            Velocity = direction * random.Range(Min_Speed, Max_Speed),
            Angle = random.Range(0f, 360f),
            Spin = random.Range(-Max_Spin, Max_Spin),
            Life = Lifetime * random.Range(0.6f, 1f),
            Flip_Phase = random.Range(0f, MathF.Tau),
            Flip_Speed = random.Range(5f, 12f),
        };
        Pieces[i].AnchoredPosition = new Vector2((side * Cannon_X) + random.Range(-Cannon_Width, Cannon_Width), 0f);
        Pieces[i].GameObject.SetActive(true);
        Show_Flight(i);
    }

    private void Fly(int i, float dt)
    {
        ref var flight = ref Flights[i];
        flight.Life -= dt;
        if (flight.Life <= 0f)
        {
            Pieces[i].GameObject.SetActive(false);
            Alive--;
            return;
        }

        flight.Velocity.Y -= Gravity * dt;
        flight.Velocity *= MathF.Max(0f, 1f - (Drag * dt));
        flight.Angle += flight.Spin * dt;
        flight.Flip_Phase += flight.Flip_Speed * dt;
        Pieces[i].AnchoredPosition += flight.Velocity * dt;
        Show_Flight(i);
    }

    /// <summary>A piece turning over in the air shows its edge: its width follows the flip.</summary>
    private void Show_Flight(int i)
    {
        ref var flight = ref Flights[i];
        var transform = Pieces[i].Transform;
        transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, flight.Angle * (MathF.PI / 180f));
        transform.LocalScale = new Vector3(MathF.Cos(flight.Flip_Phase), 1f, 1f);
        Images[i].Color = Images[i].Color.WithAlpha(MathF.Min(1f, flight.Life / Fade_Time));
    }
}
