using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.UI.Kit;

/// <summary>
/// Builders for the interface's pieces, all in reference units (1080x1920 canvas): rects, dimmed backgrounds,
/// white panels with a soft shadow, chunky buttons, bold labels, icons and spinners.
/// </summary>
public static class UiKit
{
    public const float PanelCorner = 44f;
    public const float ButtonHeight = 170f;
    public const float SmallButtonHeight = 124f;

    /// <summary>A new UI object with a rect, centred, 100x100.</summary>
    public static RectTransform Rect(Transform parent, string name, bool active = true) =>
        new SceneObject(parent.Object.World, name, parent, active).AddComponent<RectTransform>();

    /// <summary>A full-screen dark veil that also catches every touch meant for what lies under it.</summary>
    public static Image Dim(Transform parent, string name = "Dim")
    {
        var image = Rect(parent, name).Fill().Object.AddComponent<Image>();
        image.Color = UiTheme.Dim;
        return image;
    }

    /// <summary>A rounded, tinted image, nine-sliced so the corners keep <paramref name="cornerRadius"/> at any size.</summary>
    public static Image Rounded(Transform parent, string name, Color color, float cornerRadius)
    {
        var image = Rect(parent, name).Object.AddComponent<Image>();
        image.Sprite = UiSprites.RoundedRect;
        image.Type = ImageType.Sliced;
        image.SliceBorder = UiSprites.RoundedBorder(cornerRadius);
        image.Color = color;
        return image;
    }

    /// <summary>A white card of <paramref name="size"/> with a soft drop shadow, centred in its parent.</summary>
    public static UiPanel Panel(Transform parent, string name, Vector2 size, Color? color = null, float cornerRadius = PanelCorner)
    {
        var root = Rect(parent, name).Center(size);
        float spread = UiSprites.ShadowSpread(cornerRadius);
        var shade = Rect(root.Transform, "Shadow").Fill(-spread, -spread - 16f, -spread, -spread + 10f).Object.AddComponent<Image>();
        shade.Sprite = UiSprites.Shadow;
        shade.Type = ImageType.Sliced;
        shade.SliceBorder = UiSprites.ShadowBorder(cornerRadius);
        shade.Color = UiTheme.Shadow;
        shade.RaycastTarget = false;

        var body = Rounded(root.Transform, "Body", color ?? UiTheme.Panel, cornerRadius);
        body.Rect.Fill();
        return new UiPanel(root, shade, body);
    }

    /// <summary>Lays the rows of <paramref name="panel"/> out top-down and sizes it to them (see <see cref="CardStack"/>).</summary>
    public static CardStack Stack(UiPanel panel, float top = 150f, float bottom = 60f, float spacing = 36f)
    {
        var stack = panel.Root.Object.AddComponent<CardStack>();
        stack.card = panel.Root;
        stack.top = top;
        stack.bottom = bottom;
        stack.spacing = spacing;
        return stack;
    }

    /// <summary>A coloured ribbon with a white outlined title across the top edge of a panel.</summary>
    public static Text Header(UiPanel panel, string title, Color? color = null, float height = 130f)
    {
        var holder = Rect(panel.Body.Transform, "Header");
        holder.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 0.5f), new Vector2(-80, height), new Vector2(0, 0));
        var edge = Rounded(holder.Transform, "Edge", UiTheme.PanelHeaderEdge, 36f);
        edge.Rect.Fill(0, -12, 0, 12);
        edge.RaycastTarget = false;
        var band = Rounded(holder.Transform, "Band", color ?? UiTheme.PanelHeader, 36f);
        band.Rect.Fill();
        band.RaycastTarget = false;
        var label = Label(band.Transform, "Title", title, height * 0.5f, UiTheme.TextLight, outline: true);
        label.Rect.Fill(30, 8, 30, 8);
        label.OutlineColor = UiTheme.PanelHeaderEdge;
        label.Wrap = false;
        label.BestFit = true;
        label.BestFitMin = 20f;
        label.BestFitMax = height * 0.5f;
        return label;
    }

    /// <summary>
    /// A chunky button: face in the style's colour over a darker bottom edge, a soft shine, an optional icon and a
    /// white outlined label that shrinks to fit. The face sinks over the edge while pressed.
    /// </summary>
    public static UiButton Button(Transform parent, string name, string label, ButtonStyle style, UiIcon? icon = null, Vector2? size = null)
    {
        var s = size ?? new Vector2(560, ButtonHeight);
        var (faceColor, edgeColor) = UiTheme.ButtonColors(style);
        float depth = MathF.Round(s.Y * 0.11f);
        float corner = MathF.Min(s.Y * 0.3f, 48f);

        var root = Rect(parent, name).Center(s);
        var button = root.Object.AddComponent<Button>();
        button.PressedScale = 1f;
        button.PressedTint = new Color(0.93f, 0.93f, 0.93f);

        var edge = Rounded(root.Transform, "Edge", edgeColor, corner);
        edge.Rect.Fill(0, 0, 0, depth);
        var face = Rounded(root.Transform, "Face", faceColor, corner);
        face.Rect.Fill(0, depth, 0, 0);
        button.TargetGraphic = face;

        var shine = Rounded(face.Transform, "Shine", Color.White.WithAlpha(0.22f), corner * 0.7f);
        shine.Rect.Set(new Vector2(0, 0.5f), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-corner * 0.9f, -10f), new Vector2(0, -8f));
        shine.RaycastTarget = false;

        float faceHeight = s.Y - depth;
        float pad = MathF.Max(corner * 0.7f, 24f);
        Image? iconImage = null;
        float textLeft = pad;
        if (icon is { } kind)
        {
            float iconSize = faceHeight * 0.72f;
            iconImage = Icon(face.Transform, kind, iconSize);
            iconImage.Rect.Place(new Vector2(0, 0.5f), new Vector2(iconSize), new Vector2(pad * 0.8f, 0));
            textLeft = pad * 0.8f + iconSize + 12f;
        }

        Text? text = null;
        if (label.Length > 0)
        {
            text = Label(face.Transform, "Label", label, faceHeight * 0.46f, UiTheme.TextLight, outline: true);
            text.Rect.Fill(textLeft, 6, pad, 6);
            text.OutlineColor = edgeColor * new Color(0.75f, 0.75f, 0.75f);
            text.OutlineWidth = MathF.Max(3f, faceHeight * 0.03f);
            text.Wrap = false;
            text.BestFit = true;
            text.BestFitMin = 16f;
            text.BestFitMax = faceHeight * 0.46f;
        }
        else if (iconImage != null)
        {
            iconImage.Rect.Center(new Vector2(faceHeight * 0.72f));
        }

        var sink = root.Object.AddComponent<PressedSink>();
        sink.button = button;
        sink.face = face.Rect;
        sink.depth = depth * 0.8f;
        return new UiButton(button, face, edge, text, iconImage, sink);
    }

    /// <summary>A bold label; white ones get a dark outline so they read over colour and the world.</summary>
    public static Text Label(Transform parent, string name, string value, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool outline = false)
    {
        var text = Rect(parent, name).Object.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Bold = true;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        if (outline)
        {
            text.Outline = true;
            text.OutlineColor = UiTheme.Outline;
            text.OutlineWidth = MathF.Max(3f, fontSize * 0.07f);
            text.Shadow = true;
            text.ShadowColor = UiTheme.Outline.WithAlpha(0.45f);
            text.ShadowOffset = new Vector2(0, -MathF.Max(3f, fontSize * 0.08f));
        }
        return text;
    }

    /// <summary>An icon drawn in code, <paramref name="size"/> units square, keeping its shape.</summary>
    public static Image Icon(Transform parent, UiIcon icon, float size, string? name = null)
    {
        var image = Rect(parent, name ?? "Icon" + icon).Center(new Vector2(size)).Object.AddComponent<Image>();
        image.Sprite = UiIcons.Get(icon);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A ring of dots that turns on real time, so it keeps going while the game is paused.</summary>
    public static Image Spinner(Transform parent, float size, Color? color = null)
    {
        var image = Rect(parent, "Spinner").Center(new Vector2(size)).Object.AddComponent<Image>();
        image.Sprite = UiSprites.Spinner;
        image.Color = color ?? Color.White;
        image.RaycastTarget = false;
        var spin = image.Object.AddComponent<Spinner>();
        spin.rotationSpeed = new Vector3(0, 0, -300f);
        spin.useUnscaledTime = true;
        return image;
    }

    /// <summary>A full-rect image of a vertical colour gradient.</summary>
    public static Image Gradient(Transform parent, string name, Color bottom, Color top)
    {
        var image = Rect(parent, name).Fill().Object.AddComponent<Image>();
        image.Sprite = Sprite.Create(Textures.VerticalGradient(4, 256, bottom, top, name + "Gradient"));
        return image;
    }
}
