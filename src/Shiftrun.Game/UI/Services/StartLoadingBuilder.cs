/*
 * Puts a full-size overlay on its own canvas, with a gradient, the title and a progress bar, and
 * adds the StartLoading that animates them. That component fills the bar through FillAmount, fades
 * the whole overlay through the CanvasGroup, and finally deactivates the overlay object.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI.Services;

/// <summary>The start-up overlay on its own canvas above the covers: the game's name and a filling bar.</summary>
public static class StartLoadingBuilder
{
    public const int SortOrder = UiCanvases.CoversOrder + 5;

    public static StartLoading Build(World world, float timeLoading)
    {
        world.BeginBuild();
        try
        {
            var canvas = UiCanvases.Create(world, "StartLoadingCanvas", SortOrder);
            var overlay = UiKit.Rect(canvas.Transform, "StartLoading").Fill();
            // One group on the overlay lets a single alpha fade the background, title and bar
            // together.
            var group = overlay.Object.AddComponent<CanvasGroup>();
            UiKit.Gradient(overlay.Transform, "Background", UiTheme.CoverBottom, UiTheme.CoverTop);

            var title = UiKit.Label(overlay.Transform, "Title", "SHIFTRUN", 170f, UiTheme.TextLight, outline: true);
            title.Rect.Center(new Vector2(1000f, 240f), new Vector2(0, 200f));
            title.OutlineColor = Color.FromHex("#3A2A8C");
            title.OutlineWidth = 12f;
            title.Wrap = false;
            title.BestFit = true;
            title.BestFitMin = 60f;
            title.BestFitMax = 170f;

            var track = UiKit.Rounded(overlay.Transform, "Track", Color.FromHex("#2A1F66"), 30f);
            track.Rect.Center(new Vector2(760f, 60f), new Vector2(0, -300f));
            var bar = UiKit.Rounded(track.Transform, "Bar", Color.FromHex("#FFD23F"), 26f);
            // An inset of 6 on each side leaves a 748 by 48 bar inside the 760 by 60 track.
            bar.Rect.Fill(6f);
            // FillAmount drives the bar's visible width, so the image has to be of the filled
            // type.
            bar.Type = ImageType.Filled;
            bar.FillMethod = FillMethod.Horizontal;
            bar.FillAmount = 0;

            var loading = overlay.Object.AddComponent<StartLoading>();
            loading.group = group;
            loading.imgLoading = bar;
            loading.timeLoading = timeLoading;
            return loading;
        }
        finally { world.EndBuild(); }
    }
}
