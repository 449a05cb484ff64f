using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>A five-pointed star of flat rays, facing down the track towards the camera.</summary>
internal static class Star_Shape
{
    private const int Points = 5;

    public static GameObject Build(Transform parent, Vector3 position, float radius, Color color)
    {
        var star = Level_Shapes.Child("Star", parent, position, Vector3.Zero);
        var ray = new Vector3(radius * 0.36f, radius, radius * 0.1f);
        for (var i = 0; i < Points; i++)
        {
            var point = Level_Shapes.Child("Ray", star.Transform, Vector3.Zero, new Vector3(0f, 0f, i * 360f / Points));
            Level_Shapes.Add_Rigid(point, Shape.Box, color, ray, new Vector3(0f, radius / 2f, 0f));
        }

        Level_Shapes.Add_Rigid(star, Shape.Sphere, color, new Vector3(radius * 0.8f, radius * 0.8f, radius * 0.1f), Vector3.Zero);
        return star;
    }
}
