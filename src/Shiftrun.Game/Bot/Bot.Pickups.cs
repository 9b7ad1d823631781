using Shiftrun.Game.Runners;

namespace Shiftrun.Game.Bots;

// Slips and bumps with the runner.
public sealed partial class Bot
{
    Action? bounceDone;

    void PreparePickupCallbacks()
    {
        bounceDone = () =>
        {
            bounceBack = false;
            GoHorizontal = true;
        };
    }

    protected override void OnSlip()
    {
        Move_X?.Pause();
        hasTarget = false;
    }

    protected override void OnSlipUp()
    {
        Move_X?.Play();
        hasTarget = true;
    }

    internal override string OtherRacerTag => BotContacts.PlayerTag;

    internal override void TouchedOtherRacer(Engine.SceneObject body)
    {
        var runner = body.GetComponentInParent<Runner>();
        if (runner != null) BumpedOther(runner);
    }

    internal override void EnterSection(Course.CourseSection? section)
    {
        if (section != null) SetMap(section);
    }

    /// <summary>
    /// A bump with the runner: an armed runner kills the bot while both may still bump (the bot comes back at its
    /// last revive marker, not where the runner stood). Otherwise the bot bounces sideways away from the runner
    /// (left when they stand at the same x), once at a time, never past the track edges, then slides back onto its
    /// target.
    /// </summary>
    public void BumpedOther(Runner runner)
    {
        if (runner.hasWeapon && CanBump && runner.CanBump)
        {
            CanBump = false;
            PositionRevive = PositionStartBeforeTrap;
            botFSM.ChangeState(characterState.Die);
            return;
        }
        if (bounceBack) return;
        float newX = BounceTargetX(runner.transformCharacter.Position.X, leftOnTie: true);
        bounceBack = true;
        GoHorizontal = false;
        Move_X?.Pause();
        Move_X = null;
        BounceOnBump = bounceX!.Play(newX, dataGame?.BumpBounceTime ?? 0f, bounceDone);
    }
}
