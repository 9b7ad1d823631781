using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Content.Course;

/// <summary>
/// A dark, blocky enemy figure built from skin-mapped boxes (stand-in until the figure builder merges). Every part
/// is a kinematic body of its own, so a punch throws the figure apart. It faces the oncoming runner (−z) with a gun.
/// </summary>
public static class EnemyFigure
{
    public const float Height = 2.1f;
    const float PartMass = 3f;

    static AnimatorController? idleController;

    /// <summary>The figure's root; its bodies are added to <paramref name="bodies"/>.</summary>
    public static RandomObject Build(CourseAssets a, World world, Transform parent, string name, Vector3 position, float scale, List<Rigidbody> bodies)
    {
        var root = Pieces.Empty(world, parent, name, position);
        root.Transform.LocalRotation = MathX.Euler(0, 180, 0);
        root.Transform.LocalScale = new Vector3(scale);
        var look = root.AddComponent<RandomObject>();
        look.data = a.VillainSkins;

        Part(a, world, root.Transform, look, bodies, "LegL", SkinPart.LeftLeg, new Vector3(-0.14f, 0.75f, 0), new Vector3(0.27f, 0.75f, 0.27f), -0.375f);
        Part(a, world, root.Transform, look, bodies, "LegR", SkinPart.RightLeg, new Vector3(0.14f, 0.75f, 0), new Vector3(0.27f, 0.75f, 0.27f), -0.375f);
        Part(a, world, root.Transform, look, bodies, "Body", SkinPart.Body, new Vector3(0, 1.15f, 0), new Vector3(0.56f, 0.8f, 0.3f), 0f);
        Part(a, world, root.Transform, look, bodies, "Head", SkinPart.Head, new Vector3(0, 1.825f, 0), new Vector3(0.55f, 0.55f, 0.55f), 0f);
        Part(a, world, root.Transform, look, bodies, "ArmL", SkinPart.LeftArm, new Vector3(-0.42f, 1.5f, 0), new Vector3(0.27f, 0.78f, 0.27f), -0.33f);
        var armR = Part(a, world, root.Transform, look, bodies, "ArmR", SkinPart.RightArm, new Vector3(0.42f, 1.5f, 0), new Vector3(0.27f, 0.78f, 0.27f), -0.33f);
        var gun = Pieces.Box(a, world, armR, "Gun", new Vector3(0, -0.72f, 0.12f), new Vector3(0.14f, 0.2f, 0.45f), a.Plain);
        Pieces.Tint(gun, Color.FromHex("#26262e"));

        var animator = root.AddComponent<Animator>();
        animator.Controller = IdleController();
        return look;
    }

    /// <summary>The part's pivot (shoulder or hip for limbs) carries the body; its box hangs <paramref name="hang"/> below.</summary>
    static Transform Part(CourseAssets a, World world, Transform root, RandomObject look, List<Rigidbody> bodies,
        string name, SkinPart part, Vector3 pivot, Vector3 size, float hang)
    {
        var bone = Pieces.Empty(world, root, name, pivot);
        var body = bone.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = PartMass;
        bodies.Add(body);
        var mesh = new SceneObject(world, name + "Mesh", bone.Transform);
        mesh.Transform.LocalPosition = new Vector3(0, hang, 0);
        var r = mesh.AddComponent<MeshRenderer>();
        r.Mesh = a.SkinBox(part, size);
        r.Material = a.EnemySkin;
        mesh.AddComponent<BoxCollider>().Size = size;
        look.skin.Add(r);
        return bone.Transform;
    }

    /// <summary>Arms raised with the gun, a slow look around, a heavy breath.</summary>
    static AnimatorController IdleController()
    {
        if (idleController != null) return idleController;
        var clip = new PoseClip("EnemyIdle", 1.6f)
            .Rotate("ArmR", t => new Vector3(-82f + 4f * MathF.Sin(t * MathF.Tau), 0, 0))
            .Rotate("ArmL", t => new Vector3(-60f + 5f * MathF.Sin(t * MathF.Tau + 1f), 0, 12f))
            .Rotate("Head", t => new Vector3(0, 14f * MathF.Sin(t * MathF.Tau), 0))
            .Move("Body", t => new Vector3(0, 0.025f * MathF.Sin(t * MathF.Tau * 2f), 0));
        var controller = new AnimatorController("EnemyIdle");
        controller.AddLayer("Base").AddState("Idle", clip);
        return idleController = controller;
    }
}
