using Shiftrun.Game.Bosses;
using Shiftrun.Game.Runners;

namespace Shiftrun.Game.Tests.Bosses;

/// <summary>A runner that records what the boss fight asks of it.</summary>
sealed class FakeRunner : Runner, IBossFightRunner
{
    public new bool isBonusTime { get; set; }
    public int Taps, ComboHandovers, Wins;

    public new void Tap() => Taps++;
    public new void SetWhenComboBoxing() => ComboHandovers++;
    public new void WinBoxing() => Wins++;
}
