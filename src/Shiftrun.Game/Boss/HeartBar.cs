using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Tweening;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.Bosses;

/// <summary>The boss fight's two heart bars (runner and boss) and the force fill.</summary>
public sealed class HeartBar : Behaviour
{
    static readonly Vector3 FillPunch = new(0.1f, 0.3f, 0f);
    const float FillPunchSeconds = 0.2f;

    /// <summary>Runner's heart bar; fill 1 = full, 0 = empty.</summary>
    public Image HeartFillPlayer = null!;
    public Image HeartFillBoss = null!;
    /// <summary>The two bars' containers.</summary>
    public SceneObject HeartPlayer = null!;
    public SceneObject HeartBoss = null!;
    /// <summary>Force fill, raised by the bot's combo.</summary>
    public Image FillBar = null!;
    /// <summary>The force bar's container.</summary>
    public SceneObject ForceBar = null!;

    readonly HeartMeter player = new(), boss = new();
    Tween? fillPunch;
    Vector3 fillRestScale = Vector3.One;

    public HeartMeter PlayerHearts => player;
    public HeartMeter BossHearts => boss;
    public bool IsPlayerEmpty => player.IsEmpty;
    public bool IsBossEmpty => boss.IsEmpty;

    /// <summary>True: shows both bars, full. False: hides them and leaves the fills as they are.</summary>
    public void Show(bool show)
    {
        HeartPlayer.SetActive(show);
        HeartBoss.SetActive(show);
        if (show) Refill();
    }

    /// <summary>Both bars back to full.</summary>
    public void Refill()
    {
        player.Refill();
        boss.Refill();
        HeartFillPlayer.FillAmount = player.Fill;
        HeartFillBoss.FillAmount = boss.Fill;
    }

    public void ShowForceBar(bool show) => ForceBar.SetActive(show);

    /// <summary>The runner loses <paramref name="lost"/> hearts out of <paramref name="max"/>.</summary>
    public void HitPlayer(int lost, int max)
    {
        player.Lose(lost, max);
        HeartFillPlayer.FillAmount = player.Fill;
    }

    /// <summary>The boss loses <paramref name="lost"/> hearts out of <paramref name="max"/>.</summary>
    public void HitBoss(int lost, int max)
    {
        boss.Lose(lost, max);
        HeartFillBoss.FillAmount = boss.Fill;
    }

    /// <summary>Raises the force fill and gives its bar a bounce (a running bounce ends first, so the bar keeps its size).</summary>
    public void FillForce(float force)
    {
        FillBar.FillAmount += force;
        var bar = FillBar.Transform.Parent;
        if (bar == null) return;
        if (fillPunch is { IsActive: true }) fillPunch.Kill(complete: true);
        else fillRestScale = bar.LocalScale;
        bar.LocalScale = fillRestScale;
        fillPunch = bar.PunchScale(FillPunch, FillPunchSeconds, 10, 1f);
    }
}
