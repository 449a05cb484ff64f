using Orvo.Engine.Core;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Rendering;

/// <summary>
/// What one frame draws, gathered from the loaded scenes in scene order: the camera that views the
/// window and every enabled shape, particle system and text decal on an active object that it shows, and one
/// <see cref="RenderView"/> for each camera that draws into a texture. A texture camera's subject
/// goes to its view and is left out of the window's lists; text decals are the window's only. The host
/// keeps one queue and refills it every frame; the lists keep their storage, so a frame allocates nothing.
/// </summary>
public sealed class RenderQueue
{
    private readonly List<ShapeRenderer> _shapes = [];
    private readonly List<ParticleSystem> _particleSystems = [];
    private readonly List<Camera> _textureCameras = [];
    private readonly List<RenderView> _views = [];
    private readonly List<RenderView> _spareViews = [];
    private readonly HashSet<ShapeRenderer> _cutShapes = [];
    private readonly HashSet<ParticleSystem> _cutParticleSystems = [];
    private readonly Predicate<ShapeRenderer> _isCutShape;
    private readonly Predicate<ParticleSystem> _isCutParticleSystem;
    private readonly List<TextDecal> _textDecals = [];

    public RenderQueue()
    {
        _isCutShape = _cutShapes.Contains;
        _isCutParticleSystem = _cutParticleSystems.Contains;
    }

    /// <summary>The enabled window camera with the highest depth (the later one on a tie), or null when there is none.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>The shapes the window shows: every one but those of a texture camera's subject.</summary>
    public IReadOnlyList<ShapeRenderer> Shapes => _shapes;

    /// <summary>The particle systems that have live particles, but those of a texture camera's subject.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => _particleSystems;

    /// <summary>The textures to draw before the window, in scene order of their cameras, then the pictures asked for once.</summary>
    public IReadOnlyList<RenderView> TextureViews => _views;

    /// <summary>The text decals with something to print.</summary>
    public IReadOnlyList<TextDecal> TextDecals => _textDecals;

    public void Collect(World world)
    {
        Camera = null;
        _shapes.Clear();
        _particleSystems.Clear();
        _textureCameras.Clear();
        _spareViews.AddRange(_views);
        _views.Clear();
        _textDecals.Clear();
        var scenes = world.Scenes.Loaded;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].RootObjects;
            for (var r = 0; r < roots.Count; r++)
            {
                if (roots[r].ActiveInHierarchy)
                {
                    Visit(roots[r], _shapes, _particleSystems, VisitMode.Window);
                }
            }
        }

        GatherSubjects();
    }

    /// <summary>
    /// Adds a view for every picture asked for since the last call and forgets the requests: only the
    /// host that draws them calls it, so a picture asked for headless waits for a window.
    /// </summary>
    public void TakePictures(PictureRequests pictures)
    {
        var pending = pictures.Pending;
        for (var i = 0; i < pending.Count; i++)
        {
            var request = pending[i];
            if (request.Target.IsReleased || request.Piece.IsDestroyed || request.Piece.IsMarkedForDestruction)
            {
                continue;
            }

            var view = AddView(request.Target, request.Viewpoint, request.Background, request.Lighting);
            Visit(request.Piece, view.ShapeList, view.ParticleList, VisitMode.Picture);
        }

        pictures.Clear();
    }

    /// <summary>Each texture camera's subject goes to its view and out of the window's; a camera without one sees what the window sees.</summary>
    private void GatherSubjects()
    {
        _cutShapes.Clear();
        _cutParticleSystems.Clear();
        for (var i = 0; i < _textureCameras.Count; i++)
        {
            var camera = _textureCameras[i];
            var view = AddView(camera.TargetTexture!, Viewpoint.Of(camera), camera.Background, camera.Lighting);
            if (camera.Subject is { ActiveInHierarchy: true } subject)
            {
                Visit(subject, view.ShapeList, view.ParticleList, VisitMode.Subject);
                Cut(view);
            }
        }

        if (_cutShapes.Count > 0)
        {
            _shapes.RemoveAll(_isCutShape);
        }

        if (_cutParticleSystems.Count > 0)
        {
            _particleSystems.RemoveAll(_isCutParticleSystem);
        }

        for (var i = 0; i < _textureCameras.Count; i++)
        {
            if (_textureCameras[i].Subject is null)
            {
                _views[i].ShapeList.AddRange(_shapes);
                _views[i].ParticleList.AddRange(_particleSystems);
            }
        }
    }

    private void Cut(RenderView view)
    {
        // A loop rather than UnionWith, which would box the list's enumerator every frame.
        var shapes = view.ShapeList;
        for (var i = 0; i < shapes.Count; i++)
        {
            _cutShapes.Add(shapes[i]);
        }

        var particleSystems = view.ParticleList;
        for (var i = 0; i < particleSystems.Count; i++)
        {
            _cutParticleSystems.Add(particleSystems[i]);
        }
    }

    private RenderView AddView(RenderTexture target, Viewpoint viewpoint, Color background, RenderSettings? lighting)
    {
        RenderView view;
        if (_spareViews.Count > 0)
        {
            view = _spareViews[^1];
            _spareViews.RemoveAt(_spareViews.Count - 1);
        }
        else
        {
            view = new RenderView();
        }

        view.Reset(target, viewpoint, background, lighting);
        _views.Add(view);
        return view;
    }

    /// <summary>
    /// Gathers an active object and what is active under it; only the window's walk takes cameras, so
    /// a camera inside its own subject is not gathered twice. A piece being pictured counts as active
    /// whatever its own flag and its parents', so an inactive copy can be pictured without showing.
    /// </summary>
    private void Visit(GameObject gameObject, List<ShapeRenderer> shapes, List<ParticleSystem> particleSystems, VisitMode mode)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            Take(components[i], shapes, particleSystems, takesCameras: mode == VisitMode.Window);
        }

        var transform = gameObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            if (mode == VisitMode.Picture ? child.ActiveSelf && !child.IsMarkedForDestruction : child.ActiveInHierarchy)
            {
                Visit(child, shapes, particleSystems, mode);
            }
        }
    }

    private void Take(Component component, List<ShapeRenderer> shapes, List<ParticleSystem> particleSystems, bool takesCameras)
    {
        if (!component.Enabled || component.IsDestroyed)
        {
            return;
        }

        switch (component)
        {
            case ShapeRenderer shape:
                shapes.Add(shape);
                break;
            case ParticleSystem particles when particles.Count > 0:
                particleSystems.Add(particles);
                break;
            case TextDecal decal when takesCameras && decal.Text.Length > 0:
                _textDecals.Add(decal);
                break;
            case Camera { TargetTexture: { IsReleased: false } } camera when takesCameras:
                _textureCameras.Add(camera);
                break;
            case Camera { TargetTexture: null } camera when takesCameras && (Camera is null || camera.Depth >= Camera.Depth):
                Camera = camera;
                break;
        }
    }

    private enum VisitMode
    {
        Window,
        Subject,
        Picture,
    }
}
