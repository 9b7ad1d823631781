/*
 * Tries every hero form against every trap type through TrapPassRule. Forms named in neither of
 * the first two branches must pass exactly one trap, so a newly added form is held to that as
 * well.
 */
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Tests.Data;

public class TrapPassRuleTests
{
    [Fact]
    public void EveryPickUpFormPassesOneKindOfObstacle_AndTheOthersNone()
    {
        foreach (var form in Enum.GetValues<HeroForm>())
        {
            var passed = Enum.GetValues<TypeTrap>().Where(t => TrapPassRule.Passes(t, form)).ToList();
            if (form is HeroForm.Kid or HeroForm.Titan or HeroForm.Glider or HeroForm.Octo)
                Assert.Empty(passed);
            else if (form is HeroForm.Brute or HeroForm.Boulder or HeroForm.Storm)
                Assert.Equal([TypeTrap.Wall, TypeTrap.Enemy], passed);
            else
                Assert.Single(passed);
        }
    }
}
