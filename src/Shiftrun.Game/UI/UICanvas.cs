using Shiftrun.Engine;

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
    Stack<Action>? _actionOpen, _actionClose;

    public bool IsShow => isShow;
    protected Stack<Action> actionOpen => _actionOpen ??= new Stack<Action>();
    protected Stack<Action> actionClose => _actionClose ??= new Stack<Action>();

    /// <summary>Shows or hides the screen; <paramref name="isHideMain"/> is for screens that hide others (unused here).</summary>
    public virtual void Show(bool _isShown, bool isHideMain)
    {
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
            if (_actionOpen is { Count: > 0 }) _actionOpen.Pop()();
            World.Events.Emit("screen_shown", ("screen", GetType().Name));
            return;
        }
        if (_actionClose is { Count: > 0 }) _actionClose.Pop()();
        if (isDisableWhenClosed) Object.SetActive(false);
        else if (isDestroyWhenClosed) Destroy(Object);
        else Object.SetActive(false);
    }

    /// <summary>The screen's close operation.</summary>
    public virtual void OnBackPressed() => Show(false, true);

    public void SetActionOpen(Action? _action) { if (_action != null) actionOpen.Push(_action); }

    public void SetActionClose(Action? _action) { if (_action != null) actionClose.Push(_action); }
}
