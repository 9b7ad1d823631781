using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Tweening;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Runners;

// Trap volumes and their entry and exit gates.
public abstract partial class Racer
{
    /// <summary>The face-down turn of a racer falling into water or an abyss.</summary>
    public static readonly Vector3 FallEuler = new(90f, 0f, 0f);
    /// <summary>The rope climber stops this far before the wall's move point.</summary>
    public const float RopeStandOff = 3f;

    readonly ReplayableMove trapMove = new();
    readonly ReplayableTurn fallTurning = new();
    protected Tween? fallTurn;
    // The moves' ends, made once with the racer so a trap makes no delegates.
    Action toDie = null!, toSwim = null!, toSwimShark = null!, toClimbRope = null!, toFly = null!, toFlyJet = null!,
        toFlyMystic = null!, moveDone = null!;

    void PrepareTrapCallbacks()
    {
        toDie = () => ChangeState(characterState.Die);
        toSwim = () => ChangeState(characterState.Swim);
        toSwimShark = () => ChangeState(characterState.SwimShark);
        toClimbRope = () => ChangeState(characterState.ClimbRope);
        toFly = () => ChangeState(characterState.Fly);
        toFlyJet = () => ChangeState(characterState.FlyJet);
        toFlyMystic = () => ChangeState(characterState.FlyMystic);
        moveDone = WhenMoveDone;
    }

    /// <summary>A trap volume's tag tells the kind of trap ahead (an unknown tag keeps the last kind); an enemy group opens fire.</summary>
    public void CompareTrapTag(string tag, SceneObject Trap)
    {
        _ = Trap;
        if (dataGame == null) return;
        int kind = dataGame.TagTrap.IndexOf(tag);
        if (kind < 0) return;
        typeTrap = idTrap = kind;
        if (kind == (int)TypeTrap.Enemy) Sound?.PlayGun_Shot(true);
    }

    /// <summary>Sets the trap kind directly.</summary>
    public void ChangeTrap(int type) => typeTrap = idTrap = type;

    /// <summary>The form passes the trap being entered by the pass table.</summary>
    public bool PassesTrap => dataGame != null && idTrap >= 0 && idTrap < dataGame.ListTrap.Count && dataGame.ListTrap[idTrap].Contains(idHuman);

    /// <summary>
    /// The entry gate of the trap: a passing form starts its move (after a move to <paramref name="positionMove"/>
    /// where it has one); a failing form falls to <paramref name="positionDie"/> or dies at the obstacle. The x never changes.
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
        var p = transformCharacter.Position;
        switch (kind)
        {
            case TypeTrap.Water:
                if (frozen) { ChangeState(characterState.Run); break; }
                if (form == HeroForm.Diver) { Sound?.PlayDown(); MoveIntoTrap(new Vector3(p.X, positionMove.Y, positionMove.Z), toSwim); }
                else if (form == HeroForm.Shark) { Sound?.PlayDown(); MoveIntoTrap(new Vector3(p.X, positionMove.Y, positionMove.Z), toSwimShark); }
                else if (form == HeroForm.Frost) ChangeState(characterState.Freeze);
                break;
            case TypeTrap.HighWall:
                if (form is HeroForm.Crawler or HeroForm.Gecko or HeroForm.Ninja or HeroForm.Mantis)
                    ChangeState(characterState.Climb);
                else if (form == HeroForm.Grappler)
                    MoveIntoTrap(new Vector3(p.X, p.Y, positionMove.Z - RopeStandOff), toClimbRope);
                else if (form == HeroForm.Lynx) ChangeState(characterState.ClimbClaws);
                break;
            case TypeTrap.Wall:
            case TypeTrap.Enemy:
                if (broken) break;
                if (form == HeroForm.Brute) ChangeState(characterState.Punch);
                else if (form == HeroForm.Boulder) ChangeState(characterState.PunchStone);
                else if (form == HeroForm.Storm) ChangeState(characterState.StrikeStorm);
                break;
            case TypeTrap.Abyss:
                var over = new Vector3(p.X, positionMove.Y, positionMove.Z);
                if (form == HeroForm.Comet) MoveIntoTrap(over, toFly);
                else if (form == HeroForm.Jet) MoveIntoTrap(over, toFlyJet);
                else if (form == HeroForm.Mystic) MoveIntoTrap(over, toFlyMystic);
                break;
        }
    }

    void EnterFailing(TypeTrap kind, bool broken, bool frozen, Vector3 positionDie)
    {
        isMove = false;
        switch (kind)
        {
            case TypeTrap.Water:
                if (frozen) { ReportTrap("trap_passed", kind); ChangeState(characterState.Run); break; }
                ReportTrap("trap_failed", kind);
                Sound?.PlayDown();
                FallInto(positionDie);
                break;
            case TypeTrap.HighWall:
                ReportTrap("trap_failed", kind);
                ChangeState(characterState.Die);
                Sound?.PlayBodyImpact();
                break;
            case TypeTrap.Wall:
            case TypeTrap.Enemy:
                if (broken) { ReportTrap("trap_passed", kind); break; }
                ReportTrap("trap_failed", kind);
                ChangeState(characterState.Die);
                Sound?.PlayBodyImpact();
                break;
            case TypeTrap.Abyss:
                ReportTrap("trap_failed", kind);
                Sound?.PlayBodyImpact();
                FallInto(positionDie);
                break;
        }
    }

    /// <summary>Falls to the die point face down, then dies.</summary>
    void FallInto(Vector3 positionDie)
    {
        SetBool(RacerAnimatorKeys.Run, false);
        var t = transformCharacter;
        var p = t.Position;
        MoveIntoTrap(new Vector3(p.X, positionDie.Y, positionDie.Z), toDie);
        fallTurn = fallTurning.Play(t, MathX.Euler(FallEuler), dataGame?.jumpTime ?? 0f);
    }

    void MoveIntoTrap(Vector3 target, Action then)
    {
        moveEnterTrap = trapMove.Play(transformCharacter, target, dataGame?.jumpTime ?? 0f, then);
    }

    /// <summary>
    /// The exit gate: after water, a high wall or an abyss the racer stands, lands at <paramref name="positionMove"/>
    /// and runs on; an enemy group stops firing. A borrowed form goes back to the own form at once.
    /// </summary>
    public void ChangeStateWhenExitTrap(Vector3 positionMove)
    {
        var kind = (TypeTrap)typeTrap;
        switch (kind)
        {
            case TypeTrap.Water:
            case TypeTrap.HighWall:
            case TypeTrap.Abyss:
                if (kind == TypeTrap.HighWall && heroForm == (int)HeroForm.Grappler && rope != null)
                    rope.Transform.LocalScale = Vector3.Zero;
                ChangeState(characterState.Idle);
                var p = transformCharacter.Position;
                MoveIntoTrap(new Vector3(p.X, positionMove.Y, positionMove.Z), moveDone);
                break;
            case TypeTrap.Enemy:
                Sound?.PlayGun_Shot(false);
                break;
        }
        typeTrap = (int)TypeTrap.None;
        CanBump = true;
        if (heroForm != type_owner)
        {
            HeroFormChange = type_owner;
            ChangeState(characterState.ChangeHero);
        }
    }

    /// <summary>The landing after a trap is over: run on.</summary>
    public void WhenMoveDone() => ChangeState(characterState.Run);

    void ReportTrap(string name, TypeTrap kind)
    {
        if (World.Events.Enabled)
            World.Events.Emit(name, ("racer", RacerName), ("trap", kind), ("form", (HeroForm)idHuman));
    }
}
