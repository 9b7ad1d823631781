namespace Shiftrun.Engine.UI;

/// <summary>The dragging finger moved this frame.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
