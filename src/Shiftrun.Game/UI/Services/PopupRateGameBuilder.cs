/*
 * Creates the popup's objects, then adds a PopupRateGame to the canvas object and wires them into
 * its fields. The component drives everything afterwards: its OnCreate attaches the click
 * handlers, clears the stars and hides the canvas object unless it is already shown. Confirm, No
 * Thanks and the thank-you text overlap at the bottom of the card, and the component's methods
 * switch between them. The caller supplies the function that opens the review page.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI.Services;

/// <summary>The rate popup on the dialog canvas level: a card with the question, five stars, Confirm and No Thanks.</summary>
public static class PopupRateGameBuilder
{
    public const string TitleText = "Enjoying Shiftrun?";
    public const string QuestionText = "Tap a star to rate the game.";
    public const string ConfirmLabel = "Confirm";
    public const string NoThanksLabel = "No Thanks";
    /// <summary>
    /// Confirm compares the rating with the number of star buttons, so this count is also the
    /// rating that leads on to the review.
    /// </summary>
    public const int Stars = 5;

    public static PopupRateGame Build(World world, Func<bool> openReview)
    {
        world.BeginBuild();
        try
        {
            var canvas = UiCanvases.Create(world, "PopupRateGame", UiCanvases.DialogOrder - 5);
            UiKit.Dim(canvas.Transform);
            var panel = UiKit.Panel(canvas.Transform, "Panel", new Vector2(900f, 760f));
            UiKit.Header(panel, TitleText);

            var question = UiKit.Label(panel.Content.Transform, "Question", QuestionText, 56f, UiTheme.Ink);
            question.Rect.Place(new Vector2(0.5f, 1), new Vector2(800f, 100f), new Vector2(0, -70f));

            var stars = new List<Button>();
            var images = new List<Image>();
            for (int i = 0; i < Stars; i++)
            {
                var slot = UiKit.Rect(panel.Content.Transform, "Star" + (i + 1));
                // Centres the row around the middle star: with five stars the factors run from -2
                // to 2, giving x offsets of -300, -150, 0, 150 and 300. A star is 140 wide, so 10
                // stays free between neighbours.
                slot.Place(new Vector2(0.5f, 0.5f), new Vector2(140f), new Vector2((i - (Stars - 1) / 2f) * 150f, 40f));
                var image = slot.Object.AddComponent<Image>();
                image.Sprite = StarSprites.Empty;
                // Buttons and images must keep the same order: a tap on button i rates i + 1, and
                // SetStars then fills the images with an index below that rating.
                stars.Add(slot.Object.AddComponent<Button>());
                images.Add(image);
            }

            var confirm = UiKit.Button(panel.Content.Transform, "BtnConfirm", ConfirmLabel, ButtonStyle.Primary, size: new Vector2(440f, 160f));
            confirm.Root.Place(new Vector2(0.5f, 0), new Vector2(440f, 160f), new Vector2(0, 56f));
            var noThanks = UiKit.Button(panel.Content.Transform, "BtnNoThanks", NoThanksLabel, ButtonStyle.Secondary, size: new Vector2(440f, 160f));
            noThanks.Root.Place(new Vector2(0.5f, 0), new Vector2(440f, 160f), new Vector2(0, 56f));

            var thanks = UiKit.Label(panel.Content.Transform, "Thanks", PopupRateGame.ThanksText, 80f, UiTheme.Ink);
            thanks.Rect.Place(new Vector2(0.5f, 0), new Vector2(800f, 160f), new Vector2(0, 56f));
            thanks.Object.SetActive(false);

            var popup = canvas.Object.AddComponent<PopupRateGame>();
            // PopupRateGame.OnCreate uses these buttons and lists without null checks, so they
            // must be assigned before it runs.
            popup.btnConfirm = confirm.Button;
            popup.btnNoThanks = noThanks.Button;
            popup.listBtnStar = stars;
            popup.listImgStar = images;
            // The order matters: SetStars takes index 0 for an unlit star and index 1 for a lit
            // one.
            popup.listSprStar = [StarSprites.Empty, StarSprites.Full];
            popup.thanks = thanks;
            popup.OpenReview = openReview;
            return popup;
        }
        finally { world.EndBuild(); }
    }
}
