using System.Collections;
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Routines;

namespace Shiftrun.Game.Bosses;

// Taking the runner's hits, and the knock-out.
public sealed partial class Boss
{
    /// <summary>Push on the first ragdoll body for a finishing blow of <paramref name="force"/>: only its z counts.</summary>
    public static Vector3 KnockOutPush(Vector3 force) => new(0f, 0f, 10f * force.Z);

    /// <summary>The runner this boss fights, when it takes part in the fight.</summary>
    public IBossFightRunner? Runner => GameController?.player as IBossFightRunner;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!BossTags.IsRunnerFist(other.Tag) || isHit || !isBoxing || IsKnockedOut) return;
        isHit = true;
        BossFightSound.PlayPunchBody();
        hitFlash?.Play();
        var runner = Runner;
        if (runner != null && runner.isBonusTime)
        {
            runner.WinBoxing();
            if (mainCamera != null) mainCamera.isFollow = true;
            return;
        }
        SetWhenHit();
        DelayHit(Hit1Bool, RecoilDelaySeconds);
    }

    /// <summary>
    /// The hit reaction: recoil for <paramref name="a"/> seconds (below the hard display level), the damage, then the
    /// guard time before the next hit counts.
    /// </summary>
    public void DelayHit(string parameter, float a)
    {
        hitReaction.Stop();
        guarding = false;
        if (displayLevel >= HardDisplayLevel)
        {
            DamageBoss();
            StartGuard();
            return;
        }
        recoilParameter = parameter;
        animator?.SetBool(parameter, true);
        hitReaction = StartTimer(a, recoilOver ??= RecoilOver);
    }

    void RecoilOver()
    {
        DamageBoss();
        animator?.SetBool(recoilParameter, false);
        StartGuard();
    }

    void StartGuard()
    {
        guarding = true;
        hitReaction = StartTimer(HitGuardSeconds, hitGuardOver ??= HitGuardOver);
    }

    void HitGuardOver()
    {
        guarding = false;
        isHit = false;
    }

    /// <summary>The runner threw a new punch: while the exchange runs, the guard of the last hit ends.</summary>
    void RunnerPunched()
    {
        if (!guarding || !isBoxingState) return;
        hitReaction.Stop();
        HitGuardOver();
    }

    /// <summary>Lowers the boss bar by the runner's damage; an emptied bar ends the exchange and opens the finishing blow.</summary>
    void DamageBoss()
    {
        if (Hud == null) return;
        if (displayLevel >= HardDisplayLevel && dataGame != null) Hud.DamageToBoss(1, HardFight.HitsToFall(dataGame, TimeEachHit));
        else Hud.DamageToBoss(dataGame?.DamagePlayer ?? 0, dataGame?.HeartBoss ?? 0);
        if (!Hud.HeartBar.IsBossEmpty || !isBoxingState) return;
        isBoxingState = false;
        Hud.TapButton.EnableTap(false);
        Runner?.SetWhenComboBoxing();
    }

    /// <summary>
    /// Knocked out by the finishing blow: the ragdoll takes over from the animator, body 0 is pushed along z,
    /// and the end wall, when there is one, turns solid where the blow's force says.
    /// </summary>
    public void Die(Vector3 force)
    {
        IsKnockedOut = true;
        isBoxingState = false;
        hitFlash?.Stop();
        foreach (var body in RigidbodiesRagdoll)
            if (body.IsAlive()) body.IsKinematic = false;
        if (animator != null) animator.Enabled = false;
        if (RigidbodiesRagdoll.Count > 0 && RigidbodiesRagdoll[0].IsAlive())
        {
            var first = RigidbodiesRagdoll[0];
            first.AddForce(KnockOutPush(force));
            if (knockOutSpin != Vector3.Zero) first.AngularVelocity = knockOutSpin;
        }
        if (WallEndGame.IsAlive() && WallEndGame!.Object.ActiveInHierarchy) WallEndGame.Block();
    }
}
