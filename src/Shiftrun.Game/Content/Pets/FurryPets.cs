/*
 * Describes the four-legged pets as sets of coloured boxes, one method per animal. Each method
 * begins a new PetSketch with FourLegged, adds markings, face, ears and tail, and ends with Done,
 * which gives the PetLook for its PetAnimal. Features name the part they hang from, and the parent
 * comes earlier in the chain: an "EarInL" needs the "EarL" that TopPair makes from "Ear". Markings
 * are sized slightly larger than the part beneath, or set slightly in front of it, so that they
 * aren't hidden inside it; resizing a body or head means rechecking them.
 */
using System.Numerics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Skins;

namespace Shiftrun.Game.Content.Pets;

/// <summary>Four-legged furry pets: kitten, bunny, puppy, mouse, piglet, fox and panda.</summary>
static class FurryPets
{
    static Color32 C(string hex) => Ink.Hex(hex);
    /// <summary>
    /// Shared by several animals, so changing one of these recolours more than one pet.
    /// </summary>
    static readonly Color32 Pink = C("#f49ab0"), Cream = C("#fff2dc"), Black = C("#26222a");

    public static PetLook Kitten()
    {
        Color32 fur = C("#f4a44c"), stripe = C("#d27a2a");
        var s = new PetSketch().FourLegged(0.14f, new(0.28f, 0.22f, 0.40f), new(0.34f, 0.30f, 0.30f), fur, fur, fur, 0.08f);
        // The stripes lie at 0.11, half the body's 0.22 height, so half of their thickness shows
        // above the back. At 0.29 wide over a 0.28 body they also wrap 0.005 past each flank.
        s.Box("Stripe1", "Body", new(0, 0.11f, 0.06f), new(0.29f, 0.02f, 0.05f), stripe)
         .Box("Stripe2", "Body", new(0, 0.11f, -0.08f), new(0.29f, 0.02f, 0.05f), stripe)
         .Eyes(0.42f, 0.12f)
         .OnFace("Muzzle", 0, -0.42f, new(0.16f, 0.09f, 0.04f), Cream)
         .OnFace("Nose", 0, -0.22f, new(0.05f, 0.03f, 0.02f), Pink)
         .TopPair("Ear", 0.62f, -0.1f, new(0.09f, 0.1f, 0.05f), fur, new(0, 0, 12))
         .Tail(new(0.05f, 0.05f, 0.30f), stripe, 40f);
        return s.Done(PetAnimal.Kitten, "Kitten");
    }

    public static PetLook Bunny()
    {
        Color32 fur = C("#f6f2ee");
        var s = new PetSketch().FourLegged(0.10f, new(0.26f, 0.24f, 0.34f), new(0.30f, 0.28f, 0.28f), fur, fur, fur, 0.09f);
        // The pink linings stand at 0.022 on ears 0.04 thick, which brings their front 0.007 out
        // of the fur. Their 0.09 height offset fits an ear measured from its foot, close to the
        // middle of 0.19.
        s.Eyes(0.45f, 0.1f)
         .OnFace("Nose", 0, -0.25f, new(0.05f, 0.035f, 0.02f), Pink)
         .OnFace("Teeth", 0, -0.5f, new(0.05f, 0.04f, 0.02f), Color32.White)
         .TopPair("Ear", 0.38f, -0.2f, new(0.07f, 0.19f, 0.04f), fur, new(0, 0, 6))
         .Box("EarInL", "EarL", new(0, 0.09f, 0.022f), new(0.035f, 0.13f, 0.01f), Pink)
         .Box("EarInR", "EarR", new(0, 0.09f, 0.022f), new(0.035f, 0.13f, 0.01f), Pink)
         .Tail(new(0.1f, 0.1f, 0.08f), Color32.White, 0f, 0.15f);
        return s.Done(PetAnimal.Bunny, "Bunny");
    }

    public static PetLook Puppy()
    {
        Color32 fur = C("#d9a062"), ear = C("#8a5430");
        var s = new PetSketch().FourLegged(0.15f, new(0.28f, 0.24f, 0.42f), new(0.34f, 0.30f, 0.32f), fur, fur, fur, 0.09f);
        // The collar is 0.30 wide over a 0.28 body, and the tag sits on its front face, low enough
        // to dangle below the edge. The ears are plain boxes instead of a TopPair because they
        // droop at the sides of the head: the -0.08 shift puts nearly all of their 0.18 length
        // below the joint, and the opposite rolls of 10 degrees mirror them.
        s.Box("Collar", "Body", new(0, 0.05f, 0.17f), new(0.30f, 0.06f, 0.06f), C("#e8403a"))
         .Box("Tag", "Collar", new(0, -0.04f, 0.03f), new(0.04f, 0.04f, 0.02f), C("#ffd24a"))
         .Eyes(0.4f, 0.18f)
         .OnFace("Muzzle", 0, -0.38f, new(0.18f, 0.11f, 0.07f), Cream)
         .Box("Nose", "Muzzle", new(0, 0.03f, 0.04f), new(0.07f, 0.04f, 0.02f), Black)
         .Box("EarL", "Head", new(-0.19f, 0.24f, 0.08f), new(0.05f, 0.18f, 0.12f), ear, new(0, -0.08f, 0), new(0, 0, -10))
         .Box("EarR", "Head", new(0.19f, 0.24f, 0.08f), new(0.05f, 0.18f, 0.12f), ear, new(0, -0.08f, 0), new(0, 0, 10))
         .Tail(new(0.05f, 0.05f, 0.18f), fur, 50f);
        return s.Done(PetAnimal.Puppy, "Puppy");
    }

    public static PetLook Mouse()
    {
        Color32 fur = C("#b8b8c8"), ear = C("#c8c8d8");
        // Only the third colour departs from the grey coat here.
        var s = new PetSketch().FourLegged(0.07f, new(0.22f, 0.18f, 0.32f), new(0.26f, 0.22f, 0.24f), fur, fur, Pink, 0.06f);
        // The linings follow the bunny's pattern: on ears 0.03 thick, an offset of 0.017 again
        // leaves 0.007 showing.
        s.Eyes(0.35f, 0.12f, 0.05f)
         .OnFace("Nose", 0, -0.35f, new(0.05f, 0.04f, 0.04f), Pink)
         .TopPair("Ear", 0.55f, -0.2f, new(0.16f, 0.15f, 0.03f), ear)
         .Box("EarInL", "EarL", new(0, 0.065f, 0.017f), new(0.1f, 0.09f, 0.01f), Pink)
         .Box("EarInR", "EarR", new(0, 0.065f, 0.017f), new(0.1f, 0.09f, 0.01f), Pink)
         .Tail(new(0.025f, 0.025f, 0.34f), Pink, 15f, 0f);
        return s.Done(PetAnimal.Mouse, "Mouse");
    }

    public static PetLook Piglet()
    {
        Color32 skin = C("#f7b4c2"), snout = C("#ec8aa2"), dark = C("#b85270");
        var s = new PetSketch().FourLegged(0.10f, new(0.32f, 0.26f, 0.40f), new(0.32f, 0.28f, 0.28f), skin, skin, skin, 0.09f);
        // The nostrils are placed on the snout, not the head, at half its 0.06 depth plus 0.001.
        // The curl is centred 0.09 back along a tail 0.1 long, so it covers the end and reaches
        // 0.01 beyond.
        s.Eyes(0.45f, 0.22f, 0.055f)
         .OnFace("Snout", 0, -0.3f, new(0.14f, 0.1f, 0.06f), snout)
         .Box("NostrilL", "Snout", new(-0.03f, 0, 0.031f), new(0.025f, 0.035f, 0.01f), dark)
         .Box("NostrilR", "Snout", new(0.03f, 0, 0.031f), new(0.025f, 0.035f, 0.01f), dark)
         .TopPair("Ear", 0.6f, 0.1f, new(0.09f, 0.08f, 0.05f), snout, new(-25, 0, 15))
         .Tail(new(0.04f, 0.04f, 0.1f), snout, 60f, 0.3f)
         .Box("TailCurl", "Tail", new(0, 0.02f, -0.09f), new(0.06f, 0.04f, 0.04f), snout);
        return s.Done(PetAnimal.Piglet, "Piglet");
    }

    public static PetLook Fox()
    {
        Color32 fur = C("#f27a2a"), sock = C("#3a2a2a");
        var s = new PetSketch().FourLegged(0.15f, new(0.26f, 0.22f, 0.42f), new(0.32f, 0.28f, 0.28f), fur, fur, sock, 0.08f);
        // The chest patch ends at 0.22, just past the body's front at 0.21. The nose offset is
        // half the muzzle's depth plus 0.005, as on the puppy and panda. The ear and tail tips are
        // slightly thicker than what they cover, 0.055 over 0.05 and 0.125 over 0.12, so they
        // enclose the ends like caps.
        s.Box("Chest", "Body", new(0, -0.02f, 0.2f), new(0.18f, 0.16f, 0.04f), Cream)
         .Eyes(0.42f, 0.16f)
         .OnFace("Muzzle", 0, -0.4f, new(0.16f, 0.1f, 0.1f), Cream)
         .Box("Nose", "Muzzle", new(0, 0.02f, 0.055f), new(0.05f, 0.04f, 0.02f), Black)
         .TopPair("Ear", 0.55f, -0.1f, new(0.1f, 0.13f, 0.05f), fur)
         .Box("EarTipL", "EarL", new(0, 0.13f, 0), new(0.06f, 0.04f, 0.055f), sock)
         .Box("EarTipR", "EarR", new(0, 0.13f, 0), new(0.06f, 0.04f, 0.055f), sock)
         .Tail(new(0.12f, 0.12f, 0.32f), fur, 12f)
         .Box("TailTip", "Tail", new(0, 0, -0.3f), new(0.125f, 0.125f, 0.1f), Cream);
        return s.Done(PetAnimal.Fox, "Fox");
    }

    public static PetLook Panda()
    {
        Color32 white = C("#f6f6f2");
        var s = new PetSketch().FourLegged(0.11f, new(0.32f, 0.26f, 0.40f), new(0.36f, 0.32f, 0.30f), white, white, Black, 0.1f);
        // The band is 0.01 wider than the body and raised by 0.02, so it shows on the back and
        // flanks while the underside stays white. The patches use the same 0.42 as Eyes, which
        // keeps the eyes inside them.
        s.Box("Band", "Body", new(0, 0.02f, 0.1f), new(0.33f, 0.27f, 0.1f), Black)
         .Box("PatchL", "Head", s.Face(-0.42f, 0.12f, 0.004f), new(0.1f, 0.11f, 0.01f), Black)
         .Box("PatchR", "Head", s.Face(0.42f, 0.12f, 0.004f), new(0.1f, 0.11f, 0.01f), Black)
         .Eyes(0.42f, 0.14f, 0.05f)
         .OnFace("Muzzle", 0, -0.45f, new(0.14f, 0.08f, 0.04f), white)
         .Box("Nose", "Muzzle", new(0, 0.02f, 0.025f), new(0.05f, 0.03f, 0.02f), Black)
         .TopPair("Ear", 0.7f, -0.2f, new(0.1f, 0.09f, 0.05f), Black)
         .Tail(new(0.07f, 0.07f, 0.05f), white, 0f, 0.2f);
        return s.Done(PetAnimal.Panda, "Panda");
    }
}
