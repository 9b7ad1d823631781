using Shiftrun.Engine;
using Shiftrun.Game.Bosses;

namespace Shiftrun.Game.Content.Bosses;

/// <summary>What <see cref="BossRingBuilder"/> made and the race level needs.</summary>
public sealed class BossRing
{
    /// <summary>The whole ring: stage, ropes, boss, wall and the arena around them.</summary>
    public SceneObject Root = null!;
    public Boss Boss = null!;
    /// <summary>Where the runner's finish jump lands, on the stage facing the boss.</summary>
    public Transform PositionWin = null!;
    public WallEndGame Wall = null!;
    /// <summary>The boss figure's parts.</summary>
    public BossFigure Figure = null!;
    /// <summary>The floor, stands, crowd and lights around the ring.</summary>
    public Arena Arena = null!;
}
