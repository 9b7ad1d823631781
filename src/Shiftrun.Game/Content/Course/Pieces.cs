/*
 * Builds the plain visible parts of a course section: boxes, cylinders, spheres and empty parents.
 * Each shape method makes a scene object under the given parent, places it in the parent's local
 * space, takes its mesh from CourseAssets and returns the renderer for further changes. Tile and
 * Tint then vary a single renderer through its property block, so the material itself, which other
 * pieces may use too, is not edited.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Course;

/// <summary>Little builders for the visible pieces of the course.</summary>
public static class Pieces
{
    /// <summary>A box drawn with <paramref name="material"/>; <paramref name="tileMetres"/> repeats its texture every that many metres.</summary>
    public static MeshRenderer Box(CourseAssets assets, World world, Transform parent, string name, Vector3 center, Vector3 size,
        Material material, bool solid = false, float tileMetres = 0f)
    {
        var o = new SceneObject(world, name, parent);
        o.Transform.LocalPosition = center;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = assets.Box(size);
        r.Material = material;
        // One repeat pair serves the whole box, so the second number follows the longer of depth
        // and height: a floor slab tiles along its length, an upright piece up its height. The
        // 8-wide ice sheet at 3 metres per tile gets 8 / 3, about 2.67 repeats across.
        if (tileMetres > 0f) Tile(r, new Vector2(size.X / tileMetres, MathF.Max(size.Z, size.Y) / tileMetres));
        if (solid) o.AddComponent<BoxCollider>().Size = size;
        return r;
    }

    /// <summary>A cylinder along y.</summary>
    public static MeshRenderer Cylinder(CourseAssets assets, World world, Transform parent, string name, Vector3 center, float radius, float height, Material material)
    {
        var o = new SceneObject(world, name, parent);
        o.Transform.LocalPosition = center;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = assets.Cylinder(radius, height);
        r.Material = material;
        return r;
    }

    public static MeshRenderer Sphere(CourseAssets assets, World world, Transform parent, string name, Vector3 center, float radius, Material material)
    {
        var o = new SceneObject(world, name, parent);
        o.Transform.LocalPosition = center;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = assets.Sphere(radius);
        r.Material = material;
        return r;
    }

    /// <summary>Repeats the renderer's main texture <paramref name="repeats"/> times (through its property block).</summary>
    public static void Tile(MeshRenderer r, Vector2 repeats)
    {
        var block = new MaterialPropertyBlock();
        // Starts from the block the renderer already has, so tiling a piece that was tinted keeps
        // its colour.
        r.GetPropertyBlock(block);
        block.SetVector(ShaderProperty.MainTexST, new Vector4(repeats.X, repeats.Y, 0, 0));
        r.SetPropertyBlock(block);
    }

    /// <summary>Overrides the renderer's colour and glow (through its property block).</summary>
    public static void Tint(MeshRenderer r, Color color, Color? emission = null)
    {
        var block = new MaterialPropertyBlock();
        r.GetPropertyBlock(block);
        block.SetColor(ShaderProperty.Color, color);
        // Without an emission argument the glow entry is left as the block had it, not set to
        // black.
        if (emission.HasValue) block.SetColor(ShaderProperty.EmissionColor, emission.Value);
        r.SetPropertyBlock(block);
    }

    /// <summary>
    /// The position is local to the parent. Passing active as false creates the object hidden from
    /// the start, as coin lines need.
    /// </summary>
    public static SceneObject Empty(World world, Transform parent, string name, Vector3 position, bool active = true)
    {
        var o = new SceneObject(world, name, parent, active);
        o.Transform.LocalPosition = position;
        return o;
    }
}
