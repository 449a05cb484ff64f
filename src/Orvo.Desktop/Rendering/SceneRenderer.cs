using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Logging;
using Orvo.Engine.Rendering;
using Raylib_cs;

namespace Orvo.Desktop.Rendering;

/// <summary>
/// Draws the world's scenes each frame: the sky filling the window, then, through the camera that
/// wins, every shape and particle it can see. Needs the window's graphics context, so it is made after
/// the window opens and disposed before it closes. The host calls it between BeginDrawing and
/// EndDrawing, before the UI.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly float HalfCubeDiagonal = MathF.Sqrt(3f) / 2f;

    private readonly Log _log;
    private readonly RenderQueue _queue = new();
    private readonly DrawList _drawList = new();
    private readonly SceneLighting _lighting;
    private readonly ShapeMeshes _meshes = new();
    private bool _toldNoCamera;

    public SceneRenderer(Log log)
    {
        _log = log;
        _lighting = new SceneLighting(log);
    }

    /// <summary>How many shapes the last frame drew, of all the scenes hold.</summary>
    public int ShapesDrawn => _drawList.Draws.Count;

    public void Draw(World world, int windowWidth, int windowHeight)
    {
        _queue.Collect(world);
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
        DrawShapes(frustum);
        DrawParticles(frustum);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        _meshes.Dispose();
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

    private void DrawShapes(in ViewFrustum frustum)
    {
        _drawList.Fill(_queue.Shapes, frustum);
        var draws = _drawList.Draws;
        var material = _lighting.Material;
        for (var i = 0; i < draws.Count; i++)
        {
            var draw = draws[i];
            _lighting.SetColor(RaylibConvert.Color(draw.Renderer.Color));
            _meshes.Draw(draw, material);
        }
    }

    private void DrawParticles(in ViewFrustum frustum)
    {
        var systems = _queue.ParticleSystems;
        var material = _lighting.Material;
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
                _lighting.SetColor(RaylibConvert.Color(particle.Color));
                _meshes.DrawBox(world, material);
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
