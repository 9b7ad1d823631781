/*
 * Drives NotificationManager on a clock the test moves by hand and checks the reminders it leaves
 * on disk. Run plays the part of one launch of the game: it builds a new world, plugs the
 * directory, clock, toast sink and desktop notifier into the manager, then steps one frame. State
 * that must outlive a launch lies in the temporary directory, while the event and toast lists
 * belong to the test and keep growing across runs. Pending reads the directory back through its
 * own ReminderCenter, so an assertion sees what was saved and not what a manager holds in memory.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Game.Data;
using Shiftrun.Game.Services.Reminders;

namespace Shiftrun.Game.Tests.Services;

/// <summary>The two reminders on a fake clock: armed 24 h ahead, re-armed on touch, one per channel across restarts, delivered.</summary>
public class ReminderTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("shiftrun-rem-").FullName;
    /// <summary>
    /// The manager's clock is a lambda that reads this field, so moving it also moves time for a
    /// manager that is already running.
    /// </summary>
    DateTimeOffset now = new(2026, 4, 1, 9, 0, 0, TimeSpan.Zero);
    readonly List<string> events = new();
    readonly List<string> toasts = new();
    bool away;
    World world = null!;

    sealed class FakeDesktop(bool works) : IDesktopNotifier
    {
        public List<string> Shown { get; } = new();
        /// <summary>
        /// Records the title only when it reports success, so an empty Shown list means the desktop
        /// refused or was never asked.
        /// </summary>
        public bool Notify(string title, string text) { if (works) Shown.Add(title); return works; }
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// False empties only the title list of that kind; the contents stay, so a reminder with
    /// contents but no title can be tested.
    /// </summary>
    static DataNotification Texts(bool openApp = true, bool spin = true) => new()
    {
        DictDataNoti =
        {
            [TypeNoti.Spin] = new DataNoti { ListTitles = spin ? ["Spin!"] : [], ListContents = ["Free spin"] },
            [TypeNoti.Open_App] = new DataNoti { ListTitles = openApp ? ["Come back"] : [], ListContents = ["Race"] },
        },
    };

    /// <summary>A run of the game: a fresh world reading notifications.json.</summary>
    NotificationManager Run(DataNotification? data = null, IDesktopNotifier? desktop = null)
    {
        world = new World(1);
        // Subscribed before the component is added, so events raised during its start are caught
        // too.
        world.Events.Emitted += (_, json) => events.Add(json);
        var m = new SceneObject(world, "NotificationManager").AddComponent<NotificationManager>();
        m.data = data ?? Texts();
        m.Center = new ReminderCenter(dir);
        m.Clock = () => now;
        m.ShowToast = toasts.Add;
        m.Desktop = desktop;
        m.WindowAway = () => away;
        // The component's fields are filled before this first frame, so its frame work sees the
        // test's directory, clock and texts.
        Frames(1);
        return m;
    }

    void Frames(int n) { for (int i = 0; i < n; i++) FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds); }

    /// <summary>
    /// Delivered entries stay in the store and are filtered out here, which lets Assert.Single mean
    /// one reminder still to come.
    /// </summary>
    Reminder[] Pending(string channel) => new ReminderCenter(dir).All.Where(r => r.Channel == channel && !r.Delivered).ToArray();

    [Fact]
    public void A_start_arms_the_come_back_reminder_24_hours_ahead_with_its_own_texts()
    {
        Run();
        var r = Assert.Single(Pending(NotificationManager.CHANNEL_OPEN_APP));
        Assert.Equal(now.AddHours(24), r.FireAt);
        Assert.Equal(("Come back", "Race"), (r.Title, r.Text));
        Assert.Contains(events, e => e.Contains("notification_scheduled") && e.Contains("channel_open_app"));
    }

    [Fact]
    public void A_second_start_moves_the_one_reminder_instead_of_adding_one()
    {
        Run();
        now = now.AddHours(5);
        Run();
        var r = Assert.Single(Pending(NotificationManager.CHANNEL_OPEN_APP));
        // The second launch is at 14:00, so the single reminder must stand at 14:00 the next day
        // and not at the first launch's 09:00.
        Assert.Equal(now.AddHours(24), r.FireAt);
    }

    [Fact]
    public void The_free_spin_reminder_is_armed_on_use_and_moved_on_the_next_use()
    {
        var m = Run();
        m.SendNotiLuckyWheel();
        now = now.AddHours(1);
        m.SendNotiLuckyWheel();
        Assert.Equal(now.AddHours(24), Assert.Single(Pending(NotificationManager.CHANNEL_LUCKY)).FireAt);
    }

    [Fact]
    public void Reminders_that_fell_due_while_closed_are_delivered_at_start_with_one_toast_and_re_armed()
    {
        var m = Run();
        m.SendNotiLuckyWheel();
        // Thirty hours is past the 24 h of both reminders, so the next launch finds two overdue.
        now = now.AddHours(30);
        events.Clear();

        Run();

        Assert.Equal(2, events.Count(e => e.Contains("notification_delivered") && e.Contains("at_start")));
        // Two deliveries are logged but only one toast appears, and it carries the free spin text,
        // not the come-back one.
        Assert.Equal([NotificationManager.SpinReadyText], toasts);
        Assert.Equal(now.AddHours(24), Assert.Single(Pending(NotificationManager.CHANNEL_OPEN_APP)).FireAt);
    }

    [Theory]
    [InlineData(false, false, "toast")]
    [InlineData(true, true, "desktop")]
    [InlineData(true, false, "toast")]
    public void A_reminder_due_while_running_shows_as_a_toast_or_on_the_desktop_when_away(bool windowAway, bool desktopWorks, string via)
    {
        var desktop = new FakeDesktop(desktopWorks);
        var m = Run(desktop: desktop);
        away = windowAway;
        now = now.AddHours(24);
        // The clock stands exactly at FireAt, so due includes equality; 70 frames leave the
        // manager more than a second of frames at 60 a second to notice.
        Frames(70);

        Assert.Contains(events, e => e.Contains("notification_delivered") && e.Contains($"\"via\":\"{via}\""));
        Assert.Equal(via == "toast" ? 1 : 0, toasts.Count);
        // With a desktop that refuses, the case (true, false) expects 0 here and 1 toast above:
        // the toast is the fallback, and the two never both show.
        Assert.Equal(via == "desktop" ? 1 : 0, desktop.Shown.Count);

        // Touching it again arms a new one rather than only clearing the shown one.
        m.SendNotiOpenApp();
        Assert.Equal(now.AddHours(24), Assert.Single(Pending(NotificationManager.CHANNEL_OPEN_APP)).FireAt);
    }

    /// <summary>
    /// With no come-back title the spin title is borrowed, giving "Spin!"; with both lists empty
    /// there is nothing to say and no reminder is armed.
    /// </summary>
    [Theory]
    [InlineData(false, true, "Spin!")]
    [InlineData(false, false, null)]
    public void Empty_text_lists_fall_back_or_skip_arming(bool openAppTexts, bool spinTexts, string? title)
    {
        Run(Texts(openAppTexts, spinTexts));
        var pending = Pending(NotificationManager.CHANNEL_OPEN_APP);
        if (title == null) Assert.Empty(pending);
        else Assert.Equal(title, Assert.Single(pending).Title);
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_the_reminders_start_afresh()
    {
        File.WriteAllText(Path.Combine(dir, ReminderCenter.FileName), "{ broken");
        Run();
        // The unreadable text is preserved word for word under the added suffix, while a new store
        // takes over the usual name.
        Assert.Equal("{ broken", File.ReadAllText(Path.Combine(dir, ReminderCenter.FileName + ".damaged")));
        Assert.Single(Pending(NotificationManager.CHANNEL_OPEN_APP));
    }
}
