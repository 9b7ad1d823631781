using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>The waiting layer on its own canvas above the screens: a light veil that blocks touches, a dark card with a spinner and a line of text.</summary>
public static class WaitingCanvasBuilder
{
    public static WaitingCanvas Build(World world)
    {
        var canvas = UiCanvases.Create(world, "WaitingCanvas", UiCanvases.WaitingOrder);
        var veil = UiKit.Dim(canvas.Transform);
        veil.Color = UiTheme.Dim.WithAlpha(0.4f);
        var card = UiKit.Rounded(canvas.Transform, "Card", UiTheme.Outline.WithAlpha(0.85f), 48f);
        card.Rect.Center(new Vector2(300f, 300f));
        UiKit.Spinner(card.Transform, 170f).Rect.Center(new Vector2(170f), new Vector2(0, 20f));
        var text = UiKit.Label(canvas.Transform, "Text", "", 52f, UiTheme.TextLight, outline: true);
        text.Rect.Center(new Vector2(900f, 120f), new Vector2(0, -240f));
        text.BestFit = true;
        text.BestFitMin = 24f;
        text.BestFitMax = 52f;

        var waiting = canvas.Object.AddComponent<WaitingCanvas>();
        waiting.text = text;
        return waiting;
    }
}
