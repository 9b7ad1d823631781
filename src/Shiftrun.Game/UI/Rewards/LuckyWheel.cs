using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Tweening;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Audio.Synth;
using Shiftrun.Game.Data;
using Shiftrun.Game.Rewards;
using Shiftrun.Game.Services;

namespace Shiftrun.Game.UI;

/// <summary>
/// The lucky wheel: a free spin once and then every hour, a few video spins a day, eight prizes drawn with equal
/// odds, and a bar of all spins whose milestones give items. No spin starts while one turns; back waits for the
/// turn to end, and a turn that started always pays.
/// </summary>
public sealed class LuckyWheel : UICanvasPopup
{
    public const float PointerKickDegrees = 14f;
    const float PointerFlickSeconds = 0.08f;

    public Transform? wheel, pointer;
    public Button? btnFreeSpin, btnVideoSpin, btnClose;
    public List<WheelSectorView> listItemRewards = new();
    public List<SpinMilestoneView> listItemFreeSpin = new();
    public Text? txtNumberDaily, txtNumberWatchVideo, txtClockFreeSpin;
    public RectTransform? rectPointNumberWatchVideoSpin;
    public Image? imgBarProcessWatchVideo;
    public SceneObject? objClockFreeSpin;
    public PrizeBurst? burst;
    public float WidthBar = 700f;
    public int totalTimeReset;
    public bool isCountingDown;

    /// <summary>The rewarded-video request (callback, placement, auto-log); none means no video to show.</summary>
    public Func<Action<int>, string, bool, RewardAdStatus>? showAdsReward = RewardedVideos.Show;
    /// <summary>The video spin's request; its button is off while it is in flight.</summary>
    public readonly RewardedRequest videoRequest = new();
    /// <summary>The local clock the free spin and the daily refill read.</summary>
    public Func<DateTime> Clock = () => DateTime.Now;

    readonly WheelSession session = new();
    float _time;
    Action<int>? onRewardVideo;
    ReplayableTween<float>? pointerFlick;
    bool videoAsked;

    public WheelSession Session => session;
    public bool IsSpinning => session.Spinning;

    /// <summary>Whether a free spin could start now.</summary>
    public bool FreeSpinAvailable => Game.Data is { } data && FreeSpinClock.RemainingSeconds(data, Clock()) == 0;

    GameManagerRef Game => new(World);
    DataLuckyWheel? Config => Game.Data?.DataLuckyWheel;

    protected override void OnCreate()
    {
        base.OnCreate();
        btnFreeSpin?.OnClick.AddListener(OnClickBtnFreeSpin);
        btnVideoSpin?.OnClick.AddListener(OnClickBtnVideoSpin);
        btnClose?.OnClick.AddListener(OnBackPressed);
    }

    public override void Show(bool _isShown, bool isHideMain)
    {
        // A turn cut short by something closing the screen still pays.
        if (!_isShown && session.Finish()) CompleteSpin();
        // A video asked for from a wheel that has closed spins nothing.
        if (!_isShown) videoRequest.Cancel();
        base.Show(_isShown, isHideMain);
        if (isShow) Init();
    }

    /// <summary>Back is ignored while the wheel turns.</summary>
    public override void OnBackPressed()
    {
        if (session.Spinning || !isShow) return;
        Show(false, true);
        UiSound.Button();
    }

    /// <summary>Set-up on every show and after every spin.</summary>
    public void Init()
    {
        var data = Game.Data;
        var config = Config;
        if (data == null || config == null) return;
        isCountingDown = false;
        for (int i = 0; i < config.Rewards.Count && i < listItemRewards.Count; i++) listItemRewards[i].Init(data, config.Rewards[i]);
        SetupFreeRewards(data, config);
        SetupTimeWaitFreeSpin(data);
        int left = VideoSpins.Refill(data, config.NumberSpinDaily, Clock());
        if (txtNumberDaily != null) txtNumberDaily.Value = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetButtons();
        ApplyAngle(wheel != null ? wheel.LocalEulerAngles.Z : 0f);
    }

    void SetButtons()
    {
        bool idle = !session.Spinning;
        if (btnFreeSpin != null) btnFreeSpin.Interactable = idle && FreeSpinAvailable;
        if (btnVideoSpin != null) btnVideoSpin.Interactable = idle && !videoRequest.InFlight && Game.Data is { } d && VideoSpins.Left(d) > 0;
        if (btnClose != null) btnClose.Interactable = idle;
    }

    void SetupFreeRewards(PlayerDataManager data, DataLuckyWheel config)
    {
        var milestones = config.ListDataReceiveFrees;
        SpinMilestones.GiveReached(data, milestones, ShowItem);
        for (int i = 0; i < milestones.Count && i < listItemFreeSpin.Count; i++) listItemFreeSpin[i].Init(data, milestones[i], WidthBar);
        int total = data.GetNumberWatchVideoSpin();
        float fill = SpinMilestones.Fill(total);
        if (txtNumberWatchVideo != null) txtNumberWatchVideo.Value = total.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (imgBarProcessWatchVideo != null) imgBarProcessWatchVideo.FillAmount = fill;
        if (rectPointNumberWatchVideoSpin != null) rectPointNumberWatchVideoSpin.AnchoredPosition = new Vector2(fill * WidthBar, rectPointNumberWatchVideoSpin.AnchoredPosition.Y);
    }

    void SetupTimeWaitFreeSpin(PlayerDataManager data)
    {
        int remaining = FreeSpinClock.RemainingSeconds(data, Clock());
        totalTimeReset = remaining;
        isCountingDown = remaining > 0;
        ShowClock();
    }

    void ShowClock()
    {
        objClockFreeSpin?.SetActive(isCountingDown);
        if (isCountingDown && txtClockFreeSpin != null) txtClockFreeSpin.Value = FreeSpinClock.Format(totalTimeReset);
    }

    protected override void OnUpdate()
    {
        float dt = World.Time.UnscaledDelta;
        // The card went, or nothing came: the video can be asked for again.
        if (videoAsked && !videoRequest.InFlight)
        {
            videoAsked = false;
            SetButtons();
        }
        else videoRequest.Poll();
        if (session.Spinning)
        {
            int passed = session.Advance(dt, out bool ended);
            ApplyAngle(session.Angle);
            if (passed > 0) Tick();
            if (ended) CompleteSpin();
        }
        ClockTick(dt);
    }

    /// <summary>Once a second the wait is read again from the stored time; the free spin comes back when it ends, unless a turn is under way.</summary>
    void ClockTick(float dt)
    {
        _time += dt;
        if (_time < 1f) return;
        _time = 0f;
        var data = Game.Data;
        if (data == null || session.Spinning) return;
        totalTimeReset = FreeSpinClock.RemainingSeconds(data, Clock());
        isCountingDown = totalTimeReset > 0;
        ShowClock();
        SetButtons();
    }

    public void OnClickBtnFreeSpin()
    {
        var data = Game.Data;
        if (data == null || session.Spinning || !FreeSpinAvailable) return;
        UiSound.Button();
        FreeSpinClock.Use(data, Clock());
        ArmSpinReminder();
        StartRotateWheel(true);
        isCountingDown = true;
        totalTimeReset = FreeSpinClock.ShownWhileSpinning;
        ShowClock();
    }

    /// <summary>The free-spin reminder of this world's reminder service, armed when the free spin is used.</summary>
    void ArmSpinReminder()
    {
        if (Shiftrun.Game.Services.Reminders.NotificationManager.Instance is { } reminders && reminders.IsAlive() && reminders.World == World)
            reminders.SendNotiLuckyWheel();
    }

    /// <summary>Asks for the video spin's video; a tap while it is asked for does nothing.</summary>
    public void OnClickBtnVideoSpin()
    {
        if (!isShow || session.Spinning || Game.Data is not { } data || VideoSpins.Left(data) <= 0) return;
        if (videoRequest.AskPatiently(World, showAdsReward, Helper.video_reward_lucky_wheel, false, onRewardVideo ??= OnRewardVideo) is not { } asking) return;
        UiSound.Button();
        videoAsked = true;
        SetButtons();
        StartRoutine(asking);
    }

    /// <summary>The video was watched: a video spin, if none is turning and one is left.</summary>
    public void OnRewardVideo(int x)
    {
        if (x <= 0 || !isShow || session.Spinning || Game.Data is not { } data || VideoSpins.Left(data) <= 0) return;
        StartRotateWheel(false);
    }

    /// <summary>Starts a turn to a prize drawn with equal odds; the spin is counted now and paid when it ends.</summary>
    public void StartRotateWheel(bool isFree)
    {
        var data = Game.Data;
        var config = Config;
        if (data == null || config == null || config.Rewards.Count == 0 || session.Spinning) return;
        session.Begin(config.GetIdLuckyWheel(), isFree, wheel != null ? wheel.LocalEulerAngles.Z : 0f);
        SetButtons();
        if (!isFree) VideoSpins.UseOne(data);
        data.SetNumberWatchVideoSpin(data.GetNumberWatchVideoSpin() + 1);
    }

    void CompleteSpin()
    {
        ApplyAngle(session.Angle);
        var data = Game.Data;
        var profile = Game.Profile;
        var config = Config;
        if (data == null || profile == null || config == null) return;
        int slot = session.Slot;
        var prize = config.Rewards[slot];
        int amount = WheelPrize.Pay(data, profile, prize, ShowItem);
        if (amount > 0) SoundManager.Instance?.PlaySoundReward();
        var events = World.Events;
        if (events.Enabled) events.Emit("wheel_spun", ("slot", slot), ("prize", prize.Type.ToString()), ("amount", amount), ("free", session.Free));
        burst?.Play();
        if (isShow) Init();
    }

    void ShowItem(RewardEndGame item) => Game.Manager?.UiController.PopupRewardEndGame.Offer(item, TypeDialogReward.LUCKY_WHEEL);

    void ApplyAngle(float degrees)
    {
        if (wheel != null) wheel.LocalEulerAngles = new Vector3(0, 0, degrees);
        foreach (var sector in listItemRewards) sector.KeepUpright(degrees);
    }

    /// <summary>The pointer flicks as a peg passes it, with a click.</summary>
    void Tick()
    {
        var sound = SoundManager.Instance;
        if (sound != null && sound.IsSoundOn) sound.fxSound.PlayOneShot(SoundLibrary.WheelTick);
        if (pointer == null) return;
        // One flick tween, played again at each peg: a turn passes some forty of them.
        pointerFlick ??= new ReplayableTween<float>(() => World.Tweens
            .To(() => pointer.LocalEulerAngles.Z, z => pointer.LocalEulerAngles = new Vector3(0, 0, z), 0f, PointerFlickSeconds)
            .WithUnscaledTime().WithTarget(pointer));
        pointer.LocalEulerAngles = new Vector3(0, 0, PointerKickDegrees);
        pointerFlick.Play(0f, PointerFlickSeconds);
    }
}
