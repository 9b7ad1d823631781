/*
 * Lists the look of each hero form, tying a name and accent colour to a paint method and an
 * optional emblem. Paint methods are stored as delegates, so creating the table draws no skin.
 */
using Shiftrun.Engine;

namespace Shiftrun.Game.Content.Skins;

/// <summary>The hero looks in form order: 0 the plain runner; swimmers 2, 15; climbers 1, 4, 5, 7, 9, 13; punchers 3, 11, 12; flyers 6, 10, 14; the freezer 8; villains 16–18.</summary>
static class HeroDesigns
{
    static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Position is the form number, so Kid is 0 and Shark 15; inserting or moving a row shifts the
    /// looks after it away from their forms. Each call builds a new array. Rows without a fourth
    /// argument, such as Boulder, have a null emblem, which SetEmblem treats as hidden.
    /// </summary>
    public static HeroDesign[] All() =>
    [
        new("Kid", C("#e8483b"), RunnerSkin.Paint),
        new("Gecko", C("#7fd62a"), ClimberSkins.Gecko, HeroEmblems.GripHand),
        new("Diver", C("#2fc8d0"), SwimmerSkins.Diver, HeroEmblems.Waves),
        new("Brute", C("#f25a24"), PuncherSkins.Brute, HeroEmblems.Burst),
        new("Crawler", C("#ff8a1f"), ClimberSkins.Crawler, HeroEmblems.Hook),
        new("Ninja", C("#ee3c93"), ClimberSkins.Ninja, HeroEmblems.Sprout),
        new("Comet", C("#ffc83a"), FlyerSkins.Comet, HeroEmblems.CometStar),
        new("Grappler", C("#c87a3a"), ProwlerSkins.Grappler, HeroEmblems.Acorn),
        new("Frost", C("#8fd8ff"), FrostSkin.Paint, HeroEmblems.Snowflake),
        new("Mantis", C("#3ea8f2"), ClimberSkins.Mantis, HeroEmblems.Peak),
        new("Jet", C("#ff7a1a"), FlyerSkins.Jet, HeroEmblems.Rocket),
        new("Boulder", C("#a89c84"), PuncherSkins.Boulder),
        new("Storm", C("#3fae62"), PuncherSkins.Storm, HeroEmblems.Hammer),
        new("Lynx", C("#f2a43a"), ProwlerSkins.Lynx, HeroEmblems.Paw),
        new("Mystic", C("#9a6cf0"), FlyerSkins.Mystic, HeroEmblems.Moon),
        new("Shark", C("#5b80a8"), SwimmerSkins.Shark),
        new("Titan", C("#b07a3a"), VillainSkins.Titan, HeroEmblems.Crown),
        new("Glider", C("#eedc2a"), VillainSkins.Glider, HeroEmblems.Warning),
        new("Octo", C("#3ff0c8"), VillainSkins.Octo, HeroEmblems.Gear),
    ];
}
