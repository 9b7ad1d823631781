namespace Shiftrun.Engine.Animation;

/// <summary>A state enter or exit waiting to reach the state's behaviours.</summary>
internal readonly record struct PendingCallback(bool Enter, int Layer, int State, float Time);
