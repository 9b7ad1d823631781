using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.Autoplay;

/// <summary>
/// Finds the screen's main button: a pressable button tagged "MainButton", the frontmost one when several are
/// shown. Walks the shown canvases in draw order without allocating.
/// </summary>
internal sealed class MainButtonScan
{
    public const string MainButtonTag = "MainButton";

    readonly World world;
    Button? found;
    Vector2 foundCentre;

    public MainButtonScan(World world) => this.world = world;

    /// <summary>The frontmost pressable main button and its screen centre, or null.</summary>
    public Button? Find(out Vector2 centre)
    {
        found = null;
        foundCentre = default;
        var ui = world.Ui;
        int count = ui.CanvasCount;
        for (int i = 0; i < count; i++)
        {
            var canvas = ui.GetCanvas(i);
            if (canvas.Object.ActiveInHierarchy) Walk(canvas.Transform);
        }
        centre = foundCentre;
        return found;
    }

    void Walk(Transform t)
    {
        var o = t.Object;
        if (!o.ActiveInHierarchy) return;
        if (o.Tag == MainButtonTag && o.GetComponent<Button>() is { } button && ScreenHit.IsPressable(world, button, out var c))
        {
            // Later in draw order is in front.
            found = button;
            foundCentre = c;
        }
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
    }
}
