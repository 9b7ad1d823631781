using Shiftrun.Engine;

namespace Shiftrun.Game.Course;

/// <summary>A hero pick-up: child of a pick-up slot, tagged with its form's tag.</summary>
public sealed class HeroLoot : Behaviour
{
    public HeroForm heroForm;

    /// <summary>The slot this pick-up belongs to (what the bot steers to).</summary>
    public Transform? Slot => Transform.Parent;
}
