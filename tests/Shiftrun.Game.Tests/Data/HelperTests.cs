/*
 * Checks the time formatting, the random gold reward, the new-day rule and the reading of saved
 * times. Saved times pass through TimeToText and TryParseTime, and CheckNewDay takes such a text
 * together with an explicit current time, so no result hangs on the real clock. CultureScope
 * switches the culture around a block to show what depends on it and what does not.
 */
using System.Globalization;
using Shiftrun.Engine;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Tests.Data;

public class HelperTests
{
    /// <summary>
    /// Two digits are a minimum width, not a limit: 100 minutes stay 100.
    /// </summary>
    [Theory]
    [InlineData(5, 7, false, "05:07")]
    [InlineData(5, 7, true, "05M 07S")]
    [InlineData(12, 0, false, "12:00")]
    [InlineData(100, 9, false, "100:09")]
    public void FormatTime_PadsToTwoDigits(int minute, int second, bool special, string expected) =>
        Assert.Equal(expected, Helper.FormatTime(minute, second, special));

    [Theory]
    [InlineData(3, 5, false, "03:05")]
    [InlineData(3, 5, true, "03H 05M")]
    public void FormatTimeIgnoreSecond_UsesHoursAndMinutes(int hour, int minute, bool special, string expected) =>
        Assert.Equal(expected, Helper.FormatTimeIgnoreSecond(hour, minute, special));

    /// <summary>
    /// With 150 possible values and 5000 draws, an even draw all but surely hits both ends, and the
    /// fixed seed makes the result repeatable.
    /// </summary>
    [Fact]
    public void GetRandomGoldReward_CoversOneHundredTo249()
    {
        _ = new World(seed: 3);
        var draws = Enumerable.Range(0, 5000).Select(_ => Helper.GetRandomGoldReward()).ToList();

        Assert.Equal(100, draws.Min());
        Assert.Equal(249, draws.Max());
    }

    static readonly DateTime Now = new(2025, 3, 10, 8, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The rule goes by calendar date, not elapsed time. 23:59 on the 9th is only about eight hours
    /// before Now and counts as a new day, while 00:01 on the 10th does not. Empty or unreadable
    /// text counts as a new day too.
    /// </summary>
    public static TheoryData<string, bool> NewDayCases => new()
    {
        { Helper.TimeToText(new DateTime(2025, 3, 9, 23, 59, 0, DateTimeKind.Local)), true },
        { Helper.TimeToText(new DateTime(2025, 3, 8, 12, 0, 0, DateTimeKind.Local)), true },
        { Helper.TimeToText(new DateTime(2025, 3, 10, 0, 1, 0, DateTimeKind.Local)), false },
        { Helper.TimeToText(new DateTime(2025, 3, 10, 7, 59, 0, DateTimeKind.Local)), false },
        { Helper.TimeToText(new DateTime(2025, 3, 10, 6, 0, 0, DateTimeKind.Utc).ToLocalTime()), false },
        { "", true },
        { "garbage 12:xx", true },
        { "2025-13-45T99:00:00", true },
    };

    [Theory]
    [MemberData(nameof(NewDayCases))]
    public void CheckNewDay_CountsFromMidnightOfTheSavedDate(string saved, bool expected) =>
        Assert.Equal(expected, Helper.CheckNewDay(saved, isUnbiasedTime: false, Now));

    [Theory]
    [InlineData("de-DE")]
    [InlineData("en-GB")]
    [InlineData("en-US")]
    [InlineData("ja-JP")]
    public void SavedTimes_ReadBackUnderAnyCulture(string cultureName)
    {
        var saved = new DateTime(2025, 2, 1, 10, 30, 15, DateTimeKind.Local);
        string text;
        // Written under a culture whose default calendar is not Gregorian, so any influence of the
        // culture on the text would show when it is read back.
        using (new CultureScope("ar-SA")) text = Helper.TimeToText(saved);

        using (new CultureScope(cultureName))
        {
            Assert.True(Helper.TryParseTime(text, out var read));
            Assert.Equal(saved, read);
        }
    }

    /// <summary>
    /// Reads text in the culture's own date format. The date is 1 February because day and month
    /// swap places between en-GB and en-US, so a wrong reading gives 2 January.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("en-GB")]
    [InlineData("en-US")]
    public void TextsOfOlderBuilds_InTheMachinesCulture_ReadAsWritten(string cultureName)
    {
        using var culture = new CultureScope(cultureName);
        var earlierToday = new DateTime(2025, 2, 1, 7, 15, 0);
        string legacy = earlierToday.ToString(CultureInfo.CurrentCulture);

        Assert.True(Helper.TryParseTime(legacy, out var read));
        Assert.Equal(earlierToday, read);
        Assert.False(Helper.CheckNewDay(legacy, false, new DateTime(2025, 2, 1, 20, 0, 0)));
        // Midnight itself already belongs to the new day.
        Assert.True(Helper.CheckNewDay(legacy, false, new DateTime(2025, 2, 2, 0, 0, 0)));
    }

    /// <summary>
    /// Sets the current culture until disposed. The field initializer runs before the constructor
    /// body, so it captures the old culture before the new one replaces it.
    /// </summary>
    sealed class CultureScope : IDisposable
    {
        readonly CultureInfo previous = CultureInfo.CurrentCulture;
        public CultureScope(string name) => CultureInfo.CurrentCulture = new CultureInfo(name);
        public void Dispose() => CultureInfo.CurrentCulture = previous;
    }
}
