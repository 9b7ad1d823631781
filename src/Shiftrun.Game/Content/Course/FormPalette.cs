/*
 * Maps a hero form to the two colours and the power that its pick-up token shows. Colours come
 * from a fixed table, whereas the power is worked out from TrapPassRule, so the emblem follows the
 * rule that decides which traps a form passes.
 */
using Shiftrun.Engine;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Content.Course;

/// <summary>The colours of each hero form (main, second), taken from its own look, and the power its pick-up token shows.</summary>
public static class FormPalette
{
    /// <summary>
    /// A form without an entry throws, so a new hero form needs a line here before its token can be
    /// built.
    /// </summary>
    public static (Color Main, Color Second) Colors(HeroForm form) => form switch
    {
        HeroForm.Kid => (Hex("#e8483b"), Hex("#3a6ab8")),
        HeroForm.Gecko => (Hex("#7fd62a"), Hex("#ffae2a")),
        HeroForm.Diver => (Hex("#2fc8d0"), Hex("#ffd23a")),
        HeroForm.Brute => (Hex("#f25a24"), Hex("#34363c")),
        HeroForm.Crawler => (Hex("#ff8a1f"), Hex("#14b3a6")),
        HeroForm.Ninja => (Hex("#ee3c93"), Hex("#5e2b8c")),
        HeroForm.Comet => (Hex("#ffc83a"), Hex("#ff6363")),
        HeroForm.Grappler => (Hex("#c87a3a"), Hex("#f4e0c0")),
        HeroForm.Frost => (Hex("#e8f6ff"), Hex("#48a8f0")),
        HeroForm.Mantis => (Hex("#3ea8f2"), Hex("#ffe45a")),
        HeroForm.Jet => (Hex("#f2f4f7"), Hex("#ff7a1a")),
        HeroForm.Boulder => (Hex("#8a7a6a"), Hex("#ffc84a")),
        HeroForm.Storm => (Hex("#2f7d4a"), Hex("#a8b2be")),
        HeroForm.Lynx => (Hex("#f2a43a"), Hex("#6a3a1a")),
        HeroForm.Mystic => (Hex("#6a48c0"), Hex("#e0c8ff")),
        HeroForm.Shark => (Hex("#5a7a98"), Hex("#f0f0f0")),
        HeroForm.Titan => (Hex("#b07a3a"), Hex("#6a1e2a")),
        HeroForm.Glider => (Hex("#eedc2a"), Hex("#2a2a30")),
        HeroForm.Octo => (Hex("#7a3e22"), Hex("#3ff0c8")),
        _ => throw new ArgumentOutOfRangeException(nameof(form), form, null),
    };

    /// <summary>What the form does at a trap, for its token's emblem.</summary>
    public static FormPower Power(HeroForm form)
    {
        // Frost is settled before the rule is asked, so it shows Freeze whichever traps it passes.
        if (form == HeroForm.Frost) return FormPower.Freeze;
        // The first match wins: a form that passes both Water and Wall shows Swim, so reordering
        // these checks can change emblems.
        if (TrapPassRule.Passes(TypeTrap.Water, form)) return FormPower.Swim;
        if (TrapPassRule.Passes(TypeTrap.HighWall, form)) return FormPower.Climb;
        if (TrapPassRule.Passes(TypeTrap.Wall, form)) return FormPower.Punch;
        if (TrapPassRule.Passes(TypeTrap.Abyss, form)) return FormPower.Fly;
        // A form that passes none of the four traps gets a token without an emblem.
        return FormPower.None;
    }

    static Color Hex(string hex) => Color.FromHex(hex);
}
