/*
 * Places one probe collider against a target, steps the world once and asks AreTouching whether
 * they meet. The table picks positions where a bounding box or an ignored scale, rotation or
 * centre would give the wrong answer. A second test changes radius and scale between steps to show
 * that contacts follow the new size.
 */
using System.Numerics;
using Shiftrun.Engine.Physics;

namespace Shiftrun.Engine.Tests.Physics;

/// <summary>Trigger contacts use exact shapes, rotations, centres and scale, not bounding boxes.</summary>
public class ShapeOverlapTests
{
    public enum Probe { UnitBoxYaw45, Sphere05, Sphere05Scaled3, CapsuleLyingAlongX, CapsuleUpright, BoxCentredAt2 }

    /// <summary>
    /// The target is a unit box reaching 0.5 from the origin, except in the last row. A box yawed
    /// by 45 degrees reaches 0.707 along x, so 1.15 touches (0.707 + 0.5 = 1.207), while at (1.1,
    /// 1.1) the diagonal distance of 1.56 exceeds 1.207. The sphere at 0.8 is 0.52 from the corner,
    /// just over its radius. Scaled by 3 it has radius 1.5 and bridges the gap of 1.4.
    /// </summary>
    public static TheoryData<string, Probe, Vector3, bool> Cases => new()
    {
        { "rotated boxes whose bounds overlap", Probe.UnitBoxYaw45, new Vector3(1.1f, 0, 1.1f), false },
        { "rotated boxes touching corner to face", Probe.UnitBoxYaw45, new Vector3(1.15f, 0, 0), true },
        { "sphere just off the box corner", Probe.Sphere05, new Vector3(0.8f, 0.8f, 0.8f), false },
        { "sphere over the box face", Probe.Sphere05, new Vector3(0.95f, 0, 0), true },
        { "sphere grown by its scale", Probe.Sphere05Scaled3, new Vector3(1.9f, 0, 0), true },
        { "capsule turned along x reaches far", Probe.CapsuleLyingAlongX, new Vector3(2.4f, 0, 0), true },
        { "upright capsule does not", Probe.CapsuleUpright, new Vector3(2.4f, 0, 0), false },
        { "box centre offset from its object", Probe.BoxCentredAt2, new Vector3(0, 0, 0), true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Contact_follows_the_exact_shape(string why, Probe probe, Vector3 position, bool touching)
    {
        var s = new PhysicsScene();
        // The offset box spans x from 1.5 to 2.5, so its target is a sphere starting at 2.1. The
        // cast gives both branches a common type.
        var target = probe == Probe.BoxCentredAt2
            ? (Collider)s.Sphere("Target", new Vector3(2.6f, 0, 0), 0.5f, trigger: true)
            : s.Box("Target", Vector3.Zero, Vector3.One, trigger: true);
        var o = s.Object("Probe", position);
        Collider c = probe switch
        {
            Probe.UnitBoxYaw45 => o.AddComponent<BoxCollider>(),
            Probe.Sphere05 or Probe.Sphere05Scaled3 => o.AddComponent<SphereCollider>(),
            Probe.BoxCentredAt2 => o.AddComponent<BoxCollider>(),
            _ => o.AddComponent<CapsuleCollider>(),
        };
        if (probe == Probe.UnitBoxYaw45) o.Transform.Rotation = MathX.Euler(0, 45, 0);
        if (probe == Probe.Sphere05Scaled3) o.Transform.LocalScale = new Vector3(3);
        if (probe == Probe.CapsuleLyingAlongX) o.Transform.Rotation = MathX.Euler(0, 0, 90);
        if (c is CapsuleCollider capsule) { capsule.Height = 4; capsule.Radius = 0.5f; }
        if (c is BoxCollider box && probe == Probe.BoxCentredAt2) box.Center = new Vector3(2, 0, 0);

        s.Frames();

        Assert.True(touching == s.World.Physics.AreTouching(target, c), why);
        // Only the solid probe can be counted, which places the box at its offset centre.
        if (probe == Probe.BoxCentredAt2)
            Assert.Equal(1, s.World.Physics.OverlapSphere(new Vector3(2, 0, 0), 0.01f, new List<Collider>(), includeTriggers: false));
    }

    [Fact]
    public void Resizing_and_rescaling_a_collider_are_seen_on_the_next_step()
    {
        var s = new PhysicsScene();
        var zone = s.Box("Zone", Vector3.Zero, Vector3.One, trigger: true);
        var ball = s.Sphere("Ball", new Vector3(2, 0, 0), 0.5f);
        s.Frames();
        Assert.False(s.World.Physics.AreTouching(zone, ball));

        // The ball sits at x = 2 and the zone ends at 0.5: radius 1.6 reaches 0.4, radius 0.5 only
        // 1.5. Scaling the zone to reach x = 2 closes that gap from the other side.
        ball.Radius = 1.6f;
        s.Frames();
        Assert.True(s.World.Physics.AreTouching(zone, ball));

        ball.Radius = 0.5f;
        s.Frames();
        Assert.False(s.World.Physics.AreTouching(zone, ball));

        zone.Transform.LocalScale = new Vector3(4, 1, 1);
        s.Frames();
        Assert.True(s.World.Physics.AreTouching(zone, ball));
        Assert.Equal(new Vector3(-2, -0.5f, -0.5f), zone.Bounds.Min);
    }
}
