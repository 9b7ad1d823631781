using System.Numerics;
using Shiftrun.Engine.Physics;

namespace Shiftrun.Engine.Tests.Physics;

public class CharacterJointTests
{
    /// <summary>A box hanging from its top at <paramref name="pivot"/>, its joint's axis pointing down.</summary>
    static (Rigidbody body, CharacterJoint joint) Limb(PhysicsScene s, string name, Vector3 pivot, Rigidbody parent, Vector3 size)
    {
        var o = s.Object(name, pivot);
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0, -size.Y / 2f, 0);
        var body = o.AddComponent<Rigidbody>();
        var joint = o.AddComponent<CharacterJoint>();
        joint.ConnectedBody = parent;
        return (body, joint);
    }

    static Rigidbody Hook(PhysicsScene s, Vector3 position)
    {
        var body = s.Object("Hook", position).AddComponent<Rigidbody>();
        body.IsKinematic = true;
        return body;
    }

    /// <summary>Where the joint's pivot on the child is now, against where it is on the parent.</summary>
    static float Gap(CharacterJoint joint, Vector3 pivotOnParent, Transform parent) =>
        Vector3.Distance(joint.Transform.TransformPoint(joint.Anchor), parent.TransformPoint(pivotOnParent));

    [Fact]
    public void A_chain_of_joined_bodies_falls_onto_the_ground_and_stays_together()
    {
        var s = new PhysicsScene();
        s.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var torso = s.Box("Torso", new Vector3(0, 3, 0), new Vector3(0.5f, 0.6f, 0.3f));
        var torsoBody = torso.AddComponent<Rigidbody>();
        torsoBody.AngularVelocity = new Vector3(2, 0, 1);
        var hipPivot = new Vector3(0, -0.3f, 0);
        var (leg, legJoint) = Limb(s, "Leg", new Vector3(0, 2.7f, 0), torsoBody, new Vector3(0.25f, 0.5f, 0.25f));
        var (shin, shinJoint) = Limb(s, "Shin", new Vector3(0, 2.2f, 0), leg, new Vector3(0.25f, 0.5f, 0.25f));
        legJoint.SwingLimit = shinJoint.SwingLimit = 80f;

        float worst = 0f;
        for (int i = 0; i < 180; i++)
        {
            s.Frames();
            worst = MathF.Max(worst, Gap(legJoint, hipPivot, torso.Transform));
            worst = MathF.Max(worst, Gap(shinJoint, new Vector3(0, -0.5f, 0), leg.Transform));
        }

        Assert.True(legJoint.IsConnected && shinJoint.IsConnected);
        Assert.InRange(worst, 0f, 0.05f);
        // Down on the ground, not through it.
        Assert.InRange(torso.Transform.Position.Y, 0.1f, 0.8f);
        Assert.InRange(shin.Transform.Position.Y, 0.1f, 0.8f);
        Assert.True(s.World.Physics.SimulatedLastStep);
    }

    [Theory]
    [InlineData(25f)]
    [InlineData(60f)]
    public void The_swing_limit_stops_a_kicked_limb_at_its_angle(float limit)
    {
        var s = new PhysicsScene();
        s.World.Physics.Gravity = Vector3.Zero;
        var hook = Hook(s, new Vector3(0, 5, 0));
        var (limb, joint) = Limb(s, "Limb", new Vector3(0, 5, 0), hook, new Vector3(0.2f, 1f, 0.2f));
        joint.SwingLimit = limit;
        s.Frames();
        // Hard enough to swing it round in a circle if nothing held it.
        limb.AngularVelocity = new Vector3(0, 0, 12f);

        float widest = 0f, angle = 0f;
        for (int i = 0; i < 90; i++)
        {
            s.Frames();
            var down = Vector3.Transform(-Vector3.UnitY, limb.Transform.Rotation);
            angle = MathF.Acos(Math.Clamp(-down.Y, -1f, 1f)) * 180f / MathF.PI;
            widest = MathF.Max(widest, angle);
        }

        // The limit is a little soft: a hard kick overshoots it briefly, then it bounces back inside.
        Assert.InRange(widest, limit - 5f, limit + 12f);
        Assert.InRange(angle, 0f, limit + 3f);
        Assert.InRange(Gap(joint, Vector3.Zero, hook.Transform), 0f, 0.03f);
    }

    [Fact]
    public void Joined_bodies_that_overlap_at_the_joint_do_not_push_each_other_apart()
    {
        var s = new PhysicsScene();
        s.World.Physics.Gravity = Vector3.Zero;
        var torso = s.Box("Torso", new Vector3(0, 3, 0), new Vector3(0.6f, 0.6f, 0.3f));
        var torsoBody = torso.AddComponent<Rigidbody>();
        // The arm's box reaches 0.1 into the torso, as blocky limbs do at the shoulder.
        var (arm, _) = Limb(s, "Arm", new Vector3(0.35f, 3.2f, 0), torsoBody, new Vector3(0.3f, 0.5f, 0.2f));

        s.Frames(60);

        Assert.InRange(torsoBody.Velocity.Length(), 0f, 0.01f);
        Assert.InRange(arm.Velocity.Length(), 0f, 0.01f);
        Assert.InRange(Vector3.Distance(arm.Transform.Position, new Vector3(0.35f, 3.2f, 0)), 0f, 0.005f);
    }

    [Fact]
    public void Kinematic_bodies_joined_to_each_other_follow_their_transforms_exactly()
    {
        var s = new PhysicsScene();
        var torso = s.Box("Torso", new Vector3(0, 3, 0), new Vector3(0.6f, 0.6f, 0.3f));
        var torsoBody = torso.AddComponent<Rigidbody>();
        torsoBody.IsKinematic = true;
        var (arm, joint) = Limb(s, "Arm", new Vector3(0.35f, 3.2f, 0), torsoBody, new Vector3(0.25f, 0.5f, 0.25f));
        arm.Object.Transform.SetParent(torso.Transform);
        arm.IsKinematic = true;
        joint.SwingLimit = 10f;
        s.Frames();
        Assert.True(joint.IsConnected);
        Assert.False(s.World.Physics.SimulatedLastStep);

        // Something else falling makes the world step; the animated pair must still go exactly where it is put,
        // even with the arm far outside its swing limit and off its pivot.
        s.Box("Crate", new Vector3(5, 5, 0), Vector3.One).AddComponent<Rigidbody>();
        for (int i = 0; i < 30; i++)
        {
            torso.Transform.Position = new Vector3(0, 3, i * 0.1f);
            arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, i * 0.1f);
            arm.Transform.LocalPosition = new Vector3(0.35f, 0.2f + i * 0.01f, 0);
            s.Frames();
            Assert.True(s.World.Physics.SimulatedLastStep);
            Assert.Equal(new Vector3(0, 3, i * 0.1f), torso.Transform.Position);
            Assert.Equal(i * 0.1f, 2f * MathF.Acos(Math.Clamp(arm.Transform.LocalRotation.W, -1f, 1f)), 3);
            Assert.InRange(Vector3.Distance(arm.Transform.LocalPosition, new Vector3(0.35f, 0.2f + i * 0.01f, 0)), 0f, 1e-4f);
        }
    }

    [Fact]
    public void A_body_under_a_moving_body_keeps_the_pose_physics_gives_it()
    {
        // The carrier falls and spins; the limb under it in the hierarchy hangs from a hook. The limb's transform
        // must show where its own body is, not where the carrier dragged it.
        // The limb's body comes first in the world's list, so the carrier writes its pose after the limb has.
        var s = new PhysicsScene();
        var hook = Hook(s, new Vector3(3, 5, 0));
        var (limb, joint) = Limb(s, "Limb", new Vector3(3, 5, 0), hook, new Vector3(0.2f, 1f, 0.2f));
        var carrier = s.Box("Carrier", new Vector3(0, 5, 0), Vector3.One);
        var carrierBody = carrier.AddComponent<Rigidbody>();
        carrierBody.AngularVelocity = new Vector3(0, 3, 0);
        limb.Transform.SetParent(carrier.Transform);

        s.Frames(60);

        Assert.True(carrier.Transform.Position.Y < 2f);
        Assert.InRange(Gap(joint, Vector3.Zero, hook.Transform), 0f, 0.03f);
    }

    [Fact]
    public void Disabling_the_joint_lets_go_and_enabling_it_joins_again_where_the_bodies_are()
    {
        var s = new PhysicsScene();
        var hook = Hook(s, new Vector3(0, 5, 0));
        var (limb, joint) = Limb(s, "Limb", new Vector3(0, 5, 0), hook, new Vector3(0.2f, 1f, 0.2f));
        s.Frames(30);
        Assert.True(joint.IsConnected);
        Assert.InRange(Gap(joint, Vector3.Zero, hook.Transform), 0f, 0.03f);

        joint.Enabled = false;
        Assert.False(joint.IsConnected);
        s.Frames(20);
        float dropped = Gap(joint, Vector3.Zero, hook.Transform);
        Assert.True(dropped > 0.3f, $"fell only {dropped}");

        // Joined again at the pose it has now: it hangs there instead of falling on.
        limb.Velocity = Vector3.Zero;
        joint.Enabled = true;
        var pivot = hook.Transform.InverseTransformPoint(joint.Transform.TransformPoint(joint.Anchor));
        s.Frames(30);
        Assert.True(joint.IsConnected);
        Assert.InRange(Gap(joint, pivot, hook.Transform), 0f, 0.03f);
    }

    [Fact]
    public void Destroying_the_joint_or_disabling_a_body_removes_the_constraint_and_a_body_coming_back_joins_again()
    {
        var s = new PhysicsScene();
        var hook = Hook(s, new Vector3(0, 5, 0));
        var (limb, joint) = Limb(s, "Limb", new Vector3(0, 5, 0), hook, new Vector3(0.2f, 1f, 0.2f));
        s.Frames();
        Assert.True(joint.IsConnected);

        hook.Enabled = false;
        Assert.False(joint.IsConnected);
        s.Frames(5);
        Assert.False(joint.IsConnected);
        hook.Enabled = true;
        s.Frames();
        Assert.True(joint.IsConnected);

        Component.Destroy(joint);
        s.Frames(20);
        Assert.False(joint.IsConnected);
        Assert.Equal(0, s.World.Physics.JointCount);
        Assert.True(limb.Transform.Position.Y < 4.5f);
    }

    [Fact]
    public void A_resting_pair_switched_off_and_on_takes_its_joint_up_again_without_making_new_constraints()
    {
        var s = new PhysicsScene();
        var hook = Hook(s, new Vector3(0, 5, 0));
        var figure = s.Object("Figure", Vector3.Zero);
        hook.Transform.SetParent(figure.Transform);
        var (limb, joint) = Limb(s, "Limb", new Vector3(0, 5, 0), hook, new Vector3(0.2f, 1f, 0.2f));
        limb.IsKinematic = true;
        limb.Transform.SetParent(hook.Transform);
        s.Frames();
        Assert.True(joint.IsConnected);

        // A figure's model hidden and shown again, as at a change of form.
        void Toggle()
        {
            figure.SetActive(false);
            s.Frames();
            figure.SetActive(true);
            s.Frames();
        }
        Toggle();
        Assert.Equal(0, Allocations.Fewest(() => { for (int i = 0; i < 5; i++) Toggle(); }));
        Assert.True(joint.IsConnected);

        // The joint taken up again still holds the limb once it goes loose.
        limb.IsKinematic = false;
        limb.Velocity = new Vector3(3, 0, 0);
        s.Frames(30);
        Assert.InRange(Gap(joint, Vector3.Zero, hook.Transform), 0f, 0.03f);
    }

    [Fact]
    public void A_joint_without_a_parent_body_holds_nothing_until_it_gets_one()
    {
        var s = new PhysicsScene();
        s.World.Physics.Gravity = Vector3.Zero;
        var hook = Hook(s, new Vector3(0, 5, 0));
        var (limb, joint) = Limb(s, "Limb", new Vector3(0, 5, 0), hook, new Vector3(0.2f, 1f, 0.2f));
        joint.ConnectedBody = null;
        s.Frames();
        Assert.False(joint.IsConnected);

        joint.ConnectedBody = hook;
        s.Frames();
        Assert.True(joint.IsConnected);
        limb.Velocity = new Vector3(3, 0, 0);
        s.Frames(30);
        Assert.InRange(Gap(joint, Vector3.Zero, hook.Transform), 0f, 0.03f);
    }
}
