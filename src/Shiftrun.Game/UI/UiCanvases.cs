using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.UI;

/// <summary>The game's canvases: 1080x1920 reference, scaled so that whole area always fits inside the window.</summary>
public static class UiCanvases
{
    public static readonly Vector2 Reference = new(1080, 1920);

    /// <summary>Draw order of the game's root canvases, back to front.</summary>
    public const int ScreensOrder = 0, FrontOrder = 20, CoversOrder = 50, WaitingOrder = 100, DialogOrder = 110;

    public static Canvas Create(World world, string name, int sortOrder, bool active = true)
    {
        var o = new SceneObject(world, name, null, active);
        var canvas = o.AddComponent<Canvas>();
        canvas.ReferenceResolution = Reference;
        // Fitting the whole reference area keeps anchored layouts apart in any window shape.
        canvas.ScaleMode = CanvasScaleMode.FitInside;
        canvas.SortOrder = sortOrder;
        return canvas;
    }
}
