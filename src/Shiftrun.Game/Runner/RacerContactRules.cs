using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Runners;

/// <summary>
/// What a racer's contact detector does with a tagged contact, the same for the runner and the bot: gates and slips
/// act once per pass (their guard is set on entry and cleared on leaving); pads, coins, markers and the boss's
/// fists go to the racer. The section marker and the other racer's body are each racer's own.
/// </summary>
internal static class RacerContactRules
{
    public const string BossLeftHandTag = "BossLeftHand";
    public const string BossRightHandTag = "BossRightHand";

    /// <summary>A contact began; <paramref name="detector"/> is where the racer's detector stands.</summary>
    public static void Enter(Racer r, SceneObject obj, Vector3 detector)
    {
        string tag = obj.Tag;
        r.CompareHerosTag(tag, obj);
        r.CompareTrapTag(tag, obj);
        switch (tag)
        {
            case CourseTags.EnterTrap:
                if (r.isMove) break;
                r.isMove = true;
                r.ChangeStateWhenEnterTrap(TrapGate.MovePoint(obj).Position, TrapGate.DiePoint(obj).Position, obj);
                break;
            case CourseTags.ExitTrap:
                if (r.isExit) break;
                r.isExit = true;
                r.ChangeStateWhenExitTrap(TrapGate.LandingPoint(obj).Position);
                break;
            case CourseTags.Win:
                r.MoveToBoxing();
                break;
            case CourseTags.PositionRevive:
                // A marker never moves the revive point sideways.
                var marker = obj.Transform.Position;
                r.PositionStartBeforeTrap = new Vector3(r.PositionRevive.X, marker.Y, marker.Z);
                r.PositionRevive = r.PositionStartBeforeTrap;
                break;
            case CourseTags.Coin:
                r.EatCoin(obj);
                break;
            case CourseTags.Key:
                r.TakeKey(obj);
                break;
            case BossLeftHandTag:
                r.HitByLeftHand();
                break;
            case BossRightHandTag:
                r.HitByRightHand();
                break;
            case CourseTags.SetMap:
                r.EnterSection(CourseSection.Of(obj));
                break;
            case CourseTags.SpeedUp:
                r.SetSpeedUp();
                obj.SetActive(false);
                break;
            case CourseTags.SpeedDown:
                r.SetSpeedDown();
                obj.SetActive(false);
                break;
            case CourseTags.Sword:
                r.SetSword();
                obj.SetActive(false);
                break;
            case CourseTags.Banana:
                if (r.isFall) break;
                r.BananaTrap();
                r.isFall = true;
                break;
            case CourseTags.Puddle:
                if (r.isFall) break;
                r.PuddleTrap();
                r.isFall = true;
                obj.GetComponentInParent<Puddle>()?.SetFx(detector);
                break;
            case CourseTags.Wind:
                if (r.isFall) break;
                r.WindTrap();
                r.isFall = true;
                break;
            default:
                if (tag == r.OtherRacerTag) r.TouchedOtherRacer(obj);
                break;
        }
    }

    /// <summary>A contact ended: the gate or slip it guarded counts again.</summary>
    public static void Exit(Racer r, SceneObject obj)
    {
        string tag = obj.Tag;
        r.ExitHeroTag(tag, obj);
        switch (tag)
        {
            case CourseTags.EnterTrap:
                r.isMove = false;
                break;
            case CourseTags.ExitTrap:
                r.isExit = false;
                break;
            case CourseTags.Banana:
            case CourseTags.Puddle:
            case CourseTags.Wind:
                r.isFall = false;
                break;
        }
    }
}
