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
using Shiftrun.Game.Util;

using Shiftrun.Game.Animation;

namespace Shiftrun.Game.Bots;

/// <summary>
/// The computer runner of a two-player race: it runs the same course as the player's runner, picks one hero
/// pick-up per trap section by itself (a wrong one while it leads by more than <c>BotChoiceRange</c>), dies and
/// comes back by itself, and wins by reaching the finish first. Steering and speeds are in
/// Bot.Steering.cs, forms and effects in .Hero.cs, the powers in .Powers.cs, traps in .Traps.cs, coins,
/// pads, slips and bumps in .Pickups.cs, death, revive and the finish in .EndOfRace.cs, the boss contacts in
/// .Boxing.cs and the random picks in .Random.cs.
/// </summary>
public sealed partial class Bot : Behaviour, IMove, IRandom<int>
{
    /// <summary>Pet draws above this value give no pet (half of the draws).</summary>
    public const int PetDrawMax = 29;
    public const int PetCount = 15;

    public BotFSM botFSM = null!;
    public GameController? gameController;
    public BlockSkin? skinCharacter;
    public Transform? transform_Character;
    public Animator? animator;
    /// <summary>The bot's body collider, a trigger while alive.</summary>
    public Collider? collider;
    /// <summary>Forward and climbing speed, units per second.</summary>
    public float Speed;
    public DataGame? dataGame;
    /// <summary>The hero form shown now (<see cref="HeroForm"/>).</summary>
    public int heroForm;
    public int HeroFormChange;
    /// <summary>The hero form the trap rule uses.</summary>
    public int idHuman;
    /// <summary>The kind of the trap being passed (<see cref="TypeTrap"/>).</summary>
    public int typeTrap;
    public int idTrap;
    public List<ParticleSystem> FxJet = [], FxFrost = [], FxComet = [], FxBrute = [], FxBoulder = [],
        FxClimb = [], FxRope = [], FxDiver = [], FxStorm = [], FxLynx = [], FxMystic = [], FxStormHammer = [];
    public ParticleSystem? FxSword;
    public ParticleSystem? Slow;
    public List<Rigidbody> RigidbodiesRagdoll = [];
    /// <summary>The bones' rest pose, saved by the builder; a revive puts them back there.</summary>
    public readonly RagdollPose RagdollRestPose = new();
    public Rigidbody? ri;
    public bool isMove, isExit;
    /// <summary>The burst shown for half a second on every form change.</summary>
    public SceneObject? FXChangeCharacter;
    public Transform? BlockL, BlockR;
    public SceneObject? Hip;
    /// <summary>The pick-up slot the bot steers to, or none.</summary>
    public Transform? target;
    public bool hasTarget;
    /// <summary>A hero pick-up of this row was taken; later ones change no form.</summary>
    public bool ChangeHero;
    /// <summary>The slide to <see cref="target"/> starts on the next forward step.</summary>
    public bool GoHorizontal;
    public Vector3 PositionRevive;
    /// <summary>The last revive marker's point.</summary>
    public Vector3 PositionStartBeforeTrap;
    /// <summary>Bumps with the runner count (an armed racer kills the other only while both are set).</summary>
    public bool CanBump;
    /// <summary>Boost factor on the forward speed, 1 normally.</summary>
    public float speedup = 1f;
    /// <summary>The course section the bot is in, set by its "SetMap" marker.</summary>
    public CourseSection? CourseSection;
    public bool hasWeapon;
    public float OldSpeed;
    /// <summary>The rope of the rope climber.</summary>
    public SceneObject? rope;
    public Tween? Move_X, BounceOnBump, moveEnterTrap;
    /// <summary>The rope's growth of the last throw.</summary>
    public Tween? RopeGrowth => ropeThrow.Growth;
    // The slide to a target and the bounce off the runner, each made once and replayed.
    ReplayableTween<float>? slideX, bounceX;
    public bool isClimb, isIce, isFall;
    public PetController? petController;
    /// <summary>The bot's own form for this level; it goes back to it after every trap and revive.</summary>
    public int type_owner;
    public bool bounceBack;
    public TimerHandle Lose;
    public TimerHandle TrapDelay, sword, SlowFXCoroutine, PunchDelay;
    /// <summary>The fist's trigger collider ("BotRightHand"): on only while a strike runs.</summary>
    public List<Collider> fists = [];
    /// <summary>What the form-change pop scales: the model holder, never the colliders.</summary>
    public List<Transform> popTargets = [];

    Vector3 hipLocalPosition;
    bool started;

    public IMove Move => this;
    public IRandom<int> Rand => this;
    public Transform transformCharacter => transform_Character ?? Transform;

    /// <summary>Lying as a ragdoll between a death and its revive; the detector ignores every contact meanwhile.</summary>
    public bool isDead { get; private set; }

    /// <summary>The race has started for the bot.</summary>
    public bool isRunning => started;

    /// <summary>Deaths in this race.</summary>
    public int Deaths { get; private set; }

    /// <summary>The bot touched the finish while the race was undecided: it takes the ring and the runner loses.</summary>
    public bool ReachedRingFirst { get; private set; }

    bool _canMove;

    /// <summary>The interface's steering flag; nothing of the bot reads it.</summary>
    public bool canMove { get => _canMove; set => _canMove = value; }

    protected override void OnCreate()
    {
        botFSM = new BotFSM(this);
        // Everything a race event hands to a timer or a tween is made here, once.
        PrepareTrapCallbacks();
        PreparePickupCallbacks();
        PreparePowerCallbacks();
        PrepareHeroCallbacks();
        PrepareDeathCallbacks();
        ropeThrow = new Runners.RopeThrow(this, () => rope, SetFxRope, () => isClimb = true, RopeGrowSeconds);
        slideX = new ReplayableTween<float>(() => Transform.MoveXTo(Transform.Position.X, 0f));
        bounceX = new ReplayableTween<float>(() => Transform.MoveXTo(Transform.Position.X, 0f));
    }

    protected override void OnStart()
    {
        trapMove.Prepare(Transform, dataGame?.jumpTime ?? 0f);
        finishJump.Prepare(Transform);
        landed ??= ChangeBoxing;
        ropeThrow.Prepare();
        slideX!.Prepare();
        bounceX!.Prepare();
        fallTurning.Prepare(Transform, dataGame?.jumpTime ?? 0f);
        winTurn.Prepare(Transform, WinTurnSeconds);
        if (Hip != null) hipLocalPosition = Hip.Transform.LocalPosition;
        CanBump = true;
        bounceBack = false;
        ChangeHero = false;
        isFall = false;
        speedup = 1f;
        if (animator != null && animator.Controller != null) animator.Play(BotAnimatorKeys.StartState);
        CreatePet();
    }

    protected override void OnUpdate() => botFSM.Update();

    protected override void OnFixedUpdate() => botFSM.FixedUpdate();

    protected override void OnLateUpdate() => botFSM.LateUpdate();

    /// <summary>Set-up at a level load: idle at the start in a random form of its own, effects off.</summary>
    public void Init()
    {
        gameController ??= CurrentLevel();
        heroForm = (int)HeroForm.Kid;
        typeTrap = (int)TypeTrap.None;
        botFSM.ChangeState(BotState.Idle);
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
        botFSM.ChangeState(BotState.Run);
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
        if (petController.IsAlive()) Destroy(petController!.Object);
        petController = null;
        int a = World.Random.Range(0, PetDrawMax + 1);
        if (a >= PetCount) return;
        var pets = PrefabStorage.Instance?.Pets;
        if (pets == null || a >= pets.Count || pets[a] == null) return;
        // The pet's animator moves its model; the follower moves a holder around it.
        var t = transformCharacter;
        var holder = new SceneObject(World, "Pet", t);
        holder.Transform.SetPositionAndRotation(t.Position, t.Rotation);
        var model = pets[a].Instantiate(holder.Transform);
        holder.Transform.DetachFromParent();
        holder.Transform.LocalRotation = Quaternion.Identity;
        petController = model.GetComponent<PetController>() ?? PetController.AddTo(holder, model);
        petController.id = a;
        petController.Init(t);
    }

    /// <summary>Switches the fist's collider. A fist always on would break every wall the bot runs into, whatever its form.</summary>
    public void SetFists(bool on)
    {
        for (int i = 0; i < fists.Count; i++) fists[i].Enabled = on;
    }

    public void SetBool(int hash, bool value) => animator?.SetBool(hash, value);

    /// <summary>Reads an animator bool (false without an animator).</summary>
    public bool GetBool(int hash) => animator != null && animator.GetBool(hash);

    bool TwoPlayers => gameController != null && gameController.numberPlayer == 2;
}
