namespace Shiftrun.Engine.Rendering;

/// <summary>What a camera's picture starts from.</summary>
public enum CameraClearMode
{
    /// <summary>The current sky material (<see cref="RenderSettings.Sky"/>), or the background colour without one.</summary>
    Sky,
    SolidColor,
    /// <summary>Keeps what earlier cameras drew and clears only depth: overlays.</summary>
    DepthOnly,
}
