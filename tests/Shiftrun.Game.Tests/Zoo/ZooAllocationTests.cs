using Shiftrun.Engine.Audio;
using Shiftrun.Game.Zoo;

namespace Shiftrun.Game.Tests.Zoo;

/// <summary>
/// Walking the park and paying into a cage allocate nothing per frame (an animal's arrival aside), with the event
/// stream off as in play, the top bar's counter ticking down with the coins paid.
/// </summary>
public class ZooAllocationTests
{
    [Fact]
    public void Frames_of_walking_to_a_stand_and_paying_allocate_nothing()
    {
        using var zoo = new ZooRun(listen: false);
        zoo.World.Audio.Output = new SilentAudioOutput();
        zoo.Enter(gold: 900);
        int bought = 0;
        zoo.Zoo.AnimalBought += (_, _) => bought++;
        // Warm up: walk about and buy one animal, so every path has run once.
        zoo.WalkToStand(0);
        zoo.Run.RunUntil(() => bought == 1, 240);
        zoo.WalkTo(zoo.Cage(1).startPoint.Position);
        zoo.WalkTo(zoo.Cage(0).startPoint.Position);

        var frames = new List<(long Bytes, string What)>();
        int filled = bought;
        var stand = zoo.Cage(0).stand.Transform.Position;
        for (int i = 0; i < 400 && bought == filled; i++)
        {
            var to = stand - zoo.Walker.Transform.Position;
            to.Y = 0f;
            if (to.Length() > 0.3f) zoo.Hold(new System.Numerics.Vector2(to.X, to.Z), 0.8f);
            else zoo.Lift();
            long before = GC.GetAllocatedBytesForCurrentThread();
            zoo.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            frames.Add((bytes, zoo.Cage(0).isPlayerAtStand ? (zoo.Zoo.Coins.Flying > 0 ? "paying" : "standing") : "walking"));
        }
        Assert.Equal(filled + 1, bought);
        Assert.Contains(frames, f => f.What == "walking");
        Assert.Contains(frames, f => f.What == "paying");
        // The last frame brings the animal in its smoke.
        frames.RemoveAt(frames.Count - 1);
        var allocating = frames.Select((f, i) => (f.Bytes, f.What, Frame: i)).Where(f => f.Bytes > 0).ToList();
        Assert.True(allocating.Count == 0, "allocating frames: " + string.Join(", ", allocating.Take(10)));
    }
}
