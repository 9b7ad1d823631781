using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Skins;

namespace Shiftrun.Game.Content.Rigs;

/// <summary>
/// Gives a blocky figure's six parts (body at the hips, head, arms, legs) a kinematic body, a solid box the size of
/// the part and a joint to the body, so a death can hand the figure to physics. The animator keeps moving the
/// bones while they are kinematic; the bodies just follow. The boxes are a little smaller than the parts, so
/// neighbours that are not joined (the two legs, an arm and the head) do not start out touching.
/// </summary>
public static class RagdollBones
{
    /// <summary>Parents first: the body is body 0 and every joint's parent is built before it.</summary>
    public static readonly FigureBone[] Bones =
        [FigureBone.Body, FigureBone.Head, FigureBone.ArmL, FigureBone.ArmR, FigureBone.LegL, FigureBone.LegR];

    public const float BoxShrink = 0.92f;

    /// <summary>
    /// Adds the bone bodies to <paramref name="bodies"/> (and their boxes to <paramref name="boxes"/>) in the order of
    /// <see cref="Bones"/>. Bones ignore triggers unless <paramref name="seenByTriggers"/>, so they never take
    /// coins, pick-ups or traps.
    /// </summary>
    public static void Build(Func<FigureBone, Transform> boneOf, float totalMass, List<Rigidbody> bodies, List<BoxCollider>? boxes = null, bool seenByTriggers = false)
    {
        Rigidbody? hip = null;
        foreach (var bone in Bones)
        {
            var t = boneOf(bone);
            t.Object.Layer = RagdollLayers.Bones;
            var part = PartOf(bone);
            var box = t.Object.AddComponent<BoxCollider>();
            box.Size = FigureRig.Size(part) * BoxShrink;
            box.Center = FigureRig.BoxCenter(part);
            box.IgnoreTriggers = !seenByTriggers;
            var body = t.Object.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.Mass = totalMass * MassShare(bone);
            body.AngularDrag = 0.5f;
            if (hip == null) hip = body;
            else Join(t.Object.AddComponent<CharacterJoint>(), bone, hip);
            bodies.Add(body);
            boxes?.Add(box);
        }
        RagdollLayers.Apply(boneOf(FigureBone.Body).Object.World.Physics);
    }

    static void Join(CharacterJoint joint, FigureBone bone, Rigidbody hip)
    {
        joint.ConnectedBody = hip;
        switch (bone)
        {
            case FigureBone.Head:
                joint.Axis = Vector3.UnitY;
                joint.SwingLimit = 40f;
                joint.TwistMin = -45f;
                joint.TwistMax = 45f;
                break;
            case FigureBone.ArmL or FigureBone.ArmR:
                joint.SwingLimit = 110f;
                joint.TwistMin = -60f;
                joint.TwistMax = 60f;
                break;
            default:
                joint.SwingLimit = 75f;
                joint.TwistMin = -20f;
                joint.TwistMax = 20f;
                break;
        }
    }

    static SkinPart PartOf(FigureBone bone) => bone switch
    {
        FigureBone.Body => SkinPart.Body,
        FigureBone.Head => SkinPart.Head,
        FigureBone.ArmL => SkinPart.LeftArm,
        FigureBone.ArmR => SkinPart.RightArm,
        FigureBone.LegL => SkinPart.LeftLeg,
        FigureBone.LegR => SkinPart.RightLeg,
        _ => throw new ArgumentOutOfRangeException(nameof(bone)),
    };

    /// <summary>Shares of the figure's mass, roughly by the parts' volumes.</summary>
    static float MassShare(FigureBone bone) => bone switch
    {
        FigureBone.Body => 0.36f,
        FigureBone.Head => 0.14f,
        FigureBone.ArmL or FigureBone.ArmR => 0.09f,
        _ => 0.16f,
    };
}
