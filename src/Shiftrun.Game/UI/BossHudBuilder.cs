/*
 * Builds the boss fight's heads-up in code and wires it up: Build makes the root, hangs the heart
 * bars, force bar and tap button under it, and hands the parts to a new HeartControll and to the
 * UiController. The heart bars, the force bar and the tap button start inactive, so other code
 * must activate them. The player's heart bar has to exist before the force fill, which is its
 * child and so shows and hides with it.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>
/// The boss fight's heads-up: the runner's and the boss's heart bars under the top bar, the force fill, the
/// sweeping force bar and the big tap button near the bottom. All hidden until the fight.
/// </summary>
public static class BossHudBuilder
{
    const float BarWidth = 440f, BarHeight = 60f, BarTop = 310f, Side = 50f;
    static readonly Color PlayerFill = Color.FromHex("#4CC83C");
    static readonly Color BossFill = Color.FromHex("#F0504A");
    static readonly Color BarBack = Color.FromHex("#1C2340").WithAlpha(0.85f);

    public static void Build(Transform parent, UiController ui)
    {
        var hud = UiKit.Rect(parent, "BossHud").Fill();
        var hearts = hud.Object.AddComponent<HeartControll>();

        hearts.HeartPlayer = HeartBar(hud.Transform, "HeartPlayer", "YOU", new Vector2(0, 1), PlayerFill, out hearts.HeartFillPlayer);
        hearts.HeartBoss = HeartBar(hud.Transform, "HeartBoss", "BOSS", new Vector2(1, 1), BossFill, out hearts.HeartFillBoss);
        hearts.FillBar = ForceFill(hearts.HeartPlayer.Transform);

        var forceBar = BuildForceBar(hud.Transform);
        hearts.ForceBar = forceBar.Object;
        ui.ForceBar = forceBar;
        ui.HeartControll = hearts;
        ui.TapControll = BuildTap(hud.Transform);
    }

    static SceneObject HeartBar(Transform parent, string name, string title, Vector2 corner, Color fillColor, out Image fill)
    {
        // The offset points inwards from the anchored corner: X = 0 gives +50 and X = 1 gives -50,
        // so both bars keep the same side margin.
        float x = corner.X < 0.5f ? Side : -Side;
        var bar = UiKit.Rect(parent, name, active: false).Place(corner, new Vector2(BarWidth, BarHeight + 70f), new Vector2(x, -BarTop));
        var label = UiKit.Label(bar.Transform, "Title", title, 48f, UiTheme.TextLight, corner.X < 0.5f ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight, outline: true);
        label.Rect.TopBand(64f, 0f, 8f);

        var back = UiKit.Rounded(bar.Transform, "Back", BarBack, 26f);
        back.Rect.BottomBand(BarHeight, 0f);
        back.RaycastTarget = false;
        fill = UiKit.Rect(back.Transform, "Fill").Fill(10f).Object.AddComponent<Image>();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // Each fill is anchored at its outer end, so the player's bar empties towards the left of
        // the screen and the boss's towards the right.
        fill.FillOrigin = corner.X < 0.5f ? FillOrigin.Left : FillOrigin.Right;
        fill.Color = fillColor;
        fill.RaycastTarget = false;
        return bar.Object;
    }

    static Image ForceFill(Transform heartPlayer)
    {
        var frame = UiKit.Rounded(heartPlayer, "ForceFill", BarBack, 14f);
        // Stretched along the heart bar's bottom edge: 440 - 120 = 320 wide, and the shift of -60
        // brings its left end flush with the bar's.
        frame.Rect.Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 1), new Vector2(-120f, 30f), new Vector2(-60f, -14f));
        frame.RaycastTarget = false;
        var fill = UiKit.Rect(frame.Transform, "Fill").Fill(6f).Object.AddComponent<Image>();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.Color = UiTheme.Gold;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        return fill;
    }

    static ForceBar BuildForceBar(Transform parent)
    {
        const float width = 780f, height = 80f;
        var root = UiKit.Rect(parent, "ForceBar", active: false).Place(new Vector2(0.5f, 0), new Vector2(width + 40f, 200f), new Vector2(0, 470f));
        var back = UiKit.Rounded(root.Transform, "Back", BarBack, 34f);
        back.Rect.Center(new Vector2(width + 30f, height + 30f));
        back.RaycastTarget = false;
        Color[] zones = [BossFill, UiTheme.Gold, PlayerFill, UiTheme.Gold, BossFill];
        // Paired by index with the colours, and must add up to 1 to cover the width. Each zone is
        // 780 * 0.2 = 156 wide, so the first is centred at -390 + 78 = -312 and the middle one
        // spans -78 to 78. The zones are only paint: ForceBar.GetForce works from the needle's
        // position, so new shares would not change the blow.
        float[] shares = [0.2f, 0.2f, 0.2f, 0.2f, 0.2f];
        float left = -width * 0.5f;
        for (int i = 0; i < zones.Length; i++)
        {
            float w = width * shares[i];
            var zone = UiKit.Rect(back.Transform, "Zone" + i).Center(new Vector2(w, height), new Vector2(left + w * 0.5f, 0)).Object.AddComponent<Image>();
            zone.Color = zones[i];
            zone.RaycastTarget = false;
            left += w;
        }
        var hand = UiKit.Rect(root.Transform, "Hand").Center(new Vector2(28f, 150f));
        // The negative inset lets the outline stand out 6 units around the needle; it is made
        // first so that the face is drawn over it.
        UiKit.Rounded(hand.Transform, "Edge", UiTheme.Outline, 14f).Rect.Fill(-6f);
        UiKit.Rounded(hand.Transform, "Face", Color.White, 12f).Rect.Fill();

        // The root is still inactive here, which matters because ForceBar.OnEnable reads hand and
        // MinPosition; both must be set before the bar is activated.
        var bar = root.Object.AddComponent<ForceBar>();
        bar.hand = hand.Transform;
        // The needle's centre stops 10 short of the zones' ends: 390 - 10 = 380. MinPosition
        // mirrors it because GetForce divides by MaxPosition alone, and only equal distances give
        // 0 at both ends.
        bar.MaxPosition = width * 0.5f - 10f;
        bar.MinPosition = -bar.MaxPosition;
        bar.TimeMove = 0.6f;
        return bar;
    }

    static TapControll BuildTap(Transform parent)
    {
        var holder = UiKit.Rect(parent, "TapControll").Fill();
        var tap = holder.Object.AddComponent<TapControll>();
        var button = UiKit.Button(holder.Transform, "BtnTap", UiController.TapText, ButtonStyle.Gold, size: new Vector2(680f, 210f));
        button.Root.Place(new Vector2(0.5f, 0), new Vector2(680f, 210f), new Vector2(0, 180f));
        // Only the button is hidden; the holder carrying TapControll is left as it was made.
        button.Root.Object.SetActive(false);
        tap.btnTap = button.Button;
        tap.Text = button.Label!;
        return tap;
    }
}
