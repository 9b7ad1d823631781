using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;

namespace Shiftrun.Game.Course;

/// <summary>
/// The three trigger volumes of a trap: the trap volume (tagged with its kind's trap tag), the entry gate
/// ("EnterTrap", child 0 the move point, child 1 the die point) and the exit gate ("ExitTrap", child 0 the landing
/// point). Positions are local to <c>parent</c>.
/// </summary>
public static class TrapGate
{
    public static SceneObject CreateVolume(World world, Transform parent, string trapTag, Vector3 center, Vector3 size) =>
        Trigger(world, parent, "TrapVolume", trapTag, center, size);

    public static SceneObject CreateEnter(World world, Transform parent, Vector3 center, Vector3 size, Vector3 movePoint, Vector3 diePoint)
    {
        var gate = Trigger(world, parent, "EnterTrap", CourseTags.EnterTrap, center, size);
        Point(world, gate.Transform, "MovePoint", movePoint);
        Point(world, gate.Transform, "DiePoint", diePoint);
        return gate;
    }

    public static SceneObject CreateExit(World world, Transform parent, Vector3 center, Vector3 size, Vector3 landingPoint)
    {
        var gate = Trigger(world, parent, "ExitTrap", CourseTags.ExitTrap, center, size);
        Point(world, gate.Transform, "LandingPoint", landingPoint);
        return gate;
    }

    /// <summary>A trigger box with a tag: markers, pads and gates are all made this way.</summary>
    public static SceneObject Trigger(World world, Transform parent, string name, string tag, Vector3 center, Vector3 size)
    {
        var o = new SceneObject(world, name, parent) { Tag = tag };
        o.Transform.LocalPosition = center;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return o;
    }

    public static Transform MovePoint(SceneObject enterGate) => enterGate.Transform.GetChild(0);
    public static Transform DiePoint(SceneObject enterGate) => enterGate.Transform.GetChild(1);
    public static Transform LandingPoint(SceneObject exitGate) => exitGate.Transform.GetChild(0);

    /// <summary>True when the wall or enemy that owns this gate (or trap volume) is already broken.</summary>
    public static bool IsBrooked(SceneObject trap)
    {
        var wall = trap.GetComponentInParent<BreakableWall>();
        if (wall != null) return wall.isBrooked;
        var enemy = trap.GetComponentInParent<EnemyGroup>();
        return enemy != null && enemy.isBrooked;
    }

    /// <summary>A point given in <paramref name="gate"/>'s parent's space, stored as a child of the gate.</summary>
    static void Point(World world, Transform gate, string name, Vector3 pointInParent)
    {
        var p = new SceneObject(world, name, gate);
        p.Transform.LocalPosition = pointInParent - gate.LocalPosition;
    }
}
