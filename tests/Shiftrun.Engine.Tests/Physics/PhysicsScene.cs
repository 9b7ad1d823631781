/*
 * Gives each test its own World with shorthands for objects, colliders and trigger recorders. A
 * test builds its scene first and then calls Frames to move time on. Recorders share one Log, so
 * the order of its lines shows the order in which objects were told.
 */
using System.Numerics;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Physics;

namespace Shiftrun.Engine.Tests.Physics;

/// <summary>Builds small physics scenes in a fresh world.</summary>
public sealed class PhysicsScene
{
    /// <summary>
    /// With a fixed step, 60 frames make one second, which lets tests turn speeds into distances.
    /// </summary>
    public const float Frame = 1f / 60f;

    public World World { get; } = new();
    public List<string> Log { get; } = new();

    public SceneObject Object(string name, Vector3 position, Transform? parent = null)
    {
        var o = new SceneObject(World, name, parent);
        // Set after the parent is attached, and through Position rather than LocalPosition.
        o.Transform.Position = position;
        return o;
    }

    public BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, Transform? parent = null)
    {
        var box = Object(name, position, parent).AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, bool trigger = false, Transform? parent = null)
    {
        var sphere = Object(name, position, parent).AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    /// <summary>Adds a recorder writing into <see cref="Log"/>.</summary>
    public TriggerRecorder Record(SceneObject o)
    {
        var r = o.AddComponent<TriggerRecorder>();
        r.Log = Log;
        return r;
    }

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++) FrameLoop.RunFrame(World, Frame);
    }
}
