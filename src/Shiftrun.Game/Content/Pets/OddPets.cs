/*
 * Builds four fixed pet looks out of coloured boxes; PetLooks calls each method once to fill its
 * id table. Each method starts a PetSketch with FourLegged, which must come first because Face,
 * Top, Eyes and Tail measure from the head and body sizes it stores. Detail boxes follow, parents
 * before children and with unique names, or Box throws. Done then checks for a body, head and tail
 * and returns the finished PetLook.
 */
using System.Numerics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Skins;

namespace Shiftrun.Game.Content.Pets;

/// <summary>The rest: bee, frog, dragonling and turtle.</summary>
static class OddPets
{
    static Color32 C(string hex) => Ink.Hex(hex);

    public static PetLook Bee()
    {
        Color32 yellow = C("#ffd23a"), black = C("#2a2430"), wing = C("#d8f0ff");
        // The body's centre lands at y = 0.12 + 0.26 / 2 = 0.25, and boxes hung on "Body" are
        // placed relative to that centre.
        var s = new PetSketch().FourLegged(0.12f, new(0.28f, 0.26f, 0.36f), new(0.26f, 0.24f, 0.22f), yellow, black, black, 0.035f);
        // The stripes are 0.01 wider and taller than the body, so they stand 0.005 proud instead
        // of sharing its faces. Each wing's centre is shifted by half its 0.2 width, which puts
        // the pivot on the inner edge, so the mirrored tilts swing it from there. TopPair creates
        // "AntennaL" and "AntennaR", so the tips must come after it; y = 0.11 is an antenna's
        // upper end, and the tips inherit its tilt.
        s.Box("Stripe1", "Body", new(0, 0, -0.02f), new(0.29f, 0.27f, 0.06f), black)
         .Box("Stripe2", "Body", new(0, 0, -0.13f), new(0.29f, 0.27f, 0.05f), black)
         .Box("WingL", "Body", new(-0.08f, 0.13f, -0.04f), new(0.2f, 0.02f, 0.14f), wing, new(-0.1f, 0, 0), new(0, 0, 20))
         .Box("WingR", "Body", new(0.08f, 0.13f, -0.04f), new(0.2f, 0.02f, 0.14f), wing, new(0.1f, 0, 0), new(0, 0, -20))
         .Eyes(0.45f, 0.1f, 0.06f, C("#f8f8f8"))
         .Box("Smile", "Head", s.Face(0, -0.45f), new(0.08f, 0.02f, 0.01f), yellow)
         .TopPair("Antenna", 0.4f, 0.2f, new(0.02f, 0.12f, 0.02f), black, new(0, 0, 15))
         .Box("AntennaTipL", "AntennaL", new(0, 0.11f, 0), new(0.04f, 0.04f, 0.04f), yellow)
         .Box("AntennaTipR", "AntennaR", new(0, 0.11f, 0), new(0.04f, 0.04f, 0.04f), yellow)
         .Tail(new(0.04f, 0.04f, 0.08f), black, -10f, -0.1f);
        return s.Done(PetAnimal.Bee, "Bee");
    }

    public static PetLook Frog()
    {
        Color32 green = C("#6ad04a"), belly = C("#d8f0a0"), dark = C("#3a8a2a");
        var s = new PetSketch().FourLegged(0.08f, new(0.36f, 0.18f, 0.34f), new(0.38f, 0.17f, 0.28f), green, green, dark, 0.1f);
        // Eyes is not called here, as its "EyeL" and "EyeR" would clash with the ones hung on the
        // bumps. Offsets count from the parent's pivot, not its box centre, so the whites repeat
        // the bump's 0.04 lift; z = 0.061 is half the bump's depth plus 0.001. The stub tail
        // satisfies Done, which throws without one.
        s.Box("Belly", "Body", new(0, -0.03f, 0.161f), new(0.24f, 0.09f, 0.01f), belly)
         .Box("BumpL", "Head", s.Top(-0.55f, 0.2f), new(0.13f, 0.1f, 0.12f), green, new(0, 0.04f, 0))
         .Box("BumpR", "Head", s.Top(0.55f, 0.2f), new(0.13f, 0.1f, 0.12f), green, new(0, 0.04f, 0))
         .Box("EyeWhiteL", "BumpL", new(0, 0.04f, 0.061f), new(0.1f, 0.08f, 0.01f), Color32.White)
         .Box("EyeWhiteR", "BumpR", new(0, 0.04f, 0.061f), new(0.1f, 0.08f, 0.01f), Color32.White)
         .Box("EyeL", "EyeWhiteL", new(0.01f, -0.005f, 0.006f), new(0.05f, 0.06f, 0.01f), C("#1e1a22"))
         .Box("EyeR", "EyeWhiteR", new(-0.01f, -0.005f, 0.006f), new(0.05f, 0.06f, 0.01f), C("#1e1a22"))
         .Box("Mouth", "Head", s.Face(0, -0.45f), new(0.22f, 0.015f, 0.01f), dark)
         .Box("CheekL", "Head", s.Face(-0.7f, -0.2f, 0.004f), new(0.05f, 0.03f, 0.01f), C("#ff9aa0"))
         .Box("CheekR", "Head", s.Face(0.7f, -0.2f, 0.004f), new(0.05f, 0.03f, 0.01f), C("#ff9aa0"))
         .Tail(new(0.04f, 0.04f, 0.03f), green, 0f, 0f);
        return s.Done(PetAnimal.Frog, "Frog");
    }

    public static PetLook Dragonling()
    {
        Color32 scale = C("#5ac8a8"), belly = C("#fff0c0"), wing = C("#ff9a5a"), horn = C("#fff4e0");
        var s = new PetSketch().FourLegged(0.13f, new(0.28f, 0.24f, 0.38f), new(0.32f, 0.28f, 0.30f), scale, scale, scale, 0.09f);
        // The snout sinks 0.01 into the face, and its nostrils sit just proud of its 0.04 half
        // depth. The tail box runs from z = 0.01 to -0.29 about its pivot, so the spike at -0.28
        // rides near the tip and follows the 20 degree lift.
        s.Box("Belly", "Body", new(0, -0.03f, 0.191f), new(0.18f, 0.16f, 0.01f), belly)
         .Box("WingL", "Body", new(-0.14f, 0.1f, 0), new(0.2f, 0.02f, 0.16f), wing, new(-0.1f, 0, 0), new(0, 0, 30))
         .Box("WingR", "Body", new(0.14f, 0.1f, 0), new(0.2f, 0.02f, 0.16f), wing, new(0.1f, 0, 0), new(0, 0, -30))
         .Box("Spike1", "Body", new(0, 0.13f, 0.06f), new(0.04f, 0.06f, 0.06f), wing)
         .Box("Spike2", "Body", new(0, 0.13f, -0.08f), new(0.04f, 0.06f, 0.06f), wing)
         .Eyes(0.42f, 0.15f, 0.065f)
         .OnFace("Snout", 0, -0.38f, new(0.2f, 0.1f, 0.08f), scale)
         .Box("NostrilL", "Snout", new(-0.05f, 0.02f, 0.041f), new(0.025f, 0.02f, 0.01f), C("#2a6a58"))
         .Box("NostrilR", "Snout", new(0.05f, 0.02f, 0.041f), new(0.025f, 0.02f, 0.01f), C("#2a6a58"))
         .TopPair("Horn", 0.55f, -0.3f, new(0.05f, 0.1f, 0.05f), horn, new(-20, 0, 10))
         .Tail(new(0.08f, 0.08f, 0.3f), scale, 20f)
         .Box("TailSpike", "Tail", new(0, 0.04f, -0.28f), new(0.04f, 0.08f, 0.08f), wing);
        return s.Done(PetAnimal.Dragonling, "Dragonling");
    }

    public static PetLook Turtle()
    {
        Color32 skin = C("#8ad86a"), shell = C("#6a8a3a"), tile = C("#a8c060"), rim = C("#d8c080");
        var s = new PetSketch().FourLegged(0.1f, new(0.34f, 0.12f, 0.40f), new(0.24f, 0.22f, 0.24f), skin, skin, skin, 0.1f);
        // The shell reaches z = 0.23, while the head's front is at 0.168 + 0.072 + 0.12 = 0.36, so
        // the face stays clear; enlarging the shell eats into that gap. Tiles use the shell's
        // space, where its top is y = 0.1.
        s.Box("Shell", "Body", new(0, 0.12f, 0), new(0.42f, 0.2f, 0.46f), shell)
         .Box("ShellRim", "Body", new(0, 0.03f, 0), new(0.44f, 0.04f, 0.48f), rim)
         .Box("Tile1", "Shell", new(0, 0.101f, 0), new(0.12f, 0.01f, 0.12f), tile)
         .Box("Tile2", "Shell", new(-0.12f, 0.101f, 0.12f), new(0.08f, 0.01f, 0.08f), tile)
         .Box("Tile3", "Shell", new(0.12f, 0.101f, -0.12f), new(0.08f, 0.01f, 0.08f), tile)
         .Box("Tile4", "Shell", new(0.12f, 0.101f, 0.12f), new(0.08f, 0.01f, 0.08f), tile)
         .Box("Tile5", "Shell", new(-0.12f, 0.101f, -0.12f), new(0.08f, 0.01f, 0.08f), tile)
         .Eyes(0.42f, 0.15f, 0.05f)
         .Box("Smile", "Head", s.Face(0, -0.4f), new(0.08f, 0.015f, 0.01f), C("#3a6a2a"))
         .Tail(new(0.05f, 0.04f, 0.1f), skin, -10f, -0.2f);
        return s.Done(PetAnimal.Turtle, "Turtle");
    }
}
