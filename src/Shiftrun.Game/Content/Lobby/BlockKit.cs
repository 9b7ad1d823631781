using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Lobby;

/// <summary>
/// Places the blocks a room is made of. Boxes of the same size and tiling share one mesh; world boxes get their
/// own, with texture coordinates in world units so a texture runs on unbroken across neighbouring pieces.
/// </summary>
public sealed class BlockKit(World world)
{
    readonly Dictionary<(Vector3 Size, float Tile), Mesh> boxes = new();
    readonly Dictionary<(float Radius, float Height), Mesh> cylinders = new();
    readonly Dictionary<float, Mesh> spheres = new();

    public World World { get; } = world;

    public Transform Group(Transform parent, string name, Vector3 position, float yaw = 0f)
    {
        var t = new SceneObject(World, name, parent).Transform;
        t.LocalPosition = position;
        if (yaw != 0f) t.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return t;
    }

    /// <summary>A box centred at <paramref name="center"/>; with a tile size, its texture repeats every <paramref name="tile"/> units, else once per face.</summary>
    public MeshRenderer Box(Transform parent, string name, Vector3 size, Vector3 center, Material material, float tile = 0f, Vector3 euler = default)
    {
        if (!boxes.TryGetValue((size, tile), out var mesh))
            boxes[(size, tile)] = mesh = tile > 0f ? MeshBuilder.Box(size, WorldUvs(size, Vector3.Zero, tile)) : MeshBuilder.Box(size);
        return Place(parent, name, mesh, center, material, euler);
    }

    /// <summary>A box whose texture continues from its neighbours'; <paramref name="parent"/> must sit unturned at a whole number of tiles.</summary>
    public MeshRenderer WorldBox(Transform parent, string name, Vector3 size, Vector3 center, Material material, float tile) =>
        Place(parent, name, MeshBuilder.Box(size, WorldUvs(size, center, tile)), center, material, default);

    public MeshRenderer Cylinder(Transform parent, string name, float radius, float height, Vector3 center, Material material, Vector3 euler = default)
    {
        if (!cylinders.TryGetValue((radius, height), out var mesh))
            cylinders[(radius, height)] = mesh = MeshBuilder.Cylinder(radius, height, 20);
        return Place(parent, name, mesh, center, material, euler);
    }

    public MeshRenderer Sphere(Transform parent, string name, float radius, Vector3 center, Material material, Vector3 scale = default)
    {
        if (!spheres.TryGetValue(radius, out var mesh)) spheres[radius] = mesh = MeshBuilder.Sphere(radius, 18, 12);
        var r = Place(parent, name, mesh, center, material, default);
        if (scale != default) r.Transform.LocalScale = scale;
        return r;
    }

    public MeshRenderer Place(Transform parent, string name, Mesh mesh, Vector3 position, Material material, Vector3 euler)
    {
        var o = new SceneObject(World, name, parent);
        o.Transform.LocalPosition = position;
        if (euler != default) o.Transform.LocalEulerAngles = euler;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }

    /// <summary>Each face's texture rectangle measured in tiles of world space, so texel size is the same on every face.</summary>
    public static BoxUvs WorldUvs(Vector3 size, Vector3 center, float tile)
    {
        var min = (center - size * 0.5f) / tile;
        var max = (center + size * 0.5f) / tile;
        var extent = max - min;
        return new BoxUvs(
            front: new Rect(-max.X, min.Y, extent.X, extent.Y),
            back: new Rect(min.X, min.Y, extent.X, extent.Y),
            left: new Rect(-max.Z, min.Y, extent.Z, extent.Y),
            right: new Rect(min.Z, min.Y, extent.Z, extent.Y),
            top: new Rect(-max.X, -max.Z, extent.X, extent.Z),
            bottom: new Rect(-max.X, min.Z, extent.X, extent.Z));
    }
}
