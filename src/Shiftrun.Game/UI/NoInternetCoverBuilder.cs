using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>The no-connection cover: a dimmed screen with a card saying "No Internet!" while the game waits for the network. Hidden at first.</summary>
public static class NoInternetCoverBuilder
{
    public const string Message = "Check your connection and try again.";

    public static SceneObject Build(Transform parent)
    {
        var cover = UiKit.Rect(parent, "PopupCheckInternet", active: false).Fill();
        UiKit.Dim(cover.Transform);
        var panel = UiKit.Panel(cover.Transform, "Panel", new Vector2(840f, 560f));
        UiKit.Header(panel, PopupDialogCanvas.NoInternet);
        var text = UiKit.Label(panel.Content.Transform, "Message", Message, 56f, UiTheme.Ink);
        text.Rect.Fill(70f, 190f, 70f, 110f);
        text.BestFit = true;
        text.BestFitMin = 28f;
        text.BestFitMax = 56f;
        UiKit.Spinner(panel.Content.Transform, 110f, UiTheme.PanelHeader).Rect.Place(new Vector2(0.5f, 0), new Vector2(110f), new Vector2(0, 55f));
        return cover.Object;
    }
}
