using System.Collections;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Routines;
using Shiftrun.Engine.Tweening;
using Shiftrun.Game.Runners;
using Shiftrun.Game.Util;

namespace Shiftrun.Game.Bots;

// Coins, boost pads, the sword, slips and bumps with the runner.
public sealed partial class Bot
{
    public const float CoinBurstSeconds = 0.3f;
    public const float BananaLieSeconds = 3.5f;
    public const float WindLieSeconds = 4f;
    /// <summary>How long a slip's animator bool stays on.</summary>
    public const float FallBoolSeconds = 0.01f;

    SpeedBoost speedBoost;
    Action? bounceDone, endSpeedBoost, endSword, slipDown, slipUp;

    void PreparePickupCallbacks()
    {
        bounceDone = () =>
        {
            bounceBack = false;
            GoHorizontal = true;
        };
        endSpeedBoost = EndSpeedBoost;
        endSword = EndSword;
        slipDown = SlipDown;
        slipUp = SlipUp;
    }
    int slipBool;
    float slipLieSeconds;

    /// <summary>A coin: gone for the runner too, with its sparkle for a moment; the bot earns nothing.</summary>
    public void EatCoin(SceneObject coin)
    {
        var coinCollider = coin.GetComponent<Collider>();
        if (coinCollider != null) coinCollider.Enabled = false;
        if (coin.Transform.ChildCount > 0) coin.Transform.GetChild(0).Object.SetActive(false);
        if (coin.Transform.ChildCount > 1) coin.Transform.GetChild(1).Object.SetActive(true);
        StartTimer(Yielders.Get(CoinBurstSeconds).Seconds, DestroyCoin, coin);
    }

    static readonly Action<object?> DestroyCoin = coin => Destroy((SceneObject)coin!);

    /// <summary>A green pad: faster for a while; a second pad starts the time again.</summary>
    public void SetSpeedUp() => StartSpeedBoost(SpeedBoost.Up, dataGame?.SpeedUp ?? 1f, dataGame?.TimeSpeedUp ?? 0f);

    /// <summary>A red pad: slower for a while, with the slow-down effect; it replaces a running speed-up.</summary>
    public void SetSpeedDown() => StartSpeedBoost(SpeedBoost.Down, dataGame?.SpeedDown ?? 1f, dataGame?.TimeSpeedDown ?? 0f);

    /// <summary>A sword pad: armed for a while (an armed bot kills the runner on contact), the blade glowing.</summary>
    public void SetSword()
    {
        sword.Stop();
        if (FxSword != null)
        {
            FxSword.Object.SetActive(true);
            FxSword.Play();
        }
        hasWeapon = true;
        sword = StartTimer(Yielders.Get(dataGame?.TimeSword ?? 0f).Seconds, endSword!);
    }

    void EndSword()
    {
        if (FxSword != null)
        {
            FxSword.Stop();
            FxSword.Object.SetActive(false);
        }
        hasWeapon = false;
    }

    /// <summary>Ends a slow-down at once; a running speed-up goes on.</summary>
    public void StopSpeedDown()
    {
        if (speedBoost == SpeedBoost.Down) StopSpeedBoost();
    }

    /// <summary>Ends whichever speed boost runs, at once.</summary>
    public void StopSpeedBoost()
    {
        SlowFXCoroutine.Stop();
        EndSpeedBoost();
    }

    /// <summary>One speed boost at a time: the new one takes over the factor and its timer alone restores 1.</summary>
    void StartSpeedBoost(SpeedBoost kind, float factor, float seconds)
    {
        SlowFXCoroutine.Stop();
        SetSlowFx(kind == SpeedBoost.Down);
        speedBoost = kind;
        speedup = factor;
        SlowFXCoroutine = StartTimer(Yielders.Get(seconds).Seconds, endSpeedBoost!);
    }

    void EndSpeedBoost()
    {
        SlowFXCoroutine = default;
        if (speedBoost == SpeedBoost.Down) SetSlowFx(false);
        speedBoost = SpeedBoost.None;
        speedup = 1f;
    }

    /// <summary>Drops the sword at once.</summary>
    public void StopSword()
    {
        sword.Stop();
        sword = default;
        hasWeapon = false;
        FxSword?.Object.SetActive(false);
    }

    /// <summary>A banana peel: a slip and 3.5 s on the ground.</summary>
    public void BananaTrap() => Slip(BotAnimatorKeys.Fall, BananaLieSeconds);

    /// <summary>A puddle: the same slip as a banana.</summary>
    public void PuddleTrap() => Slip(BotAnimatorKeys.Fall, BananaLieSeconds);

    /// <summary>A gust: blown over, 4 s on the ground.</summary>
    public void WindTrap() => Slip(BotAnimatorKeys.Fall1, WindLieSeconds);

    void Slip(int fallBool, float lieSeconds)
    {
        StopSword();
        StopSpeedDown();
        TrapDelay.Stop();
        // Down for lieSeconds with the slide held, then up and on toward the target.
        slipBool = fallBool;
        slipLieSeconds = lieSeconds;
        botFSM.ChangeState(BotState.Trap);
        SetBool(fallBool, true);
        Move_X?.Pause();
        hasTarget = false;
        TrapDelay = StartTimer(Yielders.Get(FallBoolSeconds).Seconds, slipDown!);
    }

    void SlipDown()
    {
        SetBool(slipBool, false);
        TrapDelay = StartTimer(Yielders.Get(slipLieSeconds).Seconds, slipUp!);
    }

    void SlipUp()
    {
        Move_X?.Play();
        hasTarget = true;
        botFSM.ChangeState(BotState.Run);
    }

    /// <summary>
    /// A bump with the runner: an armed runner kills the bot while both may still bump (the bot comes back at its
    /// last revive marker, not where the runner stood). Otherwise the bot bounces sideways away from the runner
    /// (left when they stand at the same x), once at a time, never past the track edges, then slides back onto its
    /// target.
    /// </summary>
    public void BumpedOther(Runner runner)
    {
        if (runner.hasWeapon && CanBump && runner.CanBump)
        {
            CanBump = false;
            PositionRevive = PositionStartBeforeTrap;
            botFSM.ChangeState(BotState.Die);
            return;
        }
        if (bounceBack) return;
        var t = Transform;
        float x = t.Position.X;
        float space = dataGame?.BumpBounceDistance ?? 0f;
        float newX;
        if (x <= runner.transformCharacter.Position.X)
        {
            newX = x - space;
            if (BlockL != null && newX < BlockL.Position.X) newX = BlockL.Position.X;
        }
        else
        {
            newX = x + space;
            if (BlockR != null && newX > BlockR.Position.X) newX = BlockR.Position.X;
        }
        bounceBack = true;
        GoHorizontal = false;
        Move_X?.Pause();
        Move_X = null;
        BounceOnBump = bounceX!.Play(newX, dataGame?.BumpBounceTime ?? 0f, bounceDone);
    }
}
