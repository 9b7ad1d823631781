/*
 * Builds the sponsor card and the banner strip as object trees in the given world and returns the
 * SponsorCard whose public fields point at the pieces it drives. Build opens a world build, lets
 * BuildAll make everything, closes the build and then hides what must not show yet. BuildAll makes
 * the card's canvas, and its helpers add the panel, the countdown and the banner. The texts that
 * change with each card start empty and are filled by SponsorCard.Open and Refresh. Nothing is
 * remembered between calls, so a second call makes a second card and banner.
 */
using System.Globalization;
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI.Ads;

/// <summary>
/// The sponsor card, on a canvas above every other: a full-screen gradient that hides the game, a "SPONSORED" tag,
/// a white card with the house ad (title ribbon, big icon, a line), the countdown in a gold ring, a round close
/// button top right and a green Continue button. The banner strip is a thin bar along the bottom on a canvas of its own.
/// </summary>
public static class SponsorCardBuilder
{
    public const int CardOrder = UiCanvases.DialogOrder + 20;
    /// <summary>
    /// One below the covers, so a cover hides the strip, while the card's own order puts it over
    /// dialogs too.
    /// </summary>
    public const int BannerOrder = UiCanvases.CoversOrder - 1;
    /// <summary>
    /// In reference units. BannerRoom lifts full-height screens by this same value, so strip and
    /// free room change together.
    /// </summary>
    public const float BannerHeight = 150f;
    public const string BannerLine = "Spin the Lucky Wheel for free prizes!";
    public static readonly Vector2 PanelSize = new(900f, 1000f);
    static readonly Vector2 ContinueSize = new(620f, 180f);
    static readonly Vector2 CloseSize = new(140f, 140f);

    public static SponsorCard Build(World world)
    {
        SponsorCard view;
        world.BeginBuild();
        // The finally ends the build even when a piece throws, so the world is not left in the
        // middle of one.
        try { view = BuildAll(world); }
        finally { world.EndBuild(); }
        // Built shown, so every piece is created now and showing the card later makes nothing new.
        view.btnClose!.Object.SetActive(false);
        view.btnContinue!.Object.SetActive(false);
        view.card!.SetActive(false);
        view.banner!.SetActive(false);
        return view;
    }

    static SponsorCard BuildAll(World world)
    {
        var canvas = UiCanvases.Create(world, "SponsorCanvas", CardOrder);
        // The component sits on the canvas object and only the root below it is switched off, so
        // hiding the card does not deactivate its own view. SponsorCard.OnCreate hooks up only
        // buttons already assigned, so the three button fields must be filled before it runs.
        var view = canvas.Object.AddComponent<SponsorCard>();
        var root = UiKit.Rect(canvas.Transform, "SponsorCard").Fill();
        view.card = root.Object;
        // Opaque, and it catches every touch: nothing of the game shows or answers under the card.
        UiKit.Gradient(root.Transform, "Backdrop", UiTheme.CoverBottom, UiTheme.CoverTop);

        var tag = UiKit.Rounded(root.Transform, "Tag", UiTheme.Outline.WithAlpha(0.55f), 36f);
        tag.Rect.Place(new Vector2(0, 1), new Vector2(380f, 92f), new Vector2(50f, -60f));
        tag.RaycastTarget = false;
        var tagText = UiKit.Label(tag.Transform, "TxtSponsored", SponsorCard.Sponsored, 50f, UiTheme.TextLight);
        tagText.Rect.Fill(16f, 6f, 16f, 6f);

        var close = UiKit.Button(root.Transform, "BtnClose", "X", ButtonStyle.Secondary, size: CloseSize);
        close.Root.Place(new Vector2(1, 1), CloseSize, new Vector2(-50f, -50f));
        view.btnClose = close.Button;

        BuildPanel(root.Transform, view);
        BuildCountdown(root.Transform, view);

        var hint = UiKit.Label(root.Transform, "TxtHint", SponsorCard.NoRewardHint, 40f, UiTheme.TextLight.WithAlpha(0.8f));
        hint.Rect.Place(new Vector2(0.5f, 0), new Vector2(900f, 70f), new Vector2(0, 130f));
        view.hint = hint;

        var go = UiKit.Button(root.Transform, "BtnContinue", SponsorCard.ContinueLabel, ButtonStyle.Primary, size: ContinueSize);
        go.Root.Place(new Vector2(0.5f, 0), ContinueSize, new Vector2(0, 230f));
        go.Button.Object.Tag = "MainButton";
        view.btnContinue = go.Button;

        view.banner = BuildBanner(world);
        // Refresh indexes these three tables by whole seconds left. They start as empty arrays, so
        // they have to be filled before the first Open.
        view.numbers = Texts("{0}");
        view.rewardIn = Texts("Reward in {0}");
        view.closeIn = Texts("You can close this in {0}");
        return view;
    }

    static void BuildPanel(Transform root, SponsorCard view)
    {
        var panel = UiKit.Panel(root, "Panel", PanelSize);
        panel.Root.AnchoredPosition = new Vector2(0, 170f);
        view.title = UiKit.Header(panel, "", UiTheme.Gold);
        var content = panel.Content.Transform;

        var picture = UiKit.Rect(content, "Picture").Place(new Vector2(0.5f, 1), new Vector2(520f, 440f), new Vector2(0, -140f));
        var disc = picture.Object.AddComponent<Image>();
        disc.Sprite = UiSprites.Disc;
        disc.PreserveAspect = true;
        disc.Color = UiTheme.PanelInset;
        view.btnPicture = picture.Object.AddComponent<Button>();
        // The cart only holds the place: Open swaps the sprite for the icon of the card's house
        // ad.
        view.icon = UiKit.Icon(picture.Transform, UiIcon.Cart, 340f, "IconAd");

        var line = UiKit.Label(content, "TxtLine", "", 58f, UiTheme.Ink);
        line.Rect.Place(new Vector2(0.5f, 0), new Vector2(780f, 220f), new Vector2(0, 190f));
        // House ad lines differ in length, so the font shrinks from 58 down to 30 at the least to
        // fit the box.
        line.BestFit = true;
        line.BestFitMin = 30f;
        line.BestFitMax = 58f;
        view.line = line;

        var from = UiKit.Label(content, "TxtFrom", "A message from Shiftrun", 38f, UiTheme.InkSoft);
        from.Rect.Place(new Vector2(0.5f, 0), new Vector2(780f, 60f), new Vector2(0, 60f));
    }

    static void BuildCountdown(Transform root, SponsorCard view)
    {
        // The ring and the number hang under RingBack, which Refresh hides when the countdown
        // ends. The status hangs under the holder instead, so "Reward earned!" can still be read
        // then.
        var holder = UiKit.Rect(root, "Countdown").Place(new Vector2(0.5f, 0), new Vector2(900f, 140f), new Vector2(0, 440f));
        var back = UiKit.Rect(holder.Transform, "RingBack").Place(new Vector2(0, 0.5f), new Vector2(130f), new Vector2(40f, 0));
        var backImage = back.Object.AddComponent<Image>();
        backImage.Sprite = UiSprites.Disc;
        backImage.Color = UiTheme.Outline.WithAlpha(0.45f);
        backImage.RaycastTarget = false;
        var ring = UiKit.Rect(back.Transform, "Ring").Fill().Object.AddComponent<Image>();
        ring.Sprite = UiSprites.Disc;
        // Refresh drives this image through FillAmount, which needs the filled type: with 2.5 of
        // 10 seconds left the fill is 0.25, a quarter of the disc.
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        ring.Color = UiTheme.Gold;
        ring.RaycastTarget = false;
        view.ring = ring;
        view.ringBack = back.Object;
        var number = UiKit.Label(back.Transform, "TxtSeconds", "", 70f, UiTheme.TextLight, outline: true);
        number.Rect.Fill();
        view.countdown = number;

        var status = UiKit.Label(holder.Transform, "TxtStatus", "", 60f, UiTheme.TextLight, TextAnchor.MiddleLeft, outline: true);
        status.Rect.Fill(200f, 0, 0, 0);
        view.status = status;
    }

    static SceneObject BuildBanner(World world)
    {
        var canvas = UiCanvases.Create(world, "BannerCanvas", BannerOrder);
        var strip = UiKit.Rect(canvas.Transform, "BannerStrip");
        // Anchored to both bottom corners with no extra width, so the strip is as wide as its
        // canvas and BannerHeight tall.
        strip.Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, BannerHeight), Vector2.Zero);
        var back = strip.Object.AddComponent<Image>();
        back.Color = UiTheme.Outline.WithAlpha(0.88f);
        var icon = UiKit.Icon(strip.Transform, UiIcon.Wheel, 100f);
        icon.Rect.Place(new Vector2(0, 0.5f), new Vector2(100f), new Vector2(40f, 0));
        var tag = UiKit.Label(strip.Transform, "TxtSponsored", SponsorCard.Sponsored, 30f, UiTheme.Gold, TextAnchor.UpperLeft);
        tag.Rect.Fill(170f, 80f, 30f, 14f);
        var text = UiKit.Label(strip.Transform, "TxtBanner", BannerLine, 44f, UiTheme.TextLight, TextAnchor.LowerLeft);
        text.Rect.Fill(170f, 18f, 30f, 60f);
        text.BestFit = true;
        text.BestFitMin = 24f;
        text.BestFitMax = 44f;
        // The strip is returned, not its canvas, so ShowBanner switches the strip alone, whether
        // or not the card is open.
        return strip.Object;
    }

    static string[] Texts(string format)
    {
        // One more than MaxCountdown because 0 and 60 are both valid indexes: 61 texts, where
        // index 5 of "Reward in {0}" is "Reward in 5". Refresh caps the index, so a card with 90
        // seconds left shows 60 until fewer remain.
        var texts = new string[SponsorCard.MaxCountdown + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = string.Format(CultureInfo.InvariantCulture, format, i);
        return texts;
    }
}
