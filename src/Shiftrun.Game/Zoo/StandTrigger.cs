using Shiftrun.Engine;
using Shiftrun.Engine.Physics;

namespace Shiftrun.Game.Zoo;

/// <summary>The stand's trigger volume: tells its cage when the walker (tag "Player") steps on and off, and when the stand hides.</summary>
public sealed class StandTrigger : Behaviour
{
    public const string PlayerTag = "Player";
    public CageManager cage = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag(PlayerTag)) cage.StandEntered();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.CompareTag(PlayerTag)) cage.StandLeft();
    }

    protected override void OnDisable() => cage?.StandLeft();
}
