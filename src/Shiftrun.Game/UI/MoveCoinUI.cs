using Shiftrun.Engine;

namespace Shiftrun.Game.UI;

/// <summary>A flying coin icon; will fly to <see cref="finishPosition"/> (the coin counter) and vanish once tweens land.</summary>
public sealed class MoveCoinUI : Behaviour
{
    /// <summary>Where the icon flies to.</summary>
    public Transform? finishPosition;
}
