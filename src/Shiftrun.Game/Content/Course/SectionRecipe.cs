using Shiftrun.Game.Course;

namespace Shiftrun.Game.Content.Course;

/// <summary>One section template's design: its name, its trap kind and what it adds to the common parts.</summary>
public sealed record SectionRecipe(string Name, TypeTrap Trap, Action<SectionKit> Build);
