/*
 * Assembles the cover under the given parent as an inactive, parent-filling object and returns its
 * scene object, so the caller decides when to activate it.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>The loading cover: a full-screen gradient with the game's name, a spinner and "Loading...". Hidden at first.</summary>
public static class LoadingCoverBuilder
{
    public const string LoadingText = "Loading...";

    public static SceneObject Build(Transform parent)
    {
        var cover = UiKit.Rect(parent, "Loading", active: false).Fill();
        UiKit.Gradient(cover.Transform, "Background", UiTheme.CoverBottom, UiTheme.CoverTop);

        var title = UiKit.Label(cover.Transform, "Title", "SHIFTRUN", 170f, UiTheme.TextLight, outline: true);
        title.Rect.Center(new Vector2(1000f, 240f), new Vector2(0, 260f));
        title.OutlineColor = Color.FromHex("#3A2A8C");
        title.OutlineWidth = 12f;
        title.ShadowOffset = new Vector2(0, -14f);
        title.Wrap = false;
        // With wrapping off, best fit is what keeps the title on one line inside its 1000 by 240
        // box, at a size between 60 and 170.
        title.BestFit = true;
        title.BestFitMin = 60f;
        title.BestFitMax = 170f;

        UiKit.Spinner(cover.Transform, 150f).Rect.Center(new Vector2(150f), new Vector2(0, -260f));
        var label = UiKit.Label(cover.Transform, "Text", LoadingText, 60f, UiTheme.TextLight, outline: true);
        // The spinner above is 150 high around -260, so it ends at -335; this box is 100 high
        // around -420 and starts at -370, leaving a gap of 35.
        label.Rect.Center(new Vector2(800f, 100f), new Vector2(0, -420f));
        label.OutlineColor = Color.FromHex("#3A2A8C");
        return cover.Object;
    }
}
