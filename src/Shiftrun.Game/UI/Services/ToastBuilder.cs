/*
 * Builds a hidden strip with a text that shrinks to fit, and hands both to the Toast that shows
 * and hides them.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI.Services;

/// <summary>The toast strip near the top of the screen, above the screens and below the dialogs; it lets clicks through.</summary>
public static class ToastBuilder
{
    public static Toast Build(World world)
    {
        world.BeginBuild();
        try
        {
            var canvas = UiCanvases.Create(world, "ToastCanvas", UiCanvases.WaitingOrder - 10);
            var strip = UiKit.Rounded(canvas.Transform, "Toast", Color.FromHex("#2A1F66").WithAlpha(0.92f), 36f);
            strip.Rect.Place(new Vector2(0.5f, 1f), new Vector2(960f, 220f), new Vector2(0, -260f));
            // Both the strip and its text must ignore raycasts for taps to reach what lies
            // beneath.
            strip.RaycastTarget = false;
            var text = UiKit.Label(strip.Transform, "Text", "", 50f, UiTheme.TextLight);
            text.Rect.Fill(40f, 20f, 40f, 20f);
            text.BestFit = true;
            text.BestFitMin = 24f;
            text.BestFitMax = 50f;
            text.RaycastTarget = false;
            // Toast.Show starts a message at once only when the strip is inactive, so it has to
            // begin hidden.
            strip.Object.SetActive(false);
            // The component sits on the canvas, so hiding the strip leaves its own object active.
            var toast = canvas.Object.AddComponent<Toast>();
            toast.panel = strip.Object;
            toast.text = text;
            return toast;
        }
        finally { world.EndBuild(); }
    }
}
