using System.Numerics;

namespace Shiftrun.Engine.Rendering;

/// <summary>A directional light (the sun) shining along its object's forward (+z).</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    /// <summary>How dark shadows are: 0 none, 1 full.</summary>
    public float ShadowStrength { get; set; } = 1f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => World.Render.Add(this);
    protected internal override void OnDisable() => World.Render.Remove(this);
}
