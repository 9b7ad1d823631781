namespace Shiftrun.Game.UI;

/// <summary>The lose screen; will offer a revive for a video, or a retry.</summary>
public sealed class UiLose : UICanvas
{
}
