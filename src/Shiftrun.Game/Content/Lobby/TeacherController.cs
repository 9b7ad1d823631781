using Shiftrun.Engine.Animation;
using Shiftrun.Game.Animation;
using Shiftrun.Game.Content.Rigs;

namespace Shiftrun.Game.Content.Lobby;

/// <summary>The standing teacher: breathes and glances about the class now and then, and waves when "Action" fires.</summary>
public static class TeacherController
{
    public const string Idle = "Idle", Look = "Look", Wave = "Wave";

    const string ActionTrigger = nameof(CharacterAction.Action);
    const string RandomValue = nameof(CharacterAction.RandomValue);
    const string TauntOption = nameof(CharacterAction.TauntOption);

    public static AnimatorController Create()
    {
        var c = new AnimatorController("Teacher");
        c.AddTrigger(ActionTrigger);
        c.AddInt(RandomValue);
        c.AddTrigger(TauntOption);

        var layer = c.AddLayer("Base");
        var idle = layer.AddState(Idle, FigureClips.Idle).AddBehaviour(new AutoRandomValue
        {
            valueParameter = RandomValue, minValue = 0, maxValue = 2, stopValue = -1,
            transitionParameter = TauntOption, percentCompleteBeforeCallTrigger = 1f,
        });
        var look = layer.AddState(Look, FigureClips.IdleLook);
        ControllerWiring.AddVariant(idle, look, TauntOption, RandomValue, 1);

        var wave = layer.AddState(Wave, FigureClips.WaveStanding);
        layer.AddAnyStateTransition(wave, ControllerWiring.SettleFade).IfTrigger(ActionTrigger).CanTransitionToSelf = true;
        wave.AddTransition(idle, ControllerWiring.SettleFade).WithExitTime(1f);
        layer.DefaultState = idle;
        return c;
    }
}
