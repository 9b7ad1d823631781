using Shiftrun.Engine;

namespace Shiftrun.Game.Course;

/// <summary>A breakable wall. While it stands, a form that cannot punch dies at it; once broken, every form passes.</summary>
public sealed class BreakableWall : Behaviour
{
    public bool isBrooked;

    protected override void OnStart() => isBrooked = false;
}
