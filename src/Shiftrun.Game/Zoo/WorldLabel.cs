using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.Zoo;

/// <summary>
/// Keeps a piece of the zoo's overlay over a point in the park (a stand's name and price, a pad's caption);
/// it hides while the point's object is hidden or behind the camera.
/// </summary>
public sealed class WorldLabel : Behaviour
{
    public Transform? target;
    /// <summary>The overlay rect the label is placed in (centred pivot).</summary>
    public RectTransform? space;
    /// <summary>What shows and hides: the label's own content.</summary>
    public SceneObject? content;

    protected override void OnLateUpdate()
    {
        var camera = Camera.Main;
        bool show = camera != null && target.IsAlive() && target!.Object.ActiveInHierarchy && space != null;
        Vector3 screen = default;
        if (show)
        {
            screen = camera!.WorldToScreenPoint(target!.Position);
            show = screen.Z > 0f;
        }
        if (content != null && content.ActiveSelf != show) content.SetActive(show);
        if (!show) return;
        var rect = GetComponent<RectTransform>();
        if (rect != null) rect.AnchoredPosition = space!.ScreenToLocal(new Vector2(screen.X, screen.Y));
    }
}
