using Orvo.Engine.Scenes;

namespace Orvo.Engine.Ui;

/// <summary>
/// Clips the element's subtree to its rectangle: nothing under it is drawn outside it, and nothing
/// outside it can be touched (the items a scroll view has scrolled away stay out of reach).
/// The clip is the rectangle's upright bounds; a rotated mask clips to its bounding box.
/// </summary>
public sealed class RectMask : Component
{
}
