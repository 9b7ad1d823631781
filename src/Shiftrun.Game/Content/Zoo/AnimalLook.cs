using Shiftrun.Engine;

namespace Shiftrun.Game.Content.Zoo;

/// <summary>What kind of head decoration an animal has.</summary>
public enum AnimalEars { None, Round, Pointy, Long, Horns, Antlers, Floppy, Mane, Comb }

/// <summary>
/// A blocky animal's shape and colours: body box, head box, legs, neck, tail and ears, all in units; the
/// pattern colour spots or stripes the body. <see cref="Call"/> picks its sound (0 chirp, 1 honk, 2 grunt, 3 trumpet).
/// </summary>
public sealed record AnimalLook(
    string Name, Color Body, Color Accent, float BodyLength, float BodyHeight, float BodyWidth,
    float HeadSize, float LegLength, float NeckLength, AnimalEars Ears, int Call,
    Color? Pattern = null, bool Stripes = false, bool TwoLegs = false, bool Trunk = false,
    bool Beak = false, float TailLength = 0.2f, bool Dino = false);
