using Shiftrun.Game.Boss;
using Shiftrun.Game.Runner;

namespace Shiftrun.Game.Tests.Boss;

/// <summary>A runner that records what the boss fight asks of it.</summary>
sealed class FakeRunner : CharacterControll, IBossFightRunner
{
    public bool isBonusTime { get; set; }
    public int Taps, ComboHandovers, Wins;

    public void Tap() => Taps++;
    public void SetWhenComboBoxing() => ComboHandovers++;
    public void WinBoxing() => Wins++;
}
