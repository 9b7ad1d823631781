using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;

namespace Shiftrun.Desktop;

/// <summary>
/// Space and Enter press the screen's main button: the topmost visible button tagged "MainButton",
/// else the only visible, interactable button there is.
/// </summary>
public static class MainButtonFinder
{
    public const string MainButtonTag = "MainButton";

    public static Vector2? Find(World world)
    {
        var buttons = world.FindAll<Button>();
        Button? tagged = null, only = null;
        int usable = 0;
        foreach (var b in buttons)
        {
            if (!b.IsActiveAndEnabled || !b.IsInteractableInHierarchy) continue;
            var rt = b.GetComponent<RectTransform>();
            if (rt == null) continue;
            var centre = rt.GetWorldRect().Center;
            // Covered by something else (a popup over the screen): not pressable.
            if (!IsTopmost(world, b, centre)) continue;
            usable++;
            only = b;
            if (b.CompareTag(MainButtonTag)) tagged = b;
        }
        var pick = tagged ?? (usable == 1 ? only : null);
        return pick?.GetComponent<RectTransform>()?.GetWorldRect().Center;
    }

    static bool IsTopmost(World world, Button b, Vector2 point)
    {
        var hit = world.Ui.Raycast(point);
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t == b.Transform) return true;
        return false;
    }
}
