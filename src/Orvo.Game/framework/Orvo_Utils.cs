using System.Numerics;
using Orvo.Engine.Randomness;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>Small operations on scene objects, vectors and lists.</summary>
public static class Orvo_Utils
{
    private const float Degrees_To_Radians = 0.017453292f;

    /// <summary>The descendants of <paramref name="parent"/> with the tag, depth first, each before its children; the parent itself is not tested.</summary>
    public static List<GameObject> FindObjectsWithTag(GameObject parent, string tag)
    {
        var found = new List<GameObject>();
        Collect_With_Tag(parent.Transform, tag, found);
        return found;
    }

    /// <summary>Rotates counter-clockwise by <paramref name="delta"/> degrees.</summary>
    public static Vector2 Rotate(Vector2 v, float delta)
    {
        var r = delta * Degrees_To_Radians;
        var (sin, cos) = MathF.SinCos(r);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    /// <summary>Rotates x and y as <see cref="Rotate"/> does; z stays.</summary>
    public static Vector3 Rotate_Z(Vector3 v, float delta)
    {
        var rotated = Rotate(new Vector2(v.X, v.Y), delta);
        return new Vector3(rotated.X, rotated.Y, v.Z);
    }

    /// <summary>Shuffles in place with one Fisher–Yates pass.</summary>
    public static void Shuffle_List<T>(IList<T> list, RandomSource random)
    {
        for (var i = list.Count - 1; i >= 1; i--)
        {
            var j = random.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public static void EfficientClamp(ref float value, float min, float max)
    {
        if (value < min)
        {
            value = min;
        }
        else if (value > max)
        {
            value = max;
        }
    }

    private static void Collect_With_Tag(Transform node, string tag, List<GameObject> found)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.GameObject.Tag == tag)
            {
                found.Add(child.GameObject);
            }

            Collect_With_Tag(child, tag, found);
        }
    }
}
