using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Course;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Runners;

namespace Shiftrun.Game.Autoplay;

/// <summary>
/// Steers the runner to the chosen slot of each row ahead: holds the finger down and drags it a little each
/// frame, closing part of the sideways gap per frame, and lifts it once the runner is lined up (a lift stops
/// the runner, a resting finger would keep it sliding). A finger that nears the screen's edge is lifted and
/// put down again on the far side.
/// </summary>
internal sealed class RaceSteering
{
    /// <summary>Sideways gap (world units) that makes the finger go down, and the gap at which it comes up.</summary>
    public const float StartGap = 0.2f, StopGap = 0.06f;
    /// <summary>Share of the gap closed per frame.</summary>
    public const float Gain = 0.3f;
    /// <summary>Fastest sideways move asked for, world units per second.</summary>
    public const float MaxSideSpeed = 9f;
    /// <summary>Share of the screen width kept clear at each side for the finger.</summary>
    public const float EdgeMargin = 0.05f;
    /// <summary>How far before a row's centre (z) the runner takes a pick-up of it.</summary>
    public const float CatchDepth = 0.6f;

    static readonly float[] GripHeights = [0.3f, 0.45f, 0.15f];

    readonly World world;
    readonly AutoFinger finger;
    readonly CourseAhead course = new();
    CourseSection? section;
    Transform? target;
    bool dodge;

    public RaceSteering(World world, AutoFinger finger)
    {
        this.world = world;
        this.finger = finger;
    }

    public float Skill { get; set; } = 1f;

    /// <summary>The row being steered to and the slot chosen in it (none while dodging the row).</summary>
    public CourseSection? Section => section;
    public Transform? Target => target;
    public bool Dodging => dodge;

    /// <summary>Gathers the course again on the next step (a race starts or restarts).</summary>
    public void Restart()
    {
        course.Clear();
        section = null;
        target = null;
        dodge = false;
    }

    public void Step(GameController race, Runner runner)
    {
        if (!course.IsFor(race)) course.Gather(world, race);
        var position = RunnerView.Position(runner);
        var next = course.Next(position.Z);
        var lane = next != null ? BotLane.Of(race, position).Within(Reach(next, position, runner)) : default;
        if (next != section)
        {
            section = next;
            target = null;
            dodge = false;
            if (next != null) target = PickupChoice.Choose(next, Skill, world.Random, out dodge, lane);
        }
        else if (section != null && target != null && position.Z < CourseAhead.RowZ(section) - 2f
                 && (PickupChoice.Shown(target) == null || PickupChoice.BetterThan(section, target, lane)))
        {
            // Someone else took the chosen pick-up, or the bot now heads for it or runs in the way: choose again.
            target = PickupChoice.Choose(section, Skill, world.Random, out dodge, lane);
        }
        if ((target == null && !dodge) || !RunnerView.CanSteer(runner)) { finger.Lift(); return; }
        float aimX = target != null ? SlotAim.X(target, lane) : PickupChoice.GapX(section!);
        Drag(aimX - position.X, RunnerView.UnitsPerPixel(runner, world));
    }

    /// <summary>How far sideways the runner can still steer before it reaches the row of <paramref name="row"/>.</summary>
    static float Reach(CourseSection row, Vector3 position, Runner runner)
    {
        float speed = RunnerView.ForwardSpeed(runner);
        if (speed <= 0f) return float.PositiveInfinity;
        float ahead = CourseAhead.RowZ(row) - CatchDepth - position.Z;
        return MaxSideSpeed * MathF.Max(0f, ahead) / speed;
    }

    void Drag(float gap, float unitsPerPixel)
    {
        if (unitsPerPixel <= 0f) { finger.Lift(); return; }
        float size = MathF.Abs(gap);
        if (!finger.IsDown)
        {
            if (size >= StartGap && GripPoint(gap) is { } grip) finger.Press(grip);
            return;
        }
        if (size < StopGap) { finger.Lift(); return; }
        float maxStep = MaxSideSpeed * world.Time.Delta;
        float step = Math.Clamp(gap * Gain, -maxStep, maxStep);
        float pixels = step / unitsPerPixel;
        float x = finger.Position.X + pixels, width = world.Screen.Width;
        if (x < width * EdgeMargin || x > width * (1f - EdgeMargin)) { finger.Lift(); return; }
        finger.MoveBy(new Vector2(pixels, 0f));
    }

    /// <summary>Where to put the finger down: on the side away from the drag, where no button takes the press.</summary>
    Vector2? GripPoint(float gap)
    {
        var screen = world.Screen;
        float x = screen.Width * (gap > 0f ? 0.3f : 0.7f);
        for (int i = 0; i < GripHeights.Length; i++)
        {
            var p = new Vector2(x, screen.Height * GripHeights[i]);
            if (world.Ui.Raycast(p) == null) return p;
        }
        return null;
    }
}
