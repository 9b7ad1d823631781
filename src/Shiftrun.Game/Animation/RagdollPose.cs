using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;

namespace Shiftrun.Game.Animation;

/// <summary>The local poses a ragdoll's bones had when saved (at rest), put back when the figure stands up again.</summary>
public sealed class RagdollPose
{
    Transform[] bones = [];
    Vector3[] positions = [];
    Quaternion[] rotations = [];

    public int Count => bones.Length;

    public void Save(List<Rigidbody> bodies)
    {
        bones = new Transform[bodies.Count];
        positions = new Vector3[bodies.Count];
        rotations = new Quaternion[bodies.Count];
        for (int i = 0; i < bodies.Count; i++)
        {
            var t = bodies[i].Transform;
            bones[i] = t;
            positions[i] = t.LocalPosition;
            rotations[i] = t.LocalRotation;
        }
    }

    /// <summary>Every saved bone back at its local pose; parents first, as they were saved.</summary>
    public void Restore()
    {
        for (int i = 0; i < bones.Length; i++)
        {
            var t = bones[i];
            if (!t.Object.IsAlive()) continue;
            t.LocalPosition = positions[i];
            t.LocalRotation = rotations[i];
        }
    }
}
