using Shiftrun.Engine;

namespace Shiftrun.Game.Course;

/// <summary>An enemy trap. While it stands, a form that cannot punch dies at it; once burst, every form passes.</summary>
public sealed class EnemyGroup : Behaviour
{
    public bool isBrooked;

    protected override void OnStart() => isBrooked = false;
}
