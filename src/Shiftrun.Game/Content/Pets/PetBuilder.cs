using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Skins;

namespace Shiftrun.Game.Content.Pets;

/// <summary>Builds a pet's blocky model: one object per box, named after the part, each a shaded, vertex-coloured box.</summary>
public static class PetBuilder
{
    static readonly Material material = new("PetColours");
    static readonly Dictionary<(int Id, string Part), Mesh> meshes = new();

    /// <summary>Builds pet <paramref name="id"/> under <paramref name="parent"/>; the root object carries a <see cref="PetModel"/>.</summary>
    public static PetModel Build(Transform? parent, int id)
    {
        var look = PetLooks.Get(id);
        var world = parent?.Object.World ?? World.Current;
        var root = new SceneObject(world, $"Pet{look.Name}", parent);
        var model = root.AddComponent<PetModel>();
        model.Id = id;
        model.Look = look;
        foreach (var box in look.Boxes)
        {
            var o = new SceneObject(world, box.Name, box.Parent == null ? root.Transform : model.Part(box.Parent));
            o.Transform.LocalPosition = box.Position;
            o.Transform.LocalEulerAngles = box.Euler;
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = MeshOf(id, box);
            r.Material = material;
            model.Add(box.Name, o.Transform);
        }
        return model;
    }

    internal static Mesh MeshOf(int id, PetBox box)
    {
        lock (meshes)
        {
            if (!meshes.TryGetValue((id, box.Name), out var mesh))
                meshes[(id, box.Name)] = mesh = ShadedBox.Create(box.Size, box.Color, box.Center);
            return mesh;
        }
    }

    /// <summary>A template that builds pet <paramref name="id"/>, for the shared pet store.</summary>
    public static Template Template(int id) => new($"Pet{PetLooks.Get(id).Name}", (_, parent) => Build(parent, id).Object);
}
