using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Game.Data;
using Shiftrun.Game.Equipment;
using Shiftrun.Game.Util;

namespace Shiftrun.Game.UI.Shop;

// The preview pets: each made once beside the model, then only shown and hidden. The shown one does its
// "Action" 10 s after the last change and every 5 s after that.
public sealed partial class ShopScreen
{
    public const float PetActionDelay = 10f, PetActionRepeat = 5f;
    static readonly int ActionHash = Animator.StringToHash("Action");

    /// <summary>Where preview pets are made.</summary>
    public Transform? transPets;
    public readonly Dictionary<int, PetController> dictObjPets = new();
    public PetController? currentPet;
    readonly HashSet<int> missingPets = new();
    Action? petAction;
    Engine.Routines.TimerHandle petTimer;

    /// <summary>Shows the equipped pet (none when none is equipped) and restarts its schedule.</summary>
    public void InitPet()
    {
        HideAllPets();
        int id = Data?.GetIdEquipSkin(TypeEquipment.PET) ?? -1;
        if (id < 0)
        {
            currentPet = null;
            StopPetSchedule();
            return;
        }
        ShowPet(id);
    }

    /// <summary>Shows only pet <paramref name="id"/>, making it first when needed, and restarts its schedule.</summary>
    public void ChangePet(int id)
    {
        HideAllPets();
        ShowPet(id);
    }

    void ShowPet(int id)
    {
        currentPet = PetOf(id);
        currentPet?.Object.SetActive(true);
        MakePetDoActionRepeating();
    }

    void HideAllPets()
    {
        foreach (var pet in dictObjPets.Values)
            if (pet.IsAlive()) pet.Object.SetActive(false);
    }

    /// <summary>The preview pet of <paramref name="id"/>, made on first use; null (said once in the log) when no template makes it.</summary>
    PetController? PetOf(int id)
    {
        if (dictObjPets.TryGetValue(id, out var pet) && pet.IsAlive()) return pet;
        var pets = PrefabStorage.Instance?.Pets;
        if (transPets == null || pets == null || id < 0 || id >= pets.Count || pets[id] == null)
        {
            if (missingPets.Add(id)) Log.Warning($"The shop has no pet model for pet {id}; its preview stays empty.");
            return null;
        }
        var holder = new SceneObject(World, "PreviewPet" + id, transPets);
        var model = pets[id].Instantiate(holder.Transform);
        pet = model.GetComponent<PetController>() ?? PetController.AddTo(holder, model);
        pet.id = id;
        dictObjPets[id] = pet;
        return pet;
    }

    /// <summary>Restarts the pet's schedule: "Action" in 10 s, then every 5 s (on pooled timers, so a restart makes nothing).</summary>
    public void MakePetDoActionRepeating()
    {
        petTimer.Stop();
        petTimer = StartTimer(PetActionDelay, petAction ??= PetTick);
    }

    void StopPetSchedule() => petTimer.Stop();

    void PetTick()
    {
        petTimer = StartTimer(PetActionRepeat, petAction!);
        MakePetDoAction();
    }

    /// <summary>Times the shown pet has done its "Action" since the screen was made.</summary>
    public int PetActions { get; private set; }

    public void MakePetDoAction()
    {
        if (!currentPet.IsAlive()) return;
        currentPet!.Animator?.SetTrigger(ActionHash);
        PetActions++;
    }
}
