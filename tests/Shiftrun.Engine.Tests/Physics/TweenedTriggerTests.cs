/*
 * Tweens a trigger sphere through a stationary trigger box over whole frames, and checks that each
 * side's journal records one enter and one exit, with the gate's enter coming first.
 */
using System.Numerics;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Tests.Core;
using Shiftrun.Engine.Tweening;

namespace Shiftrun.Engine.Tests.Physics;

public class TweenedTriggerTests
{
    [Fact]
    public void A_trigger_moved_by_a_tween_enters_and_leaves_another_once()
    {
        var w = new World();
        var gate = new SceneObject("gate");
        gate.Transform.Position = new Vector3(0, 0, 5);
        gate.AddComponent<BoxCollider>().IsTrigger = true;
        var gateLog = gate.AddComponent<Recorder>();

        var runner = new SceneObject("runner");
        var body = runner.AddComponent<SphereCollider>();
        body.Radius = 0.5f;
        body.IsTrigger = true;
        var runnerLog = runner.AddComponent<Recorder>();
        runner.Transform.MoveTo(new Vector3(0, 0, 10), 1f).WithEase(Ease.Linear);

        // Eighty frames are about 1.33 s, longer than the one-second tween, so the runner has
        // passed the gate at z = 5 and rests at z = 10.
        for (int i = 0; i < 80; i++) FrameLoop.RunFrame(w, 1f / 60f);

        Assert.Equal(1, runnerLog.Journal.Count(j => j == "enter"));
        Assert.Equal(1, runnerLog.Journal.Count(j => j == "exit"));
        Assert.Equal(new[] { "enter", "exit" }, gateLog.Journal.Where(j => j is "enter" or "exit"));
        Assert.Equal(new Vector3(0, 0, 10), runner.Transform.Position);
    }
}
