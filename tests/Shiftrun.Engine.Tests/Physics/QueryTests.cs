/*
 * Checks ray and sphere queries of the physics world against distances worked out by hand. No test
 * here runs a frame: each one queries straight after building or changing its scene, so the
 * queries must see colliders and transforms as they are at that moment.
 */
using System.Numerics;
using Shiftrun.Engine.Physics;

namespace Shiftrun.Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void Raycast_returns_the_nearest_hit_with_point_normal_and_distance()
    {
        var s = new PhysicsScene();
        // The farther box is added first, so a query that returned the first hit in order of
        // creation would fail.
        s.Box("Far", new Vector3(0, 0, 10), Vector3.One);
        var near = s.Sphere("Near", new Vector3(0, 0, 5), 1f);
        s.Box("Behind", new Vector3(0, 0, -5), Vector3.One);

        // The direction has length 2, yet the distance must come out as 4 world units, so it may
        // not scale the result. The sphere's near side is at 5 - 1 = 4.
        Assert.True(s.World.Physics.Raycast(Vector3.Zero, new Vector3(0, 0, 2), 100f, out var hit));

        Assert.Same(near, hit.Collider);
        Assert.Equal(4f, hit.Distance, 3);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 4), hit.Point) < 1e-3f);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, hit.Normal) < 1e-3f);
    }

    [Fact]
    public void Raycast_skips_triggers_only_when_asked()
    {
        var s = new PhysicsScene();
        var zone = s.Box("Zone", new Vector3(0, 0, 3), new Vector3(2, 2, 2), trigger: true);
        var wall = s.Box("Wall", new Vector3(0, 0, 8), new Vector3(4, 4, 1));

        // The zone's near face is at z = 2 and the wall's at 7.5, so the two distances tell which
        // one was hit.
        Assert.True(s.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 50f, out var withTriggers, includeTriggers: true));
        Assert.True(s.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 50f, out var solidOnly, includeTriggers: false));

        Assert.Same(zone, withTriggers.Collider);
        Assert.Equal(2f, withTriggers.Distance, 3);
        Assert.Same(wall, solidOnly.Collider);
        Assert.Equal(7.5f, solidOnly.Distance, 3);
    }

    [Fact]
    public void Raycast_respects_distance_layers_and_starting_inside()
    {
        var s = new PhysicsScene();
        var wall = s.Box("Wall", new Vector3(0, 0, 8), new Vector3(4, 4, 1));
        // The first rays start inside this sphere and must ignore it, leaving the wall's face at
        // 7.5: out of reach at 7, hit at 7.6.
        var around = s.Sphere("Around", Vector3.Zero, 2f);
        around.Object.Layer = 4;

        Assert.False(s.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 7f, out _));
        Assert.True(s.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 7.6f, out var hit));
        Assert.Same(wall, hit.Collider);
        // This mask is layer 5 alone, which neither object is on. The next one is layer 4 and
        // finds the sphere from outside.
        Assert.False(s.World.Physics.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ, 20f, out _, layerMask: 1 << 4 << 1));
        Assert.True(s.World.Physics.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ, 20f, out var layered, layerMask: 1 << 4));
        Assert.Same(around, layered.Collider);
        // A zero direction gives no hit rather than an error.
        Assert.False(s.World.Physics.Raycast(Vector3.Zero, Vector3.Zero, 20f, out _));
    }

    [Fact]
    public void Raycast_hits_the_turned_face_of_a_rotated_box_and_sees_moves_made_this_frame()
    {
        var s = new PhysicsScene();
        var box = s.Box("Turned", new Vector3(0, 0, 5), new Vector3(2, 2, 2));
        box.Transform.Rotation = MathX.Euler(0, 45, 0);

        // Off the front edge, onto the face that looks forward-right.
        var origin = new Vector3(0.3f, 0, 0);
        float side = MathF.Sqrt(0.5f);
        // The face lies where side * x - side * (z - 5) = 1. Solved for z at x = 0.3 this gives
        // about 3.886, and the ray starts at z = 0, so that is also the distance.
        float expected = 5f - (1f - 0.3f * side) / side;
        Assert.True(s.World.Physics.Raycast(origin, Vector3.UnitZ, 20f, out var hit));
        Assert.Equal(expected, hit.Distance, 3);
        Assert.True(Vector3.Distance(new Vector3(side, 0, -side), hit.Normal) < 1e-3f, $"normal {hit.Normal}");

        box.Transform.Position = new Vector3(0, 0, 9);
        Assert.True(s.World.Physics.Raycast(origin, Vector3.UnitZ, 20f, out hit));
        Assert.Equal(expected + 4f, hit.Distance, 3);
    }

    [Fact]
    public void OverlapSphere_lists_exact_overlaps_into_the_callers_list()
    {
        var s = new PhysicsScene();
        var inside = s.Box("Inside", new Vector3(1, 0, 0), Vector3.One);
        s.Box("Corner miss", new Vector3(1.6f, 1.6f, 0), Vector3.One);
        var zone = s.Sphere("Zone", new Vector3(0, 0, 1.5f), 0.6f, trigger: true);
        s.Box("Far", new Vector3(10, 0, 0), Vector3.One);
        // Starts with an entry already in the list to show that the query clears it: the count is
        // 2, and after the second call the first entry is the box.
        var results = new List<Collider> { zone };

        int count = s.World.Physics.OverlapSphere(Vector3.Zero, 1f, results);

        Assert.Equal(2, count);
        Assert.Contains(inside, results);
        Assert.Contains(zone, results);
        Assert.Equal(1, s.World.Physics.OverlapSphere(Vector3.Zero, 1f, results, includeTriggers: false));
        Assert.Same(inside, results[0]);
    }

    [Fact]
    public void Disabled_colliders_are_not_found()
    {
        var s = new PhysicsScene();
        var wall = s.Box("Wall", new Vector3(0, 0, 5), Vector3.One);
        // Switching a collider off or on must take effect in the very next query.
        wall.Enabled = false;
        Assert.False(s.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, out _));
        Assert.Equal(0, s.World.Physics.OverlapSphere(new Vector3(0, 0, 5), 1f, new List<Collider>()));

        wall.Enabled = true;
        Assert.True(s.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, out _));
    }
}
