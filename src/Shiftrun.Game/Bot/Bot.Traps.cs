using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Tweening;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Bots;

// Trap volumes and their entry and exit gates.
public sealed partial class Bot
{
    readonly ReplayableMove trapMove = new();
    /// <summary>The face-down turn of a bot falling into water or an abyss.</summary>
    public static readonly Vector3 FallEuler = new(90f, 0f, 0f);
    /// <summary>The rope climber stops this far before the wall's move point.</summary>
    public const float RopeStandOff = 3f;

    Tween? fallTurn;
    readonly ReplayableTurn fallTurning = new();
    Action? toDie, toSwim, toSwimShark, toClimbRope, toFly, toFlyJet, toFlyMystic, moveDone;

    void PrepareTrapCallbacks()
    {
        toDie = () => botFSM.ChangeState(BotState.Die);
        toSwim = () => botFSM.ChangeState(BotState.Swim);
        toSwimShark = () => botFSM.ChangeState(BotState.SwimShark);
        toClimbRope = () => botFSM.ChangeState(BotState.ClimbRope);
        toFly = () => botFSM.ChangeState(BotState.Fly);
        toFlyJet = () => botFSM.ChangeState(BotState.FlyJet);
        toFlyMystic = () => botFSM.ChangeState(BotState.FlyMystic);
        moveDone = WhenMoveDone;
    }

    /// <summary>A trap volume's tag tells the kind of trap ahead; an unknown tag keeps the last kind.</summary>
    public void CompareTrapTag(string tag, SceneObject Trap)
    {
        _ = Trap;
        if (dataGame == null) return;
        int kind = dataGame.TagTrap.IndexOf(tag);
        if (kind < 0) return;
        typeTrap = idTrap = kind;
    }

    /// <summary>Sets the trap kind directly.</summary>
    public void ChangeTrap(int type) => typeTrap = idTrap = type;

    /// <summary>The form passes the trap being entered by the pass table.</summary>
    public bool PassesTrap => dataGame != null && idTrap >= 0 && idTrap < dataGame.ListTrap.Count && dataGame.ListTrap[idTrap].Contains(idHuman);

    /// <summary>
    /// The entry gate: a passing form starts its move (after a move to <paramref name="positionMove"/> where it has
    /// one); a failing form falls to <paramref name="positionDie"/> or dies at the obstacle. The x never changes.
    /// </summary>
    public void ChangeStateWhenEnterTrap(Vector3 positionMove, Vector3 positionDie, SceneObject trap)
    {
        ChangeHero = false;
        var kind = (TypeTrap)typeTrap;
        if (kind == TypeTrap.None) return;
        bool broken = (kind == TypeTrap.Wall || kind == TypeTrap.Enemy) && TrapGate.IsBrooked(trap);
        bool frozen = kind == TypeTrap.Water && CourseSection != null && CourseSection.isIce;
        if (PassesTrap) EnterPassing(kind, broken, frozen, positionMove);
        else EnterFailing(kind, broken, frozen, positionDie);
    }

    void EnterPassing(TypeTrap kind, bool broken, bool frozen, Vector3 positionMove)
    {
        ReportTrap("trap_passed", kind);
        var form = (HeroForm)idHuman;
        var p = Transform.Position;
        switch (kind)
        {
            case TypeTrap.Water:
                if (frozen) botFSM.ChangeState(BotState.Run);
                else if (form == HeroForm.Diver) MoveIntoTrap(new Vector3(p.X, positionMove.Y, positionMove.Z), toSwim!);
                else if (form == HeroForm.Shark) MoveIntoTrap(new Vector3(p.X, positionMove.Y, positionMove.Z), toSwimShark!);
                else if (form == HeroForm.Frost) botFSM.ChangeState(BotState.Freeze);
                break;
            case TypeTrap.HighWall:
                if (form is HeroForm.Crawler or HeroForm.Gecko or HeroForm.Ninja or HeroForm.Mantis)
                    botFSM.ChangeState(BotState.Climb);
                else if (form == HeroForm.Grappler)
                    MoveIntoTrap(new Vector3(p.X, p.Y, positionMove.Z - RopeStandOff), toClimbRope!);
                else if (form == HeroForm.Lynx) botFSM.ChangeState(BotState.ClimbClaws);
                break;
            case TypeTrap.Wall:
            case TypeTrap.Enemy:
                if (broken) break;
                if (form == HeroForm.Brute) botFSM.ChangeState(BotState.Punch);
                else if (form == HeroForm.Boulder) botFSM.ChangeState(BotState.PunchStone);
                else if (form == HeroForm.Storm) botFSM.ChangeState(BotState.StrikeStorm);
                break;
            case TypeTrap.Abyss:
                var over = new Vector3(p.X, positionMove.Y, positionMove.Z);
                if (form == HeroForm.Comet) MoveIntoTrap(over, toFly!);
                else if (form == HeroForm.Jet) MoveIntoTrap(over, toFlyJet!);
                else if (form == HeroForm.Mystic) MoveIntoTrap(over, toFlyMystic!);
                break;
        }
    }

    void EnterFailing(TypeTrap kind, bool broken, bool frozen, Vector3 positionDie)
    {
        isMove = false;
        switch (kind)
        {
            case TypeTrap.Water:
                if (frozen)
                {
                    ReportTrap("trap_passed", kind);
                    botFSM.ChangeState(BotState.Run);
                    break;
                }
                ReportTrap("trap_failed", kind);
                FallInto(positionDie);
                break;
            case TypeTrap.HighWall:
                ReportTrap("trap_failed", kind);
                botFSM.ChangeState(BotState.Die);
                break;
            case TypeTrap.Wall:
            case TypeTrap.Enemy:
                if (broken)
                {
                    ReportTrap("trap_passed", kind);
                    break;
                }
                ReportTrap("trap_failed", kind);
                botFSM.ChangeState(BotState.Die);
                break;
            case TypeTrap.Abyss:
                ReportTrap("trap_failed", kind);
                FallInto(positionDie);
                break;
        }
    }

    /// <summary>Falls to the die point face down, then dies.</summary>
    void FallInto(Vector3 positionDie)
    {
        SetBool(BotAnimatorKeys.Run, false);
        var p = Transform.Position;
        float time = dataGame?.jumpTime ?? 0f;
        MoveIntoTrap(new Vector3(p.X, positionDie.Y, positionDie.Z), toDie!);
        fallTurn = fallTurning.Play(Transform, MathX.Euler(FallEuler), time);
    }

    void MoveIntoTrap(Vector3 to, Action then)
    {
        moveEnterTrap = trapMove.Play(Transform, to, dataGame?.jumpTime ?? 0f, then);
    }

    /// <summary>
    /// The exit gate: after water, a high wall or an abyss the bot stands, lands at <paramref name="positionMove"/>
    /// and runs on. A borrowed form goes back to the own form at once.
    /// </summary>
    public void ChangeStateWhenExitTrap(Vector3 positionMove)
    {
        var kind = (TypeTrap)typeTrap;
        if (kind is TypeTrap.Water or TypeTrap.HighWall or TypeTrap.Abyss)
        {
            if (kind == TypeTrap.HighWall && heroForm == (int)HeroForm.Grappler && rope != null)
                rope.Transform.LocalScale = Vector3.Zero;
            botFSM.ChangeState(BotState.Idle);
            var p = Transform.Position;
            MoveIntoTrap(new Vector3(p.X, positionMove.Y, positionMove.Z), moveDone!);
        }
        typeTrap = (int)TypeTrap.None;
        CanBump = true;
        if (heroForm != type_owner)
        {
            HeroFormChange = type_owner;
            botFSM.ChangeState(BotState.ChangeHero);
        }
    }

    /// <summary>The landing after a trap is over: run on.</summary>
    public void WhenMoveDone() => botFSM.ChangeState(BotState.Run);

    void ReportTrap(string name, TypeTrap kind)
    {
        if (World.Events.Enabled)
            World.Events.Emit(name, ("racer", "bot"), ("trap", kind), ("form", (HeroForm)idHuman));
    }
}
