using System.Numerics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Content.Skins;

/// <summary>
/// The silhouette pieces of each form: fins for swimmers, capes and jets for flyers, big fists for punchers,
/// grip mitts for climbers, a squirrel tail and flaps for the glider, ears and tail for the cat, ice crystals
/// for the freezer, and heavy gear on the villains. The plain runner has none.
/// </summary>
public static class FormExtras
{
    static readonly IReadOnlyList<FigureExtra>[] byForm = Build();

    public static IReadOnlyList<FigureExtra> For(HeroForm form) =>
        (int)form >= 0 && (int)form < byForm.Length ? byForm[(int)form] : throw new ArgumentOutOfRangeException(nameof(form), form, "Unknown hero form.");

    static IReadOnlyList<FigureExtra>[] Build()
    {
        var all = new IReadOnlyList<FigureExtra>[HeroSkins.FormCount];
        for (int i = 0; i < all.Length; i++) all[i] = [];
        all[(int)HeroForm.Gecko] = GripMitts("#ffae2a");
        all[(int)HeroForm.Crawler] = GripMitts("#14b3a6");
        all[(int)HeroForm.Ninja] = GripMitts("#5e2b8c");
        all[(int)HeroForm.Mantis] = GripMitts("#5a6270");
        all[(int)HeroForm.Diver] = [.. Pair("Fin", FigureBone.ArmL, new(-0.16f, -0.2f, -0.03f), new(0.06f, 0.3f, 0.22f), "#5fdcd2", new(-15, 0, 0)),
            new("FinBack", FigureBone.Body, new(0, 0.38f, -0.19f), new(0.05f, 0.26f, 0.14f), Ink.Hex("#5fdcd2"), new(-20, 0, 0))];
        all[(int)HeroForm.Shark] = [.. Pair("Fin", FigureBone.ArmL, new(-0.15f, -0.18f, -0.02f), new(0.05f, 0.2f, 0.14f), "#5b80a8"),
            new("FinBack", FigureBone.Body, new(0, 0.42f, -0.22f), new(0.06f, 0.34f, 0.22f), Ink.Hex("#5b80a8"), new(-30, 0, 0)),
            new("FinHead", FigureBone.Head, new(0, 0.78f, -0.08f), new(0.06f, 0.2f, 0.3f), Ink.Hex("#46658c"), new(-25, 0, 0))];
        all[(int)HeroForm.Brute] = Fists("#e62b2b", 0.34f);
        all[(int)HeroForm.Boulder] = Fists("#8e8576", 0.38f);
        all[(int)HeroForm.Storm] = [.. Fists("#a8b2be", 0.32f), .. Hammer()];
        all[(int)HeroForm.Comet] = [Cape("#ff6363", 0.66f)];
        all[(int)HeroForm.Mystic] = [Cape("#6a48c0", 0.78f),
            new("Collar", FigureBone.Body, new(0, 0.62f, -0.13f), new(0.6f, 0.16f, 0.04f), Ink.Hex("#b08ee8"))];
        all[(int)HeroForm.Jet] = [.. Pair("Jet", FigureBone.Body, new(-0.12f, 0.3f, -0.25f), new(0.18f, 0.42f, 0.2f), "#c8ced8"),
            .. Pair("Nozzle", FigureBone.Body, new(-0.12f, 0.06f, -0.25f), new(0.13f, 0.07f, 0.14f), "#ff7a1a")];
        all[(int)HeroForm.Grappler] = [.. Pair("Flap", FigureBone.ArmL, new(0.10f, -0.15f, -0.1f), new(0.22f, 0.46f, 0.03f), "#e8a060"),
            new("Tail", FigureBone.Body, new(0, 0.26f, -0.3f), new(0.22f, 0.62f, 0.16f), Ink.Hex("#b8662c"), new(-15, 0, 0))];
        all[(int)HeroForm.Lynx] = [.. Pair("Ear", FigureBone.Head, new(-0.24f, 0.78f, 0.04f), new(0.16f, 0.14f, 0.06f), "#c88020"),
            new("Tail", FigureBone.Body, new(0, 0.14f, -0.36f), new(0.1f, 0.1f, 0.5f), Ink.Hex("#f2a43a"), new(40, 0, 0))];
        all[(int)HeroForm.Frost] = [.. Pair("Crystal", FigureBone.ArmL, new(-0.02f, 0.18f, 0), new(0.12f, 0.3f, 0.12f), "#cfefff", new(0, 45, 15)),
            .. Pair("CrystalSmall", FigureBone.ArmL, new(-0.08f, 0.12f, 0.06f), new(0.07f, 0.14f, 0.07f), "#8fd8ff", new(0, 45, 35))];
        all[(int)HeroForm.Titan] = [.. Pair("Pad", FigureBone.ArmL, new(0, 0.13f, 0), new(0.34f, 0.12f, 0.34f), "#2a2e36"),
            .. Pair("Spike", FigureBone.ArmL, new(0, 0.25f, 0), new(0.08f, 0.14f, 0.08f), "#ff3344"), .. Fists("#202329", 0.3f)];
        all[(int)HeroForm.Glider] = [new("Tank", FigureBone.Body, new(0, 0.32f, -0.22f), new(0.22f, 0.38f, 0.14f), Ink.Hex("#eedc2a")),
            new("TankCap", FigureBone.Body, new(0, 0.54f, -0.22f), new(0.1f, 0.06f, 0.1f), Ink.Hex("#3c3c46"))];
        all[(int)HeroForm.Octo] = [new("Pack", FigureBone.Body, new(0, 0.32f, -0.24f), new(0.42f, 0.38f, 0.18f), Ink.Hex("#b8893a")),
            .. Pair("Chimney", FigureBone.Body, new(-0.12f, 0.6f, -0.26f), new(0.08f, 0.2f, 0.08f), "#4a2414")];
        return all;
    }

    /// <summary>A left piece and its mirror image on the right (bone L becomes bone R).</summary>
    static FigureExtra[] Pair(string name, FigureBone left, Vector3 position, Vector3 size, string hex, Vector3 euler = default)
    {
        var right = left switch
        {
            FigureBone.ArmL => FigureBone.ArmR,
            FigureBone.HandL => FigureBone.HandR,
            FigureBone.LegL => FigureBone.LegR,
            _ => left,
        };
        var mirrored = new Vector3(-position.X, position.Y, position.Z);
        return [new(name + "L", left, position, size, Ink.Hex(hex), euler), new(name + "R", right, mirrored, size, Ink.Hex(hex), new(euler.X, -euler.Y, -euler.Z))];
    }

    static FigureExtra[] Fists(string hex, float size) => Pair("Fist", FigureBone.HandL, new(0, 0.04f, 0), new(size, size * 0.94f, size), hex);

    static FigureExtra[] GripMitts(string hex) => Pair("Grip", FigureBone.HandL, new(0, 0.05f, 0), new(0.28f, 0.18f, 0.28f), hex);

    static FigureExtra Cape(string hex, float length) =>
        new("Cape", FigureBone.Body, new(0, FigureRig.BodySize.Y - length / 2f, -0.19f), new(0.54f, length, 0.03f), Ink.Hex(hex), new(8, 0, 0));

    // Held in the right fist, head down, so it swings with the punch.
    static FigureExtra[] Hammer() =>
    [
        new("HammerHandle", FigureBone.HandR, new(0, -0.18f, 0.02f), new(0.07f, 0.42f, 0.07f), Ink.Hex("#7a4b2a")),
        new("HammerHead", FigureBone.HandR, new(0, -0.4f, 0.02f), new(0.2f, 0.18f, 0.34f), Ink.Hex("#a8b2be")),
    ];
}
