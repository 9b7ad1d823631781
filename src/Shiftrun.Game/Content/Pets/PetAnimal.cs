namespace Shiftrun.Game.Content.Pets;

/// <summary>The animal each pet id is drawn as, in pet id order (0–14).</summary>
public enum PetAnimal
{
    Kitten,
    Chick,
    Bunny,
    Puppy,
    Mouse,
    Duck,
    Owl,
    Bee,
    Penguin,
    Piglet,
    Fox,
    Panda,
    Frog,
    Dragonling,
    Turtle,
}
