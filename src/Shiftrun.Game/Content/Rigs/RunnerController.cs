using Shiftrun.Engine.Animation;
using Shiftrun.Game.Animation;
using W = Shiftrun.Game.Content.Rigs.ControllerWiring;

namespace Shiftrun.Game.Content.Rigs;

/// <summary>
/// The animator controller the runner and the bot share. Hero, lose and win bools are held: the state
/// lasts while the bool is true, earlier ones in <see cref="HeldBools"/> winning, and a false bool returns to
/// "Run" (or "Idle" when "Run" is false). Slips, hits and boxing punches are one-shots: a bool true for an
/// instant plays the move to its end. "Jump" leaps into the boxing ring, where the figure stays in its
/// boxing stance while "Jump" is true. Idle now and then looks around ("RandomValue" rolled by
/// <see cref="AutoRandomValue"/>, "TauntOption" fired with it).
/// </summary>
public static class RunnerController
{
    /// <summary>Held bools, highest priority first; each names its state.</summary>
    public static readonly IReadOnlyList<string> HeldBools =
        ["Lose", "Win", "Frozen", "Attack", "Punch", "Climb", "Climb1", "Swing", "Fly", "Fly1", "Fly2", "Swim", "Swim1"];

    /// <summary>Boxing punches, by punch index 0 to 4.</summary>
    public static readonly IReadOnlyList<string> BoxingPunches =
        ["PunchBoxing", "Punch1Boxing", "Punch2Boxing", "Punch3Boxing", "Punch4Boxing"];

    /// <summary>One-shot bools; each names its state.</summary>
    public static readonly IReadOnlyList<string> OneShotBools =
        ["Fall", "Fall1", "Hit", "Hit1", .. BoxingPunches, "PunchComboBoxing"];

    public const string Run = "Run", Jump = "Jump", Idle = "Idle", BoxingIdle = "BoxingIdle", IdleLook = "IdleLook", Start = "Start_2";

    const string RandomValue = nameof(CharacterAction.RandomValue);
    const string TauntOption = nameof(CharacterAction.TauntOption);

    public static AnimatorController Create()
    {
        var c = new AnimatorController("Runner");
        c.AddBool(Run);
        c.AddBool(Jump);
        foreach (var b in HeldBools) c.AddBool(b);
        foreach (var b in OneShotBools) c.AddBool(b);
        c.AddInt(RandomValue);
        c.AddTrigger(TauntOption);

        var layer = c.AddLayer("Base");
        var idle = layer.AddState(Idle, FigureClips.Idle).AddBehaviour(new AutoRandomValue
        {
            valueParameter = RandomValue, minValue = 0, maxValue = 2, stopValue = -1,
            transitionParameter = TauntOption, percentCompleteBeforeCallTrigger = 1f,
        });
        var run = layer.AddState(Run, FigureClips.Run);
        var look = layer.AddState(IdleLook, FigureClips.IdleLook);
        var start = layer.AddState(Start, FigureClips.Start);
        var jump = layer.AddState(Jump, FigureClips.Jump);
        var boxing = layer.AddState(BoxingIdle, FigureClips.BoxingIdle);
        layer.DefaultState = idle;

        W.AddPriorityStates(layer, HeldBools, HeldClip, (state, name) =>
        {
            state.AddTransition(run, W.HeldFade).IfFalse(name).IfTrue(Run);
            state.AddTransition(idle, W.SettleFade).IfFalse(name).IfFalse(Run);
        });
        foreach (var name in OneShotBools)
        {
            var move = W.AddOneShot(layer, name, OneShotClip(name), "Lose", "Win");
            move.AddTransition(boxing, W.HeldFade).WithExitTime(1f).IfTrue(Jump);
            move.AddTransition(run, W.HeldFade).WithExitTime(1f).IfTrue(Run);
            move.AddTransition(idle, W.SettleFade).WithExitTime(1f).IfFalse(Run);
        }

        foreach (var ground in new[] { idle, run, look }) ground.AddTransition(jump, W.SnapFade).IfTrue(Jump);
        idle.AddTransition(run, W.SettleFade).IfTrue(Run);
        look.AddTransition(run, W.SettleFade).IfTrue(Run);
        start.AddTransition(run, W.SettleFade).IfTrue(Run);
        run.AddTransition(idle, W.SettleFade).IfFalse(Run);
        W.AddVariant(idle, look, TauntOption, RandomValue, 1);
        jump.AddTransition(boxing, W.HeldFade).WithExitTime(1f).IfTrue(Jump);
        jump.AddTransition(idle, W.SettleFade).WithExitTime(1f).IfFalse(Jump);
        boxing.AddTransition(idle, W.SettleFade).IfFalse(Jump);
        return c;
    }

    static PoseClip HeldClip(string name) => name switch
    {
        "Lose" => FigureClips.Lose,
        "Win" => FigureClips.Win,
        "Frozen" => FigureClips.Frozen,
        "Attack" => FigureClips.Attack,
        "Punch" => FigureClips.Punch,
        "Climb" => FigureClips.Climb,
        "Climb1" => FigureClips.Climb1,
        "Swing" => FigureClips.Swing,
        "Fly" => FigureClips.Fly,
        "Fly1" => FigureClips.Fly1,
        "Fly2" => FigureClips.Fly2,
        "Swim" => FigureClips.Swim,
        "Swim1" => FigureClips.Swim1,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No clip for this held bool."),
    };

    static PoseClip OneShotClip(string name) => name switch
    {
        "Fall" => FigureClips.Fall,
        "Fall1" => FigureClips.Fall1,
        "Hit" => FigureClips.HitLeft,
        "Hit1" => FigureClips.HitRight,
        "PunchBoxing" => FigureClips.JabRight,
        "Punch1Boxing" => FigureClips.JabLeft,
        "Punch2Boxing" => FigureClips.HookRight,
        "Punch3Boxing" => FigureClips.HookLeft,
        "Punch4Boxing" => FigureClips.Uppercut,
        "PunchComboBoxing" => FigureClips.Combo,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No clip for this one-shot bool."),
    };
}
