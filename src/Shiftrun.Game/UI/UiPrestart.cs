namespace Shiftrun.Game.UI;

/// <summary>Shown when a race level has loaded and after a revive; will start the race on a tap.</summary>
public sealed class UiPrestart : UICanvas
{
}
