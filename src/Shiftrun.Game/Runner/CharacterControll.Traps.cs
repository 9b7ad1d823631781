using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Tweening;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Runner;

// Trap volumes and their entry and exit gates.
public partial class CharacterControll
{
    /// <summary>The face-down turn of a runner falling into water or an abyss.</summary>
    public static readonly Vector3 FallEuler = new(90f, 0f, 0f);

    readonly ReplayableMove trapMove = new();
    readonly ReplayableTurn fallTurning = new();
    // The moves' ends, made once with the runner so a trap makes no delegates.
    Action toDie = null!, toSwim = null!, toSwimKingShark = null!, toClimbBatMan = null!, toFly = null!, toFlyIronMan = null!,
        toFlyDoctorStrange = null!, moveDone = null!;

    void PrepareTrapCallbacks()
    {
        toDie = () => characterFSM.ChageState(characterState.Die);
        toSwim = () => characterFSM.ChageState(characterState.Swim);
        toSwimKingShark = () => characterFSM.ChageState(characterState.SwimKingShark);
        toClimbBatMan = () => characterFSM.ChageState(characterState.ClimbBatMan);
        toFly = () => characterFSM.ChageState(characterState.Fly);
        toFlyIronMan = () => characterFSM.ChageState(characterState.FlyIronMan);
        toFlyDoctorStrange = () => characterFSM.ChageState(characterState.FlyDoctorStrange);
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
        if (kind == (int)TypeTrap.Enermy) Sound?.PlayGun_Shot(true);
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
        bool broken = (kind == TypeTrap.Wall || kind == TypeTrap.Enermy) && TrapIsBroken(trap);
        bool frozen = kind == TypeTrap.Water && MapControll != null && MapControll.isIce;
        if (PassesTrap) EnterPassing(kind, broken, frozen, positionMove);
        else EnterFailing(kind, broken, frozen, positionDie);
    }

    void EnterPassing(TypeTrap kind, bool broken, bool frozen, Vector3 positionMove)
    {
        ReportTrap("trap_passed", kind);
        var form = (TypeHuman)idHuman;
        var p = transformCharacter.Position;
        switch (kind)
        {
            case TypeTrap.Water:
                if (frozen) { characterFSM.ChageState(characterState.Run); break; }
                if (form == TypeHuman.Aquaman) { Sound?.PlayDown(); MoveIntoTrap(new Vector3(p.X, positionMove.Y, positionMove.Z), toSwim); }
                else if (form == TypeHuman.King_Shark) { Sound?.PlayDown(); MoveIntoTrap(new Vector3(p.X, positionMove.Y, positionMove.Z), toSwimKingShark); }
                else if (form == TypeHuman.Frozen_Man) characterFSM.ChageState(characterState.FrozenMan);
                break;
            case TypeTrap.HighWall:
                if (form is TypeHuman.Spider_Man or TypeHuman.Spider_Man1 or TypeHuman.Spider_Man2 or TypeHuman.Spider_Man3)
                    characterFSM.ChageState(characterState.Climb);
                else if (form == TypeHuman.Bat_Man)
                    MoveIntoTrap(new Vector3(p.X, p.Y, positionMove.Z - 3f), toClimbBatMan);
                else if (form == TypeHuman.Black_Panther) characterFSM.ChageState(characterState.ClimbBlackPanther);
                break;
            case TypeTrap.Wall:
            case TypeTrap.Enermy:
                if (broken) break;
                if (form == TypeHuman.Hulk) characterFSM.ChageState(characterState.Punch);
                else if (form == TypeHuman.Rock_Man) characterFSM.ChageState(characterState.PunchRockMan);
                else if (form == TypeHuman.Thor) characterFSM.ChageState(characterState.AttackThor);
                break;
            case TypeTrap.Abyss:
                var target = new Vector3(p.X, positionMove.Y, positionMove.Z);
                if (form == TypeHuman.Super_Man) MoveIntoTrap(target, toFly);
                else if (form == TypeHuman.Iron_Man) MoveIntoTrap(target, toFlyIronMan);
                else if (form == TypeHuman.Doctor_Strange) MoveIntoTrap(target, toFlyDoctorStrange);
                break;
        }
    }

    void EnterFailing(TypeTrap kind, bool broken, bool frozen, Vector3 positionDie)
    {
        isMove = false;
        switch (kind)
        {
            case TypeTrap.Water:
                if (frozen) { ReportTrap("trap_passed", kind); characterFSM.ChageState(characterState.Run); break; }
                ReportTrap("trap_failed", kind);
                Sound?.PlayDown();
                FallInto(positionDie);
                break;
            case TypeTrap.HighWall:
                ReportTrap("trap_failed", kind);
                characterFSM.ChageState(characterState.Die);
                Sound?.PlayBodyImpact();
                break;
            case TypeTrap.Wall:
            case TypeTrap.Enermy:
                if (broken) { ReportTrap("trap_passed", kind); break; }
                ReportTrap("trap_failed", kind);
                characterFSM.ChageState(characterState.Die);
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
        var wall = trap.GetComponentInParent<PieceWallControll>();
        if (wall != null) return wall.isBrooked;
        var enemy = trap.GetComponentInParent<EnermyControll>();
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
                if (kind == TypeTrap.HighWall && typeHuman == (int)TypeHuman.Bat_Man && day_thung != null)
                    day_thung.Transform.LocalScale = System.Numerics.Vector3.Zero;
                characterFSM.ChageState(characterState.Idle);
                var p = transformCharacter.Position;
                MoveIntoTrap(new Vector3(p.X, positionMove.Y, positionMove.Z), moveDone);
                break;
            case TypeTrap.Enermy:
                Sound?.PlayGun_Shot(false);
                break;
        }
        typeTrap = (int)TypeTrap.None;
        CanVacham = true;
        if (typeHuman != type_owner)
        {
            TypeHumanChange = type_owner;
            characterFSM.ChageState(characterState.ChangeHero);
        }
    }

    /// <summary>The landing after a trap is over: run on.</summary>
    public void WhenMoveDone() => characterFSM.ChageState(characterState.Run);

    void ReportTrap(string name, TypeTrap kind)
    {
        if (World.Events.Enabled)
            World.Events.Emit(name, ("racer", "player"), ("trap", kind), ("form", (TypeHuman)idHuman));
    }
}
