using Shiftrun.Engine.Animation;
using Shiftrun.Game.Animation;
using W = Shiftrun.Game.Content.Rigs.ControllerWiring;

namespace Shiftrun.Game.Content.Rigs;

/// <summary>
/// Pets and zoo animals: stand and breathe, hop while "Run" is true, spin a trick when "Action" fires,
/// peck while "isAttack" is true. A head layer looks around while standing and a leg layer scampers
/// while running, each weighed by a <see cref="WeightAdjustor"/>.
/// </summary>
public static class PetAnimations
{
    public const string Run = "Run", Action = "Action", IsAttack = "isAttack";
    public const string Idle = "Idle", Trick = "Trick", Peck = "Peck";
    public const int HeadLayer = 1, LegLayer = 2;

    public static AnimatorController Create()
    {
        var c = new AnimatorController("Pet");
        c.AddBool(Run);
        c.AddTrigger(Action);
        c.AddBool(IsAttack);

        var layer = c.AddLayer("Base");
        var idle = layer.AddState(Idle, CreatureClips.Idle);
        var run = layer.AddState(Run, CreatureClips.Hop);
        var trick = layer.AddState(Trick, CreatureClips.Trick);
        var peck = layer.AddState(Peck, CreatureClips.Peck);
        layer.DefaultState = idle;

        layer.AddAnyStateTransition(trick, W.SnapFade).IfTrigger(Action).CanTransitionToSelf = true;
        layer.AddAnyStateTransition(peck, W.SnapFade).IfTrue(IsAttack);
        idle.AddTransition(run, W.SnapFade).IfTrue(Run);
        run.AddTransition(idle, W.HeldFade).IfFalse(Run);
        foreach (var settled in new[] { trick, peck })
        {
            var toRun = settled.AddTransition(run, W.SnapFade).IfTrue(Run).IfFalse(IsAttack);
            var toIdle = settled.AddTransition(idle, W.HeldFade).IfFalse(Run).IfFalse(IsAttack);
            if (settled == trick) { toRun.WithExitTime(1f); toIdle.WithExitTime(1f); }
        }

        c.AddLayer("Head", 1f, LayerBlendMode.Additive)
            .AddState("HeadLook", CreatureClips.HeadLook).AddBehaviour(new WeightAdjustor { layerIndexLeg = LegLayer });
        c.AddLayer("Legs", 0f)
            .AddState("Scamper", CreatureClips.Scamper).AddBehaviour(new WeightAdjustor { layerIndexLeg = LegLayer });
        return c;
    }
}
