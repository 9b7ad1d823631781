/*
 * Assembles a pad from cylinders, a spinning sign, a trigger box and a caption, and adds the
 * ZooPad type the caller names. The pad component shares the root object with the trigger and gets
 * the Fill group as ringFillShape, whose scale sets how wide the disc looks.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Lobby;
using Shiftrun.Game.Course;
using Shiftrun.Game.Zoo;

namespace Shiftrun.Game.Content.Zoo;

/// <summary>A glowing pad: a white rim, a coloured disc that grows as the ring fills, a floating sign and its caption.</summary>
public static class PadBuilder
{
    public const float Radius = 1.3f;

    public static T Build<T>(BlockKit kit, ZooMaterials m, ZooOverlay overlay, Transform parent, string name, Vector3 at, Material glow, string caption)
        where T : ZooPad, new()
    {
        var root = kit.Group(parent, name, at);
        kit.Cylinder(root, "Rim", Radius, 0.08f, new Vector3(0f, 0.04f, 0f), m.PadRim);
        // Darkens a copy, since tinting the passed material would also darken the disc and gem
        // that share it.
        kit.Cylinder(root, "Base", Radius * 0.88f, 0.1f, new Vector3(0f, 0.05f, 0f), new Material(glow) { Color = glow.Color * new Color(0.55f, 0.55f, 0.55f) });
        var fill = kit.Group(root, "Fill", new Vector3(0f, 0.06f, 0f));
        kit.Cylinder(fill, "Disc", Radius * 0.85f, 0.1f, Vector3.Zero, glow);
        var sign = kit.Group(root, "Sign", new Vector3(0f, 1.6f, 0f));
        kit.Box(sign, "Gem", new Vector3(0.5f, 0.5f, 0.5f), Vector3.Zero, glow, euler: new Vector3(45f, 0f, 45f));
        sign.Object.AddComponent<SpinAndBob>().bobHeight = 0.18f;
        var trigger = root.Object.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // At 2.08 across, the box ends 0.26 inside the rim on each side.
        trigger.Size = new Vector3(Radius * 1.6f, 2f, Radius * 1.6f);
        trigger.Center = new Vector3(0f, 1f, 0f);
        var pad = root.Object.AddComponent<T>();
        pad.ringFillShape = fill;
        // The disc starts shrunk almost to its centre; y stays 1, so only its width has to grow.
        fill.LocalScale = new Vector3(0.001f, 1f, 0.001f);
        overlay.Caption(kit.Group(root, "CaptionAnchor", new Vector3(0f, 2.5f, 0f)), name + "Caption", caption);
        return pad;
    }
}
