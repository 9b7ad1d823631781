using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Tweening;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Bosses;

/// <summary>The big tap button of the boss fight: every punch and the finishing blow go through it.</summary>
public sealed class TapButton : Behaviour
{
    public const string TapText = "TAP TAP TAP";
    public const string FinishText = "Finish!";
    public const string FastTapText = "Fast Tap";

    static readonly Vector3 TapPunch = new(0.3f, 0.3f, 0f);
    const float TapPunchSeconds = 0.1f;

    public Button btnTap = null!;
    /// <summary>The button's label.</summary>
    public Text Text = null!;
    /// <summary>Who the taps go to; when unset, the current race level's runner.</summary>
    public IBossFightRunner? Runner;
    /// <summary>Raised on every tap that reaches the button.</summary>
    public event Action? Tapped;

    Action? onTap;
    Tween? punch;
    Vector3 restScale = Vector3.One;

    protected override void OnStart() => Prepare();

    /// <summary>
    /// Hooks the button and makes its punch, paused, to be replayed by every tap. The builder calls it while the
    /// game loads, so the button's first showing in a race makes nothing new; later calls do nothing.
    /// </summary>
    public void Prepare()
    {
        if (onTap != null) return;
        onTap = Tap;
        btnTap.OnClick.AddListener(onTap);
        punch = btnTap.Transform.PunchScale(TapPunch, TapPunchSeconds, 10, 1f).KeepAlive();
        punch.Pause();
    }

    public void Show(bool isShown) => btnTap.Object.SetActive(isShown);

    /// <summary>A disabled button stays visible and ignores taps.</summary>
    public void EnableTap(bool isTap) => btnTap.Interactable = isTap;

    /// <summary>Sends the tap to the runner and bounces the button (a running bounce ends first, so the button keeps its size).</summary>
    public void Tap()
    {
        CurrentRunner()?.Tap();
        Tapped?.Invoke();
        var t = btnTap.Transform;
        if (punch is { IsPlaying: true }) punch.Complete();
        else restScale = t.LocalScale;
        t.LocalScale = restScale;
        // The punch is made once, kept at its end and replayed from the rest scale.
        if (punch is { IsActive: true }) punch.Restart(recaptureStart: true);
        else punch = t.PunchScale(TapPunch, TapPunchSeconds, 10, 1f).KeepAlive();
    }

    IBossFightRunner? CurrentRunner()
    {
        if (Runner != null) return Runner;
        var manager = GameManager.Instance;
        if (manager == null || manager.World != World || !manager.IsAlive()) return null;
        return manager.CurrentLevelManager?.player as IBossFightRunner;
    }
}
