/*
 * Lists the hero looks in an array whose position is the form number, which HeroSkins uses
 * directly as an index. Paint methods are only stored here and run when a skin is first asked for,
 * while the emblem objects are created as the list is built.
 */
using Shiftrun.Engine;

namespace Shiftrun.Game.Content.Skins;

/// <summary>The hero looks in form order: 0 the plain runner; swimmers 2, 15; climbers 1, 4, 5, 7, 9, 13; punchers 3, 11, 12; flyers 6, 10, 14; the freezer 8; villains 16–18.</summary>
static class HeroDesigns
{
    static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Inserting or moving an entry gives later forms the wrong look. The length must match
    /// HeroSkins.FormCount, now 19 for indices 0 to 18. Entries without an emblem leave it null,
    /// and GetEmblem then returns null. Each call builds a new array, which HeroSkins keeps.
    /// </summary>
    public static HeroDesign[] All() =>
    [
        new("Runner", C("#e8483b"), RunnerSkin.Paint),
        new("Gecko", C("#7fd62a"), ClimberSkins.Gecko, HeroEmblems.GripHand),
        new("Tide", C("#2fc8d0"), SwimmerSkins.Tide, HeroEmblems.Waves),
        new("Brawler", C("#e62b2b"), PuncherSkins.Brawler, HeroEmblems.Burst),
        new("Grip", C("#ff8a1f"), ClimberSkins.Grip, HeroEmblems.Hook),
        new("Vine", C("#ee3c93"), ClimberSkins.Vine, HeroEmblems.Sprout),
        new("Comet", C("#ffc83a"), FlyerSkins.Comet, HeroEmblems.CometStar),
        new("Glider", C("#c87a3a"), ProwlerSkins.Glider, HeroEmblems.Acorn),
        new("Frost", C("#8fd8ff"), FrostSkin.Paint, HeroEmblems.Snowflake),
        new("Summit", C("#3ea8f2"), ClimberSkins.Summit, HeroEmblems.Peak),
        new("Jetstream", C("#ff7a1a"), FlyerSkins.Jetstream, HeroEmblems.Rocket),
        new("Boulder", C("#a89c84"), PuncherSkins.Boulder),
        new("Anvil", C("#3fae62"), PuncherSkins.Anvil, HeroEmblems.Hammer),
        new("Lynx", C("#f2a43a"), ProwlerSkins.Lynx, HeroEmblems.Paw),
        new("Mystic", C("#9a6cf0"), FlyerSkins.Mystic, HeroEmblems.Moon),
        new("Reef Shark", C("#5b80a8"), SwimmerSkins.ReefShark),
        new("Warlord", C("#ff3344"), VillainSkins.Warlord, HeroEmblems.Crown),
        new("Hazard", C("#eedc2a"), VillainSkins.Hazard, HeroEmblems.Warning),
        new("Gearhead", C("#3ff0c8"), VillainSkins.Gearhead, HeroEmblems.Gear),
    ];
}
