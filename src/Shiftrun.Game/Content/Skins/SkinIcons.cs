/*
 * Renders shop pictures on first request and keeps the sprites in arrays indexed by the enum's
 * number. Both Get overloads fetch the skin, then call Draw under one shared lock if the slot is
 * still null. Draw collects the skinned body parts, an optional emblem and any extras in an
 * IconRaster, with Pose placing them on the bones, and renders them with the outline colour.
 */
using System.Numerics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Course;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Content.Skins;

/// <summary>Shop pictures of the skins: a small standing figure in three-quarter view, emblem and silhouette pieces included.</summary>
public static class SkinIcons
{
    public const int Size = 128;
    static readonly Color32 Outline = Ink.Hex("#231c2e");
    static readonly Sprite?[] heroes = new Sprite?[HeroSkins.FormCount];
    static readonly Sprite?[] classmates = new Sprite?[ClassroomSkins.Count];
    static readonly object gate = new();

    public static Sprite Get(HeroForm form)
    {
        var skin = HeroSkins.Get(form);
        // The null check and the drawing share the lock, so two callers asking for the same form
        // cannot both draw it, and later calls return the stored sprite.
        lock (gate)
            return heroes[(int)form] ??= Sprite.Create(Draw(skin, HeroSkins.GetEmblem(form), FormExtras.For(form), $"Icon_{form}"));
    }

    public static Sprite Get(TypeCharacter character)
    {
        var skin = ClassroomSkins.Get(character);
        lock (gate)
            return classmates[(int)character] ??= Sprite.Create(Draw(skin, null, [], $"Icon_{character}"));
    }

    /// <summary>Draws a figure wearing <paramref name="skin"/> into a new square texture, turned by <paramref name="yawDegrees"/>.</summary>
    public static Texture2D Draw(Texture2D skin, Texture2D? emblem, IReadOnlyList<FigureExtra> extras, string name, int size = Size, float yawDegrees = 28f)
    {
        var raster = new IconRaster(yawDegrees);
        foreach (var part in SkinPainter.Parts)
        {
            raster.Add(FigureRig.PartMesh(part), Pose(FigureRig.BoneOf(part)), skin);
        }
        if (emblem != null)
        {
            // Matrices apply left to right: the quad makes a half turn about Y, moves to its place
            // on the chest, then follows the body pose. Swapping the first two would swing the
            // emblem round the body's axis.
            var local = Matrix4x4.CreateFromQuaternion(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI)) * Matrix4x4.CreateTranslation(FigureRig.EmblemPosition);
            raster.Add(MeshBuilder.Quad(FigureRig.EmblemSize, FigureRig.EmblemSize), local * Pose(FigureBone.Body), emblem);
        }
        foreach (var extra in extras)
        {
            var local = Matrix4x4.CreateFromQuaternion(Engine.MathX.Euler(extra.Euler)) * Matrix4x4.CreateTranslation(extra.Position);
            raster.Add(extra.CreateMesh(), local * Pose(extra.Bone));
        }
        return raster.Render(size, size, name, Outline);
    }

    // The rest pose with the arms a little away from the body, so the figure's outline reads.
    static Matrix4x4 Pose(FigureBone bone)
    {
        float spread = bone switch { FigureBone.ArmL or FigureBone.HandL => -10f, FigureBone.ArmR or FigureBone.HandR => 10f, _ => 0f };
        if (spread == 0) return FigureRig.RestPose(bone);
        var arm = bone is FigureBone.ArmL or FigureBone.HandL ? FigureBone.ArmL : FigureBone.ArmR;
        var armPose = Matrix4x4.CreateRotationZ(spread * Engine.MathX.Deg2Rad) * FigureRig.RestPose(arm);
        // A hand is placed at its joint inside the already spread arm, so it stays attached when
        // the arm angle changes.
        return bone == arm ? armPose : Matrix4x4.CreateTranslation(FigureRig.Joint(bone)) * armPose;
    }
}
