/*
 * Sketches four birds as lists of coloured boxes. Each method starts with TwoLegged, which must
 * come first because it sets the head and body sizes that Face, Top, Eyes, OnFace and Tail measure
 * from. Details then hang by name on boxes already drawn, and Done throws unless Body, Head and
 * Tail exist. PetLooks stores the results by pet id, and PetBuilder turns each box into an object.
 */
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Skins;

namespace Shiftrun.Game.Content.Pets;

/// <summary>Two-legged feathered pets: chick, duck, owl and penguin.</summary>
static class FeatheredPets
{
    static Color32 C(string hex) => Ink.Hex(hex);
    /// <summary>
    /// Also passed to TwoLegged as the leg colour, so it paints the legs and feet of all four
    /// birds.
    /// </summary>
    static readonly Color32 Beak = C("#ff9a2a");

    public static PetLook Chick()
    {
        Color32 down = C("#ffdf4a"), wing = C("#f2c232");
        var s = new PetSketch().TwoLegged(0.08f, new(0.30f, 0.26f, 0.30f), new(0.28f, 0.24f, 0.26f), down, down, Beak, wing);
        // The cheeks are 0.01 deep and centred 0.004 out, so they show 0.009 in front of the head.
        s.Eyes(0.45f, 0.1f)
         .OnFace("Beak", 0, -0.25f, new(0.07f, 0.05f, 0.06f), Beak)
         .Box("CheekL", "Head", s.Face(-0.7f, -0.25f, 0.004f), new(0.05f, 0.03f, 0.01f), C("#ffa08a"))
         .Box("CheekR", "Head", s.Face(0.7f, -0.25f, 0.004f), new(0.05f, 0.03f, 0.01f), C("#ffa08a"))
         .Box("Tuft", "Head", s.Top(0, 0.1f), new(0.04f, 0.08f, 0.04f), wing, new(0, 0.03f, 0), new(0, 0, 15))
         .Tail(new(0.12f, 0.06f, 0.08f), wing, 35f, 0.1f);
        return s.Done(PetAnimal.Chick, "Chick");
    }

    // A mallard: green head, white collar, grey-brown body, orange bill and feet.
    public static PetLook Duck()
    {
        Color32 body = C("#b8a48a"), head = C("#2e8a52"), collar = C("#f8f8f4"), chest = C("#8a5a3a");
        var s = new PetSketch().TwoLegged(0.09f, new(0.30f, 0.24f, 0.40f), new(0.24f, 0.24f, 0.24f), body, head, Beak, C("#8a7a66"));
        // The chest plate sits just proud of the body: half the depth is 0.20, and its front
        // reaches 0.206.
        s.Eyes(0.5f, 0.15f, 0.05f)
         .OnFace("Beak", 0, -0.3f, new(0.14f, 0.05f, 0.12f), Beak)
         .Box("Collar", "Body", new(0, 0.1f, 0.17f), new(0.26f, 0.04f, 0.08f), collar)
         .Box("Chest", "Body", new(0, 0.0f, 0.201f), new(0.22f, 0.14f, 0.01f), chest)
         .Tail(new(0.14f, 0.06f, 0.1f), C("#3a3a3a"), 40f, 0.1f);
        return s.Done(PetAnimal.Duck, "Duck");
    }

    public static PetLook Owl()
    {
        Color32 feather = C("#9a6a42"), belly = C("#e8cfa8"), disc = C("#f6ecd8"), rim = C("#e88a2a");
        var s = new PetSketch().TwoLegged(0.06f, new(0.32f, 0.28f, 0.28f), new(0.36f, 0.28f, 0.30f), feather, feather, Beak, C("#7a4e2e"));
        // Layers step outwards from the head's face to avoid coplanar surfaces: rim to 0.009,
        // inner disc to 0.015, eyes to 0.018. Discs and eyes share the face point (0.45, 0.1), so
        // they must move together.
        s.Box("Belly", "Body", new(0, -0.02f, 0.141f), new(0.22f, 0.22f, 0.01f), belly)
         .Box("DiscL", "Head", s.Face(-0.45f, 0.1f, 0.004f), new(0.14f, 0.14f, 0.01f), rim)
         .Box("DiscR", "Head", s.Face(0.45f, 0.1f, 0.004f), new(0.14f, 0.14f, 0.01f), rim)
         .Box("DiscInL", "DiscL", new(0, 0, 0.006f), new(0.11f, 0.11f, 0.01f), disc)
         .Box("DiscInR", "DiscR", new(0, 0, 0.006f), new(0.11f, 0.11f, 0.01f), disc)
         .Eyes(0.45f, 0.1f, 0.07f)
         .OnFace("Beak", 0, -0.25f, new(0.05f, 0.07f, 0.04f), C("#f2c232"))
         .TopPair("Tuft", 0.7f, 0, new(0.07f, 0.1f, 0.05f), C("#7a4e2e"), new(0, 0, 20))
         .Tail(new(0.16f, 0.05f, 0.1f), C("#7a4e2e"), -20f, -0.3f);
        return s.Done(PetAnimal.Owl, "Owl");
    }

    public static PetLook Penguin()
    {
        Color32 black = C("#2a2e3a"), white = C("#f8f8f4");
        var s = new PetSketch().TwoLegged(0.05f, new(0.30f, 0.36f, 0.28f), new(0.28f, 0.24f, 0.26f), black, black, Beak, black);
        // A negative lift tips the tail down, from a pivot low on the back.
        s.Box("Belly", "Body", new(0, -0.02f, 0.141f), new(0.22f, 0.3f, 0.01f), white)
         .Box("Face", "Head", s.Face(0, -0.05f, 0.004f), new(0.22f, 0.16f, 0.01f), white)
         .Eyes(0.4f, 0.05f, 0.05f)
         .OnFace("Beak", 0, -0.4f, new(0.07f, 0.04f, 0.07f), Beak)
         .Tail(new(0.12f, 0.04f, 0.08f), black, -30f, -0.4f);
        return s.Done(PetAnimal.Penguin, "Penguin");
    }
}
