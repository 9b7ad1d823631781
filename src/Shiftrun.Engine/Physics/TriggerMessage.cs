namespace Shiftrun.Engine.Physics;

/// <summary>An enter or exit waiting to be sent once the contact pass is over.</summary>
internal readonly record struct TriggerMessage(Collider A, Collider B, long Key, bool Enter);
