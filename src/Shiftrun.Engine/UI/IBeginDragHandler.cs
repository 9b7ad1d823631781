namespace Shiftrun.Engine.UI;

/// <summary>The finger that came down here began to drag.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}
