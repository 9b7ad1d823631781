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
    public const string BossLeftHandTag = "BossLeftHand";
    public const string BossRightHandTag = "BossRightHand";

    public Runner player = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        var p = player;
        var obj = other.Object;
        string tag = obj.Tag;
        p.CompareHerosTag(tag, obj);
        p.CompareTrapTag(tag, obj);
        switch (tag)
        {
            case CourseTags.EnterTrap:
                if (p.isMove) break;
                p.isMove = true;
                p.ChangeStateWhenEnterTrap(obj.Transform.GetChild(0).Position, obj.Transform.GetChild(1).Position, obj);
                break;
            case CourseTags.ExitTrap:
                if (p.isExit) break;
                p.isExit = true;
                p.ChangeStateWhenExitTrap(obj.Transform.GetChild(0).Position);
                break;
            case CourseTags.Win:
                p.MoveToBoxing();
                break;
            case CourseTags.PositionRevive:
                var marker = obj.Transform.Position;
                p.PositionStartBeforeTrap = new System.Numerics.Vector3(p.PositionRevive.X, marker.Y, marker.Z);
                p.PositionRevive = p.PositionStartBeforeTrap;
                break;
            case CourseTags.Coin:
                p.EatCoin(obj);
                break;
            case BossLeftHandTag:
                p.HitByLeftHand();
                break;
            case BossRightHandTag:
                p.HitByRightHand();
                break;
            case CourseTags.SetMap:
                p.CourseSection = CourseSection.Of(obj);
                break;
            case BotTag:
                var bot = obj.GetComponentInParent<Bot>();
                if (bot != null) p.BumpedOther(bot);
                break;
            case CourseTags.SpeedUp:
                p.SetSpeedUp();
                obj.SetActive(false);
                break;
            case CourseTags.SpeedDown:
                p.SetSpeedDown();
                obj.SetActive(false);
                break;
            case CourseTags.Sword:
                p.SetSword();
                obj.SetActive(false);
                break;
            case CourseTags.Banana:
                if (p.isFall) break;
                p.BananaTrap();
                p.isFall = true;
                break;
            case CourseTags.Puddle:
                if (p.isFall) break;
                p.PuddleTrap();
                p.isFall = true;
                obj.GetComponentInParent<Puddle>()?.SetFx(Transform.Position);
                break;
            case CourseTags.Wind:
                if (p.isFall) break;
                p.WindTrap();
                p.isFall = true;
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        switch (other.Object.Tag)
        {
            case CourseTags.EnterTrap:
                player.isMove = false;
                break;
            case CourseTags.ExitTrap:
                player.isExit = false;
                break;
            case CourseTags.Banana:
            case CourseTags.Puddle:
            case CourseTags.Wind:
                player.isFall = false;
                break;
        }
    }
}
