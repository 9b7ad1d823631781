using Shiftrun.Engine;
using Shiftrun.Engine.Tweening;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.UI;

/// <summary>A bar whose image fill moves to a new share, at once or eased over a time.</summary>
public sealed class UIImageFill : Behaviour
{
    public Image? image;
    public Tween? tween;

    /// <summary>Fills to <paramref name="percent"/> (0..1); over <paramref name="valueChangeTime"/> seconds with an in-out cubic ease, or at once for 0.</summary>
    public void SetValue(float percent, float valueChangeTime)
    {
        percent = float.IsNaN(percent) ? 0f : Math.Clamp(percent, 0f, 1f);
        tween?.Kill();
        tween = null;
        var target = image;
        if (target == null) return;
        if (!(valueChangeTime > 0f))
        {
            target.FillAmount = percent;
            return;
        }
        tween = World.Tweens.Fill(target, () => target.FillAmount, v => target.FillAmount = v, percent, valueChangeTime)
            .WithEase(Ease.InOutCubic);
        if (float.IsNaN(target.FillAmount)) target.FillAmount = percent;
    }
}
