using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Game.Content.Pets;
using Shiftrun.Game.Content.Rigs;
using Shiftrun.Game.Equipment;

namespace Shiftrun.Game.Content.Runner;

/// <summary>The pet templates of the shared store, by pet id: the pet's model with its animator and its follower.</summary>
public static class PetTemplates
{
    public static List<Template> Create()
    {
        var list = new List<Template>(PetLooks.Count);
        for (int id = 0; id < PetLooks.Count; id++) list.Add(Create(id));
        return list;
    }

    public static Template Create(int id) => new($"Pet{PetLooks.Get(id).Name}", (_, parent) => Build(parent, id));

    static SceneObject Build(Transform? parent, int id)
    {
        var model = PetBuilder.Build(parent, id);
        var animator = model.Object.AddComponent<Animator>();
        animator.Controller = PetAnimations.Create();
        var pet = model.Object.AddComponent<PetController>();
        pet.animator = animator;
        return model.Object;
    }
}
