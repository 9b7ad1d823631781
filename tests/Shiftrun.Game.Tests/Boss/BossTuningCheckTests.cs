/*
 * Loads the default game data, spoils only its hard boss pace and expects validation to throw with
 * that property's name as Field, so the other data must pass validation as loaded.
 */
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Tests.Bosses;

public class BossTuningCheckTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(5.5f)] // more hits a second than a player lands
    public void A_hard_boss_pace_no_player_can_meet_is_refused_by_name(float pace)
    {
        var data = GameContent.Load(GameContent.DefaultDirectory).DataGame;
        data.HardBossPace = pace;

        var e = Assert.Throws<ContentException>(() => DataGameRules.Validate(data, new ContentCheck("DataGame.json")));

        Assert.Equal(nameof(DataGame.HardBossPace), e.Field);
    }
}
