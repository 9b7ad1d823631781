using Shiftrun.Engine;
using Shiftrun.Engine.Physics;

namespace Shiftrun.Game.Runners;

// Coins, the speed pads and the sword: one timer per kind, the current boost alone puts the normal value back.
public abstract partial class Racer
{
    public const float CoinBurstSeconds = 0.3f;

    SpeedBoost speedBoost;
    Action endSpeedBoost = null!, endSword = null!;

    void PrepareBoostCallbacks()
    {
        endSpeedBoost = EndSpeedBoost;
        endSword = EndSword;
    }

    /// <summary>A coin: gone for both racers, with its sparkle for a moment.</summary>
    public virtual void EatCoin(SceneObject coin)
    {
        var coinCollider = coin.GetComponent<Collider>();
        if (coinCollider != null) coinCollider.Enabled = false;
        if (coin.Transform.ChildCount > 0) coin.Transform.GetChild(0).Object.SetActive(false);
        if (coin.Transform.ChildCount > 1) coin.Transform.GetChild(1).Object.SetActive(true);
        StartTimer(CoinBurstSeconds, DestroyCoin, coin);
    }

    static readonly Action<object?> DestroyCoin = coin => Destroy((SceneObject)coin!);

    /// <summary>A key on the course: the player's runner takes it, the bot runs through it.</summary>
    internal virtual void TakeKey(SceneObject key) { }

    /// <summary>A taken key goes the way of a coin: its model off, its burst on, gone a moment later.</summary>
    protected void VanishKey(SceneObject key)
    {
        var keyCollider = key.GetComponent<Collider>();
        if (keyCollider != null) keyCollider.Enabled = false;
        if (key.Transform.ChildCount > 0) key.Transform.GetChild(0).Object.SetActive(false);
        if (key.Transform.ChildCount > 1) key.Transform.GetChild(1).Object.SetActive(true);
        StartTimer(KeyBurstSeconds, DestroyCoin, key);
    }

    public const float KeyBurstSeconds = 0.6f;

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

    /// <summary>A sword pad: armed for a while (an armed racer kills the other on contact), the blade glowing; a second sword starts the time again.</summary>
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
            FxSword.Stop();
            FxSword.Object.SetActive(false);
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
}
