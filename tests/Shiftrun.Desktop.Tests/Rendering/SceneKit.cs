/*
 * Gives the drawing tests one short way to put a camera, sun, box or mesh into a world. Each Add
 * method creates a scene object, places it, adds its component and returns that component, so the
 * caller can adjust the rest. AddBox goes through AddMesh with one shared unit box.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Desktop.Tests.Rendering;

/// <summary>Small helpers that place cameras, lights and blocks in a test world.</summary>
public static class SceneKit
{
    /// <summary>
    /// Edges of length 1 make an object's scale equal to its size in units. The mesh is shared, so
    /// changing it would alter every box.
    /// </summary>
    public static readonly Mesh UnitBox = MeshBuilder.Box(Vector3.One);

    public static Camera AddCamera(World world, Vector3 position, Vector3 lookAt, float depth = 0, string tag = Camera.MainCameraTag)
    {
        var o = new SceneObject(world, "Camera") { Tag = tag };
        o.Transform.Position = position;
        // Must follow the position, since the turn depends on where the camera stands.
        o.Transform.LookAt(lookAt);
        var camera = o.AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    public static Light AddSun(World world, Vector3 direction, Color color, float intensity = 1f)
    {
        var o = new SceneObject(world, "Sun");
        // The direction is the way the light travels. It may have any length except zero.
        o.Transform.Rotation = MathX.LookRotation(Vector3.Normalize(direction));
        var light = o.AddComponent<Light>();
        light.Color = color;
        light.Intensity = intensity;
        return light;
    }

    public static MeshRenderer AddBox(World world, string name, Vector3 center, Vector3 size, Material material) =>
        AddMesh(world, name, UnitBox, center, size, material);

    /// <summary>
    /// Rotation is left alone; callers turn the object through the returned renderer's Transform.
    /// </summary>
    public static MeshRenderer AddMesh(World world, string name, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var o = new SceneObject(world, name);
        o.Transform.Position = position;
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }

    public static Material Lit(Color color, string name = "Lit") => new(name) { Color = color };
}
