using Shiftrun.Engine;
using Shiftrun.Engine.Physics;

namespace Shiftrun.Game.Animation;

/// <summary>The ragdoll switch of a character model: bone boxes on or off, bone bodies kinematic while alive.</summary>
public sealed class RigibodyRagdoll : Behaviour
{
    public List<Rigidbody> RigidbodiesRagdoll = new();
    public List<BoxCollider> listBoxColliders = new();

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
}
