namespace Shiftrun.Game.UI;

/// <summary>The lucky wheel; will give a free spin per hour and daily video spins, with prizes and spin milestones.</summary>
public sealed class LuckyWheel : UICanvas
{
}
