/*
 * Follows the jointed bones of the runner, the bot and the boss through running, death and revive.
 * The nested Racer hides which of the first two is tested: its constructor picks the bones, the
 * actions for dying and reviving and the detector, then lays a floor under them. Pivots must be
 * called while the figure is whole, as it records where each joint sits in its parent bone;
 * WidestGap later measures how far the two have come apart. A living figure has kinematic bones
 * and no simulation, a dead one the reverse.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Game.Bots;
using Shiftrun.Game.Content.Rigs;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Runners;
using Shiftrun.Game.Tests.Bots;

namespace Shiftrun.Game.Tests.Runners;

/// <summary>The racers' jointed ragdolls: animated while alive, loose in one piece when dead, back at rest on revive.</summary>
public class RagdollTests
{
    public enum Who { Runner, Bot }

    /// <summary>A racer running on a floor of its own far from the course.</summary>
    sealed class Racer : IDisposable
    {
        public readonly RaceRig Race;
        readonly BotRig? botRig;
        /// <summary>
        /// Parallel to RagdollBones.Bones: Bone looks a body up by the index its name has there, so
        /// the two orders must match.
        /// </summary>
        public readonly List<Rigidbody> Bones;
        public readonly Action Die;
        public readonly Action Revive;
        /// <summary>
        /// The collider that is meant to touch race triggers, in contrast to the bones.
        /// </summary>
        public readonly Collider Detector;

        public Racer(Who who)
        {
            if (who == Who.Runner)
            {
                Race = new RaceRig();
                Race.Start();
                Race.MoveToClearGround();
                var runner = Race.Runner;
                Bones = runner.ragdoll!.RigidbodiesRagdoll;
                Die = runner.Die;
                Revive = () => runner.SetCharacterWhenRevive(new Vector3(0f, 0f, RaceRig.ClearZ + 40f));
                Detector = runner.transformCharacter.Find("ColliderDetect")!.Object.GetComponent<BoxCollider>()!;
            }
            else
            {
                botRig = new BotRig();
                Race = botRig.Race;
                botRig.BotOnClearGround();
                botRig.StartBot();
                var bot = botRig.Bot;
                Bones = bot.RigidbodiesRagdoll;
                Die = () => bot.botFSM.ChangeState(characterState.Die);
                Revive = () =>
                {
                    // Stood up here rather than by its own timer, so the test sees the pose before the animator runs.
                    bot.Lose.Stop();
                    bot.SetCharacterWhenRevive(bot.PositionRevive);
                };
                Detector = bot.Transform.Find("ColliderDetect")!.Object.GetComponent<BoxCollider>()!;
            }
            // Solid ground under the open stretch, its top at y = 0.
            var floor = new SceneObject(Race.World, "Floor");
            // Position reads the first bone, so the floor can be placed only after the branch
            // above has filled Bones. Centred 50 ahead and 200 long, it reaches from 50 behind the
            // racer to 150 ahead, which leaves room to run before dying.
            floor.Transform.Position = new Vector3(0f, -0.5f, Position.Z + 50f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 200f);
            Race.Frames(20);
        }

        public World World => Race.World;
        public Vector3 Position => Bones[0].Transform.Position;
        public Rigidbody Bone(FigureBone bone) => Bones[Array.IndexOf(RagdollBones.Bones, bone)];
        /// <summary>
        /// Disposes through the bot's rig when there is one. For the runner botRig is null, so the
        /// race itself is disposed.
        /// </summary>
        public void Dispose() => (botRig as IDisposable ?? Race).Dispose();
    }

    /// <summary>Each joint's pivot, kept in its parent bone's space while the figure stands.</summary>
    static List<(CharacterJoint joint, Transform parent, Vector3 pivot)> Pivots(Racer r)
    {
        var list = new List<(CharacterJoint, Transform, Vector3)>();
        foreach (var body in r.Bones)
        {
            var joint = body.GetComponent<CharacterJoint>();
            // A bone without a joint hangs from no parent, so there is no gap to measure for it.
            if (joint == null) continue;
            var parent = joint.ConnectedBody!.Transform;
            // The anchor goes from the bone's space to the world and from there into the parent's
            // space. As long as the joint holds, the parent's later pose maps the stored point
            // back onto the anchor.
            list.Add((joint, parent, parent.InverseTransformPoint(joint.Transform.TransformPoint(joint.Anchor))));
        }
        return list;
    }

    /// <summary>
    /// The largest distance between a joint's anchor and the place where its parent expects it. An
    /// intact joint gives about 0, a bone pulled 0.2 away from its parent gives 0.2, and an empty
    /// list gives 0.
    /// </summary>
    static float WidestGap(List<(CharacterJoint joint, Transform parent, Vector3 pivot)> pivots)
    {
        float widest = 0f;
        foreach (var (joint, parent, pivot) in pivots)
            widest = MathF.Max(widest, Vector3.Distance(joint.Transform.TransformPoint(joint.Anchor), parent.TransformPoint(pivot)));
        return widest;
    }

    [Theory]
    [InlineData(Who.Runner)]
    [InlineData(Who.Bot)]
    public void While_alive_the_bones_follow_the_animation_without_the_simulation_stepping(Who who)
    {
        using var r = new Racer(who);
        Assert.Equal(RagdollBones.Bones.Length, r.Bones.Count);
        var arm = r.Bone(FigureBone.ArmR).Transform;
        var start = arm.LocalRotation;
        bool swung = false;
        for (int i = 0; i < 60; i++)
        {
            r.Race.Frames(1);
            // Checked in each frame, because a single simulated step would let physics pull at
            // bones that the animation is posing.
            Assert.False(r.World.Physics.SimulatedLastStep);
            Assert.All(r.Bones, b => Assert.True(b.IsKinematic));
            // The dot product of two unit rotations is the cosine of half the angle between them,
            // so below 0.99 means a turn of more than about 16 degrees. The absolute value is
            // needed because a quaternion and its negative are the same rotation.
            swung |= MathF.Abs(Quaternion.Dot(arm.LocalRotation, start)) < 0.99f;
        }
        Assert.True(swung, "the run cycle never swung the arm");
        Assert.All(Pivots(r), p => Assert.True(p.joint.IsConnected));
    }

    [Theory]
    [InlineData(Who.Runner)]
    [InlineData(Who.Bot)]
    public void A_death_hands_the_bones_to_physics_and_the_figure_collapses_on_the_ground_in_one_piece(Who who)
    {
        using var r = new Racer(who);
        // Taken before the death, while each joint is still in place.
        var pivots = Pivots(r);
        var head = r.Bone(FigureBone.Head).Transform;
        var hip = r.Bone(FigureBone.Body).Transform;
        // The head has to start high, or the low head at the end would not prove a fall.
        Assert.True(head.Position.Y > 1f);

        r.Die();
        // No frame has run yet, so Die itself must release the bones.
        Assert.All(r.Bones, b => Assert.False(b.IsKinematic));

        float widest = 0f, lowest = float.MaxValue;
        float bent = 0f;
        for (int i = 0; i < 72; i++)
        {
            r.Race.Frames(1);
            // Kept over all frames, so a joint that springs open and closes again before the end
            // is still caught.
            widest = MathF.Max(widest, WidestGap(pivots));
            // Uses the collider boxes, not the bone origins, since it is a box's lower face that
            // would sink into the floor.
            foreach (var bone in r.Bones) lowest = MathF.Min(lowest, bone.GetComponent<BoxCollider>()!.Bounds.Min.Y);
            // Limbs swing loose against the hips: the figure bends, it does not fall as one block.
            foreach (var bone in r.Bones)
            {
                // The bone's rotation as seen from the hips; a figure toppling as one block would
                // leave it unchanged.
                var relative = Quaternion.Inverse(hip.Rotation) * bone.Transform.Rotation;
                // W is the cosine of half the angle: 0.966 is 15 degrees, doubled to a turn of 30.
                // The absolute value picks the shorter way round, and the clamp keeps a rounding
                // error above 1 from making Acos return NaN.
                bent = MathF.Max(bent, 2f * MathF.Acos(Math.Clamp(MathF.Abs(relative.W), 0f, 1f)) * 180f / MathF.PI);
            }
        }

        Assert.True(r.World.Physics.SimulatedLastStep);
        Assert.InRange(widest, 0f, 0.1f);
        Assert.True(bent > 15f, $"limbs turned at most {bent}° against the hips");
        Assert.True(head.Position.Y < 0.7f, $"head still at {head.Position.Y}");
        // Lying on the floor, not through it.
        Assert.InRange(lowest, -0.1f, 0.5f);
        Assert.All(r.Bones, b => Assert.True(b.Transform.Position.Y > -0.05f));
    }

    [Theory]
    [InlineData(Who.Runner)]
    [InlineData(Who.Bot)]
    public void A_revive_puts_every_bone_back_at_rest_still_and_kinematic_and_the_next_death_collapses_again(Who who)
    {
        using var r = new Racer(who);
        r.Die();
        r.Race.Frames(60);
        // Shows that the death really turned the body; without that, the rest pose below could
        // simply be the pose it never left.
        Assert.NotEqual(Quaternion.Identity, r.Bone(FigureBone.Body).Transform.LocalRotation);

        // No frame runs between this and the checks, so they see the pose the revive itself set
        // and not one from the animator.
        r.Revive();

        foreach (var bone in RagdollBones.Bones)
        {
            var body = r.Bone(bone);
            Assert.Equal(FigureRig.Joint(bone), body.Transform.LocalPosition);
            Assert.Equal(Quaternion.Identity, body.Transform.LocalRotation);
            Assert.True(body.IsKinematic);
            // Speed left over from the fall would otherwise be carried into the next death.
            Assert.Equal(Vector3.Zero, body.Velocity);
            Assert.Equal(Vector3.Zero, body.AngularVelocity);
        }
        var hip = who == Who.Runner ? r.Race.Runner.Hip! : r.Race.World.FindFirst<Bot>()!.Hip!;
        // The racer's Hip must be the very object that carries the Body bone, so that code using
        // either one moves the same thing.
        Assert.Same(r.Bone(FigureBone.Body).Object, hip);
        Assert.Equal(FigureRig.Joint(FigureBone.Body), hip.Transform.LocalPosition);

        r.Race.Frames(30);
        Assert.False(r.World.Physics.SimulatedLastStep);
        // Recorded again from the revived, running figure, as the reference for the second death.
        var pivots = Pivots(r);
        Assert.InRange(WidestGap(pivots), 0f, 1e-3f);
        r.Die();
        float widest = 0f;
        for (int i = 0; i < 60; i++)
        {
            r.Race.Frames(1);
            widest = MathF.Max(widest, WidestGap(pivots));
        }
        Assert.InRange(widest, 0f, 0.1f);
        Assert.True(r.Bone(FigureBone.Head).Transform.Position.Y < 0.7f);
    }

    [Fact]
    public void A_death_leaves_the_hidden_second_models_ragdoll_as_it_was()
    {
        using var r = new Racer(Who.Runner);
        var runner = r.Race.Runner;
        var second = runner.ragdollSecond!;
        Assert.False(second.Object.ActiveInHierarchy);
        // A full set of bones is required first, because Assert.All also passes on an empty list.
        Assert.Equal(RagdollBones.Bones.Length, second.RigidbodiesRagdoll.Count);

        r.Die();
        r.Race.Frames(10);

        // Die must release only the visible model's bones; the hidden one's stay kinematic.
        Assert.All(second.RigidbodiesRagdoll, b => Assert.True(b.IsKinematic));
        Assert.All(runner.ragdoll!.RigidbodiesRagdoll, b => Assert.False(b.IsKinematic));
    }

    /// <summary>A trigger like a coin's that lists everything that enters it.</summary>
    sealed class Probe : Behaviour
    {
        public readonly List<Collider> Entered = new();
        protected override void OnTriggerEnter(Collider other) => Entered.Add(other);
    }

    [Theory]
    [InlineData(Who.Runner)]
    [InlineData(Who.Bot)]
    public void Bones_never_touch_a_race_trigger_running_through_it_or_lying_in_it(Who who)
    {
        using var r = new Racer(who);
        // Wide and long: the racer runs into it, dies inside it and its bones tumble about in it.
        var at = r.Position + new Vector3(0f, 0f, 3f);
        // Untagged, so no racer's detector acts on it (a coin would be eaten and switched off on first touch).
        var o = new SceneObject(r.World, "TriggerRow");
        // The box is 12 long with its centre 6 past the start point, so it begins 3 ahead of the
        // racer, who enters it by running. Death comes more than 4 into it, with the rest left for
        // the tumbling bones.
        o.Transform.Position = new Vector3(at.X, 0.5f, at.Z + 6f);
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(6f, 1f, 12f);
        box.IsTrigger = true;
        var probe = o.AddComponent<Probe>();
        r.Race.Until(() => r.Position.Z > at.Z + 4f, 120);
        r.Die();
        r.Race.Frames(80);

        // Proves that the probe does report entries; otherwise the missing bones below would mean
        // nothing.
        Assert.Contains(r.Detector, probe.Entered);
        foreach (var body in r.Bones)
            Assert.DoesNotContain(body.GetComponent<BoxCollider>()!, probe.Entered);
    }

    [Fact]
    public void The_knocked_out_boss_comes_apart_at_its_joints_but_stays_in_one_piece()
    {
        var fight = new Bosses.BossFight();
        var bones = fight.Boss.RigidbodiesRagdoll;
        Assert.Equal(RagdollBones.Bones.Length, bones.Count);
        // The same record as Pivots makes, but with the bone's origin as the pivot. WidestGap
        // compares it with the anchor, so the two agree only while the anchors lie at the bone
        // origins.
        var pivots = new List<(CharacterJoint joint, Transform parent, Vector3 pivot)>();
        foreach (var body in bones)
            if (body.GetComponent<CharacterJoint>() is { } joint)
                pivots.Add((joint, joint.ConnectedBody!.Transform, joint.ConnectedBody.Transform.InverseTransformPoint(joint.Transform.Position)));
        // The limit of 0.1 is meant for a figure of scale 1, so it grows with the boss: a scale of
        // 3 would allow 0.3.
        float scale = bones[0].Transform.LossyScale.X;
        // Read before the blow, whose Z of 22 must carry the first bone more than 1 unit forward.
        float startZ = bones[0].Transform.Position.Z;

        fight.Boss.Die(new Vector3(0f, 6f, 22f));
        Assert.All(bones, b => Assert.False(b.IsKinematic));
        float widest = 0f;
        for (int i = 0; i < 120; i++)
        {
            fight.Frames(1);
            widest = MathF.Max(widest, WidestGap(pivots));
        }

        Assert.InRange(widest, 0f, 0.1f * scale);
        Assert.True(bones[0].Transform.Position.Z > startZ + 1f, "the blow did not send the boss flying");
    }
}
