namespace Shiftrun.Engine.UI;

/// <summary>The dragging finger lifted.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}
