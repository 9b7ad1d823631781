using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Game.Course;
using Shiftrun.Game.Runners;

namespace Shiftrun.Game.Bots;

/// <summary>
/// The bot's contact detector (a trigger on a child of the bot): every contact goes to the bot by the other
/// collider's tag. Gates and slips act once per pass: their guard is set on entry and cleared on leaving. A dead bot
/// reacts to nothing until it is back on its feet.
/// </summary>
public sealed class BotContacts : Behaviour
{
    /// <summary>The runner's body.</summary>
    public const string PlayerTag = "Player";
    /// <summary>The bot's own body, read by the runner's detector.</summary>
    public const string BotTag = "Bot";
    public const string BossLeftHandTag = "BossLeftHand";
    public const string BossRightHandTag = "BossRightHand";

    public Bot bot = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        var b = bot;
        if (b == null || b.isDead) return;
        var obj = other.Object;
        string tag = obj.Tag;
        b.CompareHerosTag(tag, obj);
        b.CompareTrapTag(tag, obj);
        switch (tag)
        {
            case CourseTags.EnterTrap:
                if (b.isMove) break;
                b.isMove = true;
                b.ChangeStateWhenEnterTrap(TrapGate.MovePoint(obj).Position, TrapGate.DiePoint(obj).Position, obj);
                break;
            case CourseTags.ExitTrap:
                if (b.isExit) break;
                b.isExit = true;
                b.ChangeStateWhenExitTrap(TrapGate.LandingPoint(obj).Position);
                break;
            case CourseTags.Win:
                b.MoveToBoxing();
                break;
            case CourseTags.PositionRevive:
                // A marker never moves the revive point sideways.
                var marker = obj.Transform.Position;
                b.PositionStartBeforeTrap = new Vector3(b.PositionRevive.X, marker.Y, marker.Z);
                b.PositionRevive = b.PositionStartBeforeTrap;
                break;
            case CourseTags.Coin:
                b.EatCoin(obj);
                break;
            case BossLeftHandTag:
                b.HitByLeftHand();
                break;
            case BossRightHandTag:
                b.HitByRightHand();
                break;
            case CourseTags.SetMap:
                var map = CourseSection.Of(obj);
                if (map != null) b.SetMap(map);
                break;
            case PlayerTag:
                var runner = obj.GetComponentInParent<Runner>();
                if (runner != null) b.BumpedOther(runner);
                break;
            case CourseTags.SpeedUp:
                b.SetSpeedUp();
                obj.SetActive(false);
                break;
            case CourseTags.SpeedDown:
                b.SetSpeedDown();
                obj.SetActive(false);
                break;
            case CourseTags.Sword:
                b.SetSword();
                obj.SetActive(false);
                break;
            case CourseTags.Banana:
                if (b.isFall) break;
                b.BananaTrap();
                b.isFall = true;
                break;
            case CourseTags.Puddle:
                if (b.isFall) break;
                b.PuddleTrap();
                b.isFall = true;
                obj.GetComponentInParent<Puddle>()?.SetFx(Transform.Position);
                break;
            case CourseTags.Wind:
                if (b.isFall) break;
                b.WindTrap();
                b.isFall = true;
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        var b = bot;
        if (b == null) return;
        var obj = other.Object;
        string tag = obj.Tag;
        b.ExitHeroTag(tag, obj);
        switch (tag)
        {
            case CourseTags.EnterTrap:
                b.isMove = false;
                break;
            case CourseTags.ExitTrap:
                b.isExit = false;
                break;
            case CourseTags.Banana:
            case CourseTags.Puddle:
            case CourseTags.Wind:
                b.isFall = false;
                break;
        }
    }
}
