using System.Numerics;
using Orvo.Engine.Core;

namespace Orvo.Desktop.Rendering;

/// <summary>The parts of one frame that share a mesh, a colour and a facing, which one draw call can draw; its storage is kept from frame to frame.</summary>
internal sealed class ShapeBatch(int mesh, Color color, bool mirrored)
{
    private Matrix4x4[] _worlds = new Matrix4x4[4];

    public int Mesh { get; } = mesh;

    public Color Color { get; } = color;

    public bool IsMirrored { get; } = mirrored;

    /// <summary>The frame the batch was last filled in, so that the batches hold only what that frame drew.</summary>
    public int Frame { get; private set; } = -1;

    public int Count { get; private set; }

    /// <summary>The engine matrices of the parts, in the order they came.</summary>
    public ReadOnlySpan<Matrix4x4> Worlds => _worlds.AsSpan(0, Count);

    public void Start(int frame)
    {
        Frame = frame;
        Count = 0;
    }

    public void Add(Matrix4x4 world)
    {
        if (Count == _worlds.Length)
        {
            Array.Resize(ref _worlds, _worlds.Length * 2);
        }

        _worlds[Count++] = world;
    }
}
