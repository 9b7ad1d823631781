using System.Numerics;

namespace Shiftrun.Engine;

/// <summary>A prefab: a factory that builds a fresh hierarchy each time it is copied.</summary>
public sealed class Template
{
    readonly Func<World, Transform?, SceneObject> factory;

    public string Name { get; }

    /// <summary><paramref name="factory"/> builds the hierarchy under the given parent (or at the root) and returns its root.</summary>
    public Template(string name, Func<World, Transform?, SceneObject> factory) { Name = name; this.factory = factory; }

    public SceneObject Instantiate(Transform? parent = null) => Instantiate(parent, null, null);

    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(parent, position, rotation);

    SceneObject Instantiate(Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var world = World.Current;
        world.BeginBuild();
        try
        {
            var root = factory(world, parent);
            if (parent != null && root.Transform.Parent != parent) root.Transform.SetParent(parent, false);
            if (position.HasValue) root.Transform.Position = position.Value;
            if (rotation.HasValue) root.Transform.Rotation = rotation.Value;
            Rendering.ParticleSystem.ReserveAll(root);
            return root;
        }
        finally { world.EndBuild(); }
    }

    /// <summary>Copies the template and returns its component of type <typeparamref name="T"/>.</summary>
    public T Instantiate<T>(Transform? parent = null) where T : class =>
        Instantiate(parent).GetComponent<T>() ?? throw new InvalidOperationException($"Template '{Name}' has no {typeof(T).Name}.");

    public T Instantiate<T>(Vector3 position, Quaternion rotation, Transform? parent = null) where T : class =>
        Instantiate(position, rotation, parent).GetComponent<T>() ?? throw new InvalidOperationException($"Template '{Name}' has no {typeof(T).Name}.");

    public override string ToString() => $"Template {Name}";
}
