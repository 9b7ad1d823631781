using Shiftrun.Engine.Animation;
using Shiftrun.Game.Animation;
using W = Shiftrun.Game.Content.Rigs.ControllerWiring;

namespace Shiftrun.Game.Content.Rigs;

/// <summary>
/// Humanoids walking in the zoo: the player's figure walks while "isAttack" is false (it is set true
/// when the figure stands), visitors walk while "Run" is true; "Action" waves.
/// </summary>
public static class ZooWalkerController
{
    public const string Run = "Run", IsAttack = "isAttack";
    public const string Idle = "Idle", Walk = "Walk", Wave = "Wave";

    const string ActionTrigger = nameof(CharacterAction.Action);

    public static AnimatorController Create()
    {
        var c = new AnimatorController("ZooWalker");
        c.AddBool(Run);
        c.AddBool(IsAttack, defaultValue: true);
        c.AddTrigger(ActionTrigger);

        var layer = c.AddLayer("Base");
        var idle = layer.AddState(Idle, FigureClips.Idle);
        var walk = layer.AddState(Walk, FigureClips.Walk);
        var wave = layer.AddState(Wave, FigureClips.WaveStanding);
        layer.DefaultState = idle;

        layer.AddAnyStateTransition(wave, W.SettleFade).IfTrigger(ActionTrigger).CanTransitionToSelf = true;
        foreach (var standing in new[] { idle, wave })
        {
            var byRun = standing.AddTransition(walk, W.SettleFade).IfTrue(Run);
            var byStick = standing.AddTransition(walk, W.SettleFade).IfFalse(IsAttack);
            if (standing == wave) { byRun.WithExitTime(1f); byStick.WithExitTime(1f); }
        }
        wave.AddTransition(idle, W.SettleFade).WithExitTime(1f);
        walk.AddTransition(idle, W.SettleFade).IfFalse(Run).IfTrue(IsAttack);
        return c;
    }
}
