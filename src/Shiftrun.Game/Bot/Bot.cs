using System.Numerics;
using Shiftrun.Game.Course;
using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.Routines;
using Shiftrun.Engine.Tweening;
using Shiftrun.Game.Data;
using Shiftrun.Game.Equipment;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Runners;
using Shiftrun.Game.Util;

using Shiftrun.Game.Animation;

namespace Shiftrun.Game.Bots;

/// <summary>
/// The computer runner of a two-player race: it runs the same course as the player's runner, picks one hero
/// pick-up per trap section by itself (a wrong one while it leads by more than <c>BotChoiceRange</c>), dies and
/// comes back by itself, and wins by reaching the finish first. It is a <see cref="Racer"/>: what it shares with
/// the runner is the racer core (Runner/Racer/). Its own choice and slide are in Bot.Steering.cs, its pick-ups
/// in .Hero.cs, slips and bumps in .Pickups.cs, death, revive and the finish in .EndOfRace.cs and the boss
/// contacts in .Boxing.cs.
/// </summary>
public sealed partial class Bot : Racer
{
    /// <summary>The animator state a bot starts in.</summary>
    public const string StartState = "Start_2";
    /// <summary>Pet draws above this value give no pet (half of the draws).</summary>
    public const int PetDrawMax = 29;
    public const int PetCount = 15;

    public List<Rigidbody> RigidbodiesRagdoll = [];
    /// <summary>The bones' rest pose, saved by the builder; a revive puts them back there.</summary>
    public readonly RagdollPose RagdollRestPose = new();
    /// <summary>The pick-up slot the bot steers to, or none.</summary>
    public Transform? target;
    public bool hasTarget;
    /// <summary>The slide to <see cref="target"/> starts on the next forward step.</summary>
    public bool GoHorizontal;
    public Tween? Move_X;
    // The slide to a target, made once and replayed.
    ReplayableTween<float>? slideX;
    public TimerHandle Lose;
    bool started;

    /// <summary>The bot's action states.</summary>
    public RacerFSM botFSM => StateMachine;

    protected override string RacerName => "bot";
    protected override string MachineName => RacerFSM.BotMachineName;
    internal override LevelResult BeatenResult => LevelResult.Win;

    /// <summary>Lying as a ragdoll between a death and its revive; the detector ignores every contact meanwhile.</summary>
    public bool isDead { get; private set; }

    /// <summary>The race has started for the bot.</summary>
    public bool isRunning => started;

    /// <summary>Deaths in this race.</summary>
    public int Deaths { get; private set; }

    /// <summary>The bot touched the finish while the race was undecided: it takes the ring and the runner loses.</summary>
    public bool ReachedRingFirst { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        PreparePickupCallbacks();
        PrepareDeathCallbacks();
        slideX = new ReplayableTween<float>(() => Transform.MoveXTo(Transform.Position.X, 0f));
    }

    protected override void OnStart()
    {
        base.OnStart();
        finishJump.Prepare(Transform);
        landed ??= ChangeBoxing;
        slideX!.Prepare();
        winTurn.Prepare(Transform, WinTurnSeconds);
        CanBump = true;
        if (animator != null && animator.Controller != null) animator.Play(Bot.StartState);
        CreatePet();
    }

    protected override void OnUpdate() => botFSM.Update();

    protected override void OnFixedUpdate() => botFSM.FixedUpdate();

    protected override void OnLateUpdate() => botFSM.LateUpdate();

    // The steering flag is down during a swim, climb, flight or strike; nothing of the bot reads it.
    internal override void HoldForHeroMove() => canMove = false;

    internal override void ReleaseHeroMove()
    {
        canMove = true;
        isMove = false;
    }

    // A slip holds the slide to the pick-up where it is; it goes on when the bot gets up.
    internal override void LieDown() => Move_X?.Pause();

    internal override void GetUp() => Move_X?.Play();

    /// <summary>Set-up at a level load: idle at the start in a random form of its own, effects off.</summary>
    public void Init()
    {
        gameController ??= CurrentLevel();
        heroForm = (int)HeroForm.Kid;
        typeTrap = (int)TypeTrap.None;
        botFSM.ChangeState(characterState.Idle);
        hasWeapon = false;
        started = false;
        ReachedRingFirst = false;
        Deaths = 0;

        PositionRevive = transformCharacter.Position;
        PositionStartBeforeTrap = PositionRevive;
        Speed = dataGame?.BaseSpeed ?? 0f;

        InitFx();
        SetFists(false);

        int id = World.Random.Range(0, Math.Max(1, dataGame?.HumanAmount ?? 1));
        type_owner = heroForm = idHuman = id;
        skinCharacter?.ChangeSkin(id);
    }

    /// <summary>
    /// The race start: the bot runs. Only the first start of the level does anything; a start after the runner's
    /// revive leaves the bot in whatever it is doing (swimming, lying dead, ...).
    /// </summary>
    public void StartRun()
    {
        canMove = true;
        if (started) return;
        started = true;
        botFSM.ChangeState(characterState.Run);
    }

    /// <summary>The race level of this world, or none.</summary>
    GameController? CurrentLevel()
    {
        var manager = Manager;
        return manager?.CurrentLevelManager;
    }

    /// <summary>The game manager of this world, or none (tests without the main scene).</summary>
    internal GameManager? Manager
    {
        get
        {
            var manager = GameManager.Instance;
            return manager.IsAlive() && manager.World == World ? manager : null;
        }
    }

    /// <summary>Replaces any pet: half of the draws give none, the others one of the fifteen pets, each as likely.</summary>
    void CreatePet()
    {
        int a = World.Random.Range(0, PetDrawMax + 1);
        SpawnPet(a < PetCount ? a : -1);
    }

    bool TwoPlayers => gameController != null && gameController.numberPlayer == 2;
}
