using System.Reactive.Linq;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Util;

namespace Shiftrun.Game.UI;

/// <summary>
/// The one waiting layer, shown while a rewarded video or the store review is fetched. It blocks the screen
/// under it and hides itself after a time-out, counted in real seconds so a paused game still ends the wait.
/// </summary>
public sealed class WaitingCanvas : Singleton<WaitingCanvas>
{
    /// <summary>The time-out every caller uses.</summary>
    public const float DefaultTimeout = 15f;

    public Text? text;
    public IDisposable? timeOutDisposable;

    public bool isShow { get; private set; }

    protected override void OnAwake()
    {
        if (isDestroy) return;
        if (!isShow) Hide();
    }

    /// <summary>Shows <paramref name="txt"/>; after <paramref name="timeout"/> seconds hides and calls <paramref name="timeoutAction"/>.</summary>
    public void Show(string txt, Action? timeoutAction, float timeout)
    {
        if (Object.IsDestroyed || Object.DestroyPending) return;
        isShow = true;
        timeOutDisposable?.Dispose();
        if (text != null) text.Value = txt ?? "";
        Object.SetActive(true);
        var due = TimeSpan.FromSeconds(float.IsNaN(timeout) ? 0 : Math.Max(0f, timeout));
        timeOutDisposable = Observable.Timer(due, World.RealtimeScheduler).Subscribe(_ =>
        {
            Hide();
            timeoutAction?.Invoke();
        });
    }

    public void Hide()
    {
        if (Object.IsDestroyed) return;
        Object.SetActive(false);
        isShow = false;
        timeOutDisposable?.Dispose();
        timeOutDisposable = null;
    }

    protected override void OnSingletonDestroy()
    {
        timeOutDisposable?.Dispose();
        timeOutDisposable = null;
    }
}
