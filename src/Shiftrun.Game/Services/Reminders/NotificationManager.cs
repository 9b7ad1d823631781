using System.Globalization;
using Shiftrun.Engine;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Services.Reminders;

/// <summary>
/// Keeps two reminders armed 24 hours ahead: the come-back one (armed at every start) and the free-spin one (armed
/// when the free spin is used). A reminder that falls due while the game runs shows as a toast, or on the desktop
/// while the window is away; those that fell due while the game was closed are marked delivered at the next start.
/// </summary>
public sealed class NotificationManager : Behaviour
{
    public const string CHANNEL_LUCKY = "channel_lucky";
    public const string CHANNEL_OPEN_APP = "channel_open_app";
    public const string SpinReadyText = "Your free spin is ready!";
    public static readonly TimeSpan Ahead = TimeSpan.FromHours(24);
    const float CheckSeconds = 1f;

    public static NotificationManager? Instance { get; private set; }

    public DataNotification data = new();
    public ReminderCenter Center { get; set; } = new(null);
    public Func<DateTimeOffset> Clock { get; set; } = () => DateTimeOffset.Now;
    public Action<string>? ShowToast { get; set; }
    public IDesktopNotifier? Desktop { get; set; }
    /// <summary>notifications.desktop.</summary>
    public bool DesktopEnabled { get; set; } = true;
    /// <summary>The window is minimised or without the focus.</summary>
    public Func<bool> WindowAway { get; set; } = () => false;

    public int identifierSpin;
    public int identifierOpenApp;
    float sinceCheck;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnStart()
    {
        InitNotiChanel();
        DeliverMissed();
        SendNotiOpenApp();
    }

    public void InitNotiChanel()
    {
        Center.RegisterChannel(new ReminderChannel(CHANNEL_LUCKY, "Spin Channel", "Spin notifications"));
        Center.RegisterChannel(new ReminderChannel(CHANNEL_OPEN_APP, "Open App Channel", "Open App notifications"));
        identifierSpin = Center.ChannelId(CHANNEL_LUCKY);
        identifierOpenApp = Center.ChannelId(CHANNEL_OPEN_APP);
    }

    public void SendNotiOpenApp() => identifierOpenApp = Arm(identifierOpenApp, CHANNEL_OPEN_APP, TypeNoti.Open_App);

    public void SendNotiLuckyWheel() => identifierSpin = Arm(identifierSpin, CHANNEL_LUCKY, TypeNoti.Spin);

    int Arm(int id, string channel, TypeNoti kind)
    {
        var texts = Texts(kind);
        if (texts == null)
        {
            Log.Warning($"Reminder on {channel} not armed: no title or text for it in {GameContent.DataNotificationFile}.");
            return id;
        }
        var title = texts.ListTitles[Random.Shared.Next(texts.ListTitles.Count)];
        var text = texts.ListContents[Random.Shared.Next(texts.ListContents.Count)];
        var fireAt = Clock() + Ahead;
        switch (Center.Status(id))
        {
            case ReminderStatus.Scheduled:
                Center.Update(id, channel, title, text, fireAt);
                break;
            case ReminderStatus.Delivered:
                // A shown reminder is cleared and a new one armed, so the next day has one again.
                Center.Cancel(id);
                id = Center.Send(channel, title, text, fireAt);
                break;
            case ReminderStatus.Unknown:
                id = Center.Send(channel, title, text, fireAt);
                break;
            default:
                return id;
        }
        World.Events.Emit("notification_scheduled", ("channel", channel), ("fireAt", fireAt.ToString("O", CultureInfo.InvariantCulture)));
        return id;
    }

    /// <summary>The kind's texts, the come-back reminder falling back to the free-spin ones; none when a list is empty.</summary>
    DataNoti? Texts(TypeNoti kind)
    {
        static bool Usable(DataNoti? d) => d != null && d.ListTitles.Count > 0 && d.ListContents.Count > 0;
        var own = data.DictDataNoti.GetValueOrDefault(kind);
        if (Usable(own)) return own;
        var spin = data.DictDataNoti.GetValueOrDefault(TypeNoti.Spin);
        return kind != TypeNoti.Spin && Usable(spin) ? spin : null;
    }

    void DeliverMissed()
    {
        var due = Center.TakeDue(Clock());
        foreach (var r in due) World.Events.Emit("notification_delivered", ("channel", r.Channel), ("via", "at_start"));
        if (due.Exists(r => r.Channel == CHANNEL_LUCKY)) ShowToast?.Invoke(SpinReadyText);
    }

    protected override void OnUpdate()
    {
        sinceCheck += World.Time.UnscaledDelta;
        if (sinceCheck < CheckSeconds) return;
        sinceCheck = 0;
        if (Center.NextDue() is not { } next || next > Clock()) return;
        foreach (var r in Center.TakeDue(Clock())) Deliver(r);
    }

    void Deliver(Reminder r)
    {
        bool onDesktop = DesktopEnabled && Desktop != null && WindowAway() && Desktop.Notify(r.Title, r.Text);
        if (!onDesktop) ShowToast?.Invoke(r.Title + "\n" + r.Text);
        World.Events.Emit("notification_delivered", ("channel", r.Channel), ("via", onDesktop ? "desktop" : "toast"));
    }
}
