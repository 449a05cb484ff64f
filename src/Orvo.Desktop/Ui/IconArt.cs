/*
 * Turns a point into an icon's colour there: Paint looks the picture number up in Icons, the
 * switch picks the shape's painter, and that lays its layers on the caller's IconPixel. Distances
 * are negative inside a shape and positive outside, as IconPixel.Layer reads them. So Min joins
 * shapes, Max with a negated distance cuts one out, subtracting a number grows a shape and adding
 * one shrinks it. Layers go from back to front, and the first also sets the colour that
 * transparent pixels keep. The painters hold no state of their own.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Orvo.Engine.Ui;

namespace Orvo.Desktop.Ui;

/// <summary>
/// The icons, drawn as distance fields in a square from (-1, -1) to (1, 1), y up. Coins, tickets and
/// the pointing hand have their own colours; the other icons are white, so that an image's colour is theirs.
/// Compiled optimised at once, as <see cref="TextureBaker"/> says why.
/// </summary>
internal sealed class IconArt : IPictureArt
{
    /// <summary>The shapes that are icons, in the order of the pictures.</summary>
    public static readonly SpriteShape[] Icons = [.. Enum.GetValues<SpriteShape>().Where(static shape => new Sprite(shape).IsIcon)];

    private static readonly Vector4 White = Vector4.One;
    private static readonly Vector4 Gold = Hex(0xFFC83A);
    private static readonly Vector4 GoldRim = Hex(0xE08E16);
    private static readonly Vector4 GoldDeep = Hex(0xC77A0C);
    private static readonly Vector4 Pink = Hex(0xFF5C9D);
    private static readonly Vector4 PinkDeep = Hex(0xD93A7C);
    private static readonly Vector4 Ink = Hex(0x2E2A3A);
    /// <summary>
    /// The alpha of 0.45 scales the coverage in Layer, so what lies below shows through: over Gold,
    /// whose blue is 0.227, blue becomes 0.45 + 0.55 * 0.227 = 0.575.
    /// </summary>
    private static readonly Vector4 Shine = new(1f, 1f, 1f, 0.45f);

    public int Count => Icons.Length;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Paint(int picture, Vector2 point, ref IconPixel pixel) => Paint(Icons[picture], point, ref pixel);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Paint(SpriteShape shape, Vector2 p, ref IconPixel pixel)
    {
        // A shape without a case leaves the pixel as it came, so a new icon shape needs its case
        // here or its picture gets no layers.
        switch (shape)
        {
            case SpriteShape.Coin: Coin(p, ref pixel); break;
            case SpriteShape.Ticket: Ticket(p, ref pixel); break;
            case SpriteShape.Star: pixel.Layer(Sdf.Star(p, new Vector2(0f, -0.05f), 0.98f, 0.45f) + 0.02f, White); break;
            case SpriteShape.Play: Play(p, ref pixel); break;
            case SpriteShape.Gear: Gear(p, ref pixel); break;
            case SpriteShape.MusicNote: MusicNote(p, ref pixel); break;
            case SpriteShape.Vibration: Vibration(p, ref pixel); break;
            case SpriteShape.Sound: Sound(p, ref pixel); break;
            case SpriteShape.Close: Close(p, ref pixel); break;
            case SpriteShape.Check: Check(p, ref pixel); break;
            case SpriteShape.Lock: Lock(p, ref pixel); break;
            case SpriteShape.Hand: Hand(p, ref pixel); break;
            case SpriteShape.Arrow: Arrow(p, ref pixel); break;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Coin(Vector2 p, ref IconPixel pixel)
    {
        // The rim comes first as the largest disc, and its colour is the one kept around the coin,
        // because Layer records the first colour even where its coverage is 0.
        pixel.Layer(Sdf.Circle(p, Vector2.Zero, 0.96f), GoldRim);
        pixel.Layer(Sdf.Circle(p, new Vector2(0f, 0.05f), 0.8f), Gold);
        pixel.Layer(Sdf.Ring(p, new Vector2(0f, 0.05f), 0.58f, 0.07f), GoldRim);
        pixel.Layer(Sdf.Box(p, new Vector2(0f, 0.05f), new Vector2(0.1f, 0.32f), 0.08f), GoldDeep);
        // The face minus a slightly smaller circle shifted right and down leaves a sliver at the
        // upper left. It is about 0.18 wide there (0.8 - (0.76 - 0.14)) and gone at the lower
        // right, where the shifted circle reaches past the face.
        var crescent = MathF.Max(Sdf.Circle(p, new Vector2(0f, 0.05f), 0.8f), -Sdf.Circle(p, new Vector2(0.1f, -0.05f), 0.76f));
        // The -p.Y term is negative only above the middle, so the shine ends at y = 0.
        pixel.Layer(MathF.Max(crescent, -p.Y), Shine);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Ticket(Vector2 p, ref IconPixel pixel)
    {
        var body = Sdf.Box(p, Vector2.Zero, new Vector2(0.96f, 0.64f), 0.16f);
        var notches = MathF.Min(Sdf.Circle(p, new Vector2(-0.96f, 0f), 0.2f), Sdf.Circle(p, new Vector2(0.96f, 0f), 0.2f));
        var ticket = MathF.Max(body, -notches);
        pixel.Layer(ticket, PinkDeep);
        // Adding 0.1 pulls the whole outline in, notches included, and leaves a darker rim of the
        // layer below.
        pixel.Layer(ticket + 0.1f, Pink);
        pixel.Layer(Sdf.Star(p, new Vector2(0f, -0.02f), 0.46f, 0.21f), White);
    }

    /// <summary>
    /// Subtracting 0.1 grows the triangle outwards: its left edge moves from x = -0.5 to -0.6.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Play(Vector2 p, ref IconPixel pixel) =>
        pixel.Layer(Sdf.Triangle(p, new Vector2(-0.5f, 0.78f), new Vector2(-0.5f, -0.78f), new Vector2(0.82f, 0f)) - 0.1f, White);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Gear(Vector2 p, ref IconPixel pixel)
    {
        const float sector = MathF.PI * 2f / 8f;
        var angle = MathF.Atan2(p.Y, p.X);
        // Turns the point by whole sectors of 45 degrees until it lies within 22.5 degrees of the
        // x axis, so one tooth serves for all eight. At 100 degrees, 100 / 45 rounds to 2 and 10
        // degrees are left.
        var folded = angle - (sector * MathF.Round(angle / sector));
        var q = new Vector2(MathF.Cos(folded), MathF.Sin(folded)) * p.Length();
        var tooth = Sdf.Box(q, new Vector2(0.76f, 0f), new Vector2(0.2f, 0.15f), 0.05f);
        var body = MathF.Min(Sdf.Circle(p, Vector2.Zero, 0.66f), tooth);
        // The hole is cut after disc and teeth are joined, so neither can fill it.
        pixel.Layer(MathF.Max(body, -Sdf.Circle(p, Vector2.Zero, 0.28f)), White);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void MusicNote(Vector2 p, ref IconPixel pixel)
    {
        var heads = MathF.Min(NoteHead(p, new Vector2(-0.5f, -0.58f)), NoteHead(p, new Vector2(0.5f, -0.4f)));
        // Each stem stands 0.24 to the right of its head's centre (-0.5 to -0.26, 0.5 to 0.74), so
        // a head that moves must take its stem and the beam's end along.
        var stems = MathF.Min(
            Sdf.Box(p, new Vector2(-0.26f, 0.08f), new Vector2(0.08f, 0.66f)),
            Sdf.Box(p, new Vector2(0.74f, 0.24f), new Vector2(0.08f, 0.66f)));
        var beam = Sdf.Capsule(p, new Vector2(-0.3f, 0.64f), new Vector2(0.78f, 0.82f), 0.14f);
        pixel.Layer(MathF.Min(heads, MathF.Min(stems, beam)), White);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float NoteHead(Vector2 p, Vector2 centre)
    {
        var local = p - centre;
        const float tilt = 0.45f;
        // Measures the point along axes turned by 0.45 radians, about 26 degrees, which makes the
        // head lean up to the right.
        var turned = new Vector2((local.X * MathF.Cos(tilt)) + (local.Y * MathF.Sin(tilt)), (-local.X * MathF.Sin(tilt)) + (local.Y * MathF.Cos(tilt)));
        // Dividing X by 1.3 stretches the circle into an ellipse with half axes of 0.312 and 0.24.
        // The result is no longer an exact distance; the factor 0.9 leaves the outline where it is
        // and only softens its edge.
        return (new Vector2(turned.X / 1.3f, turned.Y).Length() - 0.24f) * 0.9f;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Vibration(Vector2 p, ref IconPixel pixel)
    {
        // The absolute value is 0 on the box's edge and grows to both sides, so taking 0.08 off
        // leaves a frame 0.16 thick instead of a filled phone.
        var phone = MathF.Abs(Sdf.Box(p, Vector2.Zero, new Vector2(0.34f, 0.66f), 0.14f)) - 0.08f;
        var button = Sdf.Circle(p, new Vector2(0f, -0.46f), 0.07f);
        // Folding the left half onto the right makes each bar below appear on both sides.
        var mirrored = new Vector2(MathF.Abs(p.X), p.Y);
        var near = Sdf.Capsule(mirrored, new Vector2(0.6f, -0.26f), new Vector2(0.6f, 0.26f), 0.07f);
        var far = Sdf.Capsule(mirrored, new Vector2(0.84f, -0.14f), new Vector2(0.84f, 0.14f), 0.07f);
        pixel.Layer(MathF.Min(MathF.Min(phone, button), MathF.Min(near, far)), White);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Sound(Vector2 p, ref IconPixel pixel)
    {
        var box = Sdf.Box(p, new Vector2(-0.62f, 0f), new Vector2(0.18f, 0.24f), 0.05f);
        // Two triangles sharing the edge from (-0.5, -0.24) to (0.02, 0.66) make up the four-sided
        // cone; both are then grown by 0.04.
        var cone = MathF.Min(
            Sdf.Triangle(p, new Vector2(-0.5f, 0.24f), new Vector2(-0.5f, -0.24f), new Vector2(0.02f, 0.66f)),
            Sdf.Triangle(p, new Vector2(-0.5f, -0.24f), new Vector2(0.02f, -0.66f), new Vector2(0.02f, 0.66f))) - 0.04f;
        // Equals -0.77x + 0.64|y| + 0.1, negative in a wedge that opens to the right from x =
        // 0.13. At (0.4, 0) it gives -0.208, inside; at (0, 0.5) it gives 0.42, outside. Max with
        // the rings keeps only their arcs in front of the cone.
        var wedge = MathF.Max(Vector2.Dot(p, new Vector2(-0.77f, 0.64f)), Vector2.Dot(p, new Vector2(-0.77f, -0.64f))) + 0.1f;
        var waves = MathF.Min(Sdf.Ring(p, new Vector2(-0.05f, 0f), 0.42f, 0.13f), Sdf.Ring(p, new Vector2(-0.05f, 0f), 0.74f, 0.13f));
        pixel.Layer(MathF.Min(MathF.Min(box, cone), MathF.Max(waves, wedge)), White);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Close(Vector2 p, ref IconPixel pixel) => pixel.Layer(
        MathF.Min(
            Sdf.Capsule(p, new Vector2(-0.6f, -0.6f), new Vector2(0.6f, 0.6f), 0.16f),
            Sdf.Capsule(p, new Vector2(-0.6f, 0.6f), new Vector2(0.6f, -0.6f), 0.16f)),
        White);

    /// <summary>
    /// Both strokes share the point (-0.2, -0.46); moving it in one only would break the tick
    /// apart.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Check(Vector2 p, ref IconPixel pixel) => pixel.Layer(
        MathF.Min(
            Sdf.Capsule(p, new Vector2(-0.66f, 0.02f), new Vector2(-0.2f, -0.46f), 0.16f),
            Sdf.Capsule(p, new Vector2(-0.2f, -0.46f), new Vector2(0.68f, 0.5f), 0.16f)),
        White);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Lock(Vector2 p, ref IconPixel pixel)
    {
        // The second term is negative above y = 0.28, so only the ring's upper half stays. The
        // legs carry it down at x = -0.36 and 0.36, the ring's radius, and must change with it.
        var arch = MathF.Max(Sdf.Ring(p, new Vector2(0f, 0.28f), 0.36f, 0.16f), -(p.Y - 0.28f));
        var legs = MathF.Min(
            Sdf.Box(p, new Vector2(-0.36f, 0.12f), new Vector2(0.08f, 0.17f)),
            Sdf.Box(p, new Vector2(0.36f, 0.12f), new Vector2(0.08f, 0.17f)));
        var body = Sdf.Box(p, new Vector2(0f, -0.38f), new Vector2(0.62f, 0.46f), 0.14f);
        var keyhole = MathF.Min(Sdf.Circle(p, new Vector2(0f, -0.3f), 0.12f), Sdf.Box(p, new Vector2(0f, -0.5f), new Vector2(0.05f, 0.16f), 0.04f));
        // The keyhole is cut from the body alone and stays transparent, showing what the icon is
        // drawn over.
        pixel.Layer(MathF.Min(MathF.Min(arch, legs), MathF.Max(body, -keyhole)), White);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Hand(Vector2 p, ref IconPixel pixel)
    {
        var finger = Sdf.Capsule(p, new Vector2(-0.12f, -0.1f), new Vector2(-0.12f, 0.7f), 0.15f);
        var palm = Sdf.Box(p, new Vector2(0.08f, -0.42f), new Vector2(0.38f, 0.34f), 0.2f);
        var knuckles = MathF.Min(
            Sdf.Capsule(p, new Vector2(0.16f, -0.1f), new Vector2(0.16f, -0.02f), 0.14f),
            Sdf.Capsule(p, new Vector2(0.42f, -0.16f), new Vector2(0.42f, -0.1f), 0.13f));
        var thumb = Sdf.Capsule(p, new Vector2(-0.36f, -0.5f), new Vector2(-0.6f, -0.16f), 0.13f);
        var hand = MathF.Min(MathF.Min(finger, palm), MathF.Min(knuckles, thumb));
        // The grown hand goes down first, so that the white one leaves an outline 0.08 wide. The
        // fingertip then reaches y = 0.7 + 0.15 + 0.08 = 0.93, and little more would fit into the
        // square.
        pixel.Layer(hand - 0.08f, Ink);
        pixel.Layer(hand, White);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Arrow(Vector2 p, ref IconPixel pixel)
    {
        // The shaft ends at x = 0.2, past the head's base at 0.12, so the two join without a gap.
        var shaft = Sdf.Capsule(p, new Vector2(-0.72f, 0f), new Vector2(0.2f, 0f), 0.15f);
        var head = Sdf.Triangle(p, new Vector2(0.84f, 0f), new Vector2(0.12f, 0.6f), new Vector2(0.12f, -0.6f)) - 0.06f;
        pixel.Layer(MathF.Min(shaft, head), White);
    }

    /// <summary>
    /// Splits 0xRRGGBB into shares of 1 with full alpha, ignoring higher bits: 0xFFC83A gives (1,
    /// 0.784, 0.227, 1).
    /// </summary>
    private static Vector4 Hex(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);
}
