using Shiftrun.Engine;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Zoo;

/// <summary>The house pad: a rewarded video grows the park's house by a level, up to four; at four the pad goes.</summary>
public sealed class HouseVideoPad : ZooPad
{
    public const int MaxLevel = 4;
    public const string Placement = "video_reward_chest_key";
    public const string HouseKey = "HouseUpgrage";

    /// <summary>The house at levels 1 to 4.</summary>
    public SceneObject[] house = [];
    /// <summary>The outline shown before the first upgrade.</summary>
    public SceneObject? imgLineOut;

    public static int Level(World world) => Math.Clamp(world.Prefs.GetInt(HouseKey, 0), 0, MaxLevel);

    protected override void Act()
    {
        SoundManager.Instance?.PlaySoundButton();
        ZooVideo.Show(Placement, Rewarded);
    }

    void Rewarded()
    {
        if (!this.IsAlive() || !GameManager.Instance.IsAlive()) return;
        ZooController.Instance?.ActWatchVideo?.Invoke();
        int level = Level(World);
        // A second reward at the top level changes nothing.
        if (level >= MaxLevel) return;
        World.Prefs.SetInt(HouseKey, level + 1);
        CheckHouse();
    }

    /// <summary>Shows the saved house level; at the top level the pad hides.</summary>
    public void CheckHouse()
    {
        int n = Level(World);
        if (n > 0) imgLineOut?.SetActive(false);
        if (n == 0) return;
        for (int i = 0; i < house.Length; i++) house[i].SetActive(i == n - 1);
        ZooController.Instance?.ActWatchVideo?.Invoke();
        if (n == MaxLevel) Object.SetActive(false);
    }
}
