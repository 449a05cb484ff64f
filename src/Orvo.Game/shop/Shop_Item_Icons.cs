using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The pictures on the shop's item buttons, each drawn once from the item's own pieces on the
/// preview's copy of the walker (both shoes of a pair, the hair with its ponytail) and kept for the
/// rest of the run, so reopening the shop draws nothing again. An item with no shapes to show (no
/// look, or a foot effect made only of particles) keeps the button's own picture.
/// </summary>
public sealed class Shop_Item_Icons : Component
{
    public const int Icon_Pixels = 192;

    /// <summary>The walker copy whose pieces are pictured.</summary>
    public GameObject Figure = null!;

    /// <summary>Drawn with, never drawing by itself: placed in front of each item's pieces as it is pictured.</summary>
    public Camera Icon_Camera = null!;

    // Three quarters from the front and a little above, so flat pieces (a tattoo, a sole) still show their shape.
    private static readonly Vector3 View_Direction = Vector3.Normalize(new Vector3(0.55f, 0.35f, 1f));
    private const float Framing = 1.3f;

    private static readonly Vector3[] Unit_Corners =
    [
        .. from x in new[] { -0.5f, 0.5f }
           from y in new[] { -0.5f, 0.5f }
           from z in new[] { -0.5f, 0.5f }
           select new Vector3(x, y, z),
    ];

    private readonly Dictionary<string, Sprite?> Icons = new(StringComparer.Ordinal);

    /// <summary>The item's picture on the image, drawn as it is; an item without one leaves the image's own.</summary>
    public void Show_On(Image? image, Shop_Item item)
    {
        if (image is not null && Icon_Of(item) is { } icon)
        {
            image.Sprite = icon;
            image.Color = Color.White;
        }
    }

    private Sprite? Icon_Of(Shop_Item item)
    {
        if (!Icons.TryGetValue(item.Name, out var icon))
        {
            icon = Picture(item.Name);
            Icons[item.Name] = icon;
        }

        return icon;
    }

    private Sprite? Picture(string item_name)
    {
        var shapes = Shapes_Of(item_name);
        if (shapes.Count == 0)
        {
            return null;
        }

        var holder = new GameObject("Icon_" + item_name, Transform);
        holder.SetActive(false);
        var (centre, radius) = Copy(shapes, holder.Transform);
        var distance = radius * Framing / MathF.Tan(Icon_Camera.FieldOfView * MathF.PI / 360f);
        Icon_Camera.Transform.Position = centre + (View_Direction * distance);
        Icon_Camera.Transform.LookAt(centre);
        Icon_Camera.Near = distance * 0.2f;
        return Sprite.Of(World.Pictures.Request(holder, Icon_Camera, new RenderTexture(Icon_Pixels, Icon_Pixels)));
    }

    private List<ShapeRenderer> Shapes_Of(string item_name)
    {
        var shapes = new List<ShapeRenderer>();
        foreach (var piece in Figure.GetComponentsInChildren<Wear_Item>(includeInactive: true))
        {
            if (piece.Name == item_name)
            {
                shapes.AddRange(piece.GameObject.GetComponentsInChildren<ShapeRenderer>(includeInactive: true));
            }
        }

        return shapes;
    }

    /// <summary>Copies the shapes where they stand on the figure, and measures the box round them (the corners of each shape's own box): its longest half side is what the camera frames.</summary>
    private static (Vector3 Centre, float Radius) Copy(List<ShapeRenderer> shapes, Transform holder)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var shape in shapes)
        {
            shape.CopyAt(holder, shape.Transform.Position);
            foreach (var corner in Unit_Corners)
            {
                var point = Vector3.Transform(corner, shape.WorldMatrix);
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
            }
        }

        var half = (max - min) / 2f;
        return ((min + max) / 2f, MathF.Max(MathF.Max(half.X, half.Y), MathF.Max(half.Z, 0.05f)));
    }
}
