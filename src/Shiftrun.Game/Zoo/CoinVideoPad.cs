using Shiftrun.Engine;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Zoo;

/// <summary>The coin pad: a rewarded video pays 2500 coins.</summary>
public sealed class CoinVideoPad : ZooPad
{
    public const int Reward = 2500;
    public const string Placement = "video_reward_add_gold", Source = "video_add_gold";

    protected override void Act()
    {
        SoundManager.Instance?.PlaySoundButton();
        ZooVideo.Show(Placement, Rewarded);
    }

    void Rewarded()
    {
        // A reward after the zoo has gone pays nothing twice and touches nothing that is gone.
        if (!this.IsAlive() || !GameManager.Instance.IsAlive()) return;
        ZooController.Instance?.ActWatchVideo?.Invoke();
        GameManager.Instance.Profile.AddGold(Reward, Source);
    }
}
