/*
 * Checks rotation conventions, parenting, child lookup and conversion between local and world
 * space. A test makes a World first, even where it drops the reference, because the SceneObjects
 * that follow are given none. Float results are compared through Near, which allows a distance of
 * 1e-4, since turning by 90 degrees does not give exact zeros.
 */
using System.Numerics;
using Shiftrun.Engine;

namespace Shiftrun.Engine.Tests.Core;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]     // yaw right turns +z toward +x
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]    // pitch down
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_degrees_turn_forward_in_a_left_handed_frame(float x, float y, float z, float fx, float fy, float fz)
    {
        new World();
        var o = new SceneObject("o");
        o.Transform.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), o.Transform.Forward);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 270, 0)]
    [InlineData(350, 45, 5)]
    [InlineData(30, 0, 200)]
    public void Euler_round_trips(float x, float y, float z)
    {
        var e = MathX.ToEuler(MathX.Euler(x, y, z));
        var back = MathX.Euler(e);
        var q = MathX.Euler(x, y, z);
        // Rotations are compared instead of angles, since different angle triples can describe the
        // same turn. Abs is needed because q and -q are the same rotation, though their dot
        // product is -1.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f, $"{e}");
        // Angles come back as 0 to 360, so a turn of -90 reads as 270.
        Assert.InRange(e.X, 0, 360); Assert.InRange(e.Y, 0, 360); Assert.InRange(e.Z, 0, 360);
    }

    [Fact]
    public void Children_follow_parent_and_reparenting_keeps_world_pose()
    {
        new World();
        var p = new SceneObject("p");
        var c = new SceneObject("c", p.Transform);
        c.Transform.LocalPosition = new Vector3(0, 0, 2);
        p.Transform.Position = new Vector3(10, 0, 0);
        p.Transform.EulerAngles = new Vector3(0, 90, 0);
        // The parent's yaw turns the child's local (0, 0, 2) into (2, 0, 0), and adding the
        // parent's (10, 0, 0) gives 12.
        Near(new Vector3(12, 0, 0), c.Transform.Position);

        c.Transform.SetParent(null);
        Near(new Vector3(12, 0, 0), c.Transform.Position);
        Assert.Contains(c, c.Scene.Roots);

        var q = new SceneObject("q");
        q.Transform.LocalScale = new Vector3(2, 2, 2);
        c.Transform.SetParent(q.Transform, worldPositionStays: true);
        Near(new Vector3(12, 0, 0), c.Transform.Position);
        // World size 1 under a parent scaled by 2 needs a local scale of 0.5 to look unchanged.
        Near(new Vector3(0.5f, 0.5f, 0.5f), c.Transform.LocalScale);
        // c is already a child of q, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => q.Transform.SetParent(c.Transform));
    }

    [Fact]
    public void Sibling_order_and_find()
    {
        new World();
        var p = new SceneObject("p");
        var a = new SceneObject("a", p.Transform);
        var b = new SceneObject("b", p.Transform);
        var deep = new SceneObject("deep", b.Transform);
        Assert.Same(b.Transform, p.Transform.GetChild(1));
        b.Transform.SetAsFirstSibling();
        Assert.Same(b.Transform, p.Transform.GetChild(0));
        // Moving b to the front pushes a from index 0 to 1.
        Assert.Equal(1, a.Transform.SiblingIndex);
        Assert.Same(deep.Transform, p.Transform.Find("b/deep"));
        // Find follows a path from the direct children, while FindDeep finds the name at a lower
        // level without one.
        Assert.Same(deep.Transform, p.Transform.FindDeep("deep"));
        Assert.Null(p.Transform.Find("nope"));
    }

    [Fact]
    public void Inverse_point_and_direction()
    {
        new World();
        var o = new SceneObject("o");
        o.Transform.Position = new Vector3(1, 2, 3);
        o.Transform.EulerAngles = new Vector3(0, 90, 0);
        var world = o.Transform.TransformPoint(new Vector3(0, 0, 1));
        // The yaw turns (0, 0, 1) into (1, 0, 0), and the position (1, 2, 3) is added to it.
        Near(new Vector3(2, 2, 3), world);
        Near(new Vector3(0, 0, 1), o.Transform.InverseTransformPoint(world));
        // A direction is turned but not moved, so the position plays no part here.
        Near(Vector3.UnitX, o.Transform.TransformDirection(Vector3.UnitZ));
    }
}
