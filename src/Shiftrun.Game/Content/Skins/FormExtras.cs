/*
 * Holds a table of coloured boxes for each hero form, built once and indexed by the form's number.
 * FigureParts asks For for a form's list and turns each entry into a scene object under the named
 * bone. Positions are therefore offsets from that bone's joint at scale 1, with -x to the figure's
 * left and +z to its front, and the pieces follow the bone as it turns. Left and right pieces come
 * from Pair, which mirrors one description, while Fists, GripMitts, Cape and Hammer wrap shapes
 * that are reused or made of several boxes.
 */
using System.Numerics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Content.Skins;

/// <summary>
/// The silhouette pieces of each form, so it reads by shape before colour: fins, flippers and a tank for
/// swimmers, capes, a crest, a ring and jets for flyers, big fists and bulk for punchers, each climber its own
/// grip and gear, a squirrel tail and flaps for the grappler, ears, claws and tail for the cat, ice crystals
/// for the freezer, and heavy gear on the villains. The plain runner has none.
/// </summary>
public static class FormExtras
{
    /// <summary>
    /// Filled when the type is initialised, so an exception in Build, such as a form number beyond
    /// FormCount, surfaces as a TypeInitializationException on first use.
    /// </summary>
    static readonly IReadOnlyList<FigureExtra>[] byForm = Build();

    /// <summary>
    /// Returns the table's own list, shared by all callers. A form without pieces gives an empty
    /// list; a number outside the table throws.
    /// </summary>
    public static IReadOnlyList<FigureExtra> For(HeroForm form) =>
        (int)form >= 0 && (int)form < byForm.Length ? byForm[(int)form] : throw new ArgumentOutOfRangeException(nameof(form), form, "Unknown hero form.");

    static IReadOnlyList<FigureExtra>[] Build()
    {
        var all = new IReadOnlyList<FigureExtra>[HeroSkins.FormCount];
        // Starts each slot as an empty list, so a form not assigned below, such as the plain
        // runner, can still be looped over without a null check.
        for (int i = 0; i < all.Length; i++) all[i] = [];
        // Climbers: each grips its own way and carries its own gear.
        all[(int)HeroForm.Gecko] = [.. Pair("GripPad", FigureBone.HandL, new(0, -0.02f, 0.02f), new(0.34f, 0.07f, 0.34f), "#ffae2a"),
            .. Pair("EyeBump", FigureBone.Head, new(-0.22f, 0.76f, 0.2f), new(0.18f, 0.12f, 0.18f), "#ffe45a"),
            new("Tail", FigureBone.Body, new(0, 0.0f, -0.34f), new(0.16f, 0.12f, 0.56f), Ink.Hex("#4a9a1c"), new(22, 0, 0))];
        // The helmet spans y 0.71 to 0.81, dipping 0.01 into the 0.72-high head so no gap shows,
        // and overhangs it by 0.04 on each side. The lamp's back lies flush with the head's front
        // at z 0.36.
        all[(int)HeroForm.Crawler] = [.. GripMitts("#14b3a6"),
            new("Helmet", FigureBone.Head, new(0, 0.76f, 0), new(0.8f, 0.1f, 0.8f), Ink.Hex("#14b3a6")),
            new("Lamp", FigureBone.Head, new(0, 0.68f, 0.39f), new(0.16f, 0.1f, 0.06f), Ink.Hex("#fff27a")),
            new("ChalkBag", FigureBone.Body, new(0.2f, 0.04f, -0.2f), new(0.14f, 0.16f, 0.12f), Ink.Hex("#f4f0e4"))];
        // Sword and hilt share the 35 degree tilt, and the hilt's offset from the blade's centre,
        // (-0.22, 0.31), runs along that tilted blade. Changing the angle means moving the hilt as
        // well.
        all[(int)HeroForm.Ninja] = [.. Pair("GripWrap", FigureBone.HandL, new(0, 0.05f, 0), new(0.26f, 0.12f, 0.26f), "#5e2b8c"),
            .. Pair("Ribbon", FigureBone.Head, new(-0.07f, 0.56f, -0.52f), new(0.06f, 0.06f, 0.36f), "#5e2b8c", new(-20, 12, 0)),
            new("Sword", FigureBone.Body, new(0, 0.32f, -0.19f), new(0.06f, 0.86f, 0.04f), Ink.Hex("#c8d0da"), new(0, 0, 35)),
            new("SwordHilt", FigureBone.Body, new(-0.22f, 0.63f, -0.19f), new(0.14f, 0.06f, 0.06f), Ink.Hex("#3a2a40"), new(0, 0, 35))];
        all[(int)HeroForm.Mantis] = [.. Pair("GripHook", FigureBone.HandL, new(0, 0.03f, 0), new(0.26f, 0.14f, 0.26f), "#5a6270"),
            .. Pair("Blade", FigureBone.ArmL, new(0, -0.2f, 0.17f), new(0.05f, 0.56f, 0.07f), "#ffe45a", new(18, 0, 0)),
            .. Pair("Feeler", FigureBone.Head, new(-0.14f, 0.88f, 0.2f), new(0.04f, 0.34f, 0.04f), "#3ea8f2", new(25, 0, 18))];
        // On the left arm +x points towards the body, so the flap at 0.10 reaches inward and
        // bridges the arm and the torso.
        all[(int)HeroForm.Grappler] = [.. Pair("Flap", FigureBone.ArmL, new(0.10f, -0.15f, -0.1f), new(0.22f, 0.46f, 0.03f), "#e8a060"),
            new("Tail", FigureBone.Body, new(0, 0.26f, -0.3f), new(0.22f, 0.62f, 0.16f), Ink.Hex("#b8662c"), new(-15, 0, 0))];
        all[(int)HeroForm.Lynx] = [.. Pair("Ear", FigureBone.Head, new(-0.24f, 0.78f, 0.04f), new(0.16f, 0.14f, 0.06f), "#c88020"),
            .. Pair("Claw", FigureBone.HandL, new(0, -0.08f, 0.1f), new(0.2f, 0.05f, 0.16f), "#fff6e0"),
            new("Tail", FigureBone.Body, new(0, 0.14f, -0.36f), new(0.1f, 0.1f, 0.5f), Ink.Hex("#f2a43a"), new(40, 0, 0))];

        // Swimmers: the diver wears flippers, a mask, a snorkel and a tank; the shark grows fins.
        all[(int)HeroForm.Diver] = [.. Pair("Fin", FigureBone.LegL, new(0, -0.48f, 0.24f), new(0.3f, 0.06f, 0.56f), "#5fdcd2"),
            new("Mask", FigureBone.Head, new(0, 0.42f, 0.39f), new(0.62f, 0.2f, 0.08f), Ink.Hex("#2a3a4a")),
            new("Snorkel", FigureBone.Head, new(0.41f, 0.6f, 0.12f), new(0.09f, 0.5f, 0.09f), Ink.Hex("#ffd23a")),
            new("Tank", FigureBone.Body, new(0, 0.3f, -0.26f), new(0.26f, 0.5f, 0.2f), Ink.Hex("#ffd23a"))];
        // Here -x points away from the body: the fin spans -0.175 to -0.125, just outside the
        // arm's face at -0.12.
        all[(int)HeroForm.Shark] = [.. Pair("Fin", FigureBone.ArmL, new(-0.15f, -0.18f, -0.02f), new(0.05f, 0.2f, 0.14f), "#5b80a8"),
            new("FinBack", FigureBone.Body, new(0, 0.42f, -0.22f), new(0.06f, 0.34f, 0.22f), Ink.Hex("#5b80a8"), new(-30, 0, 0)),
            new("FinHead", FigureBone.Head, new(0, 0.78f, -0.08f), new(0.06f, 0.2f, 0.3f), Ink.Hex("#46658c"), new(-25, 0, 0))];

        // Punchers: big fists, and each its own bulk.
        all[(int)HeroForm.Brute] = [.. Fists("#f25a24", 0.34f),
            new("Shoulders", FigureBone.Body, new(0, 0.6f, 0), new(0.74f, 0.14f, 0.36f), Ink.Hex("#34363c")),
            new("ChampBelt", FigureBone.Body, new(0, 0.1f, 0), new(0.62f, 0.16f, 0.34f), Ink.Hex("#f25a24"))];
        all[(int)HeroForm.Boulder] = [.. Fists("#8e8576", 0.38f),
            .. Pair("Rock", FigureBone.ArmL, new(-0.02f, 0.1f, 0), new(0.34f, 0.22f, 0.34f), "#746a5c", new(0, 20, 10)),
            new("RockHead", FigureBone.Head, new(0.08f, 0.78f, -0.06f), new(0.34f, 0.14f, 0.34f), Ink.Hex("#746a5c"), new(0, 30, 0))];
        // Hammer is added on its own because Pair would put one in both hands. Its handle ends at
        // y -0.39 inside the head, which spans -0.49 to -0.31.
        all[(int)HeroForm.Storm] = [.. Fists("#a8b2be", 0.32f), .. Hammer(),
            new("Shield", FigureBone.Body, new(0, 0.32f, -0.2f), new(0.46f, 0.46f, 0.05f), Ink.Hex("#2f7d4a"), new(0, 0, 45))];

        // Flyers: a crested cape, a jet pack, a glowing ring behind a robe.
        all[(int)HeroForm.Comet] = [Cape("#ff6363", 0.66f),
            new("Crest", FigureBone.Head, new(0, 0.8f, -0.02f), new(0.1f, 0.16f, 0.66f), Ink.Hex("#ff6363"))];
        // The halo is three bars with an open bottom. The side bars reach y 0.89, level with the
        // top bar's upper edge, and all sit behind the head's back at z -0.36.
        all[(int)HeroForm.Mystic] = [Cape("#6a48c0", 0.78f),
            new("HaloTop", FigureBone.Head, new(0, 0.86f, -0.44f), new(0.92f, 0.06f, 0.04f), Ink.Hex("#e0c8ff")),
            .. Pair("Halo", FigureBone.Head, new(-0.46f, 0.44f, -0.44f), new(0.06f, 0.9f, 0.04f), "#e0c8ff")];
        // Each jet is 0.2 deep and centred at z -0.25, so its front touches the body's back at
        // -0.15. The nozzle's top at 0.095 overlaps the jet's bottom at 0.09.
        all[(int)HeroForm.Jet] = [.. Pair("Jet", FigureBone.Body, new(-0.12f, 0.3f, -0.25f), new(0.18f, 0.42f, 0.2f), "#c8ced8"),
            .. Pair("Nozzle", FigureBone.Body, new(-0.12f, 0.06f, -0.25f), new(0.13f, 0.07f, 0.14f), "#ff7a1a")];
        all[(int)HeroForm.Frost] = [.. Pair("Crystal", FigureBone.ArmL, new(-0.02f, 0.18f, 0), new(0.12f, 0.3f, 0.12f), "#cfefff", new(0, 45, 15)),
            .. Pair("CrystalSmall", FigureBone.ArmL, new(-0.08f, 0.12f, 0.06f), new(0.07f, 0.14f, 0.07f), "#8fd8ff", new(0, 45, 35))];

        // Villains: heavier gear.
        all[(int)HeroForm.Titan] = [.. Pair("Pad", FigureBone.ArmL, new(0, 0.13f, 0), new(0.34f, 0.12f, 0.34f), "#b07a3a"),
            .. Pair("Spike", FigureBone.ArmL, new(0, 0.25f, 0), new(0.08f, 0.14f, 0.08f), "#c8ccd2"), .. Fists("#6e4a22", 0.3f),
            .. Pair("Horn", FigureBone.Head, new(-0.4f, 0.74f, 0.04f), new(0.12f, 0.32f, 0.12f), "#f0e6cc", new(0, 0, 28))];
        all[(int)HeroForm.Glider] = [.. Pair("Wing", FigureBone.Body, new(-0.46f, 0.44f, -0.22f), new(0.62f, 0.05f, 0.3f), "#1f1f24", new(0, 0, -18)),
            .. Pair("WingTip", FigureBone.Body, new(-0.74f, 0.35f, -0.22f), new(0.1f, 0.07f, 0.32f), "#eedc2a", new(0, 0, -18)),
            new("Engine", FigureBone.Body, new(0, 0.3f, -0.22f), new(0.2f, 0.26f, 0.12f), Ink.Hex("#3c3c46"))];
        all[(int)HeroForm.Octo] = [new("Pack", FigureBone.Body, new(0, 0.32f, -0.24f), new(0.42f, 0.38f, 0.18f), Ink.Hex("#b8893a")),
            .. Pair("Chimney", FigureBone.Body, new(-0.12f, 0.6f, -0.26f), new(0.08f, 0.2f, 0.08f), "#4a2414")];
        return all;
    }

    /// <summary>A left piece and its mirror image on the right (bone L becomes bone R).</summary>
    static FigureExtra[] Pair(string name, FigureBone left, Vector3 position, Vector3 size, string hex, Vector3 euler = default)
    {
        // Only left limb bones have a counterpart. Head and Body fall through unchanged, so both
        // pieces hang from the same bone and differ just in side.
        var right = left switch
        {
            FigureBone.ArmL => FigureBone.ArmR,
            FigureBone.HandL => FigureBone.HandR,
            FigureBone.LegL => FigureBone.LegR,
            _ => left,
        };
        // Negating x is enough because FigureRig places the left and right joints symmetrically
        // about x = 0.
        var mirrored = new Vector3(-position.X, position.Y, position.Z);
        // Mirroring across the centre plane keeps a turn about x but reverses turns about y and z:
        // Boulder's rock at (0, 20, 10) becomes (0, -20, -10) on the right.
        return [new(name + "L", left, position, size, Ink.Hex(hex), euler), new(name + "R", right, mirrored, size, Ink.Hex(hex), new(euler.X, -euler.Y, -euler.Z))];
    }

    /// <summary>
    /// The hand point is the arm's end, so raising the centre by 0.04 lets the fist enclose it.
    /// Size 0.34 gives a height of about 0.32; a size of 0.24 or less would no longer stand out
    /// from the arm.
    /// </summary>
    static FigureExtra[] Fists(string hex, float size) => Pair("Fist", FigureBone.HandL, new(0, 0.04f, 0), new(size, size * 0.94f, size), hex);

    /// <summary>
    /// Only 0.02 wider than the arm on each side, and reaching from 0.04 below its end to 0.14
    /// above, so it reads as a glove.
    /// </summary>
    static FigureExtra[] GripMitts(string hex) => Pair("Grip", FigureBone.HandL, new(0, 0.05f, 0), new(0.28f, 0.18f, 0.28f), hex);

    /// <summary>
    /// The centre is derived from the length so that, before the tilt, the top stays at the body's
    /// top and extra length only hangs lower: 0.66 puts the centre at 0.25 and the hem at -0.08,
    /// and 0.78 puts the hem at -0.20, below the hips.
    /// </summary>
    static FigureExtra Cape(string hex, float length) =>
        new("Cape", FigureBone.Body, new(0, FigureRig.BodySize.Y - length / 2f, -0.19f), new(0.54f, length, 0.03f), Ink.Hex(hex), new(8, 0, 0));

    // Held in the right fist, head down, so it swings with the punch.
    static FigureExtra[] Hammer() =>
    [
        new("HammerHandle", FigureBone.HandR, new(0, -0.18f, 0.02f), new(0.07f, 0.42f, 0.07f), Ink.Hex("#7a4b2a")),
        new("HammerHead", FigureBone.HandR, new(0, -0.4f, 0.02f), new(0.2f, 0.18f, 0.34f), Ink.Hex("#a8b2be")),
    ];
}
