/*
 * Checks that a Ragdoll releases its bodies only when its model is active, and that it can switch
 * its box colliders. The Ragdoll helper builds a model with two bones and registers their bodies
 * and colliders by hand; the tests then call the component directly, with no frames run.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Game.Animation;

namespace Shiftrun.Game.Tests.Animation;

public class RagdollTests
{
    static Ragdoll Ragdoll(World w, bool active)
    {
        var model = new SceneObject(w, "Model", null, active);
        var ragdoll = model.AddComponent<Ragdoll>();
        foreach (var name in new[] { "Body", "Head" })
        {
            var bone = new SceneObject(w, name, model.Transform);
            var body = bone.AddComponent<Rigidbody>();
            // Bodies start kinematic so that either outcome is visible: released on the shown
            // model, unchanged on the hidden one.
            body.IsKinematic = true;
            ragdoll.RigidbodiesRagdoll.Add(body);
            ragdoll.listBoxColliders.Add(bone.AddComponent<BoxCollider>());
        }
        return ragdoll;
    }

    [Fact]
    public void Shown_model_goes_loose_and_its_boxes_switch()
    {
        var ragdoll = Ragdoll(new World(), active: true);
        ragdoll.SetIsKinematic(false);
        Assert.All(ragdoll.RigidbodiesRagdoll, b => Assert.False(b.IsKinematic));
        ragdoll.ActiveBox(false);
        Assert.All(ragdoll.listBoxColliders, c => Assert.False(c.Enabled));
    }

    [Fact]
    public void Hidden_second_model_keeps_its_bodies_kinematic()
    {
        var ragdoll = Ragdoll(new World(), active: false);
        ragdoll.SetIsKinematic(false);
        Assert.All(ragdoll.RigidbodiesRagdoll, b => Assert.True(b.IsKinematic));
    }
}
