using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Equipment;
using Shiftrun.Game.Util;

namespace Shiftrun.Game.Runners;

// The pet that runs along with a racer.
public abstract partial class Racer
{
    /// <summary>Replaces any pet with pet <paramref name="petId"/>; none when the id or its template is missing.</summary>
    protected void SpawnPet(int petId)
    {
        if (petController.IsAlive()) Destroy(petController!.Object);
        petController = null;
        var pets = PrefabStorage.Instance?.Pets;
        if (pets == null || petId < 0 || petId >= pets.Count || pets[petId] == null) return;
        // The pet's animator moves its model; the follower moves a holder around it.
        var t = transformCharacter;
        var holder = new SceneObject(World, "Pet", t);
        holder.Transform.SetPositionAndRotation(t.Position, t.Rotation);
        var model = pets[petId].Instantiate(holder.Transform);
        holder.Transform.DetachFromParent();
        holder.Transform.LocalRotation = Quaternion.Identity;
        petController = model.GetComponent<PetController>() ?? PetController.AddTo(holder, model);
        petController.id = petId;
        petController.Init(t);
    }
}
