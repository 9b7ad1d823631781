using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Content.Skins;

/// <summary>
/// Builds blocky humanoids: "Body" (at the hips) with "Head", "ArmL" and "ArmR" under it, "LegL" and "LegR"
/// beside it, and empty "HandL" and "HandR" at the arm ends. Every part is a box wearing the skin through one
/// shared material. The boss is built at scale 2.
/// </summary>
public static class FigureBuilder
{
    public const string RootName = "Figure";

    /// <summary>A figure dressed as <paramref name="form"/>, emblem and silhouette pieces included.</summary>
    public static FigureParts Build(Transform? parent, HeroForm form, float scale = 1f)
    {
        var figure = Build(parent, HeroSkins.Get(form), scale);
        figure.DressAs(form);
        return figure;
    }

    /// <summary>A figure wearing <paramref name="skin"/>, with an emblem slot that starts hidden.</summary>
    public static FigureParts Build(Transform? parent, Texture2D skin, float scale = 1f, bool emblemSlot = true)
    {
        if (!(scale > 0)) throw new ArgumentOutOfRangeException(nameof(scale), scale, "A figure needs a positive scale.");
        var world = parent?.Object.World ?? World.Current;
        var root = new SceneObject(world, RootName, parent);
        root.Transform.LocalScale = new Vector3(scale);
        var parts = root.AddComponent<FigureParts>();
        var material = new Material("FigureSkin") { MainTexture = skin };

        foreach (var bone in Enum.GetValues<FigureBone>())
        {
            var parentBone = FigureRig.Parent(bone);
            var o = new SceneObject(world, bone.ToString(), parentBone.HasValue ? parts.Bone(parentBone.Value) : root.Transform);
            o.Transform.LocalPosition = FigureRig.Joint(bone);
            parts.Attach(bone, o.Transform);
        }
        foreach (var part in SkinPainter.Parts)
        {
            var r = parts.Bone(FigureRig.BoneOf(part)).Object.AddComponent<MeshRenderer>();
            r.Mesh = FigureRig.PartMesh(part);
            r.Material = material;
            parts.AttachRenderer(r);
        }
        parts.AttachMaterials(material, emblemSlot ? BuildEmblem(world, parts.Body) : null);
        return parts;
    }

    static MeshRenderer BuildEmblem(World world, Transform body)
    {
        var o = new SceneObject(world, "Emblem", body, active: false);
        o.Transform.LocalPosition = FigureRig.EmblemPosition;
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = EmblemQuad;
        r.Material = new Material("FigureEmblem") { RenderMode = MaterialRenderMode.Cutout };
        r.CastShadows = false;
        return r;
    }

    static readonly Mesh EmblemQuad = MeshBuilder.Quad(FigureRig.EmblemSize, FigureRig.EmblemSize);
}
