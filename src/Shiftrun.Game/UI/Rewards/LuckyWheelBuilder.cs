/*
 * Builds the lucky wheel screen and fills the fields through which LuckyWheel drives it. Build
 * makes the card and buttons, BuildWheel the turning face, its sectors, the pointer and the burst,
 * and BuildBar the spin bar with its milestones. LuckyWheel matches sectors and milestones to its
 * config by list position, so the order in which they are added matters. Texts such as the clock
 * and the counts are placeholders that LuckyWheel overwrites when it sets itself up.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>
/// The wheel screen: a card with the wheel and its pointer, the free spin (with its wait clock) and the video spin
/// side by side, the bar of all spins with its milestones, and a close button.
/// </summary>
public static class LuckyWheelBuilder
{
    public const string Title = "LUCKY WHEEL";
    public const string FreeLabel = "FREE", VideoLabel = "SPIN";
    public static readonly Vector2 PanelSize = new(980f, 1560f);
    /// <summary>The card sits a little low, clear of the top bar.</summary>
    const float PanelDrop = 110f;
    /// <summary>
    /// The wheel's holder and the distance of its sectors follow WheelSize, but the icons, labels
    /// and pointer have fixed sizes and need adjusting by hand if it changes.
    /// </summary>
    const float WheelSize = 800f, BarWidth = 700f;

    public static LuckyWheel Build(Transform parent)
    {
        var screen = PopupBuilder.Build<LuckyWheel>(parent, "LuckyWheel", PanelSize, out var panel);
        screen.btnBG = null;
        panel.Root.AnchoredPosition = new Vector2(0, -PanelDrop);
        UiKit.Header(panel, Title, UiTheme.PanelHeader);
        var content = panel.Content.Transform;

        BuildWheel(content, screen);

        var free = UiKit.Button(content, "BtnFreeSpin", FreeLabel, ButtonStyle.Primary, UiIcon.Wheel, new Vector2(420f, 170f));
        // Centres at -220 and 220 with widths of 420 leave 20 between the two spin buttons.
        free.Root.Place(new Vector2(0.5f, 0), new Vector2(420f, 170f), new Vector2(-220f, 300f));
        screen.btnFreeSpin = free.Button;
        // A child of the free-spin button, so it moves with it, and not a raycast target, so a tap
        // on it is not caught by the clock. LuckyWheel.ShowClock shows it only while a wait is
        // running.
        var clock = UiKit.Rounded(free.Root.Transform, "ObjClockFreeSpin", UiTheme.Outline.WithAlpha(0.85f), 30f);
        clock.Rect.Place(new Vector2(0.5f, 1), new Vector2(300f, 64f), new Vector2(0, 40f));
        clock.RaycastTarget = false;
        var clockText = UiKit.Label(clock.Transform, "TxtClockFreeSpin", "00H 00M", 40f, UiTheme.TextLight);
        clockText.Rect.Fill();
        screen.objClockFreeSpin = clock.Object;
        screen.txtClockFreeSpin = clockText;

        var video = UiKit.Button(content, "BtnVideoSpin", VideoLabel, ButtonStyle.Secondary, UiIcon.Video, new Vector2(420f, 170f));
        video.Root.Place(new Vector2(0.5f, 0), new Vector2(420f, 170f), new Vector2(220f, 300f));
        screen.btnVideoSpin = video.Button;
        // Shows the video spins left today; LuckyWheel.Init replaces the "5" with the refilled
        // count.
        var daily = UiKit.Label(video.Root.Transform, "TxtNumberDaily", "5", 44f, UiTheme.TextLight, outline: true);
        daily.Rect.Place(new Vector2(1, 1), new Vector2(90f, 70f), new Vector2(-10f, 20f));
        screen.txtNumberDaily = daily;

        BuildBar(content, screen);

        var close = UiKit.Button(panel.Root.Transform, "BtnClose", "X", ButtonStyle.Gold, size: new Vector2(120f, 120f));
        close.Root.Place(new Vector2(1, 1), new Vector2(120f, 120f), new Vector2(-10f, 10f));
        screen.btnClose = close.Button;
        return screen;
    }

    static void BuildWheel(Transform content, LuckyWheel screen)
    {
        var holder = UiKit.Rect(content, "WheelHolder").Place(new Vector2(0.5f, 1), new Vector2(WheelSize), new Vector2(0, -130f - WheelSize * 0.5f));
        // With the pivot in the middle, the position names the wheel's centre: 130 + 800 / 2 = 530
        // below the content's top edge, which leaves the rim 130 below it.
        holder.Pivot = new Vector2(0.5f);
        holder.AnchoredPosition = new Vector2(0, -130f - WheelSize * 0.5f);

        // Only this inner rect turns. The pointer and the burst hang on the holder instead, so
        // they stay put while the wheel spins.
        var wheelRect = UiKit.Rect(holder.Transform, "Wheel").Fill();
        var face = wheelRect.Object.AddComponent<Image>();
        face.Sprite = WheelPicture.Face;
        face.RaycastTarget = false;
        screen.wheel = wheelRect.Transform;

        for (int i = 0; i < 8; i++)
        {
            // The direction is scaled by 800 * 0.31 = 248, against a wheel radius of 400.
            var at = WheelPicture.SectorDirection(i) * (WheelSize * 0.31f);
            var slot = UiKit.Rect(wheelRect.Transform, "Sector" + i).Center(new Vector2(150f), at);
            var icon = UiKit.Icon(slot.Transform, UiIcon.Coin, 120f, "IconReward");
            icon.Rect.Center(new Vector2(120f), new Vector2(0, 18f));
            var amount = UiKit.Label(slot.Transform, "TxtNumberCoin", "100", 42f, UiTheme.TextLight, outline: true);
            amount.Rect.Center(new Vector2(180f, 56f), new Vector2(0, -52f));
            // View i shows config.Rewards[i], and the same index is the slot that CompleteSpin
            // pays, so another order here would show one prize and pay another.
            screen.listItemRewards.Add(new WheelSectorView { iconReward = icon, txtNumberCoin = amount });
        }

        var pointerRect = UiKit.Rect(holder.Transform, "Pointer").Place(new Vector2(0.5f, 1), new Vector2(110f, 138f), new Vector2(0, 40f));
        // LuckyWheel.Tick tilts the pointer about this pivot, 103.5 of its 138 units up from the
        // lower edge, so the lower end makes the wider swing.
        pointerRect.Pivot = new Vector2(0.5f, 0.75f);
        var pointerImage = pointerRect.Object.AddComponent<Image>();
        pointerImage.Sprite = WheelPicture.Pointer;
        pointerImage.RaycastTarget = false;
        screen.pointer = pointerRect.Transform;

        // Inactive, with its sparks transparent, so none of it shows until CompleteSpin plays the
        // burst.
        var burstRect = UiKit.Rect(holder.Transform, "Burst", active: false).Center(new Vector2(10f));
        var burst = burstRect.Object.AddComponent<PrizeBurst>();
        Color[] colours = [UiTheme.Gold, Color.White, UiTheme.Green, Color.FromHex("#FF5A5F")];
        for (int i = 0; i < 16; i++)
        {
            // Sizes alternate while the four colours repeat, so gold and green sparks are the 46
            // ones and white and red the 30 ones.
            var spark = UiKit.Rect(burstRect.Transform, "Spark" + i).Center(new Vector2(i % 2 == 0 ? 46f : 30f)).Object.AddComponent<Image>();
            spark.Sprite = UiSprites.Disc;
            spark.Color = colours[i % colours.Length].WithAlpha(0f);
            spark.RaycastTarget = false;
            burst.sparks.Add(spark);
        }
        screen.burst = burst;
    }

    static void BuildBar(Transform content, LuckyWheel screen)
    {
        // LuckyWheel multiplies the fill by this width to place the marker, so it must equal the
        // track's width: a fill of 0.35 puts the marker at 245.
        screen.WidthBar = BarWidth;
        var track = UiKit.Rounded(content, "SpinBar", UiTheme.PanelInset, 26f);
        track.Rect.Place(new Vector2(0.5f, 0), new Vector2(BarWidth, 52f), new Vector2(0, 120f));
        track.RaycastTarget = false;
        var fill = UiKit.Rect(track.Transform, "ImgBarProcessWatchVideo").Fill(6f).Object.AddComponent<Image>();
        fill.Color = UiTheme.Gold;
        // The Filled type makes FillAmount, which SetupFreeRewards sets, reveal the bar from the
        // left.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.RaycastTarget = false;
        screen.imgBarProcessWatchVideo = fill;

        var marker = UiKit.Rounded(track.Transform, "PointNumberWatchVideoSpin", UiTheme.PanelHeader, 30f);
        // Anchored to the track's left edge, so x is the distance along the bar. SetupFreeRewards
        // changes x and keeps the -56, which holds the marker below the track while the milestones
        // sit above it.
        marker.Rect.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(84f, 64f), new Vector2(0, -56f));
        marker.RaycastTarget = false;
        var total = UiKit.Label(marker.Transform, "TxtNumberWatchVideo", "0", 40f, UiTheme.TextLight);
        total.Rect.Fill();
        screen.rectPointNumberWatchVideoSpin = marker.Rect;
        screen.txtNumberWatchVideo = total;

        int[] milestoneSpins = [3, 7, 12, 20];
        for (int i = 0; i < 4; i++)
        {
            var bg = UiKit.Rounded(track.Transform, "Milestone" + i, SpinMilestoneView.ToEarnColor, 30f);
            // Spins out of 20 become a place along the bar: 3, 7, 12 and 20 spins stand at 105,
            // 245, 420 and 700, the last at the bar's right end.
            bg.Rect.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(96f, 96f), new Vector2(BarWidth * milestoneSpins[i] / 20f, 70f));
            bg.RaycastTarget = false;
            var icon = UiKit.Icon(bg.Transform, UiIcon.Lock, 80f, "Icon");
            var spins = UiKit.Label(bg.Transform, "TxtNumberSpin", milestoneSpins[i].ToString(System.Globalization.CultureInfo.InvariantCulture), 34f, UiTheme.TextLight, outline: true);
            spins.Rect.Place(new Vector2(0.5f, 1), new Vector2(90f, 44f), new Vector2(0, 20f));
            screen.listItemFreeSpin.Add(new SpinMilestoneView { icon = icon, imgBg = bg, txtNumberSpin = spins });
        }
    }
}
