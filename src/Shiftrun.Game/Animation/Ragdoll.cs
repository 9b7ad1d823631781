using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;

namespace Shiftrun.Game.Animation;

/// <summary>The ragdoll switch of a character model: bone boxes on or off, bone bodies kinematic while alive.</summary>
public sealed class Ragdoll : Behaviour
{
    public List<Rigidbody> RigidbodiesRagdoll = new();
    public List<BoxCollider> listBoxColliders = new();

    /// <summary>The bones' rest pose, saved by the builder once the lists are filled.</summary>
    public readonly RagdollPose RestPose = new();

    public void ActiveBox(bool isActive)
    {
        foreach (var box in listBoxColliders) box.Enabled = isActive;
    }

    /// <summary>Only a model that is shown changes; a hidden second model keeps its bodies as they are.</summary>
    public void SetIsKinematic(bool isActive)
    {
        if (!Object.ActiveInHierarchy) return;
        foreach (var body in RigidbodiesRagdoll) body.IsKinematic = isActive;
    }

    public void SaveRestPose() => RestPose.Save(RigidbodiesRagdoll);

    /// <summary>Puts every bone back at its rest pose (the revive, once the bodies are kinematic again).</summary>
    public void RestoreRestPose() => RestPose.Restore();

    /// <summary>Sets every loose bone moving at <paramref name="velocity"/>, so the figure keeps the knock of its death.</summary>
    public void Throw(Vector3 velocity)
    {
        if (!Object.ActiveInHierarchy) return;
        foreach (var body in RigidbodiesRagdoll)
            if (!body.IsKinematic) body.Velocity = velocity;
    }
}
