using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Tweening;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.UI;

/// <summary>The boss fight's two heart bars (runner and boss) and the force fill.</summary>
public sealed class HeartControll : Behaviour
{
    public Image HeartFillPlayer = null!;
    public Image HeartFillBoss = null!;
    public SceneObject HeartPlayer = null!;
    public SceneObject HeartBoss = null!;
    public Image FillBar = null!;
    public SceneObject ForceBar = null!;

    /// <summary>Shows both bars full, or hides them (fills kept).</summary>
    public void Show(bool show)
    {
        HeartPlayer.SetActive(show);
        HeartBoss.SetActive(show);
        if (!show) return;
        HeartFillPlayer.FillAmount = 1f;
        HeartFillBoss.FillAmount = 1f;
    }

    public void ShowForceBar(bool show) => ForceBar.SetActive(show);

    /// <summary>Lowers the runner's bar by <paramref name="maumatdi"/> out of <paramref name="maumax"/>.</summary>
    public void TrumauPlayer(float maumatdi, float maumax) => Lower(HeartFillPlayer, maumatdi, maumax);

    public void TrumauBoss(float maumatdi, float maumax) => Lower(HeartFillBoss, maumatdi, maumax);

    /// <summary>Adds to the force fill and gives its bar a punch.</summary>
    public void FillForce(float force)
    {
        FillBar.FillAmount += force;
        var parent = FillBar.Transform.Parent;
        if (parent == null) return;
        World.Tweens.KillTarget(parent, complete: true);
        parent.PunchScale(new Vector3(0.1f, 0.3f, 0f), 0.2f, 10, 1f);
    }

    // A bar with no maximum has nothing to lose; the image keeps fills in 0..1.
    static void Lower(Image fill, float amount, float max)
    {
        if (!(max > 0f) || float.IsNaN(amount)) return;
        fill.FillAmount -= amount / max;
    }
}
