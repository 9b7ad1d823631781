using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Game.Bots;
using Shiftrun.Game.Runners;

namespace Shiftrun.Game.Bosses;

/// <summary>
/// One of the boss's fists. A punch lands once: after the fist first touches a fighter the boss puts both fists
/// away until its next punch, so a hook that sweeps out and back in does not land twice.
/// </summary>
public sealed class BossFist : Behaviour
{
    public Boss? boss;

    protected override void OnTriggerEnter(Collider other)
    {
        if (boss == null || !IsFighter(other.Object)) return;
        boss.FistLanded();
    }

    static bool IsFighter(SceneObject o) => o.GetComponent<RunnerContacts>() != null || o.GetComponent<BotContacts>() != null;
}
