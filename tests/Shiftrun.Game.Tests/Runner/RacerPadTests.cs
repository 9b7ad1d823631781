/*
 * Checks what a racer gets from the things it runs into. Each theory covers the runner and the bot
 * through RacerRig: the racer stands on open ground, an object is laid two metres ahead of it, and
 * Go sets it running. Until then waits for the first sign of contact, and Seconds lets the effect
 * run out with a small margin. Objects are laid before Go because their place is measured from the
 * standing racer.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;
using Shiftrun.Game.Runners;

namespace Shiftrun.Game.Tests.Runners;

/// <summary>Coins, boost pads, swords and slips met by either racer on the track.</summary>
public class RacerPadTests
{
    /// <summary>The racer standing on open ground with a tagged trigger two metres ahead, then running.</summary>
    static (RacerRig Rig, SceneObject Pad) RunningInto(string racer, string tag)
    {
        // The caller takes over the rig and has to dispose it.
        var rig = RacerRig.Standing(racer);
        var pad = TrackFixture.Tagged(rig.Rig.World, tag, new Vector3(0f, 0f, rig.Position.Z + 2f));
        rig.Go();
        return (rig, pad);
    }

    [Theory]
    [InlineData(RacerRig.Runner, true)]
    [InlineData(RacerRig.Bot, false)]
    public void A_coin_sparkles_and_goes_and_only_the_runner_earns_its_gold(string racer, bool earns)
    {
        var rig = RacerRig.Standing(racer);
        using var _ = rig;
        var profile = rig.Rig.Race.Game.GameManager.Profile;
        int gold = profile.GetGold();
        var coin = TrackFixture.Coin(rig.Rig.World, new Vector3(0f, 0f, rig.Position.Z + 2f));
        rig.Go();
        // The collider going off marks the moment of pick-up; the coin object itself stays until
        // its burst is over.
        rig.Until(() => !coin.GetComponent<Collider>()!.Enabled, 60);
        Assert.False(coin.Transform.GetChild(0).Object.ActiveSelf);
        Assert.True(coin.Transform.GetChild(1).Object.ActiveSelf);
        // The extra 0.05 s is three frames at 60 Hz, so the check does not fall on the very frame
        // the burst ends.
        rig.Seconds(Racer.CoinBurstSeconds + 0.05f);
        Assert.True(coin.IsDestroyed);
        // Compared with the gold held before, so the profile's starting amount does not matter.
        // The bot sets off the same burst but adds 0.
        Assert.Equal(gold + (earns ? rig.Data.CoinAddInGame : 0), profile.GetGold());
    }

    [Theory]
    [InlineData(RacerRig.Runner, 0, true)]
    [InlineData(RacerRig.Runner, 4, true)]
    [InlineData(RacerRig.Bot, 0, false)]
    public void A_key_is_taken_by_the_runner_alone_into_the_wallet_once(string racer, int keysBefore, bool takes)
    {
        var rig = RacerRig.Standing(racer);
        using var _ = rig;
        var world = rig.Rig.World;
        var game = rig.Rig.Race.Game.GameManager;
        // Filled before the listeners are attached, so these keys are not counted as heard.
        // Starting from 4, the runner must end with 5, and the event must say 5 as well.
        game.Profile.AddKey(keysBefore);
        var heard = new List<TypeItem>();
        game.playerDataManager.actionUITop += heard.Add;
        var picked = new List<string>();
        world.Events.Emitted += (name, line) => { if (name == "key_picked") picked.Add(line); };
        var key = TrackFixture.Key(world, new Vector3(0f, 0f, rig.Position.Z + 2f));
        rig.Go();
        rig.Seconds(1f);

        Assert.Equal(keysBefore + (takes ? 1 : 0), game.Profile.GetKey());
        Assert.Equal(takes, game.DataLevel.isKeyCollected);
        Assert.Equal(takes ? [TypeItem.Key] : [], heard);
        // Compares the whole event line, so field names and their order count. The frame number is
        // read back from the line itself, as the test does not fix when the key is reached.
        Assert.Equal(takes ? [$"{{\"event\":\"key_picked\",\"frame\":{FrameOf(picked)},\"keys\":{keysBefore + 1}}}"] : [], picked);
        // Taken: gone after its burst; run through by the bot: still there for the runner.
        Assert.Equal(takes, key.IsDestroyed);
        if (!takes) Assert.True(key.GetComponent<Collider>()!.Enabled);
    }

    /// <summary>
    /// An empty list gives an empty string, so a missing event fails the comparison above instead
    /// of throwing here.
    /// </summary>
    static string FrameOf(List<string> lines) =>
        lines.Count == 0 ? "" : System.Text.Json.JsonDocument.Parse(lines[0]).RootElement.GetProperty("frame").GetRawText();

    [Theory]
    [InlineData(RacerRig.Runner)]
    [InlineData(RacerRig.Bot)]
    public void A_speed_up_pad_boosts_the_run_for_its_time(string racer)
    {
        var (rig, pad) = RunningInto(racer, CourseTags.SpeedUp);
        using var _ = rig;
        rig.Until(() => rig.Racer.speedup != 1f, 60);
        Assert.Equal(rig.Data.SpeedUp, rig.Racer.speedup);
        Assert.False(pad.ActiveSelf);
        float z = rig.Position.Z;
        rig.Frames(6);
        // Six frames at 60 Hz are 0.1 s, so the distance is a tenth of the boosted speed, compared
        // to two decimals.
        Assert.Equal(6 * rig.Data.SpeedUp * rig.Racer.Speed / RaceRig.Fps, rig.Position.Z - z, 2);
        // The 0.1 s already spent on the six measured frames is taken off, and 0.05 s is added to
        // get past the end.
        rig.Seconds(rig.Data.TimeSpeedUp - 0.1f + 0.05f);
        Assert.Equal(1f, rig.Racer.speedup);
    }

    [Theory]
    [InlineData(RacerRig.Runner)]
    [InlineData(RacerRig.Bot)]
    public void A_slow_down_pad_slows_the_run_with_its_effect_for_its_time(string racer)
    {
        var (rig, _) = RunningInto(racer, CourseTags.SpeedDown);
        using var __ = rig;
        rig.Until(() => rig.Racer.speedup != 1f, 60);
        Assert.Equal(rig.Data.SpeedDown, rig.Racer.speedup);
        Assert.True(rig.Racer.Slow!.IsPlaying);
        float z = rig.Position.Z;
        rig.Frames(6);
        Assert.Equal(6 * rig.Data.SpeedDown * rig.Racer.Speed / RaceRig.Fps, rig.Position.Z - z, 2);
        rig.Seconds(rig.Data.TimeSpeedDown - 0.1f + 0.05f);
        Assert.Equal(1f, rig.Racer.speedup);
        // The effect's object must be switched off along with the slow-down.
        Assert.False(rig.Racer.Slow.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(RacerRig.Runner)]
    [InlineData(RacerRig.Bot)]
    public void A_sword_pad_arms_the_racer_with_a_glowing_blade_for_its_time(string racer)
    {
        var (rig, _) = RunningInto(racer, CourseTags.Sword);
        using var __ = rig;
        rig.Until(() => rig.Racer.hasWeapon, 60);
        Assert.True(rig.Racer.FxSword!.IsPlaying);
        // Until stopped on the frame the sword was first seen, so nearly the whole sword time is
        // still to run.
        rig.Seconds(rig.Data.TimeSword + 0.05f);
        Assert.False(rig.Racer.hasWeapon);
        Assert.False(rig.Racer.FxSword.Object.ActiveSelf);
    }

    /// <summary>
    /// Gives six rows, three slips for each racer. Banana and puddle share one lying time; wind has
    /// its own.
    /// </summary>
    public static TheoryData<string, string, float> Slips()
    {
        var data = new TheoryData<string, string, float>();
        foreach (var racer in new[] { RacerRig.Runner, RacerRig.Bot })
        {
            data.Add(racer, CourseTags.Banana, Racer.BananaLieSeconds);
            data.Add(racer, CourseTags.Puddle, Racer.BananaLieSeconds);
            data.Add(racer, CourseTags.Wind, Racer.WindLieSeconds);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Slips))]
    public void A_slip_drops_the_sword_ends_the_slow_down_and_lays_the_racer_down_then_it_runs_on(string racer, string tag, float lieSeconds)
    {
        var rig = RacerRig.Standing(racer);
        using var _ = rig;
        // Sword and slow-down are set directly so that the slip has something to end; without them
        // the asserts after the fall would prove nothing.
        rig.Racer.SetSword();
        rig.Racer.SetSpeedDown();
        TrackFixture.Tagged(rig.Rig.World, tag, new Vector3(0f, 0f, rig.Position.Z + 2f));
        rig.Go();
        rig.Until(() => rig.State == characterState.Trap, 60);
        Assert.False(rig.Racer.hasWeapon);
        Assert.Equal(1f, rig.Racer.speedup);
        Assert.False(rig.Racer.Slow!.Object.ActiveSelf);
        // Wind plays a fall of its own; banana and puddle share the other.
        var fall = tag == CourseTags.Wind ? RacerAnimatorKeys.Fall1 : RacerAnimatorKeys.Fall;
        Assert.True(rig.Racer.GetBool(fall));
        // The animator flag is a short pulse: up when the fall begins, and down again within two
        // frames while the racer still lies there.
        rig.Frames(2);
        Assert.False(rig.Racer.GetBool(fall));
        float z = rig.Position.Z;
        // With the two frames above, this stops about 0.17 s before the lying time ends, so the
        // racer must still be down at exactly the same z. The 0.3 s that follow carry it about
        // 0.13 s past the end, when it must be running again.
        rig.Seconds(lieSeconds - 0.2f);
        Assert.Equal(z, rig.Position.Z);
        Assert.Equal(characterState.Trap, rig.State);
        rig.Seconds(0.3f);
        Assert.Equal(characterState.Run, rig.State);
    }
}
