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

    Action? bounceDone, endSpeedUp, endSpeedDown, endSword, slipDown, slipUp;

    void PreparePickupCallbacks()
    {
        bounceDone = () =>
        {
            bounceBack = false;
            GoHorizontal = true;
        };
        endSpeedUp = EndSpeedUp;
        endSpeedDown = EndSpeedDown;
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

    /// <summary>A green pad: faster for a while. A second pad does not extend the first one's time.</summary>
    public void SetSpeedUp()
    {
        speedup = dataGame?.SpeedUp ?? 1f;
        StartTimer(Yielders.Get(dataGame?.TimeSpeedUp ?? 0f).Seconds, endSpeedUp!);
    }

    void EndSpeedUp() => speedup = 1f;

    /// <summary>A red pad: slower for a while, with the slow-down effect.</summary>
    public void SetSpeedDown()
    {
        SlowFXCoroutine.Stop();
        speedup = dataGame?.SpeedDown ?? 1f;
        SetSlowFx(true);
        SlowFXCoroutine = StartTimer(Yielders.Get(dataGame?.TimeSpeedDown ?? 0f).Seconds, endSpeedDown!);
    }

    void EndSpeedDown()
    {
        SetSlowFx(false);
        speedup = 1f;
    }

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

    /// <summary>Ends a slow-down at once.</summary>
    public void StopSpeedDown()
    {
        SlowFXCoroutine.Stop();
        SlowFXCoroutine = default;
        SetSlowFx(false);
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
