/*
 * Checks the rules behind the lucky wheel by calling them directly, without turning the wheel on
 * its screen. The turn tests step a WheelSession alone with chosen time steps. The others start a
 * RewardsRun for its player data, pass in an explicit time, milestone list or prize, and read the
 * outcome from the return value, the data and the emitted events. Times are fixed values, so the
 * results do not depend on when the tests run.
 */
using Shiftrun.Engine.Storage;
using Shiftrun.Game.Data;
using Shiftrun.Game.Rewards;

namespace Shiftrun.Game.Tests.Rewards;

public class WheelRulesTests
{
    /// <summary>
    /// Eight slots of 45 degrees fill the whole circle.
    /// </summary>
    public static TheoryData<int> Slots => new() { 0, 1, 2, 3, 4, 5, 6, 7 };

    [Theory, MemberData(nameof(Slots))]
    public void A_turn_to_a_slot_ends_at_45_degrees_times_the_slot_after_five_extra_turns(int slot)
    {
        var session = new WheelSession();
        session.Begin(slot, free: true, fromAngle: 135f);
        int ticks = 0;
        bool ended = false;
        // Steps at 60 frames a second. The cap of 400 frames is more than six seconds, so a turn
        // that never ends fails the assert below and does not hang the test.
        for (int frame = 0; frame < 400 && !ended; frame++) ticks += session.Advance(1f / 60f, out ended);

        Assert.True(ended);
        // The raw angle includes the extra turns, so it is first brought back to a single turn:
        // slot 3 must read 135.
        Assert.Equal(45f * slot, WheelAngles.Normalised(session.Angle), 3);
        Assert.Equal(slot, WheelAngles.SlotAt(session.Angle));
        // One tick per sector border the pointer passes: at least the five full turns.
        float travelled = MathF.Abs(session.Angle - 135f);
        Assert.True(travelled >= 5 * 360f, $"travelled {travelled}");
        // The turn starts at 135 degrees, the middle of slot 3, so the first border comes after
        // 22.5 degrees and the next ones every 45. A way of exactly 1800 degrees would give
        // floor(1822.5 / 45) = 40 ticks.
        Assert.Equal((int)MathF.Floor((travelled + 22.5f) / 45f), ticks);
    }

    [Fact]
    public void A_turn_cut_short_stands_at_its_end_and_eases_in_and_out()
    {
        var session = new WheelSession();
        // Starting from 0 makes angle divided by end angle the share of the way covered, whichever
        // way the wheel turns.
        session.Begin(3, free: false, fromAngle: 0f);
        session.Advance(0.3f, out _);
        float early = session.Angle;
        // Together with the 0.3 s above this makes 1.5 s, half of the three-second turn.
        session.Advance(1.2f, out _);
        float middle = session.Angle;
        // In-out: the first tenth covers far less than a tenth of the way; the middle is about half.
        float end = WheelAngles.EndAngle(3);
        Assert.InRange(early / end, 0f, 0.02f);
        Assert.InRange(middle / end, 0.45f, 0.55f);
        // Finish jumps to the end angle and returns true only when it ended a turn, so the second
        // call below returns false.
        Assert.True(session.Finish());
        Assert.Equal(end, session.Angle);
        Assert.False(session.Finish());
    }

    static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The wait is an hour from the stored time: 59 minutes ago leaves 60 s, and 61 minutes ago
    /// leaves none. A time three days ahead is capped at 3600 s, so a clock moved back can't lock
    /// the spin for days. Text that is no date counts as no wait.
    /// </summary>
    public static TheoryData<string, string?, int, string> Clocks => new()
    {
        // case, stored last free spin (null: never used), expected wait, clock text
        { "fresh", null, 0, "00H 00M" },
        { "just used", Helper.TimeToText(Now), 3600, "01H 00M" },
        { "running", Helper.TimeToText(Now.AddMinutes(-59)), 60, "00H 01M" },
        { "expired", Helper.TimeToText(Now.AddMinutes(-61)), 0, "00H 00M" },
        { "unreadable", "yesterday-ish", 0, "00H 00M" },
        { "clock moved back", Helper.TimeToText(Now.AddDays(3)), 3600, "01H 00M" },
    };

    [Theory, MemberData(nameof(Clocks))]
    public void The_free_spin_wait(string @case, string? stored, int expected, string text)
    {
        using var run = new RewardsRun();
        // With null the data stays as a new player has it. Otherwise the free spin is marked as
        // used first, so that the stored time matters.
        if (stored != null)
        {
            run.Data.SetFreeSpin(0);
            run.Data.SetTimeLoginSpinFreeWheel(stored);
        }
        int wait = FreeSpinClock.RemainingSeconds(run.Data, Now);
        Assert.True(expected == wait, $"{@case}: {wait}");
        Assert.Equal(text, FreeSpinClock.Format(wait));
    }

    [Fact]
    public void Video_spins_refill_on_the_first_look_of_each_day_and_never_go_below_zero()
    {
        using var run = new RewardsRun();
        var data = run.Data;
        int perDay = data.DataLuckyWheel!.NumberSpinDaily;
        var day = new DateTime(2026, 6, 1, 23, 50, 0, DateTimeKind.Local);

        Assert.Equal(perDay, VideoSpins.Refill(data, perDay, day));
        VideoSpins.UseOne(data);
        // 23:55 on the same date, so the used spin stays used.
        Assert.Equal(perDay - 1, VideoSpins.Refill(data, perDay, day.AddMinutes(5)));
        // Past midnight is a new day, even though less than a day has passed.
        Assert.Equal(perDay, VideoSpins.Refill(data, perDay, day.AddMinutes(15)));

        // Two more uses than there are spins, to show that the count stops at 0.
        for (int i = 0; i < perDay + 2; i++) VideoSpins.UseOne(data);
        Assert.Equal(0, VideoSpins.Left(data));
        data.SetTimeLoginSpinVideo("not a date");
        // 00:10 is on the same date as the refill before, so only the unreadable stored date can
        // cause this one.
        Assert.Equal(perDay, VideoSpins.Refill(data, perDay, day.AddMinutes(20)));
    }

    [Fact]
    public void Milestones_give_each_item_once_when_the_total_reaches_them_and_the_bar_stops_full()
    {
        using var run = new RewardsRun();
        var data = run.Data;
        RewardEndGame[] milestones =
        [
            new() { Type = TypeEquipment.PET, Id = 11, NumberWin = 3 },
            new() { Type = TypeEquipment.SKIN, Id = 10, NumberWin = 10 },
            new() { Type = TypeEquipment.SKIN, Id = 16, NumberWin = 20 },
        ];
        var shown = new List<RewardEndGame>();
        // 9 is past the milestone at 3 but short of the one at 10, so one item is given.
        data.SetNumberWatchVideoSpin(9);
        Assert.Equal(1, SpinMilestones.GiveReached(data, milestones, shown.Add));
        data.SetNumberWatchVideoSpin(10);
        // The item at 3 is reached as well, but it was given before and is not counted again. The
        // next call finds nothing new.
        Assert.Equal(1, SpinMilestones.GiveReached(data, milestones, shown.Add));
        Assert.Equal(0, SpinMilestones.GiveReached(data, milestones, shown.Add));
        Assert.Equal([milestones[0], milestones[1]], shown);
        Assert.True(data.GetUnlockSkin(TypeEquipment.SKIN, 10));
        Assert.False(data.GetUnlockSkin(TypeEquipment.SKIN, 16));

        // The bar is measured against 20 spins: 10 of 20 is half, and 35 is held at 1.
        Assert.Equal(0.5f, SpinMilestones.Fill(10));
        Assert.Equal(1f, SpinMilestones.Fill(20));
        Assert.Equal(1f, SpinMilestones.Fill(35));
    }

    /// <summary>
    /// Gold has one row because coins can't be owned beforehand, while each item kind is tried both
    /// new and owned.
    /// </summary>
    public static TheoryData<TypeGift, bool> PrizeKinds => new()
    {
        { TypeGift.GOLD, false },
        { TypeGift.SKIN, false }, { TypeGift.SKIN, true },
        { TypeGift.PET, false }, { TypeGift.PET, true },
        { TypeGift.HAT, false }, { TypeGift.HAT, true },
    };

    [Theory, MemberData(nameof(PrizeKinds))]
    public void Every_prize_kind_pays_coins_or_its_item(TypeGift type, bool owned)
    {
        using var run = new RewardsRun();
        var data = run.Data;
        var prize = new DataRewardLuckyWheel { Type = type, IdType = 2, Amount = 250, NumberCoinReplace = 300 };
        // The gold row never reads kind, since it neither owns nor unlocks an item.
        var kind = type == TypeGift.GOLD ? TypeEquipment.SKIN : CatalogueRules.EquipmentOf(type);
        if (owned) data.SetUnlockSkin(kind, 2);
        int before = run.Gold;
        var shown = new List<RewardEndGame>();

        int paid = WheelPrize.Pay(data, run.Screens.Game.Profile, prize, shown.Add);

        // Gold pays its amount, an item already owned pays its replacement coins, and a new item
        // pays no coins but is unlocked, equipped and shown.
        int expected = type == TypeGift.GOLD ? 250 : owned ? 300 : 0;
        Assert.Equal(expected, paid);
        Assert.Equal(before + expected, run.Gold);
        bool newItem = type != TypeGift.GOLD && !owned;
        Assert.Equal(newItem ? 1 : 0, shown.Count);
        if (newItem)
        {
            Assert.True(data.GetUnlockSkin(kind, 2));
            Assert.Equal(2, data.GetIdEquipSkin(kind));
            var unlocked = Assert.Single(run.Named("item_unlocked"));
            Assert.Equal("spin", unlocked.GetProperty("via").GetString());
            Assert.Equal(ItemGrant.KindName(kind), unlocked.GetProperty("kind").GetString());
        }
        else Assert.Empty(run.Named("item_unlocked"));
    }
}
