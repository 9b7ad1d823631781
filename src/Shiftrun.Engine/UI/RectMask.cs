namespace Shiftrun.Engine.UI;

/// <summary>Clips the drawing and the pointer hits of everything below to this object's rect (axis-aligned).</summary>
public sealed class RectMask : Component
{
}
