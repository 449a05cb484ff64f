using System.Numerics;
using Orvo.Desktop.Ui;
using Orvo.Engine.Core;
using Orvo.Engine.Logging;
using Orvo.Engine.Rendering;
using Raylib_cs;

namespace Orvo.Desktop.Rendering;

/// <summary>
/// Draws the world's scenes each frame: the sky filling the window, then, through the camera that
/// wins, every shape and particle it can see. Needs the window's graphics context, so it is made after
/// the window opens and disposed before it closes. Text printed in the scene is drawn in the font given.
/// The host calls it between BeginDrawing and EndDrawing, before the UI; before the window's frame begins
/// (a texture cannot be drawn into while the multisampled frame is bound) it draws the textures: cameras'
/// live views and pictures asked for once.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly float HalfCubeDiagonal = MathF.Sqrt(3f) / 2f;

    private readonly Log _log;
    private readonly RenderQueue _queue = new();
    private readonly DrawList _drawList = new();
    private readonly ShapeBatches _batches = new();
    private readonly SceneLighting _lighting;
    private readonly ShapeMeshes _meshes = new();
    private readonly TextDecalDrawer _textDecals;
    private bool _toldNoCamera;
    private bool _collected;

    public SceneRenderer(Log log, FontFace font)
    {
        _log = log;
        _textDecals = new TextDecalDrawer(font);
        _lighting = new SceneLighting(log);
        Textures = new RenderTextures(log);
    }

    /// <summary>How many shapes the last frame drew into the window, of all the scenes hold.</summary>
    public int ShapesDrawn => _drawList.Draws.Count;

    /// <summary>The textures drawn into, which the UI shows.</summary>
    public RenderTextures Textures { get; }

    /// <summary>Gathers the frame and draws every texture view of it; the window's <see cref="Draw"/> then uses the same gathering.</summary>
    public void DrawTextures(World world)
    {
        _queue.Collect(world);
        _queue.TakePictures(world.Pictures);
        _collected = true;
        Textures.FreeReleased();
        var views = _queue.TextureViews;
        for (var i = 0; i < views.Count; i++)
        {
            DrawView(views[i], world.Rendering);
        }
    }

    public void Draw(World world, int windowWidth, int windowHeight)
    {
        if (!_collected)
        {
            _queue.Collect(world);
        }

        _collected = false;
        var sky = world.Rendering.Sky;
        if (_queue.Camera is not { } camera)
        {
            SkyPainter.Paint(sky, windowWidth, windowHeight, windowHeight, world.Time.UnscaledTime);
            TellNoCamera();
            return;
        }

        _toldNoCamera = false;
        var frustum = ViewFrustum.Of(camera, windowHeight > 0 ? windowWidth / (float)windowHeight : 0f, windowHeight);
        Rlgl.SetClipPlanes(frustum.Near, frustum.Far);
        var view = ViewOf(frustum);
        SkyPainter.Paint(sky, windowWidth, windowHeight, HorizonHeight(view, frustum.Far, windowHeight), world.Time.UnscaledTime);
        _lighting.Apply(world.Rendering, frustum.Far);
        Raylib.BeginMode3D(view);
        DrawShapesAndParticles(_queue.Shapes, _queue.ParticleSystems, frustum, _lighting.HazedOutDepth(frustum.Far));
        _textDecals.Draw(_queue.TextDecals, frustum);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        Textures.Dispose();
        _meshes.Dispose();
        _textDecals.Dispose();
        _lighting.Dispose();
    }

    /// <summary>Where, from the top of the window, the far ground meets the sky; the window's height when the camera looks straight down.</summary>
    private static int HorizonHeight(Camera3D view, float far, int windowHeight)
    {
        var ahead = view.Target - view.Position;
        ahead.Y = 0f;
        if (ahead.LengthSquared() < 1e-6f)
        {
            return windowHeight;
        }

        var horizon = view.Position + (Vector3.Normalize(ahead) * far);
        var y = Raylib.GetWorldToScreen(horizon, view).Y;
        return (int)Math.Clamp(y, 0f, windowHeight);
    }

    private static Camera3D ViewOf(in ViewFrustum frustum) => new(
        RaylibConvert.Point(frustum.Eye),
        RaylibConvert.Point(frustum.Eye + frustum.Forward),
        RaylibConvert.Point(frustum.Up),
        frustum.FieldOfView,
        CameraProjection.Perspective);

    /// <summary>A texture is cleared to its view's background, with no sky, and lit by its view's light.</summary>
    private void DrawView(RenderView view, RenderSettings worldLight)
    {
        var texture = view.Target;
        if (!Textures.TryGetTarget(texture, out var target))
        {
            return;
        }

        var frustum = ViewFrustum.Of(view.Viewpoint, texture.Aspect, texture.Height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(RaylibConvert.Color(view.Background));
        Rlgl.SetClipPlanes(frustum.Near, frustum.Far);
        _lighting.Apply(view.Lighting ?? worldLight, frustum.Far);
        Raylib.BeginMode3D(ViewOf(frustum));
        // A texture is cleared to its own background, not to the haze's colour, so nothing in it is hazed out.
        DrawShapesAndParticles(view.Shapes, view.ParticleSystems, frustum, float.PositiveInfinity);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        texture.MarkDrawn();
    }

    /// <summary>Particles go into the same batches as the shapes: a burst of a sweet's colour joins the boxes of that colour.</summary>
    private void DrawShapesAndParticles(IReadOnlyList<ShapeRenderer> shapes, IReadOnlyList<ParticleSystem> systems, in ViewFrustum frustum, float hazedOutDepth)
    {
        _drawList.Fill(shapes, frustum, hazedOutDepth);
        _batches.Clear();
        _batches.Add(_drawList.Draws);
        AddParticles(systems, frustum);
        _batches.Draw(_meshes, _lighting);
    }

    private void AddParticles(IReadOnlyList<ParticleSystem> systems, in ViewFrustum frustum)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            foreach (ref readonly var particle in systems[i].Particles)
            {
                // A particle is a box as wide as its size: the ball round it reaches the corners.
                if (!frustum.Sees(new BoundingSphere(particle.Position, particle.CurrentSize * HalfCubeDiagonal)))
                {
                    continue;
                }

                var world = Matrix4x4.CreateScale(particle.CurrentSize)
                    * Matrix4x4.CreateFromQuaternion(particle.Orientation)
                    * Matrix4x4.CreateTranslation(particle.Position);
                _batches.Add(new MeshPart(MeshParts.Box, world), particle.Color);
            }
        }
    }

    private void TellNoCamera()
    {
        if (!_toldNoCamera)
        {
            _log.Warning("No enabled camera views the scene: only the sky is drawn");
            _toldNoCamera = true;
        }
    }
}
