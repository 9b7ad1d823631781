using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Game.Bots;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Runners;

/// <summary>
/// The runner's contact detector (a trigger on a child of the runner): every contact goes to the runner by the
/// other collider's tag. Gates and slips act once per pass: their guard is set on entry and cleared on leaving.
/// </summary>
public sealed class RunnerContacts : Behaviour
{
    public const string BotTag = "Bot";
    public const string BossLeftHandTag = RacerContactRules.BossLeftHandTag;
    public const string BossRightHandTag = RacerContactRules.BossRightHandTag;

    public Runner player = null!;

    protected override void OnTriggerEnter(Collider other) => RacerContactRules.Enter(player, other.Object, Transform.Position);

    protected override void OnTriggerExit(Collider other) => RacerContactRules.Exit(player, other.Object);
}
