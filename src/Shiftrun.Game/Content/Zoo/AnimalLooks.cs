/*
 * Holds the shape, colour and sound data for the zoo's animals as one fixed array of AnimalLook
 * records. The array is filled once, when the class is first used, and readers share the same
 * records. A row carries no cage number, so its position is its only tie to a cage: moving or
 * inserting a row shifts the ones after it to other cages.
 */
using Shiftrun.Engine;

namespace Shiftrun.Game.Content.Zoo;

/// <summary>The 18 animals, one per cage in cage order, cheapest first and the dinosaur last.</summary>
public static class AnimalLooks
{
    static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// The leading numbers are positional: body length, height and width, then head size, leg
    /// length and neck length. The chicken is thus 0.45 long, 0.42 high and 0.36 wide, with a 0.26
    /// head, 0.22 legs and a 0.12 neck. Swapping two of them still compiles, as they are all
    /// floats. What a row leaves out takes the record's default, so the sheep gets a 0.2 tail, no
    /// pattern and TwoLegs false.
    /// </summary>
    public static readonly AnimalLook[] All =
    [
        new("Chicken", C("#FFFFFF"), C("#F2A93B"), 0.45f, 0.42f, 0.36f, 0.26f, 0.22f, 0.12f, AnimalEars.Comb, 0, TwoLegs: true, Beak: true, TailLength: 0.15f),
        new("Duck", C("#FFE066"), C("#FF8C1A"), 0.5f, 0.38f, 0.36f, 0.26f, 0.16f, 0.14f, AnimalEars.None, 1, TwoLegs: true, Beak: true, TailLength: 0.1f),
        new("Rabbit", C("#E8DDD2"), C("#F7A8B8"), 0.5f, 0.4f, 0.36f, 0.3f, 0.16f, 0f, AnimalEars.Long, 0, TailLength: 0.1f),
        new("Sheep", C("#F7F4EC"), C("#3C3A3A"), 0.8f, 0.55f, 0.55f, 0.32f, 0.3f, 0f, AnimalEars.Floppy, 2),
        new("Pig", C("#F6A9B9"), C("#E27D95"), 0.85f, 0.5f, 0.5f, 0.38f, 0.25f, 0f, AnimalEars.Pointy, 2, TailLength: 0.12f),
        new("Goat", C("#D9C7A8"), C("#8A6A4A"), 0.8f, 0.5f, 0.4f, 0.32f, 0.4f, 0.15f, AnimalEars.Horns, 1),
        new("Cow", C("#FFFFFF"), C("#F3B3B3"), 1.2f, 0.7f, 0.6f, 0.42f, 0.5f, 0.1f, AnimalEars.Horns, 2, Pattern: C("#2B2B2B"), TailLength: 0.4f),
        new("Horse", C("#9C5E34"), C("#3B2416"), 1.2f, 0.65f, 0.5f, 0.38f, 0.75f, 0.45f, AnimalEars.Mane, 3, TailLength: 0.5f),
        new("Penguin", C("#24263A"), C("#FF9F1C"), 0.42f, 0.8f, 0.42f, 0.32f, 0.1f, 0f, AnimalEars.None, 1, Pattern: C("#FFFFFF"), TwoLegs: true, Beak: true, TailLength: 0f),
        new("Deer", C("#C98A4B"), C("#F4E3C8"), 1f, 0.55f, 0.42f, 0.34f, 0.7f, 0.35f, AnimalEars.Antlers, 0, Pattern: C("#F4E3C8"), TailLength: 0.12f),
        new("Zebra", C("#FAFAFA"), C("#1E1E1E"), 1.15f, 0.62f, 0.48f, 0.36f, 0.7f, 0.4f, AnimalEars.Mane, 3, Pattern: C("#1E1E1E"), Stripes: true, TailLength: 0.45f),
        new("Kangaroo", C("#C9875A"), C("#F0D5B8"), 0.7f, 0.9f, 0.5f, 0.34f, 0.3f, 0.15f, AnimalEars.Long, 2, TwoLegs: true, TailLength: 0.8f),
        new("Panda", C("#FFFFFF"), C("#1F1F1F"), 1f, 0.75f, 0.7f, 0.5f, 0.35f, 0f, AnimalEars.Round, 2, Pattern: C("#1F1F1F"), TailLength: 0.1f),
        new("Bear", C("#7A4A2A"), C("#4A2A16"), 1.3f, 0.85f, 0.8f, 0.52f, 0.45f, 0f, AnimalEars.Round, 2, TailLength: 0.1f),
        new("Camel", C("#D8B27A"), C("#A8834C"), 1.3f, 0.7f, 0.55f, 0.36f, 0.95f, 0.6f, AnimalEars.Pointy, 1, Pattern: C("#C49A5E"), TailLength: 0.35f),
        new("Lion", C("#E3A83F"), C("#A5561E"), 1.25f, 0.7f, 0.6f, 0.5f, 0.55f, 0f, AnimalEars.Mane, 2, TailLength: 0.6f),
        new("Giraffe", C("#F2C14E"), C("#8A5A2B"), 1.1f, 0.7f, 0.5f, 0.36f, 1.2f, 1.5f, AnimalEars.Horns, 3, Pattern: C("#A0622D"), TailLength: 0.4f),
        new("Dinosaur", C("#5FBF5A"), C("#F2E06B"), 1.6f, 1.0f, 0.8f, 0.6f, 0.7f, 0.5f, AnimalEars.Comb, 0, Pattern: C("#3E8E41"), TwoLegs: true, TailLength: 1.4f, Dino: true),
    ];
}
