/*
 * Builds the lose screen under an inactive root and hands its two buttons and the countdown image
 * to UiLose, which does the rest. UiLose adds the click listeners in OnCreate and drives the
 * countdown's fill amount each time it is shown.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>
/// The lose screen: a white card over a dimmed window with the green revive-by-video button, its countdown bar
/// running out beneath it, and the blue Retry button.
/// </summary>
public static class UiLoseBuilder
{
    public const string Title = "LEVEL FAILED";
    public const string ReviveLabel = "REVIVE";
    public const string RetryLabel = "RETRY";
    public static readonly Vector2 PanelSize = new(860f, 820f);
    static readonly Vector2 ReviveSize = new(640f, 190f);
    static readonly Vector2 RetrySize = new(560f, 150f);

    public static UiLose Build(Transform parent)
    {
        var root = UiKit.Rect(parent, "UiLose", active: false).Fill();
        UiKit.Dim(root.Transform);
        var lose = root.Object.AddComponent<UiLose>();

        var panel = UiKit.Panel(root.Transform, "Panel", PanelSize);
        UiKit.Header(panel, Title);
        var content = panel.Content.Transform;

        var revive = UiKit.Button(content, "BtnSkipLevel", ReviveLabel, ButtonStyle.Primary, UiIcon.Video, ReviveSize);
        revive.Root.Place(new Vector2(0.5f, 1), ReviveSize, new Vector2(0, -170f));
        // OnCreate skips a button field that is null, so both buttons must be assigned before it
        // runs or they get no listener.
        lose.btnSkipLevel = revive.Button;
        lose.imgSkipLevelBg = BuildCountdown(revive.Root.Transform);

        var retry = UiKit.Button(content, "BtnRetry", RetryLabel, ButtonStyle.Secondary, size: RetrySize);
        retry.Root.Place(new Vector2(0.5f, 0), RetrySize, new Vector2(0, 80f));
        retry.Button.Object.Tag = "MainButton";
        lose.btnRetry = retry.Button;
        return lose;
    }

    /// <summary>A bar under the revive button that fills as its ten seconds run out.</summary>
    static Image BuildCountdown(Transform button)
    {
        var track = UiKit.Rounded(button, "Countdown", UiTheme.PanelInset, 18f);
        // Pinned by its top to the button's bottom edge, the track is 640 - 40 = 600 wide and lies
        // 24 to 60 below the button.
        track.Rect.Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 1), new Vector2(-40f, 36f), new Vector2(0, -24f));
        track.RaycastTarget = false;
        var fill = UiKit.Rect(track.Transform, "ImgSkipLevelBg").Fill(6f).Object.AddComponent<Image>();
        fill.Color = UiTheme.Gold;
        // UiLose animates FillAmount from 0 to 1, which needs the filled type to show as a growing
        // bar: after 2.5 of the ten seconds a quarter is covered. The value also acts as state,
        // since a revive click is ignored once it equals 1.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        return fill;
    }
}
