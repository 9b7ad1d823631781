using Shiftrun.Engine.Physics;
using Shiftrun.Game.Autoplay;
using Shiftrun.Game.Content.Course;
using Shiftrun.Game.Content.Runners;
using Shiftrun.Game.Course;
using Shiftrun.Game.Tests.Course;

namespace Shiftrun.Game.Tests.Autoplay;

/// <summary>Where in a slot of a course row the built-in player runs through, with the bot resting near it or not.</summary>
public class SlotAimTests
{
    /// <summary>Offsets from the slot's centre; a NaN bot: no bot beside. Side: -1 left of centre, 0 the centre, 1 right.</summary>
    [Theory]
    [InlineData("no bot beside: the centre", float.NaN, -1f, 0)]
    [InlineData("the bot resting on the slot, the runner on its left: the slot's left part", 0f, -1f, -1)]
    [InlineData("the bot resting on the slot, the runner on its right: the slot's right part", 0f, 1f, 1)]
    [InlineData("the bot resting just right of the centre: the slot's left part", 0.5f, 0.2f, -1)]
    [InlineData("the bot at the next slot: the centre", 2f, -1f, 0)]
    public void ItRunsThroughTheSlotClearOfABotRestingThere(string name, float botOffset, float runnerOffset, int side)
    {
        var f = new CourseFixture();
        var map = f.Place(CourseTemplates.CreateListMapTrap1(f.Data, CourseFixture.Assets)[0]);
        var slot = map.ListLoot[1].Transform;
        map.SetHeroActive(map.ListLoot[1], (int)HeroForm.Gecko - 1);
        float centre = slot.Position.X;
        bool bot = !float.IsNaN(botOffset);
        var lane = new BotLane(null, centre + runnerOffset, bot ? centre + botOffset : 0f, beside: bot);

        float aim = SlotAim.X(slot, lane);

        Assert.True(MathF.Sign(aim - centre) == side, $"{name}: aims at {aim - centre:F2} from the centre");
        var box = slot.GetChild((int)HeroForm.Gecko - 1).Object.GetComponent<BoxCollider>()!;
        Assert.True(MathF.Abs(aim - centre) < box.Size.X * 0.5f + RunnerBuilder.BodyRadius, $"{name}: {aim - centre:F2} misses the pick-up");
        if (bot && side != 0)
            Assert.True(MathF.Abs(aim - (centre + botOffset)) > 2f * RunnerBuilder.BodyRadius, $"{name}: {aim - centre:F2} touches the bot");
    }
}
