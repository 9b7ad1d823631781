using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Bots;
using Shiftrun.Game.Runners;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Tests.Bots;

/// <summary>The bot alone through every two-player section as the course builds it, leading the runner by little.</summary>
public class CourseRunTests
{
    /// <summary>
    /// Every two-player section but the high wall: its exit gate lies just out of reach of a climber stopped at the
    /// entry gate, so the climb never ends, for the runner as for the bot (see NEEDS.md). The bot's climbs are
    /// tested on fixture walls in <see cref="BotTrapTests"/>.
    /// </summary>
    public static TheoryData<int> TwoPlayerSections()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < Content.Course.CourseSections.TwoPlayerLevel.Length; i++)
            if (i != Game.Flow.GameController.HighWallTemplate) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(TwoPlayerSections))]
    public void Close_to_the_runner_the_bot_takes_a_right_pick_up_and_passes_the_trap_in_its_own_form_afterwards(int template)
    {
        using var rig = new BotRig();
        var holder = new SceneObject(rig.World, "Holder").Transform;
        holder.Position = new Vector3(0f, 0f, BotRig.ClearZ);
        var section = rig.Race.Data.ListMapTrap2[template].Instantiate(holder).GetComponent<CourseSection>()!;
        section.raceLevel = rig.Race.Race;
        rig.RunnerAt(-3.5f, BotRig.ClearZ - 4f);
        rig.BotOnClearGround(0f, BotRig.ClearZ - 2f);
        rig.OwnForm(HeroForm.Kid);
        rig.Frames(1);
        rig.StartBot();

        rig.Until(() => rig.Bot.CourseSection == section, 60);
        var target = rig.Bot.target;
        Assert.NotNull(target);
        Assert.Contains(target!, section.target);
        rig.Until(() => rig.Race.EventsNamed("trap_passed").Any(e => e.GetProperty("racer").GetString() == "bot")
            || rig.Race.EventsNamed("bot_died").Any(), 900);
        Assert.Empty(rig.Race.EventsNamed("bot_died"));
        Assert.Equal(target!.Position.X, rig.Position.X, 2);
        Assert.Equal(section.idTrap1, rig.Bot.idHuman);

        rig.Until(() => rig.Bot.typeTrap == (int)TypeTrap.None && rig.State == characterState.Run, 900);
        Assert.Equal((int)HeroForm.Kid, rig.Bot.heroForm);
        Assert.Equal(rig.Race.Data.BaseSpeed, rig.Bot.Speed);
        Assert.Empty(rig.Race.EventsNamed("bot_died"));
        var wall = section.GetComponentInChildren<BreakableWall>();
        if (wall != null) Assert.True(wall.isBrooked);
        var enemy = section.GetComponentInChildren<EnemyGroup>();
        if (enemy != null) Assert.True(enemy.isBrooked);
    }
}
