using System.Numerics;
using Shiftrun.Game.Course;
using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.Routines;
using Shiftrun.Engine.Tweening;
using Shiftrun.Game.Animation;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Data;
using Shiftrun.Game.Equipment;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Lobby;
using Shiftrun.Game.Util;

namespace Shiftrun.Game.Runners;

/// <summary>
/// The player's runner in a race level: steering by drag, the forward run, speeds, hero forms, effect lists,
/// the action state machine and the set-up at the start of a level. Steering and speeds are in
/// Runner.Steering.cs, forms and effects in .Hero.cs, the powers' timed moves in .Powers.cs, traps
/// in .Traps.cs, pick-ups, pads, slips and bumps in .Pickups.cs, the end of the race in .EndOfRace.cs and the
/// random picks in .Random.cs.
/// </summary>
public partial class Runner : Behaviour, IMove, IRandom<int>
{
    public BlockSkin? skinCharacter;
    /// <summary>The lobby character of this run (<see cref="TypeCharacter"/>), copied at set-up.</summary>
    public int characterType;
    public CharacterFSM characterFSM = null!;
    public GameController? gameController;
    /// <summary>The runner's own transform that steering, running and climbing move; scene data.</summary>
    public Transform? transform_Character;
    public Animator? animator;
    public Animator? secondAnimator;
    /// <summary>The runner's body collider, a trigger while alive.</summary>
    public Collider? collider;
    public float HorizontalSpeed;
    /// <summary>Forward (and climbing) speed in units per second.</summary>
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
    public Rigidbody? ri;
    public Vector2 startPos, MovePos, direction;
    public bool isMove, isExit;
    /// <summary>The burst shown for half a second on a form change.</summary>
    public SceneObject? FXChangeCharacter;
    public Transform? BlockL, BlockR;
    public SceneObject? Hip;
    public bool isBonusTime;
    /// <summary>A hero pick-up was taken since the last trap entry; later pick-ups of the row do nothing.</summary>
    public bool ChangeHero;
    public Vector3 PositionRevive;
    public Vector3 PositionStartBeforeTrap;
    public bool CanBump;
    /// <summary>Boost factor on the forward speed, 1 normally.</summary>
    public float speedup = 1f;
    public List<ParticleSystem> FxJet = [], FxFrost = [], FxComet = [], FxBrute = [], FxBoulder = [],
        FxClimb = [], FxRope = [], FxDiver = [], FxStorm = [], FxLynx = [], FxMystic = [], FxStormHammer = [];
    public ParticleSystem? FxSword;
    public ParticleSystem? Slow;
    /// <summary>The course section the runner is in, set by its "SetMap" marker.</summary>
    public CourseSection? CourseSection;
    public float OldSpeed;
    /// <summary>The rope of the rope climber.</summary>
    public SceneObject? rope;
    /// <summary>The rope's growth of the last throw.</summary>
    public Tween? RopeGrowth => ropeThrow.Growth;
    public bool isClimb, isIce;
    public bool hasWeapon;
    /// <summary>The runner's own form (the equipped skin); it goes back to it after every trap.</summary>
    public int type_owner;
    public Tween? BounceOnBump;
    // The bounce off the bot, made once and replayed.
    ReplayableTween<float>? bounceX;
    public bool bounceBack;
    public bool isFall;
    public PetController? petController;
    public TimerHandle sword, SlowFXCoroutine;
    public Tween? moveEnterTrap;
    public Ragdoll? ragdoll, ragdollSecond;
    /// <summary>The fists' trigger colliders ("RightHand", "LeftHand"): on only while a strike or the boxing runs.</summary>
    public List<Collider> fists = [];
    /// <summary>What the form-change pop scales: the model holders, never the colliders.</summary>
    public List<Transform> popTargets = [];

    Vector3 hipLocalPosition;

    public IMove Move => this;
    public IRandom<int> Rand => this;
    public Transform transformCharacter => transform_Character ?? Transform;
    internal SoundManager? Sound => SoundManager.Instance;

    /// <summary>The lobby character plays with a second model of its own (child 1, 2 or 3 of the runner).</summary>
    public bool HasSpecialModel => characterType is (int)TypeCharacter.Lanky or (int)TypeCharacter.Sprout or (int)TypeCharacter.Sunny;

    protected override void OnCreate()
    {
        characterFSM = new CharacterFSM(this);
        // Everything a race event hands to a timer or a tween is made here, once.
        PrepareTrapCallbacks();
        PreparePickupCallbacks();
        PreparePowerCallbacks();
        PrepareHeroCallbacks();
        PrepareBoxingCallbacks();
        ropeThrow = new RopeThrow(this, () => rope, SetFxRope, () => isClimb = true, RopeGrowSeconds);
        bounceX = new ReplayableTween<float>(() => transformCharacter.MoveXTo(transformCharacter.Position.X, 0f));
    }

    protected override void OnStart()
    {
        trapMove.Prepare(transformCharacter, dataGame?.jumpTime ?? 0f);
        finishJump.Prepare(transformCharacter);
        landed ??= ChangeBoxing;
        winLater ??= WinLater;
        loseNow ??= LoseNow;
        fallGuardOver ??= FallGuardOver;
        ropeThrow.Prepare();
        bounceX!.Prepare();
        fallTurning.Prepare(transformCharacter, dataGame?.jumpTime ?? 0f);
        winTurn.Prepare(transformCharacter, WinTurnSeconds);
        HorizontalSpeed = dataGame?.SpeedTouch ?? 0f;
        if (Hip != null) hipLocalPosition = Hip.Transform.LocalPosition;
        ChangeHero = false;
        bounceBack = false;
        isFall = false;
        speedup = 1f;
    }

    protected override void OnUpdate()
    {
        Steer();
        characterFSM.Update();
    }

    protected override void OnFixedUpdate() => characterFSM.FixedUpdate();

    protected override void OnLateUpdate() => characterFSM.LateUpdate();

    /// <summary>Set-up at a level load, before the race: idle at the start, own skin or lobby character, pet, effects off.</summary>
    public void Init()
    {
        var gameManager = GameManager.Instance;
        gameController = gameManager.CurrentLevelManager;
        characterType = (int)gameManager.TypeCharacter;
        if (gameController != null) gameController.isStartGame = false;
        hasWeapon = false;

        characterFSM.ChangeState(characterState.Idle);

        PositionRevive = transformCharacter.Position;
        PositionStartBeforeTrap = PositionRevive;
        CanBump = true;
        Speed = dataGame?.BaseSpeed ?? 0f;

        InitFx();
        SetFists(false);
        CreatePet(gameManager.PlayerDataManager);
        TakeSecondModel();
        DressAtSetUp(gameManager.PlayerDataManager);
    }

    /// <summary>Every effect off.</summary>
    public void InitFx()
    {
        for (int i = 0; i < FxFrost.Count; i++) FxFrost[i].Stop();
        SetFxDiver(false);
        SetFxRope(false);
        SetFxBrute(false);
        SetFxJet(false);
        SetFxBoulder(false);
        SetFxClimb(false);
        SetFxComet(false);
        SetFxStorm(false);
        SetFxLynx(false);
        SetFxMystic(false);
        SetFxStormHammer(false);
        FxSword?.Stop();
        SetSlowFx(false);
    }

    /// <summary>Replaces any pet with the equipped one; no pet when none is equipped or its template is missing.</summary>
    void CreatePet(PlayerDataManager playerData)
    {
        if (petController.IsAlive()) Destroy(petController!.Object);
        petController = null;
        int petId = playerData.GetIdEquipSkin(TypeEquipment.PET);
        if (petId == -1) return;
        var pets = PrefabStorage.Instance?.Pets;
        if (pets == null || petId < 0 || petId >= pets.Count || pets[petId] == null) return;
        // The pet's animator moves its model; the follower moves a holder around it.
        var t = transformCharacter;
        var holder = new SceneObject(World, "Pet", t);
        holder.Transform.SetPositionAndRotation(t.Position, t.Rotation);
        var model = pets[petId].Instantiate(holder.Transform);
        holder.Transform.DetachFromParent();
        holder.Transform.LocalRotation = Quaternion.Identity;
        petController = model.GetComponent<PetController>() ?? PetController.AddTo(holder, model);
        petController.id = petId;
        petController.Init(transformCharacter);
    }

    /// <summary>The special lobby characters play with their own model: child 1, 2 or 3 of the runner.</summary>
    void TakeSecondModel()
    {
        int child = characterType switch
        {
            (int)TypeCharacter.Lanky => 1,
            (int)TypeCharacter.Sprout => 2,
            (int)TypeCharacter.Sunny => 3,
            _ => -1,
        };
        if (child >= 0 && child < Transform.ChildCount)
        {
            var model = Transform.GetChild(child).Object;
            ragdollSecond = model.GetComponentInChildren<Ragdoll>(includeInactive: true);
            secondAnimator = model.GetComponentInChildren<Animator>(includeInactive: true);
        }
        else secondAnimator = ragdollSecond?.GetComponent<Animator>();
    }

    /// <summary>The equipped skin as the own form, or the lobby character's model.</summary>
    void DressAtSetUp(PlayerDataManager playerData)
    {
        if (characterType != (int)TypeCharacter.Teacher) skinCharacter?.ChangeTypeCharacter(characterType);
        else
        {
            int id = playerData.GetIdEquipSkin(TypeEquipment.SKIN);
            if (id < 0) id = 0;
            idHuman = heroForm = type_owner = id;
            skinCharacter?.ChangeSkin(id);
        }
        if (HasSpecialModel)
        {
            if (ragdollSecond != null) ragdollSecond.Object.SetActive(true);
            ragdoll?.ActiveBox(false);
        }
    }

    /// <summary>
    /// Switches the fists' colliders. A fist that is always on would break every wall and enemy the runner runs
    /// into, whatever its form, before the entry gate decides.
    /// </summary>
    public void SetFists(bool on)
    {
        for (int i = 0; i < fists.Count; i++) fists[i].Enabled = on;
    }

    /// <summary>Sets an animator bool on the main model and, when there is one, on the second model.</summary>
    public void SetBool(int hash, bool value)
    {
        animator?.SetBool(hash, value);
        secondAnimator?.SetBool(hash, value);
    }

    /// <summary>Sets an animator bool on the main model only.</summary>
    public void SetMainBool(int hash, bool value) => animator?.SetBool(hash, value);

    /// <summary>Back to standing; for animation events.</summary>
    public void Dazed() => characterFSM.ChangeState(characterState.Idle);

    /// <summary>Toggles the main model's "Swim"; for animation events.</summary>
    public void Swim() => SetMainBool(RunnerAnimatorKeys.Swim, !GetBool(RunnerAnimatorKeys.Swim));

    /// <summary>Toggles the main model's "Fly"; for animation events.</summary>
    public void Fly() => SetMainBool(RunnerAnimatorKeys.Fly, !GetBool(RunnerAnimatorKeys.Fly));

    /// <summary>Reads an animator bool of the main model (false without one).</summary>
    public bool GetBool(int hash) => animator != null && animator.GetBool(hash);
}
