using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Routines;
using Shiftrun.Engine.Tweening;
using Shiftrun.Game.Course;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Runners;
using Shiftrun.Game.Util;

namespace Shiftrun.Game.Bots;

// Death and the self-revive, the finish jump, the win and the two-player lose.
public sealed partial class Bot
{
    public const float ReviveDelay = 1.5f;
    public const float StandBeforeRunSeconds = 0.5f;
    public const float ReviveFallGuardSeconds = 0.5f;
    public const float FinishJumpPower = 20f;
    public const float FinishJumpSeconds = 1.3f;
    public const float WinTurnSeconds = 0.1f;
    /// <summary>Facing the camera: a half turn about y.</summary>
    public static readonly Vector3 FacingCamera = new(0f, 180f, 0f);
    /// <summary>The knock a dying bot gets as it goes limp: a little up and back, tipping backwards.</summary>
    public static readonly Vector3 DeathKnock = new(0f, 2f, -2.5f);
    public static readonly Vector3 DeathSpin = new(-3f, 0f, 0f);

    TimerHandle fallGuard;
    Action? fallGuardOver, reviveNow, runAgain;
    readonly ReplayableTurn winTurn = new();
    readonly ReplayableJump finishJump = new();
    Action? landed;

    /// <summary>
    /// The bot goes limp, then comes back by itself: 1.5 s later at its revive point, running 0.5 s after that.
    /// Nothing it had pending (a slip, a strike's timer, a slide, a trap move, a bounce, the sword) acts on it meanwhile.
    /// The level's result is never touched.
    /// </summary>
    public override void Die()
    {
        isDead = true;
        Deaths++;
        SetBool(RacerAnimatorKeys.Run, false);
        canMove = false;
        SetFists(false);
        StopPending();
        StopSword();
        StopSpeedBoost();
        InitFx();

        if (ri != null)
        {
            ri.IsKinematic = false;
            ri.Velocity = transformCharacter.TransformDirection(DeathKnock);
            ri.AngularVelocity = transformCharacter.TransformDirection(DeathSpin);
        }
        if (collider != null) collider.IsTrigger = false;
        SetRagdollKinematic(false);
        // The bones keep the knock the body got, so the figure is thrown as one before it comes apart.
        if (ri != null) for (int i = 0; i < RigidbodiesRagdoll.Count; i++) RigidbodiesRagdoll[i].Velocity = ri.Velocity;
        if (animator != null) animator.Enabled = false;

        Lose.Stop();
        Lose = StartTimer(ReviveDelay, reviveNow ??= ReviveNow);
        if (World.Events.Enabled)
            World.Events.Emit("bot_died", ("trap", (TypeTrap)typeTrap), ("form", (HeroForm)idHuman), ("deaths", Deaths));
    }

    void ReviveNow()
    {
        SetCharacterWhenRevive(PositionRevive);
        if (World.Events.Enabled)
            World.Events.Emit("bot_revived", ("form", (HeroForm)heroForm), ("z", PositionRevive.Z));
        Lose = StartTimer(StandBeforeRunSeconds, runAgain ??= RunAgain);
    }

    void RunAgain()
    {
        Lose = default;
        botFSM.ChangeState(characterState.Run);
    }

    /// <summary>Makes the callbacks of a death and a revive with the bot, so a death mid-race makes nothing new.</summary>
    void PrepareDeathCallbacks()
    {
        reviveNow ??= ReviveNow;
        runAgain ??= RunAgain;
        fallGuardOver ??= FallGuardOver;
    }

    /// <summary>Stops every timer and move a state or trap left running, so none of them acts on a dead or revived bot.</summary>
    void StopPending()
    {
        TrapDelay.Stop();
        TrapDelay = default;
        PunchDelay.Stop();
        PunchDelay = default;
        StopRopeThrow();
        iceRoutine.Stop();
        punchFxRoutine.Stop();
        Move_X?.Pause();
        Move_X = null;
        moveEnterTrap?.Pause();
        moveEnterTrap = null;
        BounceOnBump?.Pause();
        BounceOnBump = null;
        RopeGrowth?.Pause();
        fallTurn?.Pause();
        finishJump.Tween?.Pause();
    }

    /// <summary>
    /// Back on its feet at <paramref name="Position"/> in its own form, idle, with the section's pick-ups put back
    /// (also those the runner took) and a new choice of target, the pick-up row counting again.
    /// </summary>
    public void SetCharacterWhenRevive(Vector3 Position)
    {
        CourseSection?.SetDefaultLoot();
        fallGuard.Stop();
        isFall = true;
        fallGuard = StartTimer(ReviveFallGuardSeconds, fallGuardOver ??= FallGuardOver);

        StopPending();
        bounceBack = false;
        CanBump = true;
        hasWeapon = false;
        ChangeHero = false;
        isMove = false;
        isExit = false;
        SetTarget();

        StandAt(Position);
        if (animator != null) animator.Enabled = true;
        isDead = false;
    }

    void FallGuardOver() => isFall = false;

    protected override void RestRagdoll()
    {
        SetRagdollKinematic(true);
        RagdollRestPose.Restore();
    }

    void SetRagdollKinematic(bool kinematic)
    {
        for (int i = 0; i < RigidbodiesRagdoll.Count; i++) RigidbodiesRagdoll[i].IsKinematic = kinematic;
    }

    /// <summary>
    /// The "Win" trigger. Whoever touches it first ends the forward run of both racers. The bot first takes the
    /// ring (the runner loses); a bot that comes second stops where it is.
    /// </summary>
    public override void MoveToBoxing()
    {
        bounceBack = false;
        var level = gameController;
        if (level != null) level.isEndGame = true;
        BounceOnBump?.Pause();
        BounceOnBump = null;
        if (TwoPlayers)
        {
            if (level!.result == LevelResult.Win) return;
            level.result = LevelResult.Lose;
            ReachedRingFirst = true;
        }
        SetBool(RacerAnimatorKeys.Jump, true);
        Manager?.MainCamera?.SetCameraWhenBoxing();
        var ring = level?.PositionWin;
        if (ring == null)
        {
            ChangeBoxing();
            return;
        }
        finishJump.Play(Transform, ring.Position, FinishJumpPower, 1, FinishJumpSeconds, landed);
    }

    /// <summary>Landed in the ring first: the win pose, and the runner's two-player lose.</summary>
    public void ChangeBoxing()
    {
        SetBool(RacerAnimatorKeys.Run, false);
        botFSM.ChangeState(characterState.Win);
        gameController?.player?.LoseWhen2vs2();
    }

    /// <summary>
    /// The win pose, facing the camera in a two-player race. Nothing follows the pose's <paramref name="timeDelay"/>:
    /// the runner's lose flow ends the level.
    /// </summary>
    public override void Win(float timeDelay)
    {
        _ = timeDelay;
        var ui = Manager?.UiController;
        if (!TwoPlayers)
        {
            ui?.Hud?.HeartBar.ShowForceBar(false);
            ui?.TapBtn(false);
            var boss = gameController?.Boss;
            boss?.Die(boss.ForceFinish);
        }
        else
        {
            winTurn.Play(Transform, MathX.Euler(FacingCamera), WinTurnSeconds);
        }
        canMove = false;
        SetBool(RacerAnimatorKeys.Win, true);
    }

    /// <summary>
    /// The runner landed in the ring first: every effect and pending move stops, and the bot stands at the loser's
    /// spot in its own form, facing the camera, with the lose pose.
    /// </summary>
    public void LoseWhen2vs2()
    {
        InitFx();
        bounceBack = true;
        BounceOnBump?.Pause();
        BounceOnBump = null;
        Lose.Stop();
        Lose = default;
        PunchDelay.Stop();
        PunchDelay = default;

        botFSM.ChangeState(characterState.Idle);
        var spot = gameController?.loserSpot;
        var position = spot != null ? spot.Position : Transform.Position;
        Transform.Position = position;
        SetCharacterWhenRevive(position);

        RopeGrowth?.Pause();
        Move_X?.Pause();
        moveEnterTrap?.Pause();
        TrapDelay.Stop();
        if (rope != null) rope.Transform.LocalScale = Vector3.Zero;

        SetHero(type_owner);
        Transform.Rotation = MathX.Euler(FacingCamera);
    }
}
