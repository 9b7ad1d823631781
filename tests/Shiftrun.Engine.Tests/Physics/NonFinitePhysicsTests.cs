/*
 * Puts NaN, infinite and overflowing values into transforms, bodies, a static collider and a
 * character controller, and checks that the physics world survives them. The main theory lets a
 * crate simulate normally, spoils it through Spoil, and expects a finite pose and one log line
 * naming the object. It then repairs the crate and expects an ordinary landing, which would fail
 * if a bad value had stayed in the world. LogCapture collects the lines logged while it is open,
 * so it is opened just before the bad value is used.
 */
using System.Numerics;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Tests.Animation;

namespace Shiftrun.Engine.Tests.Physics;

/// <summary>Values that are not finite numbers never reach the simulation: the body stays finite and the world keeps working.</summary>
public class NonFinitePhysicsTests
{
    /// <summary>
    /// The one-argument constructor sets X, Y and Z alike to NaN.
    /// </summary>
    static readonly Vector3 NaN3 = new(float.NaN);

    /// <summary>
    /// These names select the cases in Spoil. A name added here needs a case there, or the test
    /// throws.
    /// </summary>
    public static TheoryData<string> Spoils => new()
    {
        "transform position NaN", "transform position infinite", "transform rotation NaN", "collider scale NaN",
        "velocity NaN", "angular velocity infinite", "force NaN", "move target NaN", "kinematic move target NaN",
        "rotation target NaN", "flung past float range",
    };

    /// <summary>
    /// Applies one kind of bad value. Most cases just set it and leave the caller's frames to carry
    /// it into physics; the fling runs its own frames, as it has to travel before its position
    /// overflows.
    /// </summary>
    static void Spoil(string how, Rigidbody body, PhysicsScene s)
    {
        var t = body.Transform;
        switch (how)
        {
            case "transform position NaN": t.Position = NaN3; break;
            case "transform position infinite": t.Position = new Vector3(0, float.PositiveInfinity, 0); break;
            case "transform rotation NaN": t.Rotation = new Quaternion(float.NaN, 0, 0, 1); break;
            case "collider scale NaN": t.LocalScale = NaN3; break;
            case "velocity NaN": body.Velocity = NaN3; break;
            case "angular velocity infinite": body.AngularVelocity = new Vector3(float.NegativeInfinity, 0, 0); break;
            case "force NaN": body.AddForce(NaN3, ForceMode.Impulse); break;
            case "move target NaN": body.MovePosition(NaN3); break;
            case "kinematic move target NaN": body.IsKinematic = true; body.MovePosition(NaN3); break;
            case "rotation target NaN": body.MoveRotation(new Quaternion(float.NaN, 0, 0, 0)); break;
            case "flung past float range":
                body.UseGravity = false;
                body.Velocity = new Vector3(float.MaxValue, 0, 0);
                s.Frames(100); // a few hundred metres a frame of 3e38 run out of range within a second
                break;
            default: throw new ArgumentOutOfRangeException(nameof(how));
        }
    }

    [Theory]
    [MemberData(nameof(Spoils))]
    public void A_body_keeps_a_finite_pose_says_so_once_and_lands_normally_afterwards(string how)
    {
        var s = new PhysicsScene();
        s.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var crate = s.Box("Crate", new Vector3(0, 3, 0), Vector3.One);
        var body = crate.AddComponent<Rigidbody>();
        // Gives the crate a few good steps first, so there is a finite pose to keep once the bad
        // value arrives.
        s.Frames(5);

        using (var log = new LogCapture())
        {
            Spoil(how, body, s);
            s.Frames(10);
            var t = crate.Transform;
            Assert.True(IsFinite(t.Position) && IsFinite(t.Rotation) && IsFinite(body.Velocity) && IsFinite(body.AngularVelocity),
                $"pose {t.Position} {t.Rotation}, velocity {body.Velocity} {body.AngularVelocity}");
            // Ten or more frames have run since the spoiling, so a warning repeated per frame
            // would fail here.
            var line = Assert.Single(log.Lines);
            Assert.Contains("'Crate'", line);
            Assert.Contains("not a finite number", line);
        }

        // Put right, the same body falls and rests on the ground: nothing bad stayed in the world.
        body.IsKinematic = false;
        // The fling turned gravity off and the kinematic case changed the body's kind. Both are
        // undone here, along with scale, pose and velocities, so that one check fits all the
        // spoils.
        body.UseGravity = true;
        crate.Transform.LocalScale = Vector3.One;
        crate.Transform.SetPositionAndRotation(new Vector3(0, 3, 0), Quaternion.Identity);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        s.Frames(180);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_static_collider_placed_at_NaN_stays_out_and_the_rest_still_collide()
    {
        var s = new PhysicsScene();
        s.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var lost = s.Box("Lost", Vector3.Zero, Vector3.One);
        // Spoiled before the first frame, so unlike the crate above, this collider has never been
        // stepped at a good pose.
        lost.Transform.Position = NaN3;
        var crate = s.Box("Crate", new Vector3(0, 3, 0), Vector3.One);
        crate.AddComponent<Rigidbody>();

        using var log = new LogCapture();
        s.Frames(180);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
        Assert.Contains(log.Lines, l => l.Contains("'Lost'") && l.Contains("not a finite number"));
    }

    [Fact]
    public void A_character_controller_refuses_a_NaN_move_and_walks_on_afterwards()
    {
        var s = new PhysicsScene();
        s.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var cc = s.Object("Walker", new Vector3(0, 1.05f, 0)).AddComponent<CharacterController>();
        // Settles the walker on the ground: from 1.05 it would reach 0.95, but the floor stops it
        // at about 1.
        cc.Move(new Vector3(0, -0.1f, 0));

        using var log = new LogCapture();
        cc.Move(new Vector3(float.NaN, 0, 0));
        cc.Move(new Vector3(0, 0, float.PositiveInfinity));
        Assert.Equal(new Vector3(0, 1f, 0), cc.Transform.Position, new Vector3Near(0.05f));
        // Two moves were refused, one for NaN and one for infinity, yet the walker is reported
        // once.
        Assert.Contains("'Walker'", Assert.Single(log.Lines));

        cc.Move(new Vector3(1, -0.1f, 0));
        Assert.Equal(new Vector3(1, 1f, 0), cc.Transform.Position, new Vector3Near(0.05f));
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
    static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    /// <summary>
    /// Treats vectors within the tolerance as equal, since a controller's resting height is not
    /// exact.
    /// </summary>
    sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Near but unequal vectors count as equal, so they must share a hash code; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
