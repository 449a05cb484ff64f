namespace Orvo.Engine.Scenes;

/// <summary>
/// An object template: a name and the code that gives a fresh object its components and children.
/// Instantiating it builds the whole hierarchy first and then runs the creation steps, in the
/// order the components were added.
/// </summary>
public sealed class Prefab(string name, Action<GameObject> build)
{
    public string Name { get; } = name;

    internal void Build(GameObject root) => build(root);
}
