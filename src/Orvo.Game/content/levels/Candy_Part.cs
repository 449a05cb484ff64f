using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Rendering;

namespace Orvo.Game;

/// <summary>One primitive of a crushable object, standing on the object's origin.</summary>
internal sealed record Candy_Part(Shape Shape, Color Color, Vector3 Size, Vector3 Offset)
{
    public Vector3 Lowest => Offset - (Size / 2f);

    public Vector3 Highest => Offset + (Size / 2f);
}
