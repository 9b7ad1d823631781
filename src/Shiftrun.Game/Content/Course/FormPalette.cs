/*
 * Maps a hero form to the two colours and the power that its pick-up look is built from. Colours
 * come from a fixed table, while the power is mostly derived from TrapPassRule, so a change to
 * those rules can also change a token's emblem and body size.
 */
using Shiftrun.Engine;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Content.Course;

/// <summary>The colours of each hero form (main, second) and the power its pick-up token shows.</summary>
public static class FormPalette
{
    /// <summary>
    /// A form without an entry throws, and the loot look asks for colours before it creates any
    /// object, so a new form needs its row here first.
    /// </summary>
    public static (Color Main, Color Second) Colors(TypeHuman form) => form switch
    {
        TypeHuman.Human => (Hex("#4f8fd8"), Hex("#f2c9a0")),
        TypeHuman.Spider_Man1 => (Hex("#ff7a1a"), Hex("#2a2a7a")),
        TypeHuman.Aquaman => (Hex("#18b8a0"), Hex("#ffb020")),
        TypeHuman.Hulk => (Hex("#5fbf2f"), Hex("#6a3a9a")),
        TypeHuman.Spider_Man => (Hex("#e8343a"), Hex("#2456c8")),
        TypeHuman.Spider_Man2 => (Hex("#f04fa8"), Hex("#f8f8f8")),
        TypeHuman.Super_Man => (Hex("#2a6ae0"), Hex("#e82a2a")),
        TypeHuman.Bat_Man => (Hex("#3a3a48"), Hex("#ffd21a")),
        TypeHuman.Frozen_Man => (Hex("#e8f6ff"), Hex("#48a8f0")),
        TypeHuman.Spider_Man3 => (Hex("#ffe21a"), Hex("#202020")),
        TypeHuman.Iron_Man => (Hex("#c8202a"), Hex("#f0c030")),
        TypeHuman.Rock_Man => (Hex("#8a7a6a"), Hex("#d86a1a")),
        TypeHuman.Thor => (Hex("#a8b0c0"), Hex("#d0202a")),
        TypeHuman.Black_Panther => (Hex("#22202a"), Hex("#9a5af0")),
        TypeHuman.Doctor_Strange => (Hex("#2a4ab0"), Hex("#e05a20")),
        TypeHuman.King_Shark => (Hex("#5a7a98"), Hex("#f0f0f0")),
        TypeHuman.Thanos => (Hex("#7a4aa8"), Hex("#d8a82a")),
        TypeHuman.Green_Goblin => (Hex("#3a9a3a"), Hex("#7a2a8a")),
        TypeHuman.Doctor_octopus => (Hex("#7a5a3a"), Hex("#3ab860")),
        _ => throw new ArgumentOutOfRangeException(nameof(form), form, null),
    };

    /// <summary>What the form does at a trap, for its token's emblem.</summary>
    public static FormPower Power(TypeHuman form)
    {
        // Freeze is chosen by form, ahead of the trap rules. After that the first trap passed
        // wins, so the order matters: a form that passes both Water and Abyss shows as a swimmer,
        // not a flyer.
        if (form == TypeHuman.Frozen_Man) return FormPower.Freeze;
        if (TrapPassRule.Passes(TypeTrap.Water, form)) return FormPower.Swim;
        if (TrapPassRule.Passes(TypeTrap.HighWall, form)) return FormPower.Climb;
        if (TrapPassRule.Passes(TypeTrap.Wall, form)) return FormPower.Punch;
        if (TrapPassRule.Passes(TypeTrap.Abyss, form)) return FormPower.Fly;
        // A form that passes none of the four traps ends here, and its token is built with body
        // and band only.
        return FormPower.None;
    }

    static Color Hex(string hex) => Color.FromHex(hex);
}
