namespace Shiftrun.Engine.UI;

/// <summary>A pressable rect that runs <see cref="OnClick"/> when a finger comes down and lifts on it.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractableInHierarchy) OnClick.Invoke();
    }
}
