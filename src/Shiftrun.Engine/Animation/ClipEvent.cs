namespace Shiftrun.Engine.Animation;

/// <summary>A named mark at a normalised time of a clip; the animator hands its name to its event listener.</summary>
public readonly struct ClipEvent(float time, string name)
{
    public float Time { get; } = time;
    public string Name { get; } = name;
}
