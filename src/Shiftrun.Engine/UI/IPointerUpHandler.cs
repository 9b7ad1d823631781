namespace Shiftrun.Engine.UI;

/// <summary>The finger that came down here lifted (anywhere), or a drag took over the press.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
