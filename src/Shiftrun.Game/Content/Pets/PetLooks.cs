namespace Shiftrun.Game.Content.Pets;

/// <summary>The look of each pet id (0–14); see <see cref="PetAnimal"/> for which animal each id is.</summary>
public static class PetLooks
{
    public const int Count = 15;

    static readonly PetLook[] looks =
    [
        FurryPets.Kitten(), FeatheredPets.Chick(), FurryPets.Bunny(), FurryPets.Puppy(), FurryPets.Mouse(),
        FeatheredPets.Duck(), FeatheredPets.Owl(), OddPets.Bee(), FeatheredPets.Penguin(), FurryPets.Piglet(),
        FurryPets.Fox(), FurryPets.Panda(), OddPets.Frog(), OddPets.Dragonling(), OddPets.Turtle(),
    ];

    public static IReadOnlyList<PetLook> All => looks;

    public static PetLook Get(int id) =>
        id >= 0 && id < looks.Length ? looks[id] : throw new ArgumentOutOfRangeException(nameof(id), id, $"Pet ids run 0..{looks.Length - 1}.");
}
