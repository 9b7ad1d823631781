using Shiftrun.Engine.Animation;
using Shiftrun.Game.Animation;
using W = Shiftrun.Game.Content.Rigs.ControllerWiring;

namespace Shiftrun.Game.Content.Rigs;

/// <summary>
/// A classmate in the lobby: sits at the desk, now and then turns to chat with a neighbour, and waves
/// when the trigger "Action" fires.
/// </summary>
public static class ClassmateController
{
    public const string Sit = "Sit", Talk = "Talk", Wave = "Wave";

    const string ActionTrigger = nameof(CharacterAction.Action);
    const string RandomValue = nameof(CharacterAction.RandomValue);
    const string TauntOption = nameof(CharacterAction.TauntOption);

    public static AnimatorController Create()
    {
        var c = new AnimatorController("Classmate");
        c.AddTrigger(ActionTrigger);
        c.AddInt(RandomValue);
        c.AddTrigger(TauntOption);

        var layer = c.AddLayer("Base");
        var sit = layer.AddState(Sit, FigureClips.Sit).AddBehaviour(new AutoRandomValue
        {
            valueParameter = RandomValue, minValue = 0, maxValue = 2, stopValue = -1,
            transitionParameter = TauntOption, percentCompleteBeforeCallTrigger = 1f,
        });
        var talk = layer.AddState(Talk, FigureClips.Talk);
        W.AddVariant(sit, talk, TauntOption, RandomValue, 1);

        var wave = layer.AddState(Wave, FigureClips.Wave);
        layer.AddAnyStateTransition(wave, W.SettleFade).IfTrigger(ActionTrigger).CanTransitionToSelf = true;
        wave.AddTransition(sit, W.SettleFade).WithExitTime(1f);
        layer.DefaultState = sit;
        return c;
    }
}
