using System.Numerics;
using EngineColor = Orvo.Engine.Core.Color;

namespace Orvo.Desktop.Rendering;

/// <summary>
/// The parts a frame draws, gathered by mesh, colour and facing. A crowded level shows thousands of
/// equal sweets at once, and on a software GL each draw call costs the CPU far more than the triangles
/// it carries; one instanced call per batch makes the frame cost what the distinct kinds of shape in
/// view cost. Opaque parts may be drawn in any order, as the depth buffer sorts them out; see-through
/// ones blend with what is behind them, so they are drawn after all of the opaque ones, one by one, in
/// the order the scene gave them. The batches keep their storage, so a frame allocates nothing once the
/// scene's kinds of shape have been seen; a batch that has not been filled for a while (a colour a
/// tween passed through) is let go. The window and the textures (a shop's preview) gather into the same
/// batches in turn, each its own "frame", so a batch one of them fills is kept while the other draws.
/// </summary>
internal sealed class ShapeBatches
{
    /// <summary>Gatherings a batch may go unfilled before it is let go: a second of frames, with a few textures drawn in each.</summary>
    private const int Kept_Unfilled = 240;

    private readonly Dictionary<BatchKey, ShapeBatch> _byKey = [];
    private readonly List<ShapeBatch> _opaque = [];
    private readonly List<(MeshPart Part, EngineColor Color)> _seeThrough = [];
    private Matrix4x4[] _models = new Matrix4x4[16];
    private int _frame;

    /// <summary>The opaque batches of this frame, in the order their first part came.</summary>
    public IReadOnlyList<ShapeBatch> Opaque => _opaque;

    /// <summary>The see-through parts of this frame, in the order they came.</summary>
    public IReadOnlyList<(MeshPart Part, EngineColor Color)> SeeThrough => _seeThrough;

    /// <summary>Starts a new frame's gathering.</summary>
    public void Clear()
    {
        foreach (var (key, batch) in _byKey)
        {
            if (_frame - batch.Frame > Kept_Unfilled)
            {
                _byKey.Remove(key);
            }
        }

        _frame++;
        _opaque.Clear();
        _seeThrough.Clear();
    }

    public void Add(IReadOnlyList<ShapeDraw> draws)
    {
        Span<MeshPart> parts = stackalloc MeshPart[MeshParts.MostPerShape];
        for (var i = 0; i < draws.Count; i++)
        {
            var count = MeshParts.Of(draws[i], parts);
            var color = draws[i].Renderer.Color;
            for (var p = 0; p < count; p++)
            {
                Add(parts[p], color);
            }
        }
    }

    public void Add(MeshPart part, EngineColor color)
    {
        if (color.A < 1f)
        {
            _seeThrough.Add((part, color));
            return;
        }

        var key = new BatchKey(part.Mesh, color, part.IsMirrored);
        if (!_byKey.TryGetValue(key, out var batch))
        {
            batch = new ShapeBatch(key.Mesh, key.Color, key.Mirrored);
            _byKey.Add(key, batch);
        }

        if (batch.Frame != _frame)
        {
            batch.Start(_frame);
            _opaque.Add(batch);
        }

        batch.Add(part.World);
    }

    /// <summary>Draws the frame's parts: each batch in one call where the lighting can draw copies, else part by part.</summary>
    public void Draw(ShapeMeshes meshes, SceneLighting lighting)
    {
        for (var i = 0; i < _opaque.Count; i++)
        {
            var batch = _opaque[i];
            Draw(meshes, lighting, batch.Mesh, batch.IsMirrored, batch.Color, batch.Worlds);
        }

        for (var i = 0; i < _seeThrough.Count; i++)
        {
            var (part, color) = _seeThrough[i];
            var world = part.World;
            Draw(meshes, lighting, part.Mesh, part.IsMirrored, color, new ReadOnlySpan<Matrix4x4>(in world));
        }
    }

    /// <summary>Where the lighting draws copies, every part goes through that call, as the meshes are drawn one way only.</summary>
    private void Draw(ShapeMeshes meshes, SceneLighting lighting, int mesh, bool mirrored, EngineColor color, ReadOnlySpan<Matrix4x4> worlds)
    {
        lighting.SetColor(RaylibConvert.Color(color));
        if (lighting.InstancedMaterial is { } instanced)
        {
            meshes.DrawInstanced(mesh, mirrored, ModelsOf(worlds), instanced);
            return;
        }

        foreach (var world in worlds)
        {
            meshes.Draw(new MeshPart(mesh, world), lighting.Material);
        }
    }

    private ReadOnlySpan<Matrix4x4> ModelsOf(ReadOnlySpan<Matrix4x4> worlds)
    {
        if (_models.Length < worlds.Length)
        {
            _models = new Matrix4x4[Math.Max(worlds.Length, _models.Length * 2)];
        }

        for (var i = 0; i < worlds.Length; i++)
        {
            _models[i] = RaylibConvert.Model(worlds[i]);
        }

        return _models.AsSpan(0, worlds.Length);
    }

    private readonly record struct BatchKey(int Mesh, EngineColor Color, bool Mirrored);
}
