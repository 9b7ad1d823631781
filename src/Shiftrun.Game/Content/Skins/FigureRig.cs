using System.Numerics;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>
/// Measures of a blocky figure 1.8 units tall at scale 1, with toy proportions (a big head, short limbs).
/// Each bone sits at its joint (hips, neck, shoulders, arm ends) and its box hangs from there, so rotating a
/// bone turns the part about the joint. The figure stands on y = 0 and looks along +z.
/// </summary>
public static class FigureRig
{
    public const float Height = 1.8f;

    public static readonly Vector3 HeadSize = new(0.72f, 0.72f, 0.72f);
    public static readonly Vector3 BodySize = new(0.56f, 0.58f, 0.30f);
    public static readonly Vector3 ArmSize = new(0.24f, 0.52f, 0.24f);
    public static readonly Vector3 LegSize = new(0.26f, 0.50f, 0.26f);
    /// <summary>How far the shoulder joint sits below the top of the arm.</summary>
    public const float ShoulderDrop = 0.10f;
    public const float EmblemSize = 0.26f;

    public static FigureBone? Parent(FigureBone bone) => bone switch
    {
        FigureBone.Body or FigureBone.LegL or FigureBone.LegR => null,
        FigureBone.Head or FigureBone.ArmL or FigureBone.ArmR => FigureBone.Body,
        FigureBone.HandL => FigureBone.ArmL,
        FigureBone.HandR => FigureBone.ArmR,
        _ => throw new ArgumentOutOfRangeException(nameof(bone)),
    };

    /// <summary>The joint of a bone in its parent's space (the figure root for body and legs).</summary>
    public static Vector3 Joint(FigureBone bone)
    {
        float hip = LegSize.Y, shoulderX = (BodySize.X + ArmSize.X) / 2f;
        return bone switch
        {
            FigureBone.Body => new(0, hip, 0),
            FigureBone.LegL => new(-LegSize.X / 2f, hip, 0),
            FigureBone.LegR => new(LegSize.X / 2f, hip, 0),
            FigureBone.Head => new(0, BodySize.Y, 0),
            FigureBone.ArmL => new(-shoulderX, BodySize.Y - ShoulderDrop, 0),
            FigureBone.ArmR => new(shoulderX, BodySize.Y - ShoulderDrop, 0),
            FigureBone.HandL or FigureBone.HandR => new(0, ShoulderDrop - ArmSize.Y, 0),
            _ => throw new ArgumentOutOfRangeException(nameof(bone)),
        };
    }

    /// <summary>The bone that wears a skin part.</summary>
    public static FigureBone BoneOf(SkinPart part) => part switch
    {
        SkinPart.Head => FigureBone.Head,
        SkinPart.Body => FigureBone.Body,
        SkinPart.LeftArm => FigureBone.ArmL,
        SkinPart.RightArm => FigureBone.ArmR,
        SkinPart.LeftLeg => FigureBone.LegL,
        SkinPart.RightLeg => FigureBone.LegR,
        _ => throw new ArgumentOutOfRangeException(nameof(part)),
    };

    public static Vector3 Size(SkinPart part) => part switch
    {
        SkinPart.Head => HeadSize,
        SkinPart.Body => BodySize,
        SkinPart.LeftArm or SkinPart.RightArm => ArmSize,
        _ => LegSize,
    };

    /// <summary>Where a part's box centre sits relative to its joint.</summary>
    public static Vector3 BoxCenter(SkinPart part) => part switch
    {
        SkinPart.Head => new(0, HeadSize.Y / 2f, 0),
        SkinPart.Body => new(0, BodySize.Y / 2f, 0),
        SkinPart.LeftArm or SkinPart.RightArm => new(0, ShoulderDrop - ArmSize.Y / 2f, 0),
        _ => new(0, -LegSize.Y / 2f, 0),
    };

    /// <summary>The emblem quad's place on the chest, in the body's space.</summary>
    public static Vector3 EmblemPosition => new(0, BodySize.Y * 0.66f, BodySize.Z / 2f + 0.004f);

    static readonly Mesh?[] partMeshes = new Mesh?[6];

    /// <summary>The shared box mesh of a part, with the skin's UVs.</summary>
    public static Mesh PartMesh(SkinPart part)
    {
        lock (partMeshes)
            return partMeshes[(int)part] ??= Named(MeshBuilder.Box(Size(part), SkinLayout.Uvs(part), BoxCenter(part)), $"Figure{part}");
    }

    static Mesh Named(Mesh m, string name) { m.Name = name; return m; }

    /// <summary>A bone's pose in the figure root's space when standing still.</summary>
    public static Matrix4x4 RestPose(FigureBone bone)
    {
        var local = Matrix4x4.CreateTranslation(Joint(bone));
        var parent = Parent(bone);
        return parent.HasValue ? local * RestPose(parent.Value) : local;
    }
}
