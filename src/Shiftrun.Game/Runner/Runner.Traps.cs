using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Tweening;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Runners;

// Trap volumes and their entry and exit gates.
public partial class Runner
{
    /// <summary>The face-down turn of a runner falling into water or an abyss.</summary>
    public static readonly Vector3 FallEuler = new(90f, 0f, 0f);

    readonly ReplayableMove trapMove = new();
    readonly ReplayableTurn fallTurning = new();
    // The moves' ends, made once with the runner so a trap makes no delegates.
    Action toDie = null!, toSwim = null!, toSwimShark = null!, toClimbRope = null!, toFly = null!, toFlyJet = null!,
        toFlyMystic = null!, moveDone = null!;

    void PrepareTrapCallbacks()
    {
        toDie = () => characterFSM.ChangeState(characterState.Die);
        toSwim = () => characterFSM.ChangeState(characterState.Swim);
        toSwimShark = () => characterFSM.ChangeState(characterState.SwimShark);
        toClimbRope = () => characterFSM.ChangeState(characterState.ClimbRope);
        toFly = () => characterFSM.ChangeState(characterState.Fly);
        toFlyJet = () => characterFSM.ChangeState(characterState.FlyJet);
        toFlyMystic = () => characterFSM.ChangeState(characterState.FlyMystic);
        moveDone = WhenMoveDone;
    }

    /// <summary>A trap volume's tag tells the kind of trap ahead; an enemy group opens fire.</summary>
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
    /// where it has one); a failing form falls to <paramref name="positionDie"/> or dies at the obstacle.
    /// </summary>
    public void ChangeStateWhenEnterTrap(Vector3 positionMove, Vector3 positionDie, SceneObject trap)
    {
        ChangeHero = false;
        var kind = (TypeTrap)typeTrap;
        if (kind == TypeTrap.None) return;
        bool broken = (kind == TypeTrap.Wall || kind == TypeTrap.Enemy) && TrapIsBroken(trap);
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
                if (frozen) { characterFSM.ChangeState(characterState.Run); break; }
                if (form == HeroForm.Diver) { Sound?.PlayDown(); MoveIntoTrap(new Vector3(p.X, positionMove.Y, positionMove.Z), toSwim); }
                else if (form == HeroForm.Shark) { Sound?.PlayDown(); MoveIntoTrap(new Vector3(p.X, positionMove.Y, positionMove.Z), toSwimShark); }
                else if (form == HeroForm.Frost) characterFSM.ChangeState(characterState.Freeze);
                break;
            case TypeTrap.HighWall:
                if (form is HeroForm.Crawler or HeroForm.Gecko or HeroForm.Ninja or HeroForm.Mantis)
                    characterFSM.ChangeState(characterState.Climb);
                else if (form == HeroForm.Grappler)
                    MoveIntoTrap(new Vector3(p.X, p.Y, positionMove.Z - 3f), toClimbRope);
                else if (form == HeroForm.Lynx) characterFSM.ChangeState(characterState.ClimbClaws);
                break;
            case TypeTrap.Wall:
            case TypeTrap.Enemy:
                if (broken) break;
                if (form == HeroForm.Brute) characterFSM.ChangeState(characterState.Punch);
                else if (form == HeroForm.Boulder) characterFSM.ChangeState(characterState.PunchStone);
                else if (form == HeroForm.Storm) characterFSM.ChangeState(characterState.StrikeStorm);
                break;
            case TypeTrap.Abyss:
                var target = new Vector3(p.X, positionMove.Y, positionMove.Z);
                if (form == HeroForm.Comet) MoveIntoTrap(target, toFly);
                else if (form == HeroForm.Jet) MoveIntoTrap(target, toFlyJet);
                else if (form == HeroForm.Mystic) MoveIntoTrap(target, toFlyMystic);
                break;
        }
    }

    void EnterFailing(TypeTrap kind, bool broken, bool frozen, Vector3 positionDie)
    {
        isMove = false;
        switch (kind)
        {
            case TypeTrap.Water:
                if (frozen) { ReportTrap("trap_passed", kind); characterFSM.ChangeState(characterState.Run); break; }
                ReportTrap("trap_failed", kind);
                Sound?.PlayDown();
                FallInto(positionDie);
                break;
            case TypeTrap.HighWall:
                ReportTrap("trap_failed", kind);
                characterFSM.ChangeState(characterState.Die);
                Sound?.PlayBodyImpact();
                break;
            case TypeTrap.Wall:
            case TypeTrap.Enemy:
                if (broken) { ReportTrap("trap_passed", kind); break; }
                ReportTrap("trap_failed", kind);
                characterFSM.ChangeState(characterState.Die);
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
        SetBool(RunnerAnimatorKeys.Run, false);
        var t = transformCharacter;
        var p = t.Position;
        float time = dataGame?.jumpTime ?? 0f;
        moveEnterTrap = trapMove.Play(t, new Vector3(p.X, positionDie.Y, positionDie.Z), time,
            toDie);
        fallTurning.Play(t, MathX.Euler(FallEuler), time);
    }

    void MoveIntoTrap(Vector3 target, Action then)
    {
        moveEnterTrap = trapMove.Play(transformCharacter, target, dataGame?.jumpTime ?? 0f, then);
    }

    /// <summary>A wall or enemy already broken lets every form through.</summary>
    static bool TrapIsBroken(SceneObject trap)
    {
        var wall = trap.GetComponentInParent<BreakableWall>();
        if (wall != null) return wall.isBrooked;
        var enemy = trap.GetComponentInParent<EnemyGroup>();
        return enemy != null && enemy.isBrooked;
    }

    /// <summary>
    /// The exit gate: after water, a high wall or an abyss the runner lands at <paramref name="positionMove"/> and runs
    /// on; an enemy group stops firing. A borrowed form goes back to the own form at once.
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
                    rope.Transform.LocalScale = System.Numerics.Vector3.Zero;
                characterFSM.ChangeState(characterState.Idle);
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
            characterFSM.ChangeState(characterState.ChangeHero);
        }
    }

    /// <summary>The landing after a trap is over: run on.</summary>
    public void WhenMoveDone() => characterFSM.ChangeState(characterState.Run);

    void ReportTrap(string name, TypeTrap kind)
    {
        if (World.Events.Enabled)
            World.Events.Emit(name, ("racer", "player"), ("trap", kind), ("form", (HeroForm)idHuman));
    }
}
