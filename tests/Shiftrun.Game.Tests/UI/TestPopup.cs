using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.UI;

/// <summary>A popup screen with nothing of its own.</summary>
sealed class TestPopup : UICanvasPopup
{
}
