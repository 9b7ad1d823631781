namespace Shiftrun.Engine.UI;

/// <summary>
/// Base of the pressable widgets: interactable flag, pressed state, and the pressed and disabled look
/// (a tint on <see cref="TargetGraphic"/> and a scale about the pivot while pressed).
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    bool interactable = true;
    Graphic? targetGraphic;
    bool targetSet;

    public bool Interactable
    {
        get => interactable;
        set { interactable = value; if (!value) SetPressed(false); }
    }

    /// <summary>The graphic tinted by the state; the object's own graphic unless set.</summary>
    public Graphic? TargetGraphic
    {
        get
        {
            if (!targetSet) { targetGraphic = GetComponent<Graphic>(); targetSet = targetGraphic != null; }
            return targetGraphic;
        }
        set
        {
            if (targetGraphic != null && targetGraphic.TintSource == this) targetGraphic.TintSource = null;
            targetGraphic = value;
            targetSet = true;
            if (IsActiveAndEnabled && value != null) value.TintSource = this;
        }
    }

    public Color NormalTint { get; set; } = Color.White;
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);
    /// <summary>Scale about the pivot while pressed (1 keeps the size).</summary>
    public float PressedScale { get; set; } = 0.95f;

    public bool IsPressed { get; private set; }

    /// <summary>Interactable, and no canvas group above switches interaction off.</summary>
    public bool IsInteractableInHierarchy
    {
        get
        {
            if (!interactable) return false;
            for (var t = Transform; t != null; t = t.Parent)
            {
                var g = t.Object.GetComponent<CanvasGroup>();
                if (g != null && g.IsActiveAndEnabled && !g.Interactable) return false;
            }
            return true;
        }
    }

    /// <summary>The tint for the current state, given whether the canvas groups above allow interaction.</summary>
    internal Color TintFor(bool groupsInteractable) =>
        !interactable || !groupsInteractable ? DisabledTint : IsPressed ? PressedTint : NormalTint;

    protected internal override void OnEnable()
    {
        var g = TargetGraphic;
        if (g != null) g.TintSource = this;
    }

    protected internal override void OnDisable()
    {
        SetPressed(false);
        if (targetGraphic != null && targetGraphic.TintSource == this) targetGraphic.TintSource = null;
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (IsInteractableInHierarchy) SetPressed(true);
    }

    public virtual void OnPointerUp(PointerEvent pointer) => SetPressed(false);

    void SetPressed(bool pressed)
    {
        IsPressed = pressed;
        var rect = GetComponent<RectTransform>();
        if (rect != null) rect.PressScale = pressed ? PressedScale : 1f;
    }
}
