/*
 * Builds the objects of the race progress display and hands them to a RaceProgress component,
 * which shows and moves them on update. Build hangs the label, track, fill and markers under one
 * panel and leaves it inactive; Marker makes both runners' dots.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>Builds the race's level number and progress bar, centred under the top bar, hidden until a race level is up.</summary>
public static class RaceProgressBuilder
{
    /// <summary>
    /// RaceLeadIndicator is placed from this too: the 150-high panel spans 180 to 330 below the
    /// top, and that label starts at 340.
    /// </summary>
    public const float Top = 180f;
    static readonly Vector2 BarSize = new(640f, 40f);
    static readonly Color Track = new(0.11f, 0.14f, 0.25f, 0.55f);
    static readonly Color BotRed = Color.FromHex("#FF5A4E"), PlayerBlue = Color.FromHex("#3C9CF2");

    public static RaceProgress Build(Transform front)
    {
        var holder = UiKit.Rect(front, "RaceProgress").Fill();
        var root = UiKit.Rect(holder.Transform, "Panel").Place(new Vector2(0.5f, 1f), new Vector2(720f, 150f), new Vector2(0f, -Top));
        // Goes on the holder, not on the panel it switches, so hiding the panel leaves the
        // component's own object active.
        var progress = holder.Object.AddComponent<RaceProgress>();

        var level = UiKit.Label(root.Transform, "TxtLevel", string.Format(RaceProgress.LevelFormat, 1), 64f, UiTheme.TextLight, outline: true);
        level.Rect.TopBand(76f, 0f);
        level.Wrap = false;

        var track = UiKit.Rounded(root.Transform, "Track", Track, 20f);
        track.Rect.Place(new Vector2(0.5f, 0f), BarSize, new Vector2(0f, 14f));
        track.RaycastTarget = false;
        var fill = UiKit.Rect(track.Transform, "Fill").Fill(8f).Object.AddComponent<Image>();
        fill.Color = UiTheme.Green;
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;

        var finish = UiKit.Icon(track.Transform, UiIcon.Coin, 62f, "Finish");
        finish.Rect.Place(new Vector2(1f, 0.5f), new Vector2(62f), new Vector2(20f, 0f));

        progress.botMarker = Marker(track.Transform, "BotMarker", BotRed, 44f);
        progress.botMarker.Object.SetActive(false);
        progress.playerMarker = Marker(track.Transform, "PlayerMarker", PlayerBlue, 54f);
        progress.panel = root.Object;
        progress.txtLevel = level;
        progress.fill = fill;
        // Must equal the track's width: progress t puts a marker at (t - 0.5) * 640, so 0 and 1
        // land on the ends, -320 and 320.
        progress.barWidth = BarSize.X;
        root.Object.SetActive(false);
        return progress;
    }

    static RectTransform Marker(Transform track, string name, Color color, float size)
    {
        var rim = UiKit.Rounded(track, name, Color.White, size / 2f);
        // Centre anchoring matters, as RaceProgress.Place later sets X from the track's middle and
        // keeps this Y.
        rim.Rect.Center(new Vector2(size), new Vector2(-BarSize.X / 2f, 0f));
        rim.RaycastTarget = false;
        // Half the width left by the inset keeps the dot round: size 54 leaves 42, radius 21.
        var dot = UiKit.Rounded(rim.Transform, "Dot", color, size / 2f - 6f);
        dot.Rect.Fill(6f);
        dot.RaycastTarget = false;
        return rim.Rect;
    }
}
