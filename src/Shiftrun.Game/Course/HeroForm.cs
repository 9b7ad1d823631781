namespace Shiftrun.Game.Course;

/// <summary>The hero forms, which are also skin ids. 16 to 18 are villain looks that pass no trap.</summary>
public enum HeroForm
{
    Kid = 0,
    Gecko = 1,
    Diver = 2,
    Brute = 3,
    Crawler = 4,
    Ninja = 5,
    Comet = 6,
    Grappler = 7,
    Frost = 8,
    Mantis = 9,
    Jet = 10,
    Boulder = 11,
    Storm = 12,
    Lynx = 13,
    Mystic = 14,
    Shark = 15,
    Titan = 16,
    Glider = 17,
    Octo = 18,
}
