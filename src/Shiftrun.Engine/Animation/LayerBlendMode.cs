namespace Shiftrun.Engine.Animation;

/// <summary>How a layer's pose combines with the layers below it.</summary>
public enum LayerBlendMode
{
    /// <summary>The layer's bones replace the pose below, by weight.</summary>
    Override,
    /// <summary>The layer's rotations and offsets are added on top of the pose below, by weight.</summary>
    Additive,
}
