/*
 * Checks that looping sounds end with the runner's life. The theory takes its cases from Loops,
 * where a LoopStart pairs an action that starts a loop with a selector for the source it plays on;
 * the test starts the loop, forces the Die state and looks at the source again. The fact reaches
 * the same end through a real enemy trap.
 */
using System.Numerics;
using Shiftrun.Engine.Audio;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Course;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Runners;

namespace Shiftrun.Game.Tests.Runners;

/// <summary>A death silences every loop the runner started, and the lose screen stays quiet.</summary>
public class DeathSoundTests
{
    /// <summary>How the loop is started on a running runner, and which source it plays on.</summary>
    public sealed record LoopStart(string Name, Action<Runner> Start, Func<SoundManager, AudioSource> Loop)
    {
        /// <summary>
        /// Gives the case a readable name when the test is listed.
        /// </summary>
        public override string ToString() => Name;
    }

    public static TheoryData<LoopStart> Loops => new()
    {
        new LoopStart("gun shots of an enemy group", r => r.CompareTrapTag(r.dataGame!.TagTrap[(int)TypeTrap.Enemy], r.Object), s => s.gun_shot),
        new LoopStart("the gust's whoosh", r => r.WindTrap(), s => s.fly_loop),
        new LoopStart("the rope", r => r.RopeAnimation(), s => s.rope_loop),
        new LoopStart("footsteps", r => { }, s => s.fxSoundFootStep),
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void Dying_stops_the_loop_through_the_lose_screen(LoopStart loop)
    {
        using var rig = new RaceRig();
        rig.Start();
        rig.MoveToClearGround();
        var sound = SoundManager.Instance!;
        loop.Start(rig.Runner);
        rig.Frames(1);
        // The loop must be heard first, or the silence checked later would prove nothing.
        Assert.True(loop.Loop(sound).IsPlaying);

        rig.Runner.characterFSM.ChangeState(characterState.Die);
        rig.Frames(1);
        Assert.False(loop.Loop(sound).IsPlaying);
        rig.Until(() => rig.Game.State == GameState.END_GAME, 300);
        rig.Seconds(1f);
        // Checked again a second into the lose screen, so a loop that restarts after the death is
        // caught too.
        Assert.False(loop.Loop(sound).IsPlaying);
    }

    [Fact]
    public void Failing_an_enemy_group_ends_its_gun_shots()
    {
        using var rig = new RaceRig();
        rig.Start();
        rig.MoveToClearGround();
        var sound = SoundManager.Instance!;
        TrackFixture.Trap(rig.World, rig.Data, TypeTrap.Enemy, rig.Position.Z + 4f);
        rig.Until(() => sound.gun_shot.IsPlaying, 60);
        // No pick-up was laid out, so the runner meets the enemies in its starting form and dies.
        rig.Until(() => rig.State == characterState.Die, 120);
        rig.Frames(1);
        Assert.False(sound.gun_shot.IsPlaying);
    }
}
