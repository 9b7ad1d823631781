using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Boss;
using Shiftrun.Game.Content.Rigs;
using B = Shiftrun.Game.Content.Rigs.FigureBones;

namespace Shiftrun.Game.Content.Boss;

/// <summary>
/// The boss's blocky figure: a heavy build of boxes with the humanoid bone names ("Body" at the hips with
/// "Head", "ArmL" and "ArmR" under it, "LegL" and "LegR" beside it, "HandL" and "HandR" at the arm ends), the
/// six parts mapped like a skin sheet so a skin texture fits, glowing eyes, big gloves with the fist triggers,
/// and each villain look's own pieces. Built at scale 1 in the "Model" object (origin at the feet, the animator
/// on it); the caller scales a parent.
/// </summary>
public static class BossFigureBuilder
{
    public static readonly Vector3 HeadSize = new(0.62f, 0.62f, 0.62f);
    public static readonly Vector3 BodySize = new(0.76f, 0.64f, 0.42f);
    public static readonly Vector3 ArmSize = new(0.30f, 0.56f, 0.30f);
    public static readonly Vector3 LegSize = new(0.32f, 0.50f, 0.32f);
    public static readonly Vector3 GloveSize = new(0.38f, 0.34f, 0.38f);
    public const float ShoulderDrop = 0.10f;
    public const float Height = 0.50f + 0.64f + 0.62f;

    /// <summary>Shoulder joint in the body's space.</summary>
    public static Vector3 ShoulderL => new(-(BodySize.X + ArmSize.X) / 2f, BodySize.Y - ShoulderDrop, 0f);
    /// <summary>Hand joint (arm end) in the arm's space.</summary>
    public static Vector3 Hand => new(0f, ShoulderDrop - ArmSize.Y, 0f);

    static readonly Material SkinMaterial = new("BossSkin");

    public static BossFigure Build(Transform parent)
    {
        var world = parent.Object.World;
        var model = new SceneObject(world, "Model", parent);
        var figure = new BossFigure { Model = model.Transform };

        var body = Bone(world, B.Body, model.Transform, new Vector3(0f, LegSize.Y, 0f));
        var head = Bone(world, B.Head, body, new Vector3(0f, BodySize.Y, 0f));
        var armL = Bone(world, B.ArmL, body, ShoulderL);
        var armR = Bone(world, B.ArmR, body, ShoulderL * new Vector3(-1f, 1f, 1f));
        var handL = Bone(world, B.HandL, armL, Hand);
        var handR = Bone(world, B.HandR, armR, Hand);
        var legL = Bone(world, B.LegL, model.Transform, new Vector3(-LegSize.X / 2f, LegSize.Y, 0f));
        var legR = Bone(world, B.LegR, model.Transform, new Vector3(LegSize.X / 2f, LegSize.Y, 0f));
        figure.Hips = body;
        figure.Head = head;
        figure.ArmL = armL;
        figure.ArmR = armR;
        figure.HandL = handL;
        figure.HandR = handR;

        figure.SkinParts.Add(Part(world, head, SkinPart.Head, HeadSize, new Vector3(0f, HeadSize.Y / 2f, 0f)));
        figure.SkinParts.Add(Part(world, body, SkinPart.Body, BodySize, new Vector3(0f, BodySize.Y / 2f, 0f)));
        var armCentre = new Vector3(0f, ShoulderDrop - ArmSize.Y / 2f, 0f);
        figure.SkinParts.Add(Part(world, armL, SkinPart.LeftArm, ArmSize, armCentre));
        figure.SkinParts.Add(Part(world, armR, SkinPart.RightArm, ArmSize, armCentre));
        var legCentre = new Vector3(0f, -LegSize.Y / 2f, 0f);
        figure.SkinParts.Add(Part(world, legL, SkinPart.LeftLeg, LegSize, legCentre));
        figure.SkinParts.Add(Part(world, legR, SkinPart.RightLeg, LegSize, legCentre));

        AddEyes(world, head);
        figure.FistL = Fist(world, handL, BossTags.BossLeftHand);
        figure.FistR = Fist(world, handR, BossTags.BossRightHand);
        foreach (var look in BossControll.Looks)
            figure.LookExtras[look] = BossLookPieces.Build(world, look, figure);

        var animator = model.AddComponent<Animator>();
        animator.Controller = BossController.Create();
        figure.Animator = animator;
        return figure;
    }

    static Transform Bone(World world, string name, Transform parent, Vector3 joint)
    {
        var t = new SceneObject(world, name, parent).Transform;
        t.LocalPosition = joint;
        return t;
    }

    static MeshRenderer Part(World world, Transform bone, SkinPart part, Vector3 size, Vector3 centre)
    {
        var o = new SceneObject(world, bone.Object.Name + "Box", bone);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = MeshBuilder.Box(size, SkinLayout.Uvs(part), centre);
        r.Material = SkinMaterial;
        return r;
    }

    static readonly Mesh EyeMesh = MeshBuilder.Box(new Vector3(0.12f, 0.06f, 0.02f));
    static readonly Mesh BrowMesh = MeshBuilder.Box(new Vector3(0.48f, 0.07f, 0.05f));
    static readonly Material EyeMaterial = new("BossEyes") { Color = new Color(1f, 0.85f, 0.2f), EmissionColor = new Color(1f, 0.55f, 0.05f) };
    static readonly Material BrowMaterial = new("BossBrow") { Color = new Color(0.08f, 0.06f, 0.08f) };

    /// <summary>Narrow glowing eyes under a heavy brow, on the head's front (+z).</summary>
    static void AddEyes(World world, Transform head)
    {
        float front = HeadSize.Z / 2f + 0.01f;
        Piece(world, "EyeL", head, EyeMesh, EyeMaterial, new Vector3(-0.14f, 0.34f, front));
        Piece(world, "EyeR", head, EyeMesh, EyeMaterial, new Vector3(0.14f, 0.34f, front));
        Piece(world, "Brow", head, BrowMesh, BrowMaterial, new Vector3(0f, 0.42f, front + 0.01f));
    }

    /// <summary>The fist trigger at the arm's end; the glove of each look hangs under it.</summary>
    static SceneObject Fist(World world, Transform hand, string tag)
    {
        var fist = new SceneObject(world, hand.Object.Name == B.HandL ? "FistL" : "FistR", hand) { Tag = tag };
        fist.Transform.LocalPosition = new Vector3(0f, 0.10f, 0f);
        var box = fist.AddComponent<BoxCollider>();
        box.Size = GloveSize;
        box.IsTrigger = true;
        return fist;
    }

    internal static MeshRenderer Piece(World world, string name, Transform parent, Mesh mesh, Material material, Vector3 position)
    {
        var o = new SceneObject(world, name, parent);
        o.Transform.LocalPosition = position;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }
}
