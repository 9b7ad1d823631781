using Shiftrun.Engine.Animation;
using Shiftrun.Game.Animation;
using W = Shiftrun.Game.Content.Rigs.ControllerWiring;

namespace Shiftrun.Game.Content.Rigs;

/// <summary>
/// The boss's animator controller: a boxing stance that now and then breaks into a taunt, the five
/// punches and the "Hit1" recoil as one-shots (a hit cuts a punch short), "Win" held as a victory
/// dance, and "Die" held as a knock-out on the floor.
/// </summary>
public static class BossController
{
    public const string Win = "Win", Hit1 = "Hit1", Die = "Die";
    public const string BoxingIdle = "BoxingIdle", Taunt = "Taunt", Victory = "Victory", KnockedOut = "KnockedOut";

    const string RandomValue = nameof(CharacterAction.RandomValue);
    const string TauntOption = nameof(CharacterAction.TauntOption);

    /// <summary>Chance of a taunt at the end of each pass of the stance: one roll in <see cref="TauntRolls"/>.</summary>
    const int TauntRolls = 4;

    public static AnimatorController Create()
    {
        var c = new AnimatorController("Boss");
        foreach (var p in RunnerController.BoxingPunches) c.AddBool(p);
        c.AddBool(Win);
        c.AddBool(Hit1);
        c.AddBool(Die);
        c.AddInt(RandomValue);
        c.AddTrigger(TauntOption);

        var layer = c.AddLayer("Base");
        var idle = layer.AddState(BoxingIdle, FigureClips.BoxingIdle).AddBehaviour(new AutoRandomValue
        {
            valueParameter = RandomValue, minValue = 0, maxValue = TauntRolls - 1, stopValue = -1,
            transitionParameter = TauntOption, percentCompleteBeforeCallTrigger = 1f,
        });
        var taunt = layer.AddState(Taunt, FigureClips.Taunt);
        W.AddVariant(idle, taunt, TauntOption, RandomValue, 0);

        var knockedOut = layer.AddState(KnockedOut, FigureClips.KnockedOut);
        layer.AddAnyStateTransition(knockedOut, W.HeldFade).IfTrue(Die);
        knockedOut.AddTransition(idle, W.SettleFade).IfFalse(Die);

        var victory = layer.AddState(Victory, FigureClips.Victory);
        layer.AddAnyStateTransition(victory, W.HeldFade).IfTrue(Win).IfFalse(Die);
        victory.AddTransition(idle, W.SettleFade).IfFalse(Win);

        var hit = W.AddOneShot(layer, Hit1, FigureClips.HitRight, Win, Die);
        hit.AddTransition(idle, W.HeldFade).WithExitTime(1f);

        PoseClip[] punches = [FigureClips.JabRight, FigureClips.JabLeft, FigureClips.HookRight, FigureClips.HookLeft, FigureClips.Uppercut];
        for (int i = 0; i < punches.Length; i++)
        {
            var punch = W.AddOneShot(layer, RunnerController.BoxingPunches[i], punches[i], Win, Die, Hit1);
            punch.AddTransition(idle, W.HeldFade).WithExitTime(1f);
        }
        layer.DefaultState = idle;
        return c;
    }
}
