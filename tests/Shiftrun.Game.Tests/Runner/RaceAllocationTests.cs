using Shiftrun.Game.Runners;

namespace Shiftrun.Game.Tests.Runners;

/// <summary>A running race allocates nothing per frame once every system has warmed up.</summary>
public class RaceAllocationTests
{
    /// <summary>A race level with the boss idling in its ring ahead (its taunt rolls on a timer all the while).</summary>
    static RaceRig Race() => new();

    /// <summary>The fewest bytes allocated by any of three runs of <paramref name="frames"/> frames.</summary>
    static long AllocatedOver(RaceRig rig, int frames, Action? eachFrame = null) =>
        Allocations.Fewest(() =>
        {
            for (int i = 0; i < frames; i++)
            {
                eachFrame?.Invoke();
                rig.Game.Host.Step();
            }
        });

    [Fact]
    public void Running_and_steering_on_open_ground_allocates_nothing_per_frame()
    {
        using var rig = Race();
        rig.Start();
        rig.MoveToClearGround();
        rig.Press();
        rig.Hold(1);
        float finger = 270f;
        void Drag()
        {
            finger += (rig.World.Time.FrameCount / 20) % 2 == 0 ? 3f : -3f;
            rig.World.Input.FeedPointer(new System.Numerics.Vector2(finger, 300f), true);
        }
        // Lists and tables of the engine grow to their working size once.
        AllocatedOver(rig, 300, Drag);

        long allocated = AllocatedOver(rig, 100, Drag);

        Assert.Equal(characterState.Run, rig.ActiveState);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Flying_with_the_jets_on_allocates_nothing_per_frame()
    {
        using var rig = Race();
        rig.Start();
        rig.MoveToClearGround();
        rig.Runner.SetHero((int)Shiftrun.Game.Course.HeroForm.Jet);
        rig.Runner.characterFSM.ChangeState(characterState.FlyJet);
        // Particle buffers grow to the most particles seen, once.
        AllocatedOver(rig, 300);

        long allocated = AllocatedOver(rig, 80);

        Assert.True(rig.Runner.FxJet[0].IsPlaying);
        Assert.Equal(0, allocated);
    }
}
