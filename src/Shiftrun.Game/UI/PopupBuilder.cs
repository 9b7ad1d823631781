/*
 * Assembles the object tree that a UICanvasPopup subclass needs, inactive until its Show is
 * called, and hands back both the popup and its panel for the caller to fill with content.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>Builds a hidden popup screen: a dimmed background button that closes it, and a white panel that pops in.</summary>
public static class PopupBuilder
{
    public static T Build<T>(Transform parent, string name, Vector2 panelSize, out UiPanel panel) where T : UICanvasPopup, new()
    {
        var root = UiKit.Rect(parent, name, active: false).Fill();
        var group = root.Object.AddComponent<CanvasGroup>();
        var background = UiKit.Dim(root.Transform, "BG");
        var button = background.Object.AddComponent<Button>();
        // Unit scale and a white tint leave the full-screen dim looking the same while it is
        // pressed.
        button.PressedScale = 1f;
        button.PressedTint = Color.White;
        panel = UiKit.Panel(root.Transform, "Panel", panelSize);

        var motion = root.Object.AddComponent<PopupMotion>();
        motion.group = group;
        motion.content = panel.Root.Transform;

        var popup = root.Object.AddComponent<T>();
        // UICanvasPopup hooks the background tap in OnCreate and skips a null button, so this must
        // be set before that runs.
        popup.btnBG = button;
        return popup;
    }
}
