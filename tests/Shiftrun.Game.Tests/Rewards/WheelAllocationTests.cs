using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Storage;
using Shiftrun.Game.Content.Scenes;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Tests.Rewards;

public class WheelAllocationTests
{
    [Fact]
    public void A_turning_wheel_allocates_nothing_until_it_stops()
    {
        // A run without event listeners, as the game runs without --events.
        var world = new World(1) { Prefs = new MemoryPreferences() };
        world.Scenes.SetBuildList(BuildList.Create(Game.Data.GameContent.Load(Game.Data.GameContent.DefaultDirectory)));
        var host = new HeadlessHost(world);
        host.Start();
        try
        {
            for (int i = 0; i < 120 && GameManager.Instance.CurrentLevelManager is not LobbyManager; i++) host.Step();
            var ui = GameManager.Instance.UiController;
            ui.OpenLuckyWheel();
            host.Run(5);
            var wheel = ui.LuckyWheelScreen;
            // The first turn warms the code and makes what a turn keeps.
            wheel.StartRotateWheel(isFree: false);
            for (int i = 0; i < 400 && wheel.IsSpinning; i++) host.Step();
            host.Run(5);

            wheel.StartRotateWheel(isFree: false);
            Assert.True(wheel.IsSpinning);
            var allocating = new List<string>();
            for (int frame = 0; frame < 400 && wheel.IsSpinning; frame++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                // The frame the wheel stops pays the prize and saves it: only the turn itself is counted.
                if (bytes != 0 && wheel.IsSpinning) allocating.Add($"frame {frame}: {bytes} B");
            }
            Assert.False(wheel.IsSpinning);
            Assert.True(allocating.Count == 0, string.Join(", ", allocating.Take(30)));
        }
        finally { GameManager.Instance.CurrentLevelManager = null; }
    }
}
