using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Logging;
using Orvo.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Orvo.Engine.Rendering.Camera;

namespace Orvo.Desktop.Rendering;

/// <summary>
/// Draws the world's scenes each frame: the sky filling the window, then, through the camera that
/// wins, every visible shape and particle. Needs the window's graphics context, so it is made after
/// the window opens and disposed before it closes. The host calls it between BeginDrawing and
/// EndDrawing, before the UI.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const float MinFieldOfView = 1f;
    private const float MaxFieldOfView = 179f;
    private const float MinNear = 0.001f;

    private readonly Log _log;
    private readonly RenderQueue _queue = new();
    private readonly SceneLighting _lighting;
    private readonly ShapeMeshes _meshes = new();
    private bool _toldNoCamera;

    public SceneRenderer(Log log)
    {
        _log = log;
        _lighting = new SceneLighting(log);
    }

    public void Draw(World world, int windowWidth, int windowHeight)
    {
        _queue.Collect(world);
        var sky = world.Rendering.Sky;
        if (_queue.Camera is not { } camera)
        {
            DrawSky(sky, windowWidth, windowHeight);
            TellNoCamera();
            return;
        }

        _toldNoCamera = false;
        var far = SetClipPlanes(camera);
        var view = ViewOf(camera, windowHeight > 0 ? windowWidth / (float)windowHeight : 0f);
        DrawSky(sky, windowWidth, HorizonHeight(view, far, windowHeight));
        _lighting.Apply(world.Rendering, far);
        Raylib.BeginMode3D(view);
        DrawShapes();
        DrawParticles();
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _lighting.Dispose();
    }

    /// <summary>The gradient runs from the top of the window down to the horizon; below it the bottom colour fills the window.</summary>
    private static void DrawSky(SkyMaterial sky, int width, int horizon)
    {
        var bottom = RaylibConvert.Color(sky.Bottom);
        Raylib.ClearBackground(bottom);
        Raylib.DrawRectangleGradientV(0, 0, width, horizon, RaylibConvert.Color(sky.Top), bottom);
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

    /// <returns>The far distance in use.</returns>
    private static float SetClipPlanes(EngineCamera camera)
    {
        var near = Math.Max(camera.Near, MinNear);
        var far = Math.Max(camera.Far, near * 2f);
        Rlgl.SetClipPlanes(near, far);
        return far;
    }

    private static Camera3D ViewOf(EngineCamera camera, float aspect)
    {
        var transform = camera.Transform;
        var position = transform.Position;
        return new Camera3D(
            RaylibConvert.Point(position),
            RaylibConvert.Point(position + transform.Forward),
            RaylibConvert.Point(transform.Up),
            Math.Clamp(PortraitLens.VerticalFieldOfView(camera.FieldOfView, aspect), MinFieldOfView, MaxFieldOfView),
            CameraProjection.Perspective);
    }

    private void DrawShapes()
    {
        var shapes = _queue.Shapes;
        var material = _lighting.Material;
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            _lighting.SetColor(RaylibConvert.Color(shape.Color));
            _meshes.Draw(shape.Shape, shape.Size, shape.WorldMatrix, material);
        }
    }

    private void DrawParticles()
    {
        var systems = _queue.ParticleSystems;
        var material = _lighting.Material;
        for (var i = 0; i < systems.Count; i++)
        {
            foreach (ref readonly var particle in systems[i].Particles)
            {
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
