/*
 * Drives the bot's state machine through a real loaded two-player level and checks which state it
 * is in at chosen moments. One test walks the machine's whole table of states; the others put the
 * bot on open ground, start it, let a slip or fall trap take hold, and look just before and just
 * after the lie time ends. Each test builds its own rig, and a bot must be placed before it is
 * started.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Bots;
using Shiftrun.Game.Runners;
using Shiftrun.Game.Course;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Tests.Runners;

namespace Shiftrun.Game.Tests.Bots;

/// <summary>The bot's action state machine: its states, the requests it ignores, and what the plain states do.</summary>
public class BotStateMachineTests
{
    [Fact]
    public void The_machine_holds_one_state_with_one_action_per_value()
    {
        using var rig = new BotRig();
        var fsm = rig.Bot.botFSM;
        Assert.Equal(RacerFSM.BotMachineName, fsm.Name);
        foreach (var state in Enum.GetValues<characterState>())
        {
            var s = fsm.StateOf(state);
            // The enum's number doubles as the state's id, so reordering the enum values changes
            // which state each id names.
            Assert.Equal((int)state, s.GetId());
            Assert.IsAssignableFrom<RacerAction>(Assert.Single(s.GetActions()));
        }
        Assert.Equal(20, RacerFSM.StateCount);
    }

    [Fact]
    public void A_slip_holds_the_slide_which_goes_on_where_it_stopped_when_the_bot_gets_up()
    {
        using var rig = new BotRig();
        rig.BotOnClearGround(-3f);
        float z = rig.Position.Z;
        var slot = new SceneObject(rig.World, "Slot").Transform;
        slot.Position = new Vector3(3f, 0f, z + 40f);
        rig.Bot.target = slot;
        rig.Bot.hasTarget = rig.Bot.GoHorizontal = true;
        rig.StartBot();
        rig.Frames(6);
        rig.Bot.BananaTrap();
        rig.Frames(1);
        float x = rig.Position.X;
        z = rig.Position.Z;
        // After six frames the slide from -3 to 3 must be under way but unfinished, otherwise the
        // pause below would prove nothing.
        Assert.InRange(x, -2.9f, 2.9f);

        rig.Seconds(Bot.BananaLieSeconds - 0.2f);
        Assert.Equal(characterState.Trap, rig.State);
        Assert.Equal(x, rig.Position.X);
        Assert.Equal(z, rig.Position.Z);
        Assert.False(rig.Bot.hasTarget);

        // The first 0.2 s use up the lie; the rest covers a full slide time plus 0.1 s.
        rig.Seconds(0.3f + rig.Race.Data.TimeBotMoveHorizontal);
        Assert.Equal(characterState.Run, rig.State);
        Assert.True(rig.Bot.hasTarget);
        Assert.Equal(3f, rig.Position.X, 3);
    }

    [Theory]
    [InlineData(CourseTags.Banana, "Fall", Bot.BananaLieSeconds)]
    [InlineData(CourseTags.Puddle, "Fall", Bot.BananaLieSeconds)]
    [InlineData(CourseTags.Wind, "Fall1", Bot.WindLieSeconds)]
    public void A_fall_trap_lays_the_bot_down_for_its_lie_time_once_per_pass(string tag, string fallBool, float lie)
    {
        using var rig = new BotRig();
        rig.BotOnClearGround();
        TrackFixture.Tagged(rig.World, tag, new Vector3(0f, 0f, rig.Position.Z + 2f), depth: 2f);
        rig.StartBot();
        rig.Until(() => rig.State == characterState.Trap, 60);
        Assert.True(rig.Bot.isFall);
        Assert.True(rig.Bot.animator!.GetBool(fallBool));
        rig.Frames(2);
        // The fall flag is only a short pulse to the animator, while the state lasts the whole
        // lie.
        Assert.False(rig.Bot.animator.GetBool(fallBool));
        rig.Seconds(lie - 0.1f);
        Assert.Equal(characterState.Trap, rig.State);
        rig.Until(() => rig.State == characterState.Run, 20);
        // Still inside the trap's box when it gets up: no second slip until it has left it.
        rig.Seconds(0.5f);
        Assert.Equal(characterState.Run, rig.State);
    }
}
