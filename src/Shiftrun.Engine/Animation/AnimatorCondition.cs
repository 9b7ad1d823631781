namespace Shiftrun.Engine.Animation;

/// <summary>One test a transition needs to pass, on a parameter resolved when the condition was added.</summary>
public readonly struct AnimatorCondition
{
    internal AnimatorCondition(ConditionMode mode, AnimatorParameter parameter, float threshold)
    {
        Mode = mode;
        Parameter = parameter;
        Threshold = threshold;
    }

    public ConditionMode Mode { get; }
    public AnimatorParameter Parameter { get; }
    public float Threshold { get; }
}
