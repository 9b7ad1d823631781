/*
 * Creates the boss fight's screen objects and hands them back wired into one BossHud component.
 * Build checks its argument and runs BuildHud, which makes the heart bars, the force panel with
 * its fill and needle, and the tap button. Rect, Picture and Label are the shared steps beneath
 * these: a placed rectangle, then an image or a text on it. BuildHud assigns the references first,
 * then hides the pieces, and calls Prepare last. The class itself holds only constants and
 * colours, so a second Build makes a second, separate set.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Bosses;

namespace Shiftrun.Game.Content.Bosses;

/// <summary>
/// The boss fight's heads-up, built in code under the UI canvas (reference 1080x1920): the two heart bars at the
/// top corners under the level number, the tap button at the bottom centre, and the force bar with its needle
/// and force fill just above the button. Everything starts hidden; nothing but the tap button catches touches.
/// </summary>
public static class BossHudBuilder
{
    public static readonly Vector2 HeartBarSize = new(440f, 120f);
    /// <summary>Down from the top edge, clear of the level number.</summary>
    public const float HeartBarTop = 190f;
    /// <summary>
    /// Gap between a heart bar and its side of the screen. At the 1080 reference width the bars
    /// span 40 to 480 and 600 to 1040, leaving 120 between them.
    /// </summary>
    public const float SideMargin = 40f;
    public static readonly Vector2 TapButtonSize = new(600f, 200f);
    public const float TapButtonBottom = 170f;
    public static readonly Vector2 ForcePanelSize = new(880f, 230f);
    /// <summary>
    /// Must stay above the tap button's top, 170 + 200 = 370; at 420 the gap is 50.
    /// </summary>
    public const float ForcePanelBottom = 420f;
    public const float TrackWidth = 800f, TrackHeight = 70f;
    public const float NeedleSweepSeconds = 0.9f;

    static readonly Color PanelDark = new(0.09f, 0.09f, 0.15f, 0.78f);
    static readonly Color PlayerFill = new(0.30f, 0.86f, 0.36f);
    static readonly Color BossFill = new(0.95f, 0.24f, 0.26f);
    static readonly Color FillBack = new(0.20f, 0.18f, 0.26f);
    static readonly Color ButtonFace = new(0.98f, 0.56f, 0.12f);
    static readonly Color ButtonEdge = new(0.70f, 0.32f, 0.05f);
    /// <summary>
    /// Medium doubles as the colour of the force fill, so changing it recolours both the band and
    /// the fill.
    /// </summary>
    static readonly Color Strong = new(0.32f, 0.86f, 0.36f), Medium = new(1f, 0.82f, 0.20f), Weak = new(0.92f, 0.28f, 0.26f);
    static readonly Color Ink = new(0.08f, 0.06f, 0.10f);

    /// <summary>Builds the heads-up under <paramref name="canvasParent"/> (the canvas's own object or a full-screen rect under it).</summary>
    public static BossHud Build(Transform canvasParent)
    {
        ArgumentNullException.ThrowIfNull(canvasParent);
        return canvasParent.Object.World.Build(() => BuildHud(canvasParent));
    }

    static BossHud BuildHud(Transform canvasParent)
    {
        var world = canvasParent.Object.World;
        var rootObject = new SceneObject(world, "BossHud", canvasParent);
        // The corner and bottom anchors below are measured against this rectangle, so it has to
        // cover its whole parent.
        rootObject.AddComponent<RectTransform>().Stretch();
        var root = rootObject.Transform;
        var hud = rootObject.AddComponent<BossHud>();

        var hearts = rootObject.AddComponent<HeartBar>();
        (hearts.HeartPlayer, hearts.HeartFillPlayer) = HeartBar(world, root, "HeartPlayer", "YOU", left: true, PlayerFill);
        (hearts.HeartBoss, hearts.HeartFillBoss) = HeartBar(world, root, "HeartBoss", "BOSS", left: false, BossFill);

        var panel = Rect(world, root, "ForceBarPanel", new Vector2(0.5f, 0f), ForcePanelSize, new Vector2(0f, ForcePanelBottom + ForcePanelSize.Y / 2f));
        Picture(panel, PanelDark, sliced: true);
        // Two different things share a name: hearts.ForceBar is the whole panel object, while
        // hud.ForceBar is the needle component on the track inside it.
        hearts.ForceBar = panel.Object;
        hearts.FillBar = ForceFill(world, panel);
        hud.ForceBar = ForceNeedle(world, panel);
        hud.HeartBar = hearts;

        hud.TapButton = BuildTapButton(world, root);

        hearts.HeartPlayer.SetActive(false);
        hearts.HeartBoss.SetActive(false);
        // The panel and the track within it are switched off separately, so showing the panel
        // alone still leaves the needle track hidden.
        panel.Object.SetActive(false);
        hud.ForceBar.Object.SetActive(false);
        hud.TapButton.btnTap.Object.SetActive(false);
        hud.TapButton.Prepare();
        hud.ForceBar.Prepare();
        return hud;
    }

    /// <summary>
    /// Makes one bar and returns its object, for showing and hiding, with the fill image whose
    /// amount shows the health. The two sides are mirror images: left picks the anchor corner and
    /// flips the horizontal offsets.
    /// </summary>
    static (SceneObject, Image) HeartBar(World world, Transform root, string name, string label, bool left, Color fillColor)
    {
        var anchor = new Vector2(left ? 0f : 1f, 1f);
        // Offsets run to the bar's centre, hence the half sizes: 40 + 220 = 260 inwards from the
        // side, and 190 + 60 = 250 down from the top.
        float x = (left ? 1f : -1f) * (SideMargin + HeartBarSize.X / 2f);
        var bar = Rect(world, root, name, anchor, HeartBarSize, new Vector2(x, -HeartBarTop - HeartBarSize.Y / 2f));
        Picture(bar, PanelDark, sliced: true);

        float iconX = left ? -HeartBarSize.X / 2f + 50f : HeartBarSize.X / 2f - 50f;
        var icon = Rect(world, bar, "Heart", new Vector2(0.5f), new Vector2(70f, 55f), new Vector2(iconX, -12f));
        Picture(icon, fillColor).Sprite = HudSprites.Heart;

        var title = Rect(world, bar, "Label", new Vector2(0.5f), new Vector2(300f, 46f), new Vector2(left ? 40f : -40f, 30f));
        Label(title, label, 38f, left ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight);

        // Leaves room for the heart: on the left bar the icon spans -205 to -135 and the 310 wide
        // fill spans -115 to 195.
        var fillSize = new Vector2(HeartBarSize.X - 130f, 34f);
        var fillCentre = new Vector2(left ? 40f : -40f, -18f);
        Picture(Rect(world, bar, "FillBack", new Vector2(0.5f), fillSize, fillCentre), FillBack);
        var fill = Picture(Rect(world, bar, "Fill", new Vector2(0.5f), fillSize, fillCentre), fillColor);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // The fill is rooted at the heart's end, so a shrinking amount empties each bar towards
        // its own side of the screen.
        fill.FillOrigin = left ? FillOrigin.Left : FillOrigin.Right;
        return (bar.Object, fill);
    }

    /// <summary>The thin force fill along the panel's bottom, in its own frame (whose scale bounces when it fills).</summary>
    static Image ForceFill(World world, Transform panel)
    {
        var size = new Vector2(TrackWidth, 26f);
        // Sits at -115 + 40 = -75 in the panel, so its top, -62, stays below the needle's lower
        // end at -35.
        var frame = Rect(world, panel, "ForceFill", new Vector2(0.5f), size, new Vector2(0f, -ForcePanelSize.Y / 2f + 40f));
        Picture(frame, FillBack);
        var fill = Picture(Rect(world, frame, "Fill", new Vector2(0.5f), size, Vector2.Zero), Medium);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>The track (weak ends, medium bands, strong centre, as the end wall reads the force) and the needle.</summary>
    static ForceBar ForceNeedle(World world, Transform panel)
    {
        var barObject = Rect(world, panel, "ForceBar", new Vector2(0.5f), new Vector2(TrackWidth, TrackHeight), new Vector2(0f, 25f));
        var track = barObject;
        float half = TrackWidth / 2f;
        // A band's half width is what remains above its threshold, with force 1 at the centre and
        // 0 at the ends. A threshold of 0.75, for instance, would give 400 × 0.25 = 100 either
        // side.
        float strongHalf = half * (1f - WallEndGame.StrongForce), mediumHalf = half * (1f - WallEndGame.MediumForce);
        // The bands overlap rather than adjoin: the widest comes first and the narrower ones are
        // laid over it, so this order must hold.
        Picture(Rect(world, track, "Weak", new Vector2(0.5f), new Vector2(TrackWidth, TrackHeight), Vector2.Zero), Weak);
        Picture(Rect(world, track, "Medium", new Vector2(0.5f), new Vector2(2f * mediumHalf, TrackHeight), Vector2.Zero), Medium);
        Picture(Rect(world, track, "Strong", new Vector2(0.5f), new Vector2(2f * strongHalf, TrackHeight), Vector2.Zero), Strong);

        var needle = Rect(world, track, "Needle", new Vector2(0.5f), new Vector2(22f, TrackHeight + 50f), Vector2.Zero);
        Picture(needle, Ink);
        Picture(Rect(world, needle, "Core", new Vector2(0.5f), new Vector2(10f, TrackHeight + 38f), Vector2.Zero), Color.White);

        var bar = barObject.Object.AddComponent<ForceBar>();
        bar.hand = needle;
        // The limits are the track's ends, -400 and 400, in the needle's own offsets from the
        // track's centre, so 0 is the middle of the strong band.
        bar.MinPosition = -half;
        bar.MaxPosition = half;
        bar.TimeMove = NeedleSweepSeconds;
        return bar;
    }

    /// <summary>A chunky orange button on a darker bottom edge, with a bold outlined label; the face catches the taps.</summary>
    static TapButton BuildTapButton(World world, Transform root)
    {
        var o = Rect(world, root, "TapButton", new Vector2(0.5f, 0f), TapButtonSize, new Vector2(0f, TapButtonBottom + TapButtonSize.Y / 2f));
        Picture(Rect(world, o, "Edge", new Vector2(0.5f), TapButtonSize, new Vector2(0f, -16f)), ButtonEdge, sliced: true);
        var face = Picture(Rect(world, o, "Face", new Vector2(0.5f), TapButtonSize, Vector2.Zero), ButtonFace, sliced: true);
        // Picture switches touches off, so this has to come after it; without it the button's
        // target graphic would catch no taps.
        face.RaycastTarget = true;
        var button = o.Object.AddComponent<Button>();
        button.TargetGraphic = face;

        var text = Label(Rect(world, o, "Label", new Vector2(0.5f), TapButtonSize - new Vector2(40f, 30f), new Vector2(0f, 4f)), TapButton.TapText, 76f, TextAnchor.MiddleCenter);
        var tap = o.Object.AddComponent<TapButton>();
        tap.btnTap = button;
        tap.Text = text;
        return tap;
    }

    /// <summary>
    /// Uses one point as both anchors, so the size stays fixed when the parent resizes, and a
    /// central pivot, so position is the offset from that anchor to the rectangle's centre.
    /// </summary>
    static Transform Rect(World world, Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var o = new SceneObject(world, name, parent);
        var r = o.AddComponent<RectTransform>();
        r.Set(anchor, anchor, new Vector2(0.5f), size, position);
        return o.Transform;
    }

    /// <summary>A plain or rounded picture that lets touches through.</summary>
    static Image Picture(Transform t, Color color, bool sliced = false)
    {
        var image = t.Object.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        if (!sliced) return image;
        image.Sprite = HudSprites.Panel;
        image.Type = ImageType.Sliced;
        // The border equals the sprite's corner radius on all four sides, so stretching to any
        // panel size leaves the rounded corners undistorted.
        image.SliceBorder = new Vector4(HudSprites.PanelRadius);
        return image;
    }

    static Text Label(Transform t, string value, float size, TextAnchor alignment)
    {
        var text = t.Object.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = true;
        // Labels stay on one line, so a longer text needs a smaller size or a wider rectangle.
        text.Wrap = false;
        text.Alignment = alignment;
        text.Color = Color.White;
        text.Outline = true;
        text.OutlineColor = Ink;
        text.OutlineWidth = 4f;
        text.RaycastTarget = false;
        return text;
    }
}
