using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.Tweening;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Cameras;

/// <summary>
/// The game's main camera. In the lobby it flies between fixed spots; in a race it flies in behind the
/// runner and follows it after every frame's updates; at the finish it frames the ring, the revive point
/// and the beaten boss. The follow never turns the camera: the view angle comes from the moves.
/// </summary>
public sealed partial class CameraController : Behaviour
{
    public const float FollowSmoothTime = 0.2f;
    /// <summary>
    /// Camera distances are tuned for figures about 5.6 units tall; ours are 1.8, so every distance is scaled
    /// by this to keep the same framing.
    /// </summary>
    public const float WorldScale = 0.32f;

    public static readonly Vector3 FollowOffset = new Vector3(0f, 20f, -30f) * WorldScale;
    /// <summary>Pitch down of the follow view, degrees about x.</summary>
    public const float FollowPitch = 26f;

    /// <summary>The engine camera on this object, added when the scene placed none.</summary>
    public Camera camera = null!;
    /// <summary>State of the follow's smoothing.</summary>
    public Vector3 velocity;
    /// <summary>Smoothing time of the follow, seconds; 0 follows exactly.</summary>
    public float smoothTime = FollowSmoothTime;
    /// <summary>Camera position relative to the followed target.</summary>
    public Vector3 offset = FollowOffset;
    /// <summary>Follow the target after every frame's updates.</summary>
    public bool isFollow = true;
    /// <summary>The follow view angle.</summary>
    public Quaternion Goc = MathX.Euler(FollowPitch, 0f, 0f);
    /// <summary>What is followed: the runner, or the beaten boss's hip.</summary>
    public Transform? target;

    public Transform? transCamMain, transCamTeacher, transCamSunny, transCamBones, transCamLanky,
        transCamHog, transCamZombie, transCamShade, transCamSprout;

    /// <summary>The race level framed; when none is set, the game manager's current level if it offers one.</summary>
    public ICameraLevel? Level { get; set; }

    ForwardLead lead;
    Transform? followed;
    readonly ReplayableMove move = new();
    readonly ReplayableTurn turn = new();

    public Camera Camera => camera;

    protected override void OnCreate()
    {
        camera = GetComponent<Camera>() ?? AddComponent<Camera>();
        if (Object.CompareTag("Untagged")) Object.Tag = Camera.MainCameraTag;
        PrepareRaceCallbacks();
        move.Prepare(Transform, 0f);
        turn.Prepare(Transform, 0f);
    }

    protected override void OnLateUpdate()
    {
        if (isFollow && target.IsAlive()) FollowTarget();
        else followed = null;
    }

    /// <summary>The race follow defaults: follow on, 0.2 s smoothing, offset (0, 20, −30), 26° pitch down; the follow restarts from rest.</summary>
    public void Init()
    {
        isFollow = true;
        smoothTime = FollowSmoothTime;
        offset = FollowOffset;
        Goc = MathX.Euler(FollowPitch, 0f, 0f);
        velocity = Vector3.Zero;
        followed = null;
    }

    /// <summary>
    /// One smoothed step towards the target plus the offset. Along the track it aims ahead by as much as the
    /// smoothing trails at the target's speed, so a steady run keeps the offset exactly; sideways and up it smooths.
    /// </summary>
    void FollowTarget()
    {
        float dt = World.Time.Delta;
        var targetPosition = target!.Position;
        if (!ReferenceEquals(followed, target))
        {
            // A new target, or the follow resumes after a move placed the camera: start from rest.
            followed = target;
            lead.Reset();
            velocity = Vector3.Zero;
        }
        lead.Track(targetPosition.Z, dt);
        var goal = targetPosition + offset;
        goal.Z += lead.Speed * SmoothDamp.SteadyLag(smoothTime, dt);
        // A runner falling into a pit or water is watched from above: the course stays in view, not the dark below.
        if (CurrentLevel?.RunnerDown == true && ReferenceEquals(target, CurrentLevel.Runner)) goal.Y = MathF.Max(goal.Y, Transform.Position.Y);
        Transform.Position = SmoothDamp.Step(Transform.Position, goal, ref velocity, smoothTime, dt);
    }

    // ---- moves ----

    /// <summary>Moves the camera to <paramref name="to"/> over <paramref name="seconds"/>, replacing the running move.</summary>
    void MoveCamera(Vector3 to, float seconds, Action? whenDone = null)
    {
        move.Play(Transform, to, seconds, whenDone);
    }

    /// <summary>Turns the camera the shortest way to <paramref name="to"/>, replacing the running turn.</summary>
    void TurnCamera(Quaternion to, float seconds, Action? whenDone = null)
    {
        turn.Play(Transform, to, seconds, whenDone);
    }

    /// <summary>The level the race calls read: the one set, else the game manager's current one.</summary>
    ICameraLevel? CurrentLevel
    {
        get
        {
            if (Level != null) return Level;
            var manager = GameManager.Instance;
            return manager.IsAlive() && manager.World == World && manager.CurrentLevelManager.IsAlive() ? manager.CurrentLevelManager as ICameraLevel : null;
        }
    }

    /// <summary>The current level's runner: from the level, else the level controller's player.</summary>
    Transform? CurrentRunner()
    {
        var runner = CurrentLevel?.Runner;
        if (runner != null) return runner;
        var manager = GameManager.Instance;
        if (!manager.IsAlive() || manager.World != World) return null;
        var player = manager.CurrentLevelManager?.Player;
        return player.IsAlive() ? player!.Transform : null;
    }
}
