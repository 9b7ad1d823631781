namespace Shiftrun.Engine.Animation;

public enum TrackInterpolation
{
    /// <summary>Straight lines between keys.</summary>
    Linear,
    /// <summary>Eases out of each key and into the next (zero slope at every key).</summary>
    Smooth,
}
