/*
 * Drives a CharacterController through small scenes and checks where it ends up and what it
 * reports. Each test adds a walker through the shared helper and calls Move itself, so falling and
 * walking come from the vectors passed in. The trigger test also runs a frame after each move; the
 * others read position and flags straight after Move.
 */
using System.Numerics;
using Shiftrun.Engine.Physics;

namespace Shiftrun.Engine.Tests.Physics;

public class CharacterControllerTests
{
    /// <summary>
    /// Half the height is 1, so a walker standing on ground with its top at y = 0 has its position
    /// near y = 1. The ranges asserted below rest on that and on the radius.
    /// </summary>
    static CharacterController Walker(PhysicsScene s, Vector3 position)
    {
        var cc = s.Object("Walker", position).AddComponent<CharacterController>();
        cc.Radius = 0.5f;
        cc.Height = 2f;
        return cc;
    }

    [Fact]
    public void Falling_onto_the_ground_stops_on_it_and_reports_grounded()
    {
        var s = new PhysicsScene();
        s.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var cc = Walker(s, new Vector3(0, 3, 0));

        cc.Move(new Vector3(0, -0.5f, 0));
        Assert.False(cc.IsGrounded);
        Assert.Equal(2.5f, cc.Transform.Position.Y, 4);

        // These moves ask for a drop of 6 with only 1.5 left, so the ground must stop it. The
        // sideways part must survive: 20 * 0.05 gives x = 1.
        for (int i = 0; i < 20; i++) cc.Move(new Vector3(0.05f, -0.3f, 0));

        Assert.True(cc.IsGrounded);
        Assert.Equal(CollisionFlags.Below, cc.CollisionFlags);
        Assert.InRange(cc.Transform.Position.Y, 1f, 1f + cc.SkinWidth + 1e-3f);
        Assert.Equal(1f, cc.Transform.Position.X, 3);
    }

    [Fact]
    public void Moving_into_a_wall_at_an_angle_slides_along_it()
    {
        var s = new PhysicsScene();
        s.Box("Wall", new Vector3(1.5f, 0, 0), new Vector3(1, 4, 40));
        var cc = Walker(s, Vector3.Zero);

        var flags = CollisionFlags.None;
        // The wall's face is at x = 1, which holds the walker near x = 0.5 from the third move on.
        // Sliding keeps the z part, 20 * 0.1 = 2, where a dead stop would leave z near 0.25.
        for (int i = 0; i < 20; i++) flags |= cc.Move(new Vector3(0.2f, 0, 0.1f));

        var p = cc.Transform.Position;
        Assert.True(flags.HasFlag(CollisionFlags.Sides));
        Assert.InRange(p.X, 0.45f, 0.5f);
        Assert.InRange(p.Z, 1.9f, 2.01f);
        Assert.False(cc.IsGrounded);
    }

    /// <summary>
    /// The walker at the origin reaches 1 up and down and 0.5 sideways. The first two blocks touch
    /// it already, the third leaves a gap of 0.5, and the last has its face at z = 4.5, out of
    /// reach.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, CollisionFlags> Contacts => new()
    {
        // block centre, block size, move, what the walker reports
        { new Vector3(0, -1.5f, 0), new Vector3(6, 1, 6), new Vector3(0, -1, 0), CollisionFlags.Below },
        { new Vector3(0, 1.5f, 0), new Vector3(6, 1, 6), new Vector3(0, 1, 0), CollisionFlags.Above },
        { new Vector3(0, 0, 1.5f), new Vector3(6, 6, 1), new Vector3(0, 0, 1), CollisionFlags.Sides },
        { new Vector3(0, 0, 5f), new Vector3(6, 6, 1), new Vector3(0, 0, 1), CollisionFlags.None },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void Contacts_are_reported_by_side(Vector3 centre, Vector3 size, Vector3 motion, CollisionFlags expected)
    {
        var s = new PhysicsScene();
        s.Box("Block", centre, size);
        var cc = Walker(s, Vector3.Zero);

        Assert.Equal(expected, cc.Move(motion));
        Assert.Equal(expected, cc.CollisionFlags);
    }

    [Fact]
    public void It_steps_up_a_low_ledge_but_not_a_wall()
    {
        var s = new PhysicsScene();
        s.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        s.Box("Kerb", new Vector3(0, 0.1f, 3), new Vector3(4, 0.2f, 2));
        s.Box("Wall", new Vector3(10, 0.5f, 3), new Vector3(4, 1f, 2));
        var low = Walker(s, new Vector3(0, 1.02f, 0));
        var high = Walker(s, new Vector3(10, 1.02f, 0));

        // Thirty moves lead to z = 3, on the kerb, whose top at 0.2 puts the walker near y = 1.2.
        // The other is held at the wall's face, 2 - 0.5 = 1.5. The default StepOffset must
        // therefore cover 0.2 but not 1.
        for (int i = 0; i < 30; i++)
        {
            low.Move(new Vector3(0, -0.1f, 0.1f));
            high.Move(new Vector3(0, -0.1f, 0.1f));
        }

        Assert.InRange(low.Transform.Position.Z, 2.9f, 3.01f);
        Assert.InRange(low.Transform.Position.Y, 1.19f, 1.25f);
        Assert.True(low.IsGrounded);
        Assert.InRange(high.Transform.Position.Z, 1.4f, 1.5f);
        Assert.InRange(high.Transform.Position.Y, 1f, 1.05f);
    }

    [Fact]
    public void A_slope_steeper_than_the_limit_is_a_wall_and_a_gentle_one_is_walked_up()
    {
        var s = new PhysicsScene();
        s.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var gentle = s.Box("Gentle", new Vector3(0, 0, 5), new Vector3(4, 0.2f, 8));
        gentle.Transform.Rotation = MathX.Euler(-20, 0, 0);
        var steep = s.Box("Steep", new Vector3(10, 0, 5), new Vector3(4, 0.2f, 8));
        steep.Transform.Rotation = MathX.Euler(-60, 0, 0);
        var up = Walker(s, new Vector3(0, 1.05f, 0));
        var blocked = Walker(s, new Vector3(10, 1.05f, 0));
        // A step offset this small keeps stepping from doing the climbing, so the slope limit
        // decides the outcome.
        up.StepOffset = blocked.StepOffset = 0.05f;

        for (int i = 0; i < 80; i++)
        {
            up.Move(new Vector3(0, -0.2f, 0.1f));
            blocked.Move(new Vector3(0, -0.2f, 0.1f));
        }

        // The gentle ramp rises from z = 5 at 20 degrees; the steep one meets the ground near z = 4.9.
        Assert.True(up.Transform.Position.Z > 7.9f && up.Transform.Position.Y > 2f, $"walked up to {up.Transform.Position}");
        Assert.True(up.IsGrounded);
        Assert.True(blocked.Transform.Position.Y < 1.3f, $"climbed to {blocked.Transform.Position}");
        Assert.True(blocked.Transform.Position.Z < 4.6f, $"went through to {blocked.Transform.Position}");
    }

    [Fact]
    public void It_passes_through_triggers_and_reports_them_to_its_object()
    {
        var s = new PhysicsScene();
        // With both radii at 0.5 the two overlap while the walker is between z = 2 and z = 4.
        // Walking on to 6 gives both enter and exit.
        var coin = s.Sphere("Coin", new Vector3(0, 0, 3), 0.5f, trigger: true);
        var cc = Walker(s, Vector3.Zero);
        s.Record(cc.Object);
        s.Record(coin.Object);

        for (int i = 0; i < 60; i++)
        {
            cc.Move(new Vector3(0, 0, 0.1f));
            s.Frames();
        }

        Assert.Equal(6f, cc.Transform.Position.Z, 3);
        // The coin was registered first, so it hears first.
        Assert.Equal(new[] { "Coin enter Walker", "Walker enter Coin", "Coin exit Walker", "Walker exit Coin" }, s.Log);
    }

    [Fact]
    public void It_is_pushed_out_of_a_solid_it_starts_inside_and_blocks_rays_like_a_collider()
    {
        var s = new PhysicsScene();
        s.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var cc = Walker(s, new Vector3(0, 0.7f, 0));

        // The feet start at y = -0.3, inside the ground. A move of zero must still resolve the
        // overlap and update IsGrounded.
        cc.Move(Vector3.Zero);

        Assert.InRange(cc.Transform.Position.Y, 1f, 1f + cc.SkinWidth + 1e-3f);
        Assert.True(cc.IsGrounded);
        Assert.True(s.World.Physics.Raycast(new Vector3(0, 1, -5), Vector3.UnitZ, 10f, out var hit));
        Assert.Same(cc, hit.Collider);
    }
}
