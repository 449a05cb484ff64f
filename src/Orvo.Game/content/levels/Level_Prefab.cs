using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>A kind of object that a level file places by name, with the keys a placement of it may give.</summary>
public abstract class Level_Prefab(string name)
{
    public string Name { get; } = name;

    /// <summary>"a can", "an airport": the name as a problem report uses it.</summary>
    public string A_Name => ("aeiou".Contains(Name[0], StringComparison.Ordinal) ? "an " : "a ") + Name;

    /// <summary>The keys a placement may give besides "prefab" and "z".</summary>
    public abstract IReadOnlyList<string> Keys { get; }

    /// <summary>The keys a placement must give besides "prefab" and "z".</summary>
    public virtual IReadOnlyList<string> Required_Keys => [];

    /// <summary>A level needs at least one crush object: the one farthest along is the level's last.</summary>
    public abstract bool Is_Crush_Object { get; }

    public abstract GameObject Build(Transform parent, Level_Placement placement);

    public override string ToString() => Name;

    /// <summary>A turn about the upright axis at so many degrees a second; none for 0.</summary>
    protected static void Add_Spin(GameObject spinning, float degrees_per_second)
    {
        if (degrees_per_second != 0f)
        {
            spinning.AddComponent<Object_Rotator>().Rotation = new Vector3(0f, degrees_per_second, 0f);
        }
    }
}
