using Shiftrun.Engine;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Content.Course;

/// <summary>The colours of each hero form (main, second) and the power its pick-up token shows.</summary>
public static class FormPalette
{
    public static (Color Main, Color Second) Colors(HeroForm form) => form switch
    {
        HeroForm.Kid => (Hex("#4f8fd8"), Hex("#f2c9a0")),
        HeroForm.Gecko => (Hex("#ff7a1a"), Hex("#2a2a7a")),
        HeroForm.Diver => (Hex("#18b8a0"), Hex("#ffb020")),
        HeroForm.Brute => (Hex("#5fbf2f"), Hex("#6a3a9a")),
        HeroForm.Crawler => (Hex("#e8343a"), Hex("#2456c8")),
        HeroForm.Ninja => (Hex("#f04fa8"), Hex("#f8f8f8")),
        HeroForm.Comet => (Hex("#2a6ae0"), Hex("#e82a2a")),
        HeroForm.Grappler => (Hex("#3a3a48"), Hex("#ffd21a")),
        HeroForm.Frost => (Hex("#e8f6ff"), Hex("#48a8f0")),
        HeroForm.Mantis => (Hex("#ffe21a"), Hex("#202020")),
        HeroForm.Jet => (Hex("#c8202a"), Hex("#f0c030")),
        HeroForm.Boulder => (Hex("#8a7a6a"), Hex("#d86a1a")),
        HeroForm.Storm => (Hex("#a8b0c0"), Hex("#d0202a")),
        HeroForm.Lynx => (Hex("#22202a"), Hex("#9a5af0")),
        HeroForm.Mystic => (Hex("#2a4ab0"), Hex("#e05a20")),
        HeroForm.Shark => (Hex("#5a7a98"), Hex("#f0f0f0")),
        HeroForm.Titan => (Hex("#7a4aa8"), Hex("#d8a82a")),
        HeroForm.Glider => (Hex("#3a9a3a"), Hex("#7a2a8a")),
        HeroForm.Octo => (Hex("#7a5a3a"), Hex("#3ab860")),
        _ => throw new ArgumentOutOfRangeException(nameof(form), form, null),
    };

    /// <summary>What the form does at a trap, for its token's emblem.</summary>
    public static FormPower Power(HeroForm form)
    {
        if (form == HeroForm.Frost) return FormPower.Freeze;
        if (TrapPassRule.Passes(TypeTrap.Water, form)) return FormPower.Swim;
        if (TrapPassRule.Passes(TypeTrap.HighWall, form)) return FormPower.Climb;
        if (TrapPassRule.Passes(TypeTrap.Wall, form)) return FormPower.Punch;
        if (TrapPassRule.Passes(TypeTrap.Abyss, form)) return FormPower.Fly;
        return FormPower.None;
    }

    static Color Hex(string hex) => Color.FromHex(hex);
}
