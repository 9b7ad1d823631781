using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Routines;
using Shiftrun.Engine.Tweening;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Runners;

// Death, revive, the finish jump and the win sequence.
public partial class Runner
{
    public const float LoseDelay = 1.5f;
    public const float ReviveFallGuardSeconds = 0.5f;
    public const float FinishJumpPower = 20f;
    public const float FinishJumpSeconds = 1.3f;
    public const float WinTurnSeconds = 0.1f;
    /// <summary>
    /// The per-win raise of the base and hero speeds. At our speeds (10 units a second) a raise of 1 would be 10 %
    /// a win; 0.4 keeps the raise in proportion to the tuning the rule was made for.
    /// </summary>
    public const float WinSpeedStep = 0.4f;
    public const float WinSpaceToBotStep = 1f;
    public const int WinHeartBossStep = 100;
    public const int MaxHeartBoss = 3000;
    /// <summary>The knock a dying runner gets as it goes limp: a little up and back, tipping backwards.</summary>
    public static readonly Vector3 DeathKnock = new(0f, 2f, -2.5f);
    public static readonly Vector3 DeathSpin = new(-3f, 0f, 0f);

    TimerHandle loseTimer, fallGuard;
    Action? loseNow, fallGuardOver;
    TimerHandle winTimer;
    bool winTwoPlayers;
    Action? winLater;
    readonly ReplayableTurn winTurn = new();
    /// <summary>The finish counts once per life.</summary>
    bool winTouched;

    /// <summary>Stops the timed moves that would change the runner's state later (slips, strikes, rope, ice).</summary>
    void StopStateRoutines()
    {
        PunchDelay.Stop();
        TrapDelay.Stop();
        windRoutine.Stop();
        StopRopeThrow();
        iceRoutine.Stop();
        punchFxRoutine.Stop();
    }
    readonly ReplayableJump finishJump = new();
    Action? landed;

    /// <summary>Deaths in this race (the race report counts them).</summary>
    public int Deaths { get; private set; }

    /// <summary>The runner goes limp and the race is lost 1.5 s later.</summary>
    public override void Die()
    {
        Deaths++;
        SetBool(RacerAnimatorKeys.Run, false);
        canMove = false;
        SetFists(false);
        // A strike or slip timer must not stand a dead runner up again.
        StopStateRoutines();
        // The gun shots of an enemy group, a gust's whoosh or the rope would play on through the lose screen.
        Sound?.StopRunnerLoops();
        if (ri != null)
        {
            ri.IsKinematic = false;
            ri.Velocity = transformCharacter.TransformDirection(DeathKnock);
            ri.AngularVelocity = transformCharacter.TransformDirection(DeathSpin);
        }
        if (collider != null) collider.IsTrigger = false;
        ragdoll?.SetIsKinematic(false);
        ragdollSecond?.SetIsKinematic(false);
        // The bones keep the knock the body got, so the figure is thrown as one before it comes apart.
        if (ri != null)
        {
            ragdoll?.Throw(ri.Velocity);
            ragdollSecond?.Throw(ri.Velocity);
        }
        if (animator != null) animator.Enabled = false;
        if (secondAnimator != null) secondAnimator.Enabled = false;
        var ui = GameManager.Instance.UiController;
        ui.TapBtn(false);
        ui.ShowHeart(false);
        loseTimer.Stop();
        loseTimer = StartTimer(LoseDelay, loseNow ??= LoseNow);
    }

    void LoseNow()
    {
        if (gameController != null) gameController.result = LevelResult.Lose;
        GameManager.Instance.GameStateController.ChangeState(GameState.END_GAME);
    }

    /// <summary>Back on its feet at <paramref name="position"/> in its own form, idle, for the race to start again.</summary>
    public void SetCharacterWhenRevive(Vector3 position)
    {
        var boss = gameController?.Boss;
        bool boxingBegun = boss != null && boss.isBoxing;
        if (!boxingBegun) CourseSection?.SetDefaultLoot();
        if (gameController != null) gameController.isEndGame = false;

        fallGuard.Stop();
        isFall = true;
        fallGuard = StartTimer(ReviveFallGuardSeconds, fallGuardOver ??= FallGuardOver);

        Sound?.SetSoundWhenStartNewLevel();
        GameManager.Instance.MainCamera?.SetCameraWhenRevive(position);

        // A revive ends everything the last life left running: moves, bounces, timers and the trap it was in.
        bounceBack = false;
        BounceOnBump?.Pause();
        moveEnterTrap?.Pause();
        loseTimer.Stop();
        StopStateRoutines();
        ChangeHero = false;
        isMove = false;
        isExit = false;
        typeTrap = 0;
        winTouched = false;
        if (animator != null) animator.Enabled = true;
        if (secondAnimator != null) secondAnimator.Enabled = true;
        if (boxingBegun)
        {
            boss!.Init();
            boss.isBoxing = false;
            GameManager.Instance.UiController.Init();
            SetBool(RacerAnimatorKeys.Jump, false);
        }

        CanBump = false;
        SetFists(false);
        if (gameController != null) gameController.result = LevelResult.NotDecided;
        StandAt(position);
    }

    protected override void RestRagdoll()
    {
        ragdoll?.SetIsKinematic(true);
        ragdollSecond?.SetIsKinematic(true);
        ragdoll?.RestoreRestPose();
        ragdollSecond?.RestoreRestPose();
    }

    void FallGuardOver() => isFall = false;

    /// <summary>The "Win" trigger: the jump into the ring (in a two-player race only when the bot is not in first).</summary>
    public override void MoveToBoxing()
    {
        if (winTouched) return;
        winTouched = true;
        Sound?.PlayJump_to_Boxing();
        bounceBack = false;
        var level = gameController;
        if (level != null) level.isEndGame = true;
        BounceOnBump?.Pause();
        if (level != null && level.numberPlayer == 2)
        {
            if (level.result == LevelResult.Lose) return;
            level.result = LevelResult.Win;
        }
        SetBool(RacerAnimatorKeys.Jump, true);
        GameManager.Instance.MainCamera?.SetCameraWhenBoxing();
        var ring = level?.PositionWin;
        if (ring == null)
        {
            ChangeBoxing();
            return;
        }
        finishJump.Play(transformCharacter, ring.Position, FinishJumpPower, 1, FinishJumpSeconds, landed);
    }

    /// <summary>Landed in the ring: the boss fight, or the win of a two-player race. Without a boss the finish is a win.</summary>
    public void ChangeBoxing()
    {
        SetMainBool(RacerAnimatorKeys.Run, false);
        var level = gameController;
        bool twoPlayers = level != null && level.numberPlayer >= 2;
        if (!twoPlayers && level?.Boss != null) characterFSM.ChangeState(characterState.Boxing);
        else
        {
            characterFSM.ChangeState(characterState.Win);
            if (twoPlayers) level!.bot?.LoseWhen2vs2();
        }
    }

    /// <summary>The boxing state begins: no steering, the boss fight starts and its heads-up shows.</summary>
    public override void BeginBoxing()
    {
        canMove = false;
        SetFists(true);
        var boss = gameController?.Boss;
        if (boss != null)
        {
            boss.isBoxingState = true;
            boss.isBoxing = true;
        }
        var ui = GameManager.Instance.UiController;
        ui.TapBtn(true);
        ui.ShowHeart(true);
        if (World.Events.Enabled)
        {
            var data = GameManager.Instance.DataLevel;
            World.Events.Emit("boss_fight_started", ("level", data.level), ("displayLevel", data.displayLevel));
        }
    }

    /// <summary>The win sequence: the winner's pose, <paramref name="timeDelay"/> seconds, then the level is won and later races get harder.</summary>
    public override void Win(float timeDelay)
    {
        var level = gameController;
        bool twoPlayers = level != null && level.numberPlayer >= 2;
        if (twoPlayers) winTurn.Play(transformCharacter, MathX.Euler(0f, 180f, 0f), WinTurnSeconds);
        else
        {
            var ui = GameManager.Instance.UiController;
            ui.Hud?.HeartBar.ShowForceBar(false);
            ui.TapBtn(false);
            level?.Boss?.Die(level.Boss.ForceFinish);
        }
        canMove = false;
        SetBool(RacerAnimatorKeys.Win, true);
        winTimer.Stop();
        winTwoPlayers = twoPlayers;
        winTimer = StartTimer(timeDelay, winLater ??= WinLater);
    }

    void WinLater()
    {
        bool twoPlayers = winTwoPlayers;
        Sound?.PlaySoundWin();
        var gameManager = GameManager.Instance;
        if (gameController != null) gameController.result = LevelResult.Win;
        gameManager.EndCurrentLevel(LevelResult.Win);
        RaiseDifficulty(dataGame, twoPlayers);
        if (gameManager.MainCamera != null) gameManager.MainCamera.isFollow = false;
    }

    /// <summary>
    /// The bot landed in the ring first: effects and loops off, the runner stands at the loser's spot in its own form,
    /// facing the camera, and the lose screen opens.
    /// </summary>
    public void LoseWhen2vs2()
    {
        InitFx();
        Sound?.SetSoundWhenStartNewLevel();
        Sound?.StopBGM();
        bounceBack = true;
        BounceOnBump?.Pause();
        characterFSM.ChangeState(characterState.Idle);
        var spot = gameController?.loserSpot;
        SetWhenLose2vs2(spot != null ? spot.Position : transformCharacter.Position);
        RopeGrowth?.Pause();
        if (rope != null) rope.Transform.LocalScale = Vector3.Zero;
        SetHero(type_owner);
        transformCharacter.Rotation = MathX.Euler(0f, 180f, 0f);
        loseTimer.Stop();
        canMove = false;
        if (gameController != null) gameController.result = LevelResult.Lose;
        // The end-game state opens the lose screen and logs the loss; only a retry is offered.
        GameManager.Instance.GameStateController.ChangeState(GameState.END_GAME);
        GameManager.Instance.UiController.UiLose.SetWhenLoseEndGame();
    }

    /// <summary>Stands the runner at <paramref name="position"/> as a revive would, with every running move and timer ended.</summary>
    public void SetWhenLose2vs2(Vector3 position)
    {
        Sound?.SetSoundWhenStartNewLevel();
        GameManager.Instance.MainCamera?.SetCameraWhenRevive(position);
        bounceBack = true;
        BounceOnBump?.Pause();
        if (animator != null) animator.Enabled = true;
        if (secondAnimator != null) secondAnimator.Enabled = true;
        var boss = gameController?.Boss;
        if (boss != null && boss.isBoxing)
        {
            boss.Init();
            GameManager.Instance.UiController.Init();
            SetBool(RacerAnimatorKeys.Jump, false);
        }
        PunchDelay.Stop();
        moveEnterTrap?.Pause();
        CanBump = false;
        StandAt(position);
    }

    /// <summary>Each win makes the next races with the same tuning faster (and the boss tougher after a boss level).</summary>
    public static void RaiseDifficulty(Data.DataGame? dataGame, bool twoPlayers)
    {
        if (dataGame == null) return;
        dataGame.BaseSpeed += WinSpeedStep;
        dataGame.speedHero += WinSpeedStep;
        if (!twoPlayers) dataGame.HeartBoss = Math.Min(dataGame.HeartBoss + WinHeartBossStep, MaxHeartBoss);
        dataGame.BotChoiceRange += WinSpaceToBotStep;
    }
}
