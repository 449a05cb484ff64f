using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>A five-pointed star, flat, facing down the track towards the camera.</summary>
internal static class Star_Shape
{
    private const int Points = 5;
    private const float Point_Width = 0.7f;
    private const float Heart = 0.6f;
    private const float Thickness = 0.1f;

    public static GameObject Build(Transform parent, Vector3 position, float radius, Color color)
    {
        var star = Level_Shapes.Child("Star", parent, position, Vector3.Zero);
        for (var i = 0; i < Points; i++)
        {
            Add_Point(star.Transform, i * 360f / Points, radius, color);
        }

        // Fills the hollow where the points meet.
        var heart = new Vector3(radius * Heart, radius * Heart, radius * Thickness);
        Level_Shapes.Add_Rigid(star, Shape.Sphere, color, heart, Vector3.Zero);
        return star;
    }

    /// <summary>
    /// A point is a square turned on its corner and stretched along the point, so that it runs to a tip
    /// at the star's rim and another at its middle.
    /// </summary>
    private static void Add_Point(Transform star, float angle, float radius, Color color)
    {
        var ray = Level_Shapes.Child("Point", star, Vector3.Zero, new Vector3(0f, 0f, angle));
        var stretch = Level_Shapes.Child("Stretch", ray.Transform, new Vector3(0f, radius / 2f, 0f), Vector3.Zero);
        stretch.Transform.LocalScale = new Vector3(radius * Point_Width, radius, 1f);
        var corner = Level_Shapes.Child("Corner", stretch.Transform, Vector3.Zero, new Vector3(0f, 0f, 45f));
        var side = MathF.Sqrt(0.5f);
        Level_Shapes.Add_Rigid(corner, Shape.Box, color, new Vector3(side, side, radius * Thickness), Vector3.Zero);
    }
}
