using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Clips everything under this element to its rectangle (drawing and hits); nested masks intersect. A rotated
/// element clips to the axis-aligned bounds of its corners. The element's own graphic is not clipped by it.
/// A disabled mask clips nothing. A scroll view adds one to its viewport.
/// </summary>
public sealed class RectMask : Component
{
}
