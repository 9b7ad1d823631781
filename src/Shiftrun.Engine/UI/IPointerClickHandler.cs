namespace Shiftrun.Engine.UI;

/// <summary>The finger came down and lifted on this same handler.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
