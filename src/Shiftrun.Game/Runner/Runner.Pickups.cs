using System.Collections;
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Routines;
using Shiftrun.Engine.Tweening;
using Shiftrun.Game.Bots;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Runners;

// Coins, boost pads, the sword, slips and bumps.
public partial class Runner
{
    public const string CoinReason = "Coin in game";
    public const float CoinBurstSeconds = 0.3f;
    public const float BananaLieSeconds = 3.5f;
    public const float WindLieSeconds = 4f;
    public const float WindSoundSeconds = 1.5f;
    /// <summary>How long a slip's animator bool stays on.</summary>
    public const float FallBoolSeconds = 0.01f;

    TimerHandle fallRoutine, windRoutine;
    int slipBool;
    float slipLieSeconds;
    SpeedBoost speedBoost;
    Action bounceDone = null!, endSpeedBoost = null!, endSword = null!, endWindSound = null!, slipDown = null!, slipUp = null!;

    void PreparePickupCallbacks()
    {
        bounceDone = () =>
        {
            bounceBack = false;
            canMove = true;
        };
        endSpeedBoost = EndSpeedBoost;
        endSword = EndSword;
        endWindSound = EndWindSound;
        slipDown = SlipDown;
        slipUp = SlipUp;
    }

    /// <summary>Coins taken in this race.</summary>
    public int CoinsInRace { get; private set; }

    /// <summary>A coin: a ping, the gold, its sparkle for a moment, then it goes.</summary>
    public void EatCoin(SceneObject coin)
    {
        Sound?.PlayCoin();
        var coinCollider = coin.GetComponent<Collider>();
        if (coinCollider != null) coinCollider.Enabled = false;
        if (coin.Transform.ChildCount > 0) coin.Transform.GetChild(0).Object.SetActive(false);
        int gold = dataGame?.CoinAddInGame ?? 0;
        GameManager.Instance.Profile.AddGold(gold, CoinReason);
        CoinsInRace++;
        if (coin.Transform.ChildCount > 1) coin.Transform.GetChild(1).Object.SetActive(true);
        StartTimer(CoinBurstSeconds, DestroyCoin, coin);
    }

    static readonly Action<object?> DestroyCoin = coin => Destroy((SceneObject)coin!);

    /// <summary>A green pad: faster for a while; a second pad starts the time again.</summary>
    public void SetSpeedUp()
    {
        Sound?.PlayItem_powerup();
        StartSpeedBoost(SpeedBoost.Up, dataGame?.SpeedUp ?? 1f, dataGame?.TimeSpeedUp ?? 0f);
    }

    /// <summary>A red pad: slower for a while, with the slow-down effect; it replaces a running speed-up.</summary>
    public void SetSpeedDown()
    {
        Sound?.PlayItem_powerup();
        StartSpeedBoost(SpeedBoost.Down, dataGame?.SpeedDown ?? 1f, dataGame?.TimeSpeedDown ?? 0f);
    }

    /// <summary>A sword pad: armed for a while, the blade glowing; a second sword starts the time again.</summary>
    public void SetSword()
    {
        Sound?.PlayItem_powerup();
        sword.Stop();
        if (FxSword != null)
        {
            FxSword.Object.SetActive(true);
            FxSword.Play();
        }
        hasWeapon = true;
        sword = StartTimer(dataGame?.TimeSword ?? 0f, endSword);
    }

    void EndSword()
    {
        if (FxSword != null)
        {
            FxSword.Object.SetActive(false);
            FxSword.Stop();
        }
        hasWeapon = false;
    }

    /// <summary>Drops the sword at once.</summary>
    public void StopSword()
    {
        sword.Stop();
        sword = default;
        hasWeapon = false;
        FxSword?.Object.SetActive(false);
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
        SlowFXCoroutine = StartTimer(seconds, endSpeedBoost);
    }

    void EndSpeedBoost()
    {
        SlowFXCoroutine = default;
        if (speedBoost == SpeedBoost.Down) SetSlowFx(false);
        speedBoost = SpeedBoost.None;
        speedup = 1f;
    }

    /// <summary>A banana peel: a slip and 3.5 s on the ground.</summary>
    public void BananaTrap() => Slip(RunnerAnimatorKeys.Fall, BananaLieSeconds);

    /// <summary>A puddle: the same slip as a banana.</summary>
    public void PuddleTrap() => Slip(RunnerAnimatorKeys.Fall, BananaLieSeconds);

    /// <summary>A gust: blown over with a whoosh, 4 s on the ground.</summary>
    public void WindTrap()
    {
        Slip(RunnerAnimatorKeys.Fall1, WindLieSeconds);
        windRoutine.Stop();
        Sound?.PlayFlyLoop(true);
        windRoutine = StartTimer(WindSoundSeconds, endWindSound);
    }

    void EndWindSound()
    {
        Sound?.PlayFlyLoop(false);
        Sound?.PlayBodyImpact();
    }

    /// <summary>The slip: the fall bool for a moment, then on the ground for <paramref name="lieSeconds"/>, then up and running.</summary>
    void Slip(int fallBool, float lieSeconds)
    {
        StopSword();
        StopSpeedDown();
        fallRoutine.Stop();
        slipBool = fallBool;
        slipLieSeconds = lieSeconds;
        Sound?.PlayBodyImpact();
        characterFSM.ChangeState(characterState.Trap);
        SetBool(fallBool, true);
        fallRoutine = StartTimer(FallBoolSeconds, slipDown);
    }

    void SlipDown()
    {
        SetBool(slipBool, false);
        fallRoutine = StartTimer(slipLieSeconds, slipUp);
    }

    void SlipUp() => characterFSM.ChangeState(characterState.Run);

    /// <summary>
    /// A bump with a bot: an armed bot kills the runner when both may still bump; otherwise the runner bounces
    /// sideways away from the bot, once at a time, never past the track edges.
    /// </summary>
    public void BumpedOther(Bot bot)
    {
        if (bot.hasWeapon && CanBump && bot.CanBump)
        {
            Sound?.PlayBodyImpact();
            CanBump = false;
            // Back at the last revive marker, never where the killer stood (mid-air or past the row).
            PositionRevive = PositionStartBeforeTrap;
            characterFSM.ChangeState(characterState.Die);
            return;
        }
        if (bounceBack) return;
        var t = transformCharacter;
        float x = t.Position.X, botX = bot.Transform.Position.X;
        float space = dataGame?.BumpBounceDistance ?? 0f;
        float targetX;
        if (x < botX)
        {
            targetX = x - space;
            if (BlockL != null && targetX < BlockL.Position.X) targetX = BlockL.Position.X;
        }
        else
        {
            targetX = x + space;
            if (BlockR != null && targetX > BlockR.Position.X) targetX = BlockR.Position.X;
        }
        Sound?.PlayBodyImpact();
        canMove = false;
        bounceBack = true;
        BounceOnBump = bounceX!.Play(targetX, dataGame?.BumpBounceTime ?? 0f, bounceDone);
    }
}
