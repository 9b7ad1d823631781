/*
 * Raises an integer on each trigger enter or exit, whichever collider it came from, and never sets
 * either count back.
 */
using Shiftrun.Engine.Physics;

namespace Shiftrun.Engine.Tests.Physics;

/// <summary>Counts trigger messages without allocating (for steady-state checks).</summary>
public sealed class ContactCounter : Behaviour
{
    public int Enters { get; private set; }
    public int Exits { get; private set; }

    protected internal override void OnTriggerEnter(Collider other) => Enters++;
    protected internal override void OnTriggerExit(Collider other) => Exits++;
}
