/*
 * Turns a GearDesign into scene objects: a root under the wearer's transform and one child per
 * block, each with its own renderer. Motion is added only where a design or block asks for it.
 * Meshes come from a cache that the shop pictures also draw on, so worn piece and picture share
 * geometry.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Equipment;

namespace Shiftrun.Game.Content.Equipment;

/// <summary>Builds worn pieces from their designs: one shaded box per block, glowing blocks unlit, meshes shared per design.</summary>
public static class GearBuilder
{
    static readonly Material Solid = new("GearColours");
    static readonly Material Glowing = new("GearGlow") { Lit = false };
    /// <summary>
    /// The block's index is part of the key because size and colour are baked into each mesh.
    /// GearDesign compares its Blocks array by reference, so an equal-looking design with another
    /// array gets its own meshes. Entries are never removed.
    /// </summary>
    static readonly Dictionary<(GearDesign Design, int Block), Mesh> meshes = new();

    /// <summary>Builds <paramref name="design"/> under <paramref name="parent"/> at its bone's origin.</summary>
    public static SceneObject Build(Transform parent, GearDesign design)
    {
        var world = parent.Object.World;
        var root = new SceneObject(world, "Gear" + design.Name.Replace(" ", ""), parent);
        if (design.Spin != 0f || design.Bob != 0f) AddMotion(root, design.Spin, design.Bob);
        for (int i = 0; i < design.Blocks.Length; i++)
        {
            var block = design.Blocks[i];
            var o = new SceneObject(world, "Block" + i, root.Transform);
            o.Transform.LocalPosition = block.Position;
            o.Transform.LocalEulerAngles = block.Euler;
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = MeshOf(design, i);
            r.Material = block.Glow ? Glowing : Solid;
            r.CastShadows = !block.Glow;
            // This turn is the block's own and adds to the root's, since the block is a child of
            // the root.
            if (block.Spin != 0f) AddMotion(o, block.Spin, 0f);
        }
        return root;
    }

    static void AddMotion(SceneObject o, float spin, float bob)
    {
        var motion = o.AddComponent<GearMotion>();
        motion.spinDegrees = spin;
        motion.bobHeight = bob;
    }

    internal static Mesh MeshOf(GearDesign design, int block)
    {
        // GearIcons calls in here while holding its own lock, so code under this lock must not
        // call back into GearIcons, or two threads could deadlock.
        lock (meshes)
        {
            if (!meshes.TryGetValue((design, block), out var mesh))
                meshes[(design, block)] = mesh = ShadedBox.Create(design.Blocks[block].Size, design.Blocks[block].Color);
            return mesh;
        }
    }

    /// <summary>Where a block sits in its design's space (for the shop pictures).</summary>
    internal static Matrix4x4 Pose(GearBlock block) =>
        Matrix4x4.CreateFromQuaternion(MathX.Euler(block.Euler)) * Matrix4x4.CreateTranslation(block.Position);
}
