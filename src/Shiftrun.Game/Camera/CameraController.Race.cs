using System.Numerics;
using Shiftrun.Engine;

namespace Shiftrun.Game.Cameras;

public sealed partial class CameraController
{
    public const float FlyInSeconds = 1f;
    public const float RingMoveSeconds = 1.3f;
    public const float RingFirstTurnSeconds = 0.8f;
    public const float RingSecondTurnSeconds = 0.5f;
    public const float BossMoveSeconds = 0.5f;
    public const float ReviveMoveSeconds = 1f;
    public static readonly Vector3 RingSecondAngles = new(20f, -90f, 0f);
    public static readonly Vector3 BossOffset = new Vector3(0f, 40f, -70f) * WorldScale;

    /// <summary>The race intro on the current level's runner (see <see cref="SetupCamera(Transform, Action?)"/>).</summary>
    public void SetupCamera(Action? done = null)
    {
        var runner = CurrentRunner();
        if (runner == null)
        {
            Log.Warning("CameraController.SetupCamera: the level has no runner.");
            Init();
            done?.Invoke();
            return;
        }
        SetupCamera(runner, done);
    }

    /// <summary>
    /// The race intro: resets the follow, places the camera four offsets behind and above
    /// <paramref name="runner"/> and flies it in to one offset over 1 s while turning to the follow angle.
    /// The follow runs all along and smooths towards the same point; <paramref name="done"/> runs on landing.
    /// </summary>
    public void SetupCamera(Transform runner, Action? done = null)
    {
        Init();
        target = runner;
        var at = runner.Position;
        Transform.SetPositionAndRotation(at + offset * 4f, MathX.Euler(FollowPitch, 0f, 0f));
        MoveCamera(at + offset, FlyInSeconds, () =>
        {
            // Landed on the follow point: the follow goes on from rest instead of coasting past it.
            velocity = Vector3.Zero;
            done?.Invoke();
        });
        TurnCamera(Goc, FlyInSeconds);
    }

    /// <summary>The ring view at the finish, from the current level (see <see cref="SetCameraWhenBoxing(int, Vector3)"/>).</summary>
    public void SetCameraWhenBoxing()
    {
        var level = CurrentLevel;
        if (level == null)
        {
            Log.Warning("CameraController.SetCameraWhenBoxing: no race level to read.");
            return;
        }
        SetCameraWhenBoxing(level.NumberPlayer, level.PositionWin);
    }

    /// <summary>
    /// With one player: stops the follow and swings to a side view of the ring at <paramref name="positionWin"/>
    /// (turn to yaw −70° in 0.8 s, then to (20, −90, 0) in 0.5 s, while moving there in 1.3 s). With two players
    /// the camera keeps following the runner.
    /// </summary>
    public void SetCameraWhenBoxing(int numberPlayer, Vector3 positionWin)
    {
        if (numberPlayer != 1) return;
        isFollow = false;
        offset = new Vector3(40f * WorldScale, offset.Y - 5f * WorldScale, 2f * WorldScale);
        float roll = Transform.EulerAngles.Z;
        TurnCamera(MathX.Euler(0f, -70f, roll), RingFirstTurnSeconds, ringSecondTurn ??= RingSecondTurn);
        MoveCamera(positionWin + offset, RingMoveSeconds, ringReached ??= RingReached);
    }

    /// <summary>
    /// Frames the beaten boss's hip from (0, 40, −70) over 0.5 s, turning to the follow angle; on landing the
    /// hip becomes the target, followed without smoothing once the follow is switched on (by the finishing blow).
    /// </summary>
    public void SetCamWhenBossLose(Transform? boss)
    {
        if (!boss.IsAlive())
        {
            Log.Warning("CameraController.SetCamWhenBossLose: no boss to frame.");
            return;
        }
        Goc = MathX.Euler(FollowPitch, 0f, 0f);
        offset = BossOffset;
        framedBoss = boss;
        MoveCamera(boss!.Position + offset, BossMoveSeconds, bossFramed ??= BossFramed);
        TurnCamera(Goc, BossMoveSeconds);
    }

    // The ends of the ring and knock-out moves, made once.
    Action? ringSecondTurn, ringReached, bossFramed;
    Transform? framedBoss;

    void PrepareRaceCallbacks()
    {
        ringSecondTurn = RingSecondTurn;
        ringReached = RingReached;
        bossFramed = BossFramed;
    }

    void RingSecondTurn() => TurnCamera(MathX.Euler(RingSecondAngles), RingSecondTurnSeconds);

    void RingReached() => offset = new Vector3(25f * WorldScale, offset.Y, 2f * WorldScale);

    void BossFramed()
    {
        smoothTime = 0f;
        target = framedBoss;
    }

    /// <summary>Stops the follow, moves to <paramref name="revivePosition"/> plus the offset in force over 1 s, then follows again.</summary>
    public void SetCameraWhenRevive(Vector3 revivePosition)
    {
        isFollow = false;
        MoveCamera(revivePosition + offset, ReviveMoveSeconds, () => isFollow = true);
    }

    /// <summary>Stops the follow and moves to the current level's ring point plus the offset over 1 s.</summary>
    public void SetCameraWhenLose2Player()
    {
        var level = CurrentLevel;
        if (level == null)
        {
            Log.Warning("CameraController.SetCameraWhenLose2Player: no race level to read.");
            return;
        }
        SetCameraWhenLose2Player(level.PositionWin);
    }

    public void SetCameraWhenLose2Player(Vector3 positionWin)
    {
        isFollow = false;
        MoveCamera(positionWin + offset, ReviveMoveSeconds);
    }
}
