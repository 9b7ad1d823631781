using Shiftrun.Game.Boss;
using Shiftrun.Game.Runner;

namespace Shiftrun.Game.Tests.Boss;

/// <summary>A runner that records what the boss fight asks of it.</summary>
sealed class FakeRunner : CharacterControll, IBossFightRunner
{
    public new bool isBonusTime { get; set; }
    public int Taps, ComboHandovers, Wins;

    public new void Tap() => Taps++;
    public new void SetWhenComboBoxing() => ComboHandovers++;
    public new void WinBoxing() => Wins++;
}
