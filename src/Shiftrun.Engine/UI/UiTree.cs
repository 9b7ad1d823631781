/*
 * Flattens a canvas's object tree into the draw list that hosts read, and finds the graphic under
 * a screen point. Both entry points recurse from the canvas's transform in the same order, so
 * among overlapping graphics the hit goes to the one drawn last. Alpha, interactability and
 * clipping travel down as by-value parameters, so what one branch changes never reaches its
 * siblings.
 */
using System.Numerics;

namespace Shiftrun.Engine.UI;

/// <summary>
/// Walks a canvas's objects in draw order (parents before children, siblings in order), laying out on the
/// way. Objects without a rect transform end the walk of their branch.
/// </summary>
internal static class UiTree
{
    public static void CollectDrawList(Canvas canvas, List<UiDrawItem> into)
    {
        // Cleared before the active check, so an inactive canvas yields an empty list instead of
        // its previous items.
        into.Clear();
        if (!canvas.Object.ActiveInHierarchy) return;
        Draw(canvas.Transform, null, 1f, true, false, default, into);
    }

    static void Draw(Transform t, RectTransform? parent, float alpha, bool interactable, bool hasClip, Rect clip, List<UiDrawItem> into)
    {
        var o = t.Object;
        if (!o.ActiveInHierarchy) return;
        var rt = o.GetComponent<RectTransform>();
        if (rt == null) return;
        rt.EnsureLayoutUnder(parent);

        // Groups and masks are gathered before any graphic is emitted, so a group also affects
        // graphics listed ahead of it on its own object. Alphas multiply: 0.5 inside 0.5 draws at
        // 0.25.
        var components = o.Components;
        bool masks = false;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is CanvasGroup g) { alpha *= g.Alpha; interactable &= g.Interactable; }
            else if (c is RectMask) masks = true;
        }

        var matrix = rt.LocalToScreen;
        var local = rt.Rect;
        var scale = new Vector2(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
        var center = Vector2.Transform(local.Center, matrix);
        float rotation = MathF.Atan2(matrix.M12, matrix.M11) * MathX.Rad2Deg;
        // Geometric mean of the two axis scales: 2 and 8 give 4.
        float pixelScale = MathF.Sqrt(scale.X * scale.Y);
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic gr || !gr.IsActiveAndEnabled) continue;
            var size = gr.FitDrawSize(local.Size) * scale;
            var color = gr.Color;
            if (gr.TintSource is { IsActiveAndEnabled: true } s) color *= s.TintFor(interactable);
            color = color.WithAlpha(color.A * alpha);
            var rect = new Rect(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y);
            into.Add(new UiDrawItem(gr, rect, rotation, color, pixelScale, hasClip, clip));
        }

        // Narrowed only after this object's own graphics were added, so a mask clips its
        // descendants and not itself.
        if (masks)
        {
            var own = rt.GetWorldRect();
            clip = hasClip ? Intersect(clip, own) : own;
            hasClip = true;
        }
        for (int i = 0; i < t.ChildCount; i++) Draw(t.GetChild(i), rt, alpha, interactable, hasClip, clip, into);
    }

    /// <summary>The topmost raycast target under the point in this canvas, or null.</summary>
    public static Graphic? Raycast(Canvas canvas, Vector2 point)
    {
        if (!canvas.Object.ActiveInHierarchy) return null;
        Graphic? best = null;
        Hit(canvas.Transform, null, point, false, ref best);
        return best;
    }

    static void Hit(Transform t, RectTransform? parent, Vector2 point, bool clippedOut, ref Graphic? best)
    {
        var o = t.Object;
        if (!o.ActiveInHierarchy) return;
        var rt = o.GetComponent<RectTransform>();
        if (rt == null) return;
        rt.EnsureLayoutUnder(parent);

        var components = o.Components;
        bool masks = false;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            // Ends the whole branch, so a nested group cannot turn raycasts back on.
            if (c is CanvasGroup { BlocksRaycasts: false }) return;
            if (c is RectMask) masks = true;
        }

        bool inside = rt.ContainsScreenPoint(point);
        // Later matches overwrite earlier ones, which leaves the topmost. Children are visited
        // even when the point misses this rect, since they may extend beyond it.
        if (!clippedOut && inside)
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } g) best = g;

        if (masks && !inside) clippedOut = true;
        for (int i = 0; i < t.ChildCount; i++) Hit(t.GetChild(i), rt, point, clippedOut, ref best);
    }

    static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        // Clamped to min so disjoint rects give zero size, not a negative one: 0..10 and 20..30
        // become 20..20.
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return Rect.FromMinMax(min, max);
    }
}
