/*
 * Checks that steady motion over new ground allocates nothing and that contacts are still found
 * far from the start. Both tests push a kinematic trigger along +z by setting its position and
 * running one frame per step.
 */
using System.Numerics;
using Shiftrun.Engine.Physics;

namespace Shiftrun.Engine.Tests.Physics;

/// <summary>A collider heading over ground no collider has touched yet reuses the broadphase cells it leaves.</summary>
public class GridRecyclingTests
{
    [Fact]
    public void A_runner_crossing_fresh_ground_allocates_nothing_once_moving()
    {
        var s = new PhysicsScene();
        var runner = s.Object("Runner", new Vector3(0, 0.9f, 0));
        runner.AddComponent<Rigidbody>().IsKinematic = true;
        var sensor = runner.AddComponent<BoxCollider>();
        sensor.Size = new Vector3(0.8f, 1.8f, 0.7f);
        sensor.IsTrigger = true;
        var t = runner.Transform;
        void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                t.Position += new Vector3(0, 0, 0.25f);
                s.Frames();
            }
        }
        // Warms up over 30 units first, so that buffers made on the first frames are not measured.
        Run(120);

        // Each call covers 50 units from z = 30, so ending beyond 150 takes at least three calls.
        long allocated = Allocations.Fewest(() => Run(200));

        Assert.True(t.Position.Z > 150f);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Colliders_still_meet_after_their_cells_were_recycled()
    {
        var s = new PhysicsScene();
        var runner = s.Box("Runner", new Vector3(0, 0.5f, 0), Vector3.One, trigger: true);
        runner.Object.AddComponent<Rigidbody>().IsKinematic = true;
        s.Record(runner.Object);
        s.Box("Far", new Vector3(0, 0.5f, 60f), Vector3.One);
        // The two boxes overlap from z = 59 to 61, several steps of 0.3, so the runner cannot jump
        // over the contact.
        for (int i = 0; i < 240 && runner.Transform.Position.Z < 70f; i++)
        {
            runner.Transform.Position += new Vector3(0, 0, 0.3f);
            s.Frames();
        }
        Assert.Contains(s.Log, line => line.Contains("Far"));
    }
}
