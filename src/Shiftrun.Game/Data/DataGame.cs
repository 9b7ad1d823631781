using System.Numerics;
using System.Text.Json.Serialization;
using Shiftrun.Engine;

namespace Shiftrun.Game.Data;

/// <summary>
/// Race tuning, shared by the level controller, runner, bot, course and boss. Distances in world units, times in
/// seconds (except <see cref="TimeBossHit"/>), speeds in units per second. Changed in memory during a run, never saved.
/// </summary>
public sealed class DataGame
{
    /// <summary>Hero forms 0 .. HumanAmount − 1; pick-ups draw from 1 .. HumanAmount − 1.</summary>
    public int HumanAmount { get; set; }
    /// <summary>Pick-up slots in a boss-level section's row (two-player rows have one more).</summary>
    public int LootAmount { get; set; }
    public float jumpTime { get; set; }
    public int CoinAddInGame { get; set; }
    public int HeartBoss { get; set; }
    public int HeartPlayer { get; set; }
    public int DamageBoss { get; set; }
    public int DamagePlayer { get; set; }
    /// <summary>Frames between the boss's punches (counted per rendered frame).</summary>
    public float TimeBossHit { get; set; }
    /// <summary>From the hard display level: the hits a second a player must land to beat the boss (see HardFight).</summary>
    public float HardBossPace { get; set; }
    public float TimeSpeedUp { get; set; }
    public float SpeedUp { get; set; }
    public float TimeSpeedDown { get; set; }
    public float SpeedDown { get; set; }
    public float TimeSword { get; set; }
    public float SpaceBetween2Map { get; set; }
    public float SpaceHighWall { get; set; }
    public float EnemySpacing { get; set; }
    public float BotSlideSpeedLoss { get; set; }
    public float TimeBotMoveHorizontal { get; set; }
    public float BotChoiceRange { get; set; }
    public float speedHero { get; set; }
    public float BaseSpeed { get; set; }
    public Vector3 ForceX1Finish { get; set; }
    public Vector3 BaseForceFinish { get; set; }
    public float SpeedTouch { get; set; }
    public float BumpBounceDistance { get; set; }
    public float BumpBounceTime { get; set; }
    /// <summary>Trap tags; the index of a tag is its trap kind.</summary>
    public List<string> TagTrap { get; set; } = [];
    /// <summary>Hero pick-up tags; the index of a tag is its form.</summary>
    public List<string> HeroTags { get; set; } = [];
    /// <summary>Pass table: row t lists the forms that pass trap kind t.</summary>
    public List<List<int>> ListTrap { get; set; } = [];

    /// <summary>Section templates of boss levels; filled by the content code.</summary>
    [JsonIgnore] public List<Template> ListMapTrap1 { get; set; } = [];
    /// <summary>Section templates of two-player levels; filled by the content code.</summary>
    [JsonIgnore] public List<Template> ListMapTrap2 { get; set; } = [];
}
