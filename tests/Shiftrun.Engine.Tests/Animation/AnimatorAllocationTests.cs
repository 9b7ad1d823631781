/*
 * Runs twenty rigs on one shared two-layer controller and requires that evaluating them allocates
 * no managed memory. The controller mixes keyed and computed tracks, a state behaviour, clip
 * events, fades, an any-state trigger and an exit-time transition, so these paths are all part of
 * the measured work. A warm-up run comes first, then the same frame loop is measured.
 */
using System.Numerics;
using Shiftrun.Engine.Animation;

namespace Shiftrun.Engine.Tests.Animation;

public class AnimatorAllocationTests
{
    /// <summary>
    /// Reads the state info on each update, bringing the behaviour callback into the measurement.
    /// </summary>
    sealed class Touch : StateBehaviour
    {
        public float Last;
        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Last = stateInfo.NormalizedTime;
    }

    [Fact]
    public void Steady_state_evaluation_allocates_nothing_even_while_switching_and_fading()
    {
        var c = new AnimatorController("Runner");
        c.AddBool("Run");
        c.AddTrigger("Attack");
        c.AddFloat("RunSpeed", 1f);
        var legs = new KeyTrack().Key(0, 40, 0, 0).Key(0.5f, -40, 0, 0).Key(1, 40, 0, 0);
        var run = new PoseClip("Run", 0.6f)
            .Rotate("ArmL", legs)
            .Rotate("ArmR", t => new Vector3(MathF.Sin(t * MathF.Tau) * 30f, 0, 0))
            .Move("Body", t => new Vector3(0, MathF.Abs(MathF.Sin(t * MathF.Tau)) * 0.05f, 0))
            .AddEvent(0.5f, "Step");
        var idle = new PoseClip("Idle", 2f).Rotate("Body", t => new Vector3(0, MathF.Sin(t * MathF.Tau) * 5f, 0));
        var punch = Clips.Hold("Punch", "ArmR", -90f, length: 0.3f, loop: false);
        var baseLayer = c.AddLayer("Base");
        var sIdle = baseLayer.AddState("Idle", idle).AddBehaviour(new Touch());
        var sRun = baseLayer.AddState("Run", run);
        sRun.SpeedParameter = "RunSpeed";
        sIdle.AddTransition(sRun, 0.15f).IfTrue("Run");
        sRun.AddTransition(sIdle, 0.15f).IfFalse("Run");
        var arms = c.AddLayer("Arms", 1f);
        var rest = arms.AddState("Rest", new PoseClip("Rest", 1f));
        var sPunch = arms.AddState("Punch", punch);
        arms.AddAnyStateTransition(sPunch, 0.05f).IfTrigger("Attack");
        sPunch.AddTransition(rest, 0.1f).WithExitTime(1f);

        var world = new World();
        var rigs = new List<Rig>();
        for (int i = 0; i < 20; i++) rigs.Add(new Rig(c, world));
        int steps = 0;
        foreach (var r in rigs) r.Animator.EventListener = _ => steps++;

        void Frames(int n, int from)
        {
            for (int f = from; f < from + n; f++)
            {
                for (int i = 0; i < rigs.Count; i++)
                {
                    var a = rigs[i].Animator;
                    // Integer division flips the value every 20 frames, with neighbouring rigs
                    // opposite: rig 0 runs in frames 0 to 19 and rig 1 from 20. A 0.15 s fade
                    // takes 9 frames at 60 per second, so it ends before the next flip.
                    a.SetBool("Run", (f / 20 + i) % 2 == 0);
                    // Each rig attacks every 45 frames, staggered by its index: rig 0 at 0, 45 and
                    // 90, rig 1 at 44 and 89.
                    if ((f + i) % 45 == 0) a.SetTrigger("Attack");
                }
                world.Animators.Evaluate(1f / 60f);
            }
        }

        Frames(240, 0); // warm up: every path, every list at its size
        int start = 240;
        // Moving start on lets a repeated call continue the pattern.
        long allocated = Allocations.Fewest(() => { Frames(240, start); start += 240; });

        Assert.Equal(0, allocated);
        // Proves that clip events really fired.
        Assert.True(steps > 0);
    }
}
