using System.Numerics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// Pictures a shop item from the walker's own piece of it, seen from the front as she stands, into one
/// texture that is drawn again for each item: the screen that shows it shows one item at a time. An
/// item spread over several pieces (a top with its sleeves) is pictured by its largest one. An item
/// with no shapes to picture (a foot effect is only particles) shows a gold star instead: its own
/// colour may be as pale as the disc it lies on (the cloud puffs are near white).
/// </summary>
public sealed class Item_Picture : Component
{
    private const float Field_Of_View = 30f;

    // A little room around the piece, and a view from slightly above and to one side, so that its shape reads as a solid.
    private const float Framing = 1.25f;
    private static readonly Vector3 View_Direction = Vector3.Normalize(new Vector3(0.45f, 0.35f, 1f));

    public Camera Camera = null!;
    public RenderTexture Texture = null!;

    /// <summary>The sprite to show and its tint: the picture untinted, or the stand-in star in gold.</summary>
    public (Sprite Sprite, Engine.Core.Color Tint) Picture_Of(Shop_Item item)
    {
        if (Largest_Piece(item.Name) is not { } piece)
        {
            return (Sprite.Star, Ui_Look.Gold);
        }

        var (centre, radius) = Bounds(piece);
        Camera.FieldOfView = Field_Of_View;
        Camera.Transform.Position = centre + (View_Direction * (radius * Framing / MathF.Sin(Field_Of_View * MathF.PI / 360f)));
        Camera.Transform.LookAt(centre);
        World.Pictures.Request(piece.GameObject, Camera, Texture);
        return (Sprite.Of(Texture), Engine.Core.Color.White);
    }

    private static Transform? Largest_Piece(string item_name)
    {
        Transform? largest = null;
        var largest_radius = 0f;
        foreach (var piece in Orvo.Player_Control?.Wearing_Control?.Wear_Items ?? [])
        {
            if (piece.Name != item_name)
            {
                continue;
            }

            var radius = Bounds(piece.Transform).Radius;
            if (radius > largest_radius)
            {
                (largest, largest_radius) = (piece.Transform, radius);
            }
        }

        return largest;
    }

    /// <summary>A sphere round every shape of the piece, each shape taken by its centre and half its diagonal.</summary>
    private static (Vector3 Centre, float Radius) Bounds(Transform piece)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var shape in piece.GameObject.GetComponentsInChildren<ShapeRenderer>(includeInactive: true))
        {
            var matrix = shape.WorldMatrix;
            var half = new Vector3(new Vector3(matrix.M11, matrix.M12, matrix.M13).Length(), new Vector3(matrix.M21, matrix.M22, matrix.M23).Length(), new Vector3(matrix.M31, matrix.M32, matrix.M33).Length()) / 2f;
            min = Vector3.Min(min, matrix.Translation - half);
            max = Vector3.Max(max, matrix.Translation + half);
        }

        return min.X > max.X ? (Vector3.Zero, 0f) : ((min + max) / 2f, (max - min).Length() / 2f);
    }
}
