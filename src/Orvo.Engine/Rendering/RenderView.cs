using Orvo.Engine.Core;

namespace Orvo.Engine.Rendering;

/// <summary>
/// What one texture shows this frame: the viewpoint, the clear colour and the light it is drawn with,
/// and the shapes and particle systems it holds. The queue keeps its views and their lists from frame
/// to frame, so a frame allocates nothing.
/// </summary>
public sealed class RenderView
{
    private readonly List<ShapeRenderer> _shapes = [];
    private readonly List<ParticleSystem> _particleSystems = [];

    public RenderTexture Target { get; private set; } = null!;

    public Viewpoint Viewpoint { get; private set; }

    public Color Background { get; private set; }

    /// <summary>The view's own light, or null for the world's.</summary>
    public RenderSettings? Lighting { get; private set; }

    public IReadOnlyList<ShapeRenderer> Shapes => _shapes;

    /// <summary>The particle systems that have live particles.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => _particleSystems;

    internal List<ShapeRenderer> ShapeList => _shapes;

    internal List<ParticleSystem> ParticleList => _particleSystems;

    internal void Reset(RenderTexture target, Viewpoint viewpoint, Color background, RenderSettings? lighting)
    {
        Target = target;
        Viewpoint = viewpoint;
        Background = background;
        Lighting = lighting;
        _shapes.Clear();
        _particleSystems.Clear();
    }
}
