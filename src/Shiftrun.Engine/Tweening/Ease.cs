namespace Shiftrun.Engine.Tweening;

/// <summary>The shape of a tween's progress over time. "In" starts slow, "Out" ends slow, "InOut" does both.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    /// <summary>Pulls back past the start before going (overshoot, default 1.70158).</summary>
    InBack, OutBack, InOutBack,
    /// <summary>Springs around the end (amplitude, default 1, and period, default 0.3).</summary>
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}
