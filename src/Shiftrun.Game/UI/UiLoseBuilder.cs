/*
 * Creates the lose screen's objects in code and hands the ones that change at run time to the
 * public fields of UiLose. Build makes the inactive root, then stacks the card's content in order:
 * pictures, reason, revive, retry, with Picture and BuildCountdown supplying the images. UiLose
 * does the rest: it wires the two buttons, writes the reason and runs the countdown. It skips null
 * fields, so a field left unset here fails silently, for example as a button that does nothing.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>
/// The lose screen: a white card over a dimmed window saying what happened (the trap's and the form's pictures and
/// a line), the green revive-by-video button with its countdown bar beneath it, and the blue Retry button. The
/// card closes up around what it shows.
/// </summary>
public static class UiLoseBuilder
{
    public const string Title = "LEVEL FAILED";
    public const string ReviveLabel = "REVIVE";
    public const string RetryLabel = "RETRY";
    public const float Width = 860f;
    public static readonly Vector2 ReviveSize = new(640f, 190f);
    public static readonly Vector2 RetrySize = new(560f, 150f);
    static readonly Vector2 PictureSize = new(170f, 170f);

    public static UiLose Build(Transform parent)
    {
        var root = UiKit.Rect(parent, "UiLose", active: false).Fill();
        UiKit.Dim(root.Transform);
        var lose = root.Object.AddComponent<UiLose>();

        var panel = UiKit.Panel(root.Transform, "Panel", new Vector2(Width, 900f));
        UiKit.Header(panel, Title);
        var stack = UiKit.Stack(panel);
        var content = panel.Content.Transform;

        // The row is 2 × 170 + 60 = 400 wide: two picture frames at its ends with a gap of 60
        // between them.
        var pictures = UiKit.Rect(content, "ReasonPictures").Center(new Vector2(2 * PictureSize.X + 60f, PictureSize.Y));
        stack.Add(pictures);
        lose.imgTrap = Picture(pictures.Transform, "ImgTrap", new Vector2(0f, 0.5f));
        lose.imgForm = Picture(pictures.Transform, "ImgForm", new Vector2(1f, 0.5f));
        var cross = UiKit.Label(lose.imgForm.Transform, "Cross", "X", 70f, Color.FromHex("#F0504A"), outline: true);
        cross.Rect.Place(new Vector2(1f, 0f), new Vector2(70f, 70f), new Vector2(-10f, 10f));
        // UiLose.ShowReason switches the whole row, so frames, pictures and cross disappear
        // together when no trap caused the loss.
        lose.objReasonPictures = pictures.Object;

        var reason = UiKit.Label(content, "TxtReason", LossReason.Unknown, 58f, UiTheme.Ink);
        reason.Rect.Center(new Vector2(Width - 100f, 90f));
        // Without wrapping, a long reason stays on one line and shrinks from 58 down to 26 at the
        // least.
        reason.Wrap = false;
        reason.BestFit = true;
        reason.BestFitMin = 26f;
        reason.BestFitMax = 58f;
        stack.Add(reason.Rect);
        lose.txtReason = reason;

        var revive = UiKit.Button(content, "BtnSkipLevel", ReviveLabel, ButtonStyle.Primary, UiIcon.Video, ReviveSize);
        // The countdown bar hangs outside the button's own height, so the stack is asked for extra
        // room before Retry.
        stack.Add(revive.Root, extraBelow: 50f);
        lose.btnSkipLevel = revive.Button;
        lose.imgSkipLevelBg = BuildCountdown(revive.Root.Transform);

        var retry = UiKit.Button(content, "BtnRetry", RetryLabel, ButtonStyle.Secondary, size: RetrySize);
        stack.Add(retry.Root);
        retry.Button.Object.Tag = "MainButton";
        lose.btnRetry = retry.Button;
        // Kept because UiLose.SetWhenLoseEndGame rewrites this label after a two-player loss.
        lose.txtRetry = retry.Label;
        lose.stack = stack;
        // Runs after the last Add so that the first layout counts every row; UiLose lays out again
        // whenever it shows or hides one.
        stack.Relayout();
        return lose;
    }

    static Image Picture(Transform parent, string name, Vector2 anchor)
    {
        var frame = UiKit.Rounded(parent, name + "Frame", UiTheme.PanelInset, 30f);
        frame.Rect.Place(anchor, PictureSize);
        frame.RaycastTarget = false;
        var image = UiKit.Rect(frame.Transform, name).Fill(14f).Object.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A bar under the revive button that fills as its ten seconds run out.</summary>
    static Image BuildCountdown(Transform button)
    {
        var track = UiKit.Rounded(button, "Countdown", UiTheme.PanelInset, 18f);
        // Stretched along the button's bottom edge, 40 narrower than the button; it starts 24
        // below that edge and is 36 high, so it ends 60 below.
        track.Rect.Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 1), new Vector2(-40f, 36f), new Vector2(0, -24f));
        track.RaycastTarget = false;
        var fill = UiKit.Rect(track.Transform, "ImgSkipLevelBg").Fill(6f).Object.AddComponent<Image>();
        fill.Color = UiTheme.Gold;
        // FillAmount only shows on a Filled image. UiLose.Show runs it linearly from 0 to 1, so 4
        // of the 10 seconds give 0.4, and at exactly 1 a revive tap is refused.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        return fill;
    }
}
