namespace Shiftrun.Game.Course;

/// <summary>The trap kind of a course section and of a trap volume; also the row of the pass table.</summary>
public enum TypeTrap
{
    None = 0,
    Water = 1,
    HighWall = 2,
    Wall = 3,
    Abyss = 4,
    Enemy = 5,
}
