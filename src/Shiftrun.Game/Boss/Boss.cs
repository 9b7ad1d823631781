using System.Collections;
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.Routines;
using Shiftrun.Game.Cameras;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Bosses;

/// <summary>
/// The boss of a boss level. Throws a random punch every <see cref="TimeEachHit"/> counted frames while the
/// exchange runs, takes the runner's hits and lowers its heart bar, hands over to the finishing blow when its
/// hearts are gone, and at the end flies off as a ragdoll into the end wall.
/// </summary>
public sealed partial class Boss : Behaviour
{
    /// <summary>From this display level the boss keeps punching while hit and shows no recoil.</summary>
    public const int HardDisplayLevel = 15;
    /// <summary>
    /// Seconds after a counted hit during which further fists do nothing, unless the runner throws a new punch
    /// first: one punch counts once, and every punch can count.
    /// </summary>
    public const float HitGuardSeconds = 0.3f;
    /// <summary>Seconds a punch bool stays set.</summary>
    public const float PunchPulseSeconds = 0.01f;
    public const float RecoilDelaySeconds = 0.001f;
    /// <summary>Frames between punches when the level has no tuning.</summary>
    public const float FallbackTimeBossHit = 80f;
    public const string Hit1Bool = "Hit1", WinBool = "Win";

    /// <summary>The five punch bools, by punch index.</summary>
    public static readonly IReadOnlyList<string> Punches = ["PunchBoxing", "Punch1Boxing", "Punch2Boxing", "Punch3Boxing", "Punch4Boxing"];
    /// <summary>The villain looks the boss wears.</summary>
    public static readonly IReadOnlyList<HeroForm> Looks = [HeroForm.Titan, HeroForm.Glider, HeroForm.Octo];

    static readonly int[] PunchIds = [.. Punches.Select(Animator.StringToHash)];
    static readonly int WinId = Animator.StringToHash(WinBool);
    static readonly int MainTexId = ShaderProperty.ToId("_MainTex");

    // ---- scene data ----
    /// <summary>The ragdoll's bodies; entry 0 takes the final push.</summary>
    public List<Rigidbody> RigidbodiesRagdoll = new();
    public Animator? animator;
    /// <summary>The level controller: its runner, and the number of players when set.</summary>
    public GameController? GameController;
    /// <summary>The level's tuning (frames between punches, hearts and damage).</summary>
    public DataGame? dataGame;
    /// <summary>1 in boss levels, 2 in two-player levels (the level controller's value wins when there is one).</summary>
    public int numberPlayer = 1;
    /// <summary>The hip bone, followed by the camera during the finishing blow.</summary>
    public Transform? Hips;
    /// <summary>The boss's body renderer, which wears the look.</summary>
    public MeshRenderer? skin;
    /// <summary>Every renderer of the figure; the look and the hit flash go on all of them.</summary>
    public List<MeshRenderer> skinParts = new();
    /// <summary>Puts a look's own pieces (emblem, silhouette, gloves) on the figure; the content that built it sets this.</summary>
    public Action<HeroForm>? dressLook;
    public MaterialPropertyBlock materialBlock = new();
    public DataTextureSkin? data;
    /// <summary>The wall at the end of the course.</summary>
    public WallEndGame? WallEndGame;
    /// <summary>The boss-fight heads-up (heart bars, tap button, force bar).</summary>
    public BossHud? Hud;
    public HitFlash? hitFlash;
    public CameraController? mainCamera;
    /// <summary>Spin (radians per second) given to body 0 with the knock-out push, so the ragdoll tumbles.</summary>
    public Vector3 knockOutSpin;
    /// <summary>The display level, read from the progress record at every <see cref="Init"/> when the game runs.</summary>
    public int displayLevel = 1;

    // ---- state ----
    /// <summary>A runner hit is being processed; further hits are ignored.</summary>
    public bool isHit;
    /// <summary>Index (0–4) of the last punch thrown.</summary>
    public int idPunch;
    /// <summary>The exchange of punches runs (set by the runner's boxing state).</summary>
    public bool isBoxingState;
    /// <summary>Frames counted since the last punch.</summary>
    public float TimeHit;
    /// <summary>Frames between punches.</summary>
    public float TimeEachHit;
    /// <summary>A punch is in progress: the frame count waits.</summary>
    public bool hit;
    /// <summary>Push of the finishing blow, written by the runner.</summary>
    public Vector3 ForceFinish;
    /// <summary>The look has been drawn.</summary>
    public bool isRandom;
    /// <summary>The boss fight has begun (set by the runner's boxing state).</summary>
    public bool isBoxing;

    /// <summary>The villain look drawn.</summary>
    public HeroForm Look { get; private set; } = HeroForm.Titan;
    /// <summary>The ragdoll has been knocked out.</summary>
    public bool IsKnockedOut { get; private set; }

    // The timed ends of a punch and of a hit reaction, and what they end.
    TimerHandle hitReaction;
    int punchingId;
    string recoilParameter = "";
    Action? endPunch, recoilOver, hitGuardOver, runnerPunched;
    /// <summary>The guard time after a counted hit runs (the hit's damage is done).</summary>
    bool guarding;
    /// <summary>The boss's fist colliders, put away once a punch has landed.</summary>
    readonly List<Collider> fists = new(2);
    bool fistLanded;
    TapButton? watchedTaps;

    protected override void OnStart()
    {
        endPunch ??= EndPunch;
        recoilOver ??= RecoilOver;
        hitGuardOver ??= HitGuardOver;
        runnerPunched ??= RunnerPunched;
        isRandom = false;
        isBoxing = false;
        Hud ??= World.FindFirst<BossHud>(includeInactive: true);
        if (WallEndGame != null && Hud != null) WallEndGame.ForceBar ??= Hud.ForceBar;
        WatchTaps(Hud?.TapButton);
        FindFists();
        Init();
        if (numberPlayer == 1) BossLevelCheck.CheckFight(this);
    }

    protected override void OnUpdate() => Hit();

    protected override void OnDestroy() => WatchTaps(null);

    /// <summary>Every tap throws one of the runner's punches; each may count, so a tap ends the guard of the last hit.</summary>
    void WatchTaps(TapButton? taps)
    {
        if (watchedTaps == taps) return;
        if (watchedTaps != null) watchedTaps.Tapped -= runnerPunched;
        watchedTaps = taps;
        if (taps != null) taps.Tapped += runnerPunched;
    }

    void FindFists()
    {
        fists.Clear();
        foreach (var c in Object.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            if (c.Object.Tag != BossTags.BossLeftHand && c.Object.Tag != BossTags.BossRightHand) continue;
            fists.Add(c);
            var fist = c.Object.GetComponent<BossFist>() ?? c.Object.AddComponent<BossFist>();
            fist.boss = this;
        }
    }

    /// <summary>A fist touched a fighter: both go away once this frame's contacts are delivered, until the next punch.</summary>
    internal void FistLanded() => fistLanded = true;

    void SetFists(bool on)
    {
        for (int i = 0; i < fists.Count; i++)
            if (fists[i].IsAlive()) fists[i].Enabled = on;
    }

    /// <summary>
    /// Back to the start of a fight: punches and "Win" off, clock reset and stopped, the look drawn once
    /// (boss levels) or the boss hidden (two-player levels). Keeps the look already drawn.
    /// </summary>
    public void Init()
    {
        ReadLevel();
        SetWhenHit();
        animator?.SetBool(WinId, false);
        hitReaction.Stop();
        isHit = false;
        guarding = false;
        hit = false;
        fistLanded = false;
        SetFists(true);
        TimeHit = 0f;
        TimeEachHit = dataGame?.TimeBossHit ?? FallbackTimeBossHit;
        isBoxingState = false;
        if (numberPlayer == 1)
        {
            if (!isRandom)
            {
                RandomBoss();
                isRandom = true;
            }
        }
        else if (numberPlayer == 2) Object.SetActive(false);
    }

    void ReadLevel()
    {
        if (GameController != null) numberPlayer = GameController.numberPlayer;
        var manager = GameManager.Instance;
        if (manager == null || manager.World != World || !manager.IsAlive()) return;
        displayLevel = manager.DataLevel.displayLevel;
        mainCamera ??= manager.MainCamera;
        if (manager.dataTextureSkin != null) data = manager.dataTextureSkin;
    }

    /// <summary>The punch clock: one count per rendered frame of running time, a punch when the count passes the interval.</summary>
    public void Hit()
    {
        if (fistLanded)
        {
            fistLanded = false;
            SetFists(false);
        }
        if (!isBoxingState) return;
        if (World.Time.Delta <= 0f) return; // paused: the clock waits with the game
        if (!hit) TimeHit += 1f;
        bool due = TimeHit > TimeEachHit;
        if (displayLevel < HardDisplayLevel && isHit) due = false;
        if (!due) return;
        TimeHit = 0f;
        hit = true;
        RandomHit();
    }

    /// <summary>Throws one of the five punches at random; the punch bool drops again after a moment.</summary>
    public void RandomHit()
    {
        idPunch = World.Random.Range(0, Punches.Count);
        animator?.SetBool(PunchIds[idPunch], true);
        punchingId = idPunch;
        SetFists(true);
        StartTimer(PunchPulseSeconds, endPunch ??= EndPunch);
    }

    void EndPunch()
    {
        hit = false;
        animator?.SetBool(PunchIds[punchingId], false);
    }

    /// <summary>Draws one of the villain looks and puts it on the figure.</summary>
    public void RandomBoss()
    {
        Look = Looks[World.Random.Range(0, Looks.Count)];
        ApplyLook(Look);
    }

    /// <summary>Dresses the figure as <paramref name="look"/>: its body texture on every skinned part, then its own pieces.</summary>
    public void ApplyLook(HeroForm look)
    {
        Texture2D? texture = null;
        data?.dictTextureSkin.TryGetValue(look, out texture);
        if (skinParts.Count == 0 && skin != null) skinParts.Add(skin);
        if (texture != null)
        {
            for (int i = 0; i < skinParts.Count; i++)
            {
                var part = skinParts[i];
                if (!part.IsAlive()) continue;
                part.GetPropertyBlock(materialBlock);
                materialBlock.SetTexture(MainTexId, texture);
                part.SetPropertyBlock(materialBlock);
            }
        }
        dressLook?.Invoke(look);
    }

    /// <summary>The boss celebrates: the runner's hearts ran out.</summary>
    public void Win()
    {
        animator?.SetBool(WinId, true);
        isBoxingState = false;
    }

    /// <summary>All five punch bools off.</summary>
    public void SetWhenHit()
    {
        if (animator == null) return;
        for (int i = 0; i < PunchIds.Length; i++) animator.SetBool(PunchIds[i], false);
    }
}
