/*
 * Exercises rigid bodies through whole frames of a small physics scene: falling, pushing,
 * kinematic moves, switching on and off, and which body a collider belongs to. A test builds its
 * own PhysicsScene, adds boxes or spheres, gives some of them a Rigidbody, runs frames and then
 * reads transforms and velocities. Changes made between frames are picked up by the next one, so
 * the tests run at least one frame before checking what a change did to the simulation. Ranges are
 * used where contacts decide the result, and exact equality where a body must not move at all.
 */
using System.Numerics;
using Shiftrun.Engine.Physics;

namespace Shiftrun.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_dynamic_body_falls_under_gravity_and_comes_to_rest_on_a_static_box()
    {
        var s = new PhysicsScene();
        s.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var crate = s.Box("Crate", new Vector3(0, 3, 0), Vector3.One);
        var body = crate.AddComponent<Rigidbody>();

        s.Frames(10);
        // The upper bound of 2.99 fails a crate that has not started to fall, the lower one a
        // crate that dropped far too fast.
        Assert.InRange(crate.Transform.Position.Y, 1f, 2.99f);
        Assert.True(body.Velocity.Y < -1f);

        s.Frames(170);
        // The ground's top is at 0 and the crate's half height is 0.5, so its centre rests at 0.5.
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
        Assert.InRange(MathF.Abs(body.Velocity.Y), 0f, 0.05f);
        Assert.InRange(MathF.Abs(crate.Transform.Position.X), 0f, 0.05f);
    }

    [Fact]
    public void A_body_scaled_while_the_world_steps_collides_at_its_new_size_and_rescaling_makes_no_garbage()
    {
        var s = new PhysicsScene();
        s.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var crate = s.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        crate.AddComponent<Rigidbody>();
        s.Frames(120);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);

        crate.Transform.LocalScale = new Vector3(2f);
        s.Frames(120);
        // At scale 2 the half height is 1, so the crate must be pushed up from 0.5 to 1. Staying
        // at 0.5 would mean it still collides at its old size.
        Assert.InRange(crate.Transform.Position.Y, 0.95f, 1.05f);

        // A figure's pop scales its bodies every frame: the shapes are resized, not remade.
        float scale = 2f;
        // The scale lives outside the lambda, so running it again carries on from the last size.
        long allocated = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                // Steps by 0.02 from 2 to just over 2.5 and then starts again at 2, so every frame
                // gets a size unlike the one before.
                scale = scale > 2.5f ? 2f : scale + 0.02f;
                crate.Transform.LocalScale = new Vector3(scale);
                s.Frames();
            }
        });
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Bodies_and_colliders_switched_off_and_on_again_keep_working_and_reuse_what_they_had()
    {
        var s = new PhysicsScene();
        var ground = s.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var crate = s.Box("Crate", new Vector3(0, 3, 0), Vector3.One);
        var body = crate.AddComponent<Rigidbody>();
        s.Frames(120);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);

        // Switches both objects off and on with a frame after each half. Without the frame in
        // between, the world would never step with them off.
        void Toggle()
        {
            crate.Object.SetActive(false);
            ground.Enabled = false;
            s.Frames();
            ground.Enabled = true;
            crate.Object.SetActive(true);
            s.Frames();
        }
        // One round goes unmeasured, so whatever is made just the first time does not count as
        // garbage below.
        Toggle();
        // A figure switching models, or an ice sheet coming and going, makes no new bodies or shapes.
        Assert.Equal(0, Allocations.Fewest(() => { for (int i = 0; i < 5; i++) Toggle(); }));

        // Back on, the crate is a falling body on solid ground again.
        crate.Transform.Position = new Vector3(0, 3, 0);
        body.Velocity = Vector3.Zero;
        s.Frames(120);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);

        // Destroyed while switched off, neither leaves anything behind in the simulation.
        int inSimulation = s.World.Physics.SimulationBodyCount;
        crate.Object.SetActive(false);
        ground.Enabled = false;
        s.Frames();
        // Switching off does not lower the count, because both bodies are kept for reuse.
        Assert.Equal(inSimulation, s.World.Physics.SimulationBodyCount);
        crate.Object.Destroy();
        ground.Object.Destroy();
        s.Frames();
        // Destroying has to give up the kept bodies too: one for the crate and one for the ground.
        Assert.Equal(inSimulation - 2, s.World.Physics.SimulationBodyCount);
    }

    [Fact]
    public void A_body_without_gravity_stays_put_until_pushed()
    {
        var s = new PhysicsScene();
        var ball = s.Sphere("Ball", new Vector3(0, 5, 0), 0.5f);
        var body = ball.AddComponent<Rigidbody>();
        body.UseGravity = false;
        s.Frames(30);
        // Compared exactly, because without gravity or a push there must be no drift at all.
        Assert.Equal(new Vector3(0, 5, 0), ball.Transform.Position);

        body.Velocity = new Vector3(0, 0, 6);
        s.Frames(30);
        // 6 units a second for 30 frames of 1/60 s is 3 units.
        Assert.InRange(ball.Transform.Position.Z, 2.9f, 3.1f);
    }

    /// <summary>
    /// VelocityChange ignores mass, so 3 stays 3. Impulse divides by mass: 3 / 2 = 1.5. Force also
    /// multiplies by the step: 120 / 2 / 60 = 1.
    /// </summary>
    public static TheoryData<ForceMode, float, Vector3, Vector3> Pushes => new()
    {
        // mode, mass, vector, velocity after one step
        { ForceMode.VelocityChange, 2f, new Vector3(3, 0, 0), new Vector3(3, 0, 0) },
        { ForceMode.Impulse, 2f, new Vector3(3, 0, 0), new Vector3(1.5f, 0, 0) },
        { ForceMode.Force, 2f, new Vector3(120, 0, 0), new Vector3(1, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void AddForce_reads_its_vector_by_mode(ForceMode mode, float mass, Vector3 push, Vector3 expected)
    {
        var s = new PhysicsScene();
        var ball = s.Sphere("Ball", Vector3.Zero, 0.5f);
        var body = ball.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = mass;
        // Drag would eat into the velocity between the two checks below.
        body.Drag = 0;
        s.Frames();

        body.AddForce(push, mode);
        s.Frames();

        Assert.True(Vector3.Distance(expected, body.Velocity) < 1e-3f, $"velocity {body.Velocity}");
        s.Frames();
        // Had the force stayed on for a second step, the Force row would read 2 here instead of 1.
        Assert.True(Vector3.Distance(expected, body.Velocity) < 1e-3f, "a force lasts one step only");
    }

    [Fact]
    public void A_kinematic_body_follows_MovePosition_and_MoveRotation_and_ignores_gravity_and_forces()
    {
        var s = new PhysicsScene();
        var lift = s.Box("Lift", Vector3.Zero, Vector3.One);
        var body = lift.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        s.Frames();

        body.MovePosition(new Vector3(0, 1, 2));
        body.MoveRotation(MathX.Euler(0, 90, 0));
        // Added after the move targets and in the same frame, so a kinematic body that took the
        // push would miss its target.
        body.AddForce(new Vector3(0, 100, 0), ForceMode.VelocityChange);
        s.Frames();

        Assert.True(Vector3.Distance(new Vector3(0, 1, 2), lift.Transform.Position) < 1e-4f);
        Assert.True(MathF.Abs(MathX.DeltaAngle(90, lift.Transform.EulerAngles.Y)) < 0.1f);
        // With no new target the body must stay where the last one put it, neither falling nor
        // coasting on.
        s.Frames(30);
        Assert.True(Vector3.Distance(new Vector3(0, 1, 2), lift.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void A_kinematic_body_moving_through_a_dynamic_body_pushes_it()
    {
        var s = new PhysicsScene();
        s.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var crate = s.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        crate.AddComponent<Rigidbody>();
        var pusher = s.Box("Pusher", new Vector3(-2, 0.5f, 0), new Vector3(1, 1, 3));
        var body = pusher.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        s.Frames(30);

        // Moves the pusher from x = -2 to 1 in steps of 0.05. Its front face meets the crate's
        // back at -0.5 when i = 20 and ends at 1.5, which leaves the crate's centre at about 2.
        for (int i = 1; i <= 60; i++)
        {
            body.MovePosition(new Vector3(-2 + i * 0.05f, 0.5f, 0));
            s.Frames();
        }

        Assert.True(crate.Transform.Position.X > 1.4f, $"crate at {crate.Transform.Position}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kinematic_box_lying_on_a_floor_for_a_while_rests_on_it_once_it_turns_dynamic(bool kinematicFloor)
    {
        // Two bodies of which neither answers a push are not tested against each other; the pair must be tested
        // again as soon as one side turns dynamic.
        var s = new PhysicsScene();
        var floor = s.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        if (kinematicFloor) floor.AddComponent<Rigidbody>().IsKinematic = true;
        // Starts 0.01 deep in the floor, so the two overlap from the first frame, while neither
        // can push the other.
        var box = s.Box("Box", new Vector3(0, 0.49f, 0), Vector3.One);
        var body = box.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        s.Frames(90);

        body.IsKinematic = false;
        s.Frames(90);

        // A pair left untested after the switch would let the box sink through the floor.
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
    }

    /// <summary>
    /// The plank is 6 long in X and 1 wide in Z. Moved and turned it covers z from 7 to 13, so a
    /// ball at 12.5 hits it, while moved alone it ends at 10.5. In the second row x = 2.5 misses a
    /// turned plank, which reaches just 0.5 to the side. In the third z = 2.5 misses one that did
    /// not turn.
    /// </summary>
    public static TheoryData<bool, bool, Vector3> PlankMoves => new()
    {
        // moved, turned, where a ball dropped lands on the plank only at its new pose
        { true, true, new Vector3(0, 1, 12.5f) },
        { true, false, new Vector3(2.5f, 1, 10) },
        { false, true, new Vector3(0, 1, 2.5f) },
    };

    [Theory]
    [MemberData(nameof(PlankMoves))]
    public void A_kinematic_plank_whose_transform_jumps_is_solid_at_its_new_pose(bool moved, bool turned, Vector3 drop)
    {
        var s = new PhysicsScene();
        var plank = s.Box("Plank", Vector3.Zero, new Vector3(6, 0.2f, 1));
        plank.AddComponent<Rigidbody>().IsKinematic = true;
        s.Frames(10);

        // Writes the transform directly instead of calling MovePosition, so the plank jumps
        // without passing through the space between.
        plank.Transform.SetPositionAndRotation(moved ? new Vector3(0, 0, 10) : Vector3.Zero, turned ? MathX.Euler(0, 90, 0) : Quaternion.Identity);
        var ball = s.Sphere("Ball", drop, 0.25f);
        ball.AddComponent<Rigidbody>();
        s.Frames(90);

        // The plank's top is at 0.1 and the ball's radius is 0.25, so it rests at 0.35. A ball
        // that missed would have fallen past.
        Assert.InRange(ball.Transform.Position.Y, 0.3f, 0.4f);
    }

    [Fact]
    public void Turning_a_kinematic_body_dynamic_lets_it_fall_and_its_transform_keeps_up()
    {
        var s = new PhysicsScene();
        var runner = s.Object("Runner", new Vector3(0, 10, 0));
        var body = runner.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        // The runner has no collider of its own; this child supplies the shape, half a unit above
        // the body's origin.
        s.Box("Hip", new Vector3(0, 10.5f, 0), Vector3.One, parent: runner.Transform);
        s.Frames(30);
        Assert.Equal(10f, runner.Transform.Position.Y);

        runner.Transform.Position = new Vector3(0, 20, 0);
        s.Frames();
        Assert.Equal(20f, runner.Transform.Position.Y);

        body.IsKinematic = false;
        s.Frames(30);
        // The fall must start from 20, the height written while kinematic. A body that still held
        // its old pose of 10 would end below this range.
        Assert.InRange(runner.Transform.Position.Y, 14f, 19f);
        // The child keeps its offset of 0.5, so it moved along with the body's transform.
        Assert.Equal(runner.Transform.Position.Y + 0.5f, runner.Transform.GetChild(0).Position.Y, 3);
    }

    [Fact]
    public void FreezeRotation_keeps_a_tilted_body_from_turning_when_it_lands()
    {
        var s = new PhysicsScene();
        s.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var crate = s.Box("Crate", new Vector3(0, 2, 0), Vector3.One);
        crate.Transform.Rotation = MathX.Euler(0, 0, 30);
        var body = crate.AddComponent<Rigidbody>();
        // At 30 degrees the crate lands on an edge, and a body free to turn would tip over onto a
        // face.
        body.FreezeRotation = true;

        s.Frames(120);

        Assert.True(MathF.Abs(MathX.DeltaAngle(30, crate.Transform.EulerAngles.Z)) < 0.5f, $"rotation {crate.Transform.EulerAngles}");
        // Tilted by 30 degrees, the crate reaches 0.5 * (cos 30 + sin 30), about 0.68, below its
        // centre, so it rests higher than a flat one.
        Assert.InRange(crate.Transform.Position.Y, 0.3f, 1.0f);
    }

    [Fact]
    public void Trigger_colliders_on_a_dynamic_body_move_with_it_and_report_to_the_body_object()
    {
        var s = new PhysicsScene();
        var ball = s.Object("Ball", new Vector3(0, 5, 0));
        ball.AddComponent<Rigidbody>();
        s.Sphere("Sensor", new Vector3(0, 5, 0), 0.5f, trigger: true, parent: ball.Transform);
        s.Box("Floor zone", new Vector3(0, 0, 0), new Vector3(4, 1, 4), trigger: true);
        // The recorder sits on the ball, not on the sensor that touches the zone, so the log shows
        // that events reach the body's object.
        s.Record(ball);

        s.Frames(90);

        // The zone spans -0.5 to 0.5 and the sensor's radius is 0.5, so it enters near y = 1 and
        // leaves near y = -1. Both must happen once, in that order.
        Assert.Equal(new[] { "Ball enter Floor zone", "Ball exit Floor zone" }, s.Log);
        Assert.True(ball.Transform.Position.Y < -1f, "a trigger on the body does not hold it up");
    }

    [Fact]
    public void A_collider_leaves_a_disabled_body_and_turns_static()
    {
        var s = new PhysicsScene();
        var crate = s.Box("Crate", new Vector3(0, 5, 0), Vector3.One);
        var body = crate.AddComponent<Rigidbody>();
        s.Frames();
        Assert.Same(body, crate.AttachedRigidbody);

        body.Enabled = false;
        // Read after the one frame of falling, so it is the height at which the body was switched
        // off and not the starting 5.
        float y = crate.Transform.Position.Y;
        s.Frames(30);

        Assert.Null(crate.AttachedRigidbody);
        Assert.Equal(y, crate.Transform.Position.Y);
        // The ray shows that the collider is still in the world although its body is disabled.
        Assert.True(s.World.Physics.Raycast(new Vector3(0, 20, 0), -Vector3.UnitY, 100, out var hit));
        Assert.Same(crate, hit.Collider);
    }

    [Fact]
    public void A_kinematic_trigger_runner_turned_into_a_solid_falling_body_lands_and_can_be_revived()
    {
        var s = new PhysicsScene();
        s.Box("Track", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 40));
        var runner = s.Object("Runner", new Vector3(0, 3, 0));
        var body = runner.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var capsule = runner.AddComponent<CapsuleCollider>();
        capsule.IsTrigger = true;
        s.Frames(30);
        Assert.Equal(3f, runner.Transform.Position.Y);

        // Both switches are made between frames, so no step sees a solid kinematic runner or a
        // falling one that is still a trigger.
        body.IsKinematic = false;
        capsule.IsTrigger = false;
        s.Frames(120);
        Assert.InRange(runner.Transform.Position.Y, 0.4f, 1.1f);

        body.IsKinematic = true;
        capsule.IsTrigger = true;
        runner.Transform.SetPositionAndRotation(new Vector3(0, 3, 5), Quaternion.Identity);
        s.Frames(30);
        // The exact match shows that neither gravity nor speed left over from the fall moves the
        // revived runner.
        Assert.Equal(new Vector3(0, 3, 5), runner.Transform.Position);
    }

    [Fact]
    public void A_collider_moved_under_another_body_belongs_to_it()
    {
        var s = new PhysicsScene();
        var cart = s.Object("Cart", new Vector3(0, 5, 0));
        var cartBody = cart.AddComponent<Rigidbody>();
        cartBody.IsKinematic = true;
        var crate = s.Box("Crate", new Vector3(3, 5, 0), Vector3.One);
        s.Frames();
        // The crate has no body above it in the hierarchy yet, so it stands as a static collider.
        Assert.Null(crate.AttachedRigidbody);

        crate.Transform.SetParent(cart.Transform);
        s.Frames();
        // Being parented under the cart is enough; the crate is 3 units away from it and has no
        // Rigidbody of its own.
        Assert.Same(cartBody, crate.AttachedRigidbody);

        crate.Transform.SetParent(null);
        s.Frames();
        Assert.Null(crate.AttachedRigidbody);
    }

    [Fact]
    public void Mass_must_be_positive()
    {
        var s = new PhysicsScene();
        var body = s.Object("Body", Vector3.Zero).AddComponent<Rigidbody>();
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0);
        // NaN needs a case of its own, because a plain test for mass <= 0 is false for it.
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = float.PositiveInfinity);
    }
}
