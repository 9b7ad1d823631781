using System.Numerics;
using Shiftrun.Engine.Tweening;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Bots;

// The choice of pick-up, the sideways slide, the forward run, climbing and the speeds.
public sealed partial class Bot
{
    /// <summary>
    /// A section marker: the section is stored and, when it has a trap, a pick-up is chosen by the bot's lead over
    /// the runner (see <see cref="ChooseTarget"/>).
    /// </summary>
    public void SetMap(CourseSection courseSection)
    {
        CourseSection = courseSection;
        if (courseSection.hasTrap) ChooseTarget(courseSection);
    }

    /// <summary>Chooses again in the stored section (nothing without one); the revive uses it.</summary>
    public void SetTarget()
    {
        if (CourseSection != null && CourseSection.hasTrap) ChooseTarget(CourseSection);
    }

    /// <summary>
    /// Up to <c>BotChoiceRange</c> ahead of the runner the bot steers to a right pick-up (none when all are taken);
    /// further ahead to a wrong one, when the section offers any. The slide starts on the next forward step.
    /// </summary>
    void ChooseTarget(CourseSection map)
    {
        GoHorizontal = true;
        hasTarget = true;
        float space = dataGame?.BotChoiceRange ?? 0f;
        if (Lead() <= space)
        {
            target = map.GetTarget();
            return;
        }
        target = map.GetWrongTarget() ?? map.GetTarget();
    }

    /// <summary>The bot's z minus the runner's z: positive when the bot is ahead (0 without a runner).</summary>
    public float Lead()
    {
        var runner = gameController?.player;
        if (runner == null) return 0f;
        return transformCharacter.Position.Z - runner.transformCharacter.Position.Z;
    }

    /// <summary>
    /// One frame of the forward run. The first step after a choice starts the slide to the target's x (over
    /// <c>TimeBotMoveHorizontal</c>) and is slowed by <c>BotSlideSpeedLoss</c>; the run goes on at full speed meanwhile.
    /// </summary>
    public override void Run()
    {
        float speed = Speed;
        if (GoHorizontal)
        {
            if (target != null && hasTarget) SlideTo(target.Position.X);
            GoHorizontal = false;
            speed -= dataGame?.BotSlideSpeedLoss ?? 0f;
        }
        move(new Vector3(0f, 0f, speedup * World.Time.Delta * speed));
    }

    void SlideTo(float x)
    {
        Move_X = slideX!.Play(x, dataGame?.TimeBotMoveHorizontal ?? 0f);
    }

    /// <summary>Moves the bot by <paramref name="position"/>; unlike the runner, with no clamp to the track edges.</summary>
    public override void move(Vector3 position) => transformCharacter.Position += position;
}
