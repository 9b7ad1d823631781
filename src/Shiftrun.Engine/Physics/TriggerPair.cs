namespace Shiftrun.Engine.Physics;

/// <summary>Two overlapping colliders, at least one a trigger. <see cref="A"/> is the one registered first.</summary>
internal struct TriggerPair
{
    public Collider A, B;
    public long Key;
    /// <summary>The contact pass that last saw the pair overlap.</summary>
    public int SeenStamp;
    public bool Removed;
}
