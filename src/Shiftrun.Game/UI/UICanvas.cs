using Shiftrun.Engine;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.UI;

/// <summary>
/// Base of every full screen: <see cref="Show"/> shows or hides it, runs one queued open or close callback and
/// brings a shown screen to the front; a hidden screen is deactivated (or destroyed, when so flagged).
/// </summary>
public class UICanvas : Behaviour
{
    public bool isDestroyWhenClosed;
    public bool isDisableWhenClosed = true;
    public bool isAutoSetSortingLayer = true;
    protected bool isShow;
    RectTransform? _rect;
    Stack<Action>? _actionOpen, _actionClose;

    public bool IsShow => isShow;

    /// <summary>The screen's own rect, looked up on first use.</summary>
    public RectTransform Rect => _rect ??= GetComponent<RectTransform>() ?? AddComponent<RectTransform>();

    protected Stack<Action> actionOpen => _actionOpen ??= new Stack<Action>();
    protected Stack<Action> actionClose => _actionClose ??= new Stack<Action>();

    /// <summary>Shows or hides the screen; <paramref name="isHideMain"/> is for screens that hide others (the base ignores it).</summary>
    public virtual void Show(bool _isShown, bool isHideMain)
    {
        // A screen already destroyed (or going) stays gone: showing it again would bring back a dead object.
        if (Object.IsDestroyed || Object.DestroyPending) return;
        if (_isShown == isShow)
        {
            if (isShow && isAutoSetSortingLayer) Transform.SetAsLastSibling();
            return;
        }
        isShow = _isShown;
        if (_isShown)
        {
            if (isAutoSetSortingLayer) Transform.SetAsLastSibling();
            Object.SetActive(true);
            OnOpened();
            if (_actionOpen is { Count: > 0 }) _actionOpen.Pop()();
            if (World.Events.Enabled) World.Events.Emit("screen_shown", ("screen", GetType().Name));
            return;
        }
        if (_actionClose is { Count: > 0 }) _actionClose.Pop()();
        PutAway();
    }

    /// <summary>The screen's close operation.</summary>
    public virtual void OnBackPressed() => Show(false, true);

    public void SetActionOpen(Action? _action) { if (_action != null) actionOpen.Push(_action); }

    public void SetActionClose(Action? _action) { if (_action != null) actionClose.Push(_action); }

    /// <summary>Runs right after the screen's object is activated by a show (popups start their pop-in here).</summary>
    protected virtual void OnOpened() { }

    /// <summary>Takes a hidden screen off the screen: destroyed when only that is asked, deactivated otherwise.</summary>
    protected virtual void PutAway() => CloseObject();

    /// <summary>The deactivate-or-destroy step of hiding, for screens that delay it (a popup fading out).</summary>
    protected void CloseObject()
    {
        if (isShow || Object.IsDestroyed) return;
        if (isDisableWhenClosed) Object.SetActive(false);
        else if (isDestroyWhenClosed) Destroy(Object);
        else Object.SetActive(false);
    }
}
