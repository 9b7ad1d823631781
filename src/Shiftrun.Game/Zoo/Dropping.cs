using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Zoo;

/// <summary>An animal's dropping: the walker (tag "Player") treading on it earns 10 coins, sent flying to the coin counter.</summary>
public sealed class Dropping : Behaviour
{
    public const int Coins = 10, ScreenCoins = 5;
    public const string Source = "zoo_animal_shit";
    bool taken;

    protected override void OnTriggerEnter(Collider other)
    {
        if (taken || !other.Object.CompareTag(StandTrigger.PlayerTag)) return;
        var game = GameManager.Instance;
        if (!game.IsAlive()) return;
        taken = true;
        if (game.parentCoin != null) game.parentCoin.LocalPosition = Vector3.Zero;
        game.CreateCoinUI(ScreenCoins);
        game.Profile.AddGold(Coins, Source);
        SoundManager.Instance?.PlaySoundItemGood();
        Destroy(Object);
    }
}
