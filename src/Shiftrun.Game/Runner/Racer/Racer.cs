using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.Routines;
using Shiftrun.Engine.Tweening;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Equipment;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Runners;

/// <summary>
/// What the player's runner and the bot share as racers: the action states, hero forms and their effects, the trap
/// gates, the powers' timed moves, boosts and slips, speeds and the random picks. Each racer keeps its own
/// decisions: the runner steers by the player's finger, the bot by its pick-up choice. The shared parts live in
/// Racer.Traps.cs, .Hero.cs, .Powers.cs, .Boosts.cs, .Slips.cs and .Random.cs.
/// </summary>
public abstract partial class Racer : Behaviour, IMove, IRandom<int>
{
    public BlockSkin? skinCharacter;
    public GameController? gameController;
    /// <summary>The racer's own transform that running and climbing move; scene data.</summary>
    public Transform? transform_Character;
    public Animator? animator;
    /// <summary>The racer's body collider, a trigger while alive.</summary>
    public Collider? collider;
    /// <summary>Forward (and climbing) speed in units per second.</summary>
    public float Speed;
    public float OldSpeed;
    public DataGame? dataGame;
    /// <summary>The hero form shown now (<see cref="HeroForm"/>).</summary>
    public int heroForm;
    public int HeroFormChange;
    /// <summary>The hero form the trap rule uses.</summary>
    public int idHuman;
    /// <summary>The racer's own form; it goes back to it after every trap.</summary>
    public int type_owner;
    /// <summary>The kind of the trap being passed (<see cref="TypeTrap"/>).</summary>
    public int typeTrap;
    public int idTrap;
    public List<ParticleSystem> FxJet = [], FxFrost = [], FxComet = [], FxBrute = [], FxBoulder = [],
        FxClimb = [], FxRope = [], FxDiver = [], FxStorm = [], FxLynx = [], FxMystic = [], FxStormHammer = [];
    public ParticleSystem? FxSword;
    public ParticleSystem? Slow;
    public Rigidbody? ri;
    public bool isMove, isExit;
    /// <summary>The burst shown for half a second on a form change.</summary>
    public SceneObject? FXChangeCharacter;
    public Transform? BlockL, BlockR;
    public SceneObject? Hip;
    /// <summary>A hero pick-up of this row was taken; later ones change no form.</summary>
    public bool ChangeHero;
    public Vector3 PositionRevive;
    /// <summary>The last revive marker's point.</summary>
    public Vector3 PositionStartBeforeTrap;
    /// <summary>Bumps with the other racer count (an armed racer kills the other only while both are set).</summary>
    public bool CanBump;
    /// <summary>Boost factor on the forward speed, 1 normally.</summary>
    public float speedup = 1f;
    /// <summary>The course section the racer is in, set by its "SetMap" marker.</summary>
    public CourseSection? CourseSection;
    /// <summary>The rope of the rope climber.</summary>
    public SceneObject? rope;
    public bool isClimb, isIce, isFall;
    public bool hasWeapon;
    public bool bounceBack;
    public Tween? BounceOnBump, moveEnterTrap;
    public PetController? petController;
    public TimerHandle sword, SlowFXCoroutine, PunchDelay, TrapDelay;
    /// <summary>The fists' trigger colliders: on only while a strike (or the boxing) runs.</summary>
    public List<Collider> fists = [];
    /// <summary>What the form-change pop scales: the model holders, never the colliders.</summary>
    public List<Transform> popTargets = [];

    protected Vector3 hipLocalPosition;
    // The bounce off the other racer, made once and replayed.
    protected ReplayableTween<float>? bounceX;

    /// <summary>The racer's action states.</summary>
    public RacerFSM StateMachine { get; private set; } = null!;

    public IMove Move => this;
    public IRandom<int> Rand => this;
    public Transform transformCharacter => transform_Character ?? Transform;

    /// <summary>The racer as the event stream names it ("player" or "bot").</summary>
    protected abstract string RacerName { get; }

    /// <summary>The name of the racer's state machine.</summary>
    protected abstract string MachineName { get; }

    /// <summary>The sounds the racer makes; the bot makes none.</summary>
    internal virtual SoundManager? Sound => null;

    /// <summary>The level result that means this racer was beaten (its idle shows the lose pose then).</summary>
    internal abstract LevelResult BeatenResult { get; }

    /// <summary>Steering is allowed.</summary>
    public bool canMove { get; set; }

    protected override void OnCreate()
    {
        StateMachine = new RacerFSM(this, MachineName);
        // Everything a race event hands to a timer or a tween is made here, once.
        PrepareTrapCallbacks();
        PrepareSlipCallbacks();
        PrepareBoostCallbacks();
        PreparePowerCallbacks();
        PrepareHeroCallbacks();
        ropeThrow = new RopeThrow(this, () => rope, SetFxRope, () => isClimb = true, RopeGrowSeconds);
        bounceX = new ReplayableTween<float>(() => transformCharacter.MoveXTo(transformCharacter.Position.X, 0f));
    }

    /// <summary>The racer's own start: the moves it replays are made, boosts and guards cleared.</summary>
    protected override void OnStart()
    {
        var t = transformCharacter;
        trapMove.Prepare(t, dataGame?.jumpTime ?? 0f);
        fallTurning.Prepare(t, dataGame?.jumpTime ?? 0f);
        ropeThrow.Prepare();
        bounceX!.Prepare();
        if (Hip != null) hipLocalPosition = Hip.Transform.LocalPosition;
        ChangeHero = false;
        bounceBack = false;
        isFall = false;
        speedup = 1f;
    }

    /// <summary>Changes the action state.</summary>
    public void ChangeState(characterState state) => StateMachine.ChangeState(state);

    // ---- moving ----

    /// <summary>Moves the racer by <paramref name="position"/>.</summary>
    public abstract void move(Vector3 position);

    /// <summary>Puts the racer at <paramref name="position"/>, without the edge clamp.</summary>
    public void Teleport(Vector3 position) => transformCharacter.Position = position;

    /// <summary>One frame of the forward run.</summary>
    public abstract void Run();

    /// <summary>One frame of climbing straight up (boosts do not apply).</summary>
    public void Climb() => move(new Vector3(0f, World.Time.Delta * Speed, 0f));

    /// <summary>A hero state begins: the current speed is kept and the hero speed applies.</summary>
    public void SetSpeedHero()
    {
        OldSpeed = Speed;
        if (dataGame != null) Speed = dataGame.speedHero;
    }

    /// <summary>A hero state ends: the kept speed comes back.</summary>
    public void SetNormalSpeed() => Speed = OldSpeed;

    /// <summary>A swim, climb, flight or strike begins; the bot lowers its steering flag for it.</summary>
    internal virtual void HoldForHeroMove() { }

    /// <summary>A swim, climb or flight ends; the bot raises its steering flag again.</summary>
    internal virtual void ReleaseHeroMove() { }

    /// <summary>A slip lays the racer down.</summary>
    internal virtual void LieDown() { }

    /// <summary>The racer gets up after a slip.</summary>
    internal virtual void GetUp() { }

    // ---- the ends of a race ----

    /// <summary>The racer goes limp.</summary>
    public abstract void Die();

    /// <summary>The win pose, with <paramref name="timeDelay"/> before what follows it.</summary>
    public abstract void Win(float timeDelay);

    /// <summary>Puts on form <paramref name="form"/> with the pop and the change burst.</summary>
    public abstract void SetHero(int form);

    /// <summary>
    /// Stands the racer idle at <paramref name="position"/> in its own form: the body still and a trigger again,
    /// the ragdoll back in its rest pose, the hip where it was.
    /// </summary>
    protected void StandAt(Vector3 position)
    {
        ChangeState(characterState.Idle);
        var t = transformCharacter;
        t.Position = position;
        t.Rotation = Quaternion.Identity;
        SetHero(type_owner);
        if (ri != null)
        {
            ri.IsKinematic = true;
            ri.Velocity = Vector3.Zero;
            ri.AngularVelocity = Vector3.Zero;
        }
        if (collider != null) collider.IsTrigger = true;
        RestRagdoll();
        if (Hip != null) Hip.Transform.LocalPosition = hipLocalPosition;
    }

    /// <summary>The ragdoll's bones go kinematic again, back in their rest pose.</summary>
    protected abstract void RestRagdoll();

    // ---- contacts the racer answers in its own way ----

    /// <summary>A hero pick-up (or any tagged trigger) was touched.</summary>
    public abstract void CompareHerosTag(string tag, SceneObject HeroLoot);

    /// <summary>The detector left a tagged trigger; only the bot counts a row again then.</summary>
    public virtual void ExitHeroTag(string tag, SceneObject HeroLoot) { }

    /// <summary>The tag of the other racer's body.</summary>
    internal abstract string OtherRacerTag { get; }

    /// <summary>The other racer's body was touched.</summary>
    internal abstract void TouchedOtherRacer(SceneObject body);

    /// <summary>A section marker: the racer is in <paramref name="section"/> now.</summary>
    internal abstract void EnterSection(CourseSection? section);

    /// <summary>The finish trigger.</summary>
    public abstract void MoveToBoxing();

    /// <summary>The boss's left fist landed.</summary>
    public abstract void HitByLeftHand();

    /// <summary>The boss's right fist landed.</summary>
    public abstract void HitByRightHand();

    /// <summary>The boxing state begins (only the runner fights the boss).</summary>
    public virtual void BeginBoxing() { }

    // ---- the models ----

    /// <summary>Switches the fists' colliders. A fist always on would break every wall or enemy run into, whatever the form.</summary>
    public void SetFists(bool on)
    {
        for (int i = 0; i < fists.Count; i++) fists[i].Enabled = on;
    }

    /// <summary>Sets an animator bool on every model of the racer.</summary>
    public virtual void SetBool(int hash, bool value) => animator?.SetBool(hash, value);

    /// <summary>Sets an animator bool on the main model only.</summary>
    public void SetMainBool(int hash, bool value) => animator?.SetBool(hash, value);

    /// <summary>Reads an animator bool of the main model (false without one).</summary>
    public bool GetBool(int hash) => animator != null && animator.GetBool(hash);
}
