namespace Shiftrun.Engine.UI;

/// <summary>An on/off switch: a click flips it, and its <see cref="Checkmark"/> shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOn;
    Graphic? checkmark;

    public UiEvent<bool> OnValueChanged { get; } = new();

    public Graphic? Checkmark { get => checkmark; set { checkmark = value; ShowState(); } }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            ShowState();
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the state without telling the listeners (for loading saved settings).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        ShowState();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractableInHierarchy) IsOn = !IsOn;
    }

    void ShowState()
    {
        if (checkmark != null && !checkmark.IsDestroyed) checkmark.Enabled = isOn;
    }
}
