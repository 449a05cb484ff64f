using System.Numerics;

namespace Orvo.Engine.Ui;

/// <summary>
/// How to draw one element: <see cref="Matrix"/> takes its own space (canvas units) to window
/// pixels with the origin at the lower left; <see cref="Alpha"/> is the product of the opacities of
/// the groups above it. For a button's image, <see cref="EdgeDepth"/> is the height of its darker
/// bottom edge and <see cref="Sink"/> how far its face has sunk onto it (0 when released).
/// </summary>
public readonly record struct UiDrawState(Matrix3x2 Matrix, float Alpha, float EdgeDepth, float Sink);
