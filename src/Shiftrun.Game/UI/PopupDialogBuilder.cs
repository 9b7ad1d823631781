/*
 * Builds the dialog on a canvas of its own and wires its message text, close button and motion
 * into a PopupDialogCanvas. The canvas is created active, and the dialog's OnAwake then hides it
 * and hooks the close button. After that, the dialog's Show and Hide drive everything built here.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>The message popup on the topmost canvas: a dimmed screen, a white card with the message and a green OK button.</summary>
public static class PopupDialogBuilder
{
    public const string CloseLabel = "OK";

    public static PopupDialogCanvas Build(World world)
    {
        var canvas = UiCanvases.Create(world, "PopupDialogCanvas", UiCanvases.DialogOrder);
        var group = canvas.Object.AddComponent<CanvasGroup>();
        UiKit.Dim(canvas.Transform);
        var panel = UiKit.Panel(canvas.Transform, "Panel", new Vector2(820f, 540f));

        var text = UiKit.Label(panel.Content.Transform, "Message", "", 76f, UiTheme.Ink);
        // The bottom inset of 230 keeps the message clear of the button, which starts at 56 and is
        // 160 high, so it ends at 216.
        text.Rect.Fill(60f, 230f, 60f, 60f);
        text.BestFit = true;
        text.BestFitMin = 30f;
        text.BestFitMax = 76f;

        var close = UiKit.Button(panel.Content.Transform, "BtnClose", CloseLabel, ButtonStyle.Primary, size: new Vector2(400f, 160f));
        close.Root.Place(new Vector2(0.5f, 0), new Vector2(400f, 160f), new Vector2(0, 56f));

        var motion = canvas.Object.AddComponent<PopupMotion>();
        motion.group = group;
        motion.content = panel.Root.Transform;

        var dialog = canvas.Object.AddComponent<PopupDialogCanvas>();
        dialog.text = text;
        // OnAwake adds the Hide listener and skips a null button, so without this reference by
        // then OK would do nothing.
        dialog.btnClose = close.Button;
        return dialog;
    }
}
