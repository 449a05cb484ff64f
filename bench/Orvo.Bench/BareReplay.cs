using Orvo.Desktop.Rendering;
using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Rendering;
using Raylib_cs;
using EngineColor = Orvo.Engine.Core.Color;
using RaylibColor = Raylib_cs.Color;

namespace Orvo.Bench;

/// <summary>
/// The frame's shapes drawn as plainly as raylib allows, the baseline the game's own draws are put
/// against: every shape the scene holds, seen or not, one mesh each at full detail (spheres of 24
/// segments), in raylib's own unlit material, and the particles as boxes; no sky, no lighting.
/// </summary>
internal sealed class BareReplay : IDisposable
{
    private readonly RenderQueue _queue = new();
    private readonly ShapeMeshes _meshes = new();
    private readonly Material _material = Raylib.LoadMaterialDefault();

    /// <summary>How many shapes the scene held at the last draw.</summary>
    public int Shapes => _queue.Shapes.Count;

    public void Draw(World world, int width, int height)
    {
        _queue.Collect(world);
        var view = ViewFrustum.Of(_queue.Camera!, width / (float)height, height);
        Raylib.ClearBackground(RaylibColor.SkyBlue);
        Rlgl.SetClipPlanes(view.Near, view.Far);
        Raylib.BeginMode3D(new Camera3D(
            RaylibConvert.Point(view.Eye), RaylibConvert.Point(view.Eye + view.Forward), RaylibConvert.Point(view.Up), view.FieldOfView, CameraProjection.Perspective));
        foreach (var shape in _queue.Shapes)
        {
            SetColor(shape.Color);
            _meshes.Draw(new ShapeDraw(shape, shape.WorldMatrix, float.PositiveInfinity), _material);
        }

        foreach (var system in _queue.ParticleSystems)
        {
            foreach (ref readonly var particle in system.Particles)
            {
                SetColor(particle.Color);
                _meshes.DrawBox(
                    Matrix4x4.CreateScale(particle.CurrentSize) * Matrix4x4.CreateTranslation(particle.Position), _material);
            }
        }

        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        Raylib.UnloadMaterial(_material);
    }

    private unsafe void SetColor(EngineColor color) => _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.Color(color);
}
