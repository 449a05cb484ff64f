using Orvo.Engine.Core;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Rendering;

/// <summary>
/// What one frame draws, gathered from the loaded scenes in scene order: the camera that views
/// it, and every enabled shape, particle system and text decal on an active object. The host keeps one queue
/// and refills it every frame; the lists keep their storage, so a frame allocates nothing.
/// </summary>
public sealed class RenderQueue
{
    private readonly List<ShapeRenderer> _shapes = [];
    private readonly List<ParticleSystem> _particleSystems = [];
    private readonly List<TextDecal> _textDecals = [];

    /// <summary>The enabled camera with the highest depth (the later one on a tie), or null when there is none.</summary>
    public Camera? Camera { get; private set; }

    public IReadOnlyList<ShapeRenderer> Shapes => _shapes;

    /// <summary>The particle systems that have live particles.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => _particleSystems;

    /// <summary>The text decals with something to print.</summary>
    public IReadOnlyList<TextDecal> TextDecals => _textDecals;

    public void Collect(World world)
    {
        Camera = null;
        _shapes.Clear();
        _particleSystems.Clear();
        _textDecals.Clear();
        var scenes = world.Scenes.Loaded;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].RootObjects;
            for (var r = 0; r < roots.Count; r++)
            {
                Visit(roots[r]);
            }
        }
    }

    private void Visit(GameObject gameObject)
    {
        // An inactive object's children are inactive too.
        if (!gameObject.ActiveInHierarchy)
        {
            return;
        }

        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            Take(components[i]);
        }

        var transform = gameObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Visit(transform.GetChild(i).GameObject);
        }
    }

    private void Take(Component component)
    {
        if (!component.Enabled || component.IsDestroyed)
        {
            return;
        }

        switch (component)
        {
            case ShapeRenderer shape:
                _shapes.Add(shape);
                break;
            case ParticleSystem particles when particles.Count > 0:
                _particleSystems.Add(particles);
                break;
            case TextDecal decal when decal.Text.Length > 0:
                _textDecals.Add(decal);
                break;
            case Camera camera when Camera is null || camera.Depth >= Camera.Depth:
                Camera = camera;
                break;
        }
    }
}
