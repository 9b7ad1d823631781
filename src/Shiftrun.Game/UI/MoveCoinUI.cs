using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>
/// A flying coin icon: after its delay it bursts out from where it was launched, then swoops to
/// <see cref="finishPosition"/> (the coin counter), shrinking as it lands; on landing it reports and hides.
/// It moves by real time, so a paused game still gets its coins.
/// </summary>
public sealed class MoveCoinUI : Behaviour
{
    public const float Size = 110f;
    public const float BurstSeconds = 0.28f, FlySeconds = 0.55f;

    /// <summary>Where the icon flies to.</summary>
    public Transform? finishPosition;
    /// <summary>Called as the icon lands.</summary>
    public Action<MoveCoinUI>? landed;

    RectTransform? rect;
    Vector2 from, burstTo;
    float delay, age;
    bool flying, launchedOnce;

    public bool IsFlying => flying;

    protected override void OnCreate() => Ensure();

    // An icon made on its own (not launched by a pool) flies from where it was put as soon as it starts.
    protected override void OnStart()
    {
        if (!launchedOnce) Launch(Ensure().AnchoredPosition, Vector2.Zero, 0f);
    }

    /// <summary>The icon's rect and picture, made on first need (a pooled coin may be launched before it was ever active).</summary>
    RectTransform Ensure()
    {
        if (rect != null) return rect;
        rect = GetComponent<RectTransform>() ?? AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(Size);
        if (GetComponent<Image>() == null)
        {
            var image = AddComponent<Image>();
            image.Sprite = UiIcons.IconCoin;
            image.PreserveAspect = true;
            image.RaycastTarget = false;
        }
        return rect;
    }

    /// <summary>
    /// Starts a flight from <paramref name="fromLocal"/> (units in the parent, from its centre): out by
    /// <paramref name="burst"/> first, after <paramref name="delaySeconds"/>.
    /// </summary>
    public void Launch(Vector2 fromLocal, Vector2 burst, float delaySeconds)
    {
        from = fromLocal;
        burstTo = fromLocal + burst;
        delay = delaySeconds;
        age = 0f;
        flying = true;
        launchedOnce = true;
        Ensure().AnchoredPosition = fromLocal;
        Transform.LocalScale = Vector3.Zero;
        Object.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (!flying) return;
        age += World.Time.UnscaledDelta;
        float t = age - delay;
        if (t < 0f) return;
        var rect = Ensure();
        if (t < BurstSeconds)
        {
            float k = 1f - (1f - t / BurstSeconds) * (1f - t / BurstSeconds);
            rect.AnchoredPosition = Vector2.Lerp(from, burstTo, k);
            Transform.LocalScale = new Vector3(k * 1.1f, k * 1.1f, 1f);
            return;
        }
        float f = Math.Min(1f, (t - BurstSeconds) / FlySeconds);
        var to = Target();
        // Ease in, arcing a little up on the way.
        float e = f * f;
        var p = Vector2.Lerp(burstTo, to, e);
        p.Y += MathF.Sin(f * MathF.PI) * 120f;
        rect.AnchoredPosition = p;
        float s = 1.1f - 0.45f * f;
        Transform.LocalScale = new Vector3(s, s, 1f);
        if (f < 1f) return;
        flying = false;
        Object.SetActive(false);
        landed?.Invoke(this);
    }

    /// <summary>The counter's centre in the parent's units.</summary>
    Vector2 Target()
    {
        var parent = Transform.Parent?.Object.GetComponent<RectTransform>();
        var goal = finishPosition?.Object.GetComponent<RectTransform>();
        if (parent == null || goal == null) return burstTo;
        return parent.ScreenToLocal(goal.GetWorldRect().Center);
    }
}
