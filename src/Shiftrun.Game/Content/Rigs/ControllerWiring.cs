using Shiftrun.Engine.Animation;
using Shiftrun.Game.Animation;

namespace Shiftrun.Game.Content.Rigs;

/// <summary>Transition patterns the figure controllers share.</summary>
internal static class ControllerWiring
{
    /// <summary>Cross-fade into and out of held states.</summary>
    public const float HeldFade = 0.15f;
    /// <summary>Cross-fade into a quick move (a punch, a hit, a slip).</summary>
    public const float SnapFade = 0.1f;
    public const float SettleFade = 0.2f;

    /// <summary>
    /// A state per bool, entered from any state while its bool is true and every bool before it in
    /// <paramref name="bools"/> is false, so an earlier bool wins over a later one. Each also needs
    /// <paramref name="alsoFalse"/> false.
    /// </summary>
    public static void AddPriorityStates(AnimatorLayer layer, IReadOnlyList<string> bools, Func<string, PoseClip> clipFor,
        Action<AnimatorState, string> wireExit, params string[] alsoFalse)
    {
        for (int i = 0; i < bools.Count; i++)
        {
            string name = bools[i];
            var state = layer.AddState(name, clipFor(name));
            var enter = layer.AddAnyStateTransition(state, HeldFade).IfTrue(name);
            for (int k = 0; k < i; k++) enter.IfFalse(bools[k]);
            foreach (var other in alsoFalse) enter.IfFalse(other);
            wireExit(state, name);
        }
    }

    /// <summary>
    /// A state per bool, entered from any state when its bool turns true (even from itself, so a repeat
    /// restarts it) while <paramref name="blockers"/> are false, and played to its end.
    /// </summary>
    public static AnimatorState AddOneShot(AnimatorLayer layer, string name, PoseClip clip, params string[] blockers)
    {
        var state = layer.AddState(name, clip);
        var enter = layer.AddAnyStateTransition(state, SnapFade).IfTrue(name);
        enter.CanTransitionToSelf = true;
        foreach (var b in blockers) enter.IfFalse(b);
        return state;
    }

    /// <summary>Re-enters <paramref name="state"/> when <paramref name="trigger"/> fires with any other value of <paramref name="value"/> than <paramref name="variantValue"/>, which goes to <paramref name="variant"/>.</summary>
    public static void AddVariant(AnimatorState state, AnimatorState variant, string trigger, string value, int variantValue)
    {
        state.AddTransition(variant, SettleFade).IfTrigger(trigger).IfEquals(value, variantValue);
        state.AddTransition(state, SettleFade).IfTrigger(trigger).IfNotEquals(value, variantValue);
        variant.AddTransition(state, SettleFade).WithExitTime(1f);
    }

    /// <summary>
    /// A lobby figure's controller: a resting state that now and then plays a variant (rolled by "RandomValue"
    /// through "TauntOption"), and a wave on the trigger "Action" from any state, back to rest when it ends.
    /// </summary>
    public static AnimatorController RestVariantWave(string name, (string Name, PoseClip Clip) rest,
        (string Name, PoseClip Clip) variant, (string Name, PoseClip Clip) wave)
    {
        const string ActionTrigger = nameof(CharacterAction.Action);
        const string RandomValue = nameof(CharacterAction.RandomValue);
        const string TauntOption = nameof(CharacterAction.TauntOption);

        var c = new AnimatorController(name);
        c.AddTrigger(ActionTrigger);
        c.AddInt(RandomValue);
        c.AddTrigger(TauntOption);

        var layer = c.AddLayer("Base");
        var resting = layer.AddState(rest.Name, rest.Clip).AddBehaviour(new AutoRandomValue
        {
            valueParameter = RandomValue, minValue = 0, maxValue = 2, stopValue = -1,
            transitionParameter = TauntOption, percentCompleteBeforeCallTrigger = 1f,
        });
        AddVariant(resting, layer.AddState(variant.Name, variant.Clip), TauntOption, RandomValue, 1);

        var waving = layer.AddState(wave.Name, wave.Clip);
        layer.AddAnyStateTransition(waving, SettleFade).IfTrigger(ActionTrigger).CanTransitionToSelf = true;
        waving.AddTransition(resting, SettleFade).WithExitTime(1f);
        layer.DefaultState = resting;
        return c;
    }
}
