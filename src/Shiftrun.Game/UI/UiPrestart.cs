using Shiftrun.Engine;
using Shiftrun.Engine.Tweening;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.UI;

/// <summary>
/// Shown when a race level has loaded and again after a revive: the camera flies in behind the runner, one tap
/// anywhere starts the race, the back button returns to the lobby. The main lobby is put away when it shows.
/// </summary>
public sealed class UiPrestart : UICanvas
{
    public const string TapToPlay = "TAP TO PLAY";
    public const string BackLabel = "BACK";
    public const float PulseScale = 1.12f, PulseSeconds = 0.6f;

    public Button? btnTapToPlay, btnBack;
    /// <summary>The "TAP TO PLAY" line, which pulses while the screen is up.</summary>
    public Text? txtTapToPlay;

    /// <summary>Plays the "let's go" shout; the audio work sets it.</summary>
    public static Action? PlaySoundLetsGo;

    protected override void OnStart()
    {
        btnTapToPlay?.OnClick.AddListener(OnClickTapToPlay);
        btnBack?.OnClick.AddListener(OnClickBack);
    }

    /// <summary>Shows or hides the screen; shown with <paramref name="isHideMain"/>, it also puts the main lobby away.</summary>
    public override void Show(bool _isShown, bool isHideMain)
    {
        base.Show(_isShown, isHideMain);
        if (!isShow) return;
        if (isHideMain) LiveGame.Of(World)?.UiController.UiMainLobby.Show(false, true);
        Init();
    }

    /// <summary>The race intro camera move.</summary>
    public void Init() => LiveGame.Of(World)?.MainCamera.SetupCamera();

    public void OnClickTapToPlay()
    {
        PlaySoundLetsGo?.Invoke();
        UiSound.Button();
        LiveGame.Of(World)?.StartCurrentLevel();
        Show(false, true);
    }

    public void OnClickBack()
    {
        UiSound.Button();
        LiveGame.Of(World)?.LoadLobby();
        Show(false, true);
    }

    protected override void OnOpened()
    {
        var label = txtTapToPlay?.Transform;
        if (label == null) return;
        World.Tweens.KillTarget(label);
        label.LocalScale = System.Numerics.Vector3.One;
        label.ScaleTo(PulseScale, PulseSeconds).WithEase(Ease.InOutSine).WithLoops(-1, LoopType.Yoyo).WithTarget(label);
    }

    protected override void PutAway()
    {
        if (txtTapToPlay != null) World.Tweens.KillTarget(txtTapToPlay.Transform);
        base.PutAway();
    }
}
