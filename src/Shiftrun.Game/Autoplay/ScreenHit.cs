using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.Autoplay;

/// <summary>What a press at a screen point would reach.</summary>
internal static class ScreenHit
{
    /// <summary>The centre of a button on the screen, or null when it has no rect.</summary>
    public static Vector2? Centre(Button button) =>
        button.GetComponent<RectTransform>() is { } rect ? rect.GetWorldRect().Center : null;

    /// <summary>True when the topmost target under <paramref name="point"/> is <paramref name="target"/> or lies inside it.</summary>
    public static bool IsTopmost(World world, Transform target, Vector2 point)
    {
        var hit = world.Ui.Raycast(point);
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t == target) return true;
        return false;
    }

    /// <summary>A button a person could press now: shown, interactable and not covered at its centre.</summary>
    public static bool IsPressable(World world, Button? button, out Vector2 centre)
    {
        centre = default;
        if (!button.IsAlive() || !button!.IsActiveAndEnabled || !button.Object.ActiveInHierarchy) return false;
        if (!button.IsInteractableInHierarchy) return false;
        if (Centre(button) is not { } c) return false;
        centre = c;
        return IsTopmost(world, button.Transform, c);
    }
}
