/*
 * Supplies the picture for a promoted game that comes without a creative of its own; AppInfoItem
 * asks for it by package name. Each picture is painted on first request and kept in a static
 * dictionary, so reshuffling the slots reuses the same sprite.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI.Services;

/// <summary>Pictures for the bundled promotion list, painted in code: a sky, a cake stack and a boat.</summary>
public static class BundledCreatives
{
    static readonly Dictionary<string, Sprite> made = new(StringComparer.Ordinal);

    public static Sprite? For(string packageName)
    {
        if (made.TryGetValue(packageName, out var s)) return s;
        var painter = new ShapePainter(192, 192);
        var c = new Vector2(96, 96);
        switch (packageName)
        {
            // Each case starts with a rounded tile whose half-size of 90 around the centre leaves
            // a margin of 6 in the 192 square.
            case "com.shiftrun.skyhop":
                painter.Fill(q => Sdf.RoundBox(q, c, new Vector2(90), 28), Color.FromHex("#62B6FF"));
                // Nested minimums merge two circles and a flat box into one cloud with a single
                // outline around it.
                painter.FillOutlined(q => MathF.Min(Sdf.Circle(q, new Vector2(70, 70), 30), MathF.Min(Sdf.Circle(q, new Vector2(110, 66), 26), Sdf.RoundBox(q, new Vector2(92, 54), new Vector2(52, 14), 12))), Color.White, UiTheme.Outline, 4);
                painter.FillOutlined(q => Sdf.Circle(q, new Vector2(96, 132), 18), UiTheme.Gold, UiTheme.Outline, 4);
                break;
            case "com.shiftrun.blockbakery":
                painter.Fill(q => Sdf.RoundBox(q, c, new Vector2(90), 28), Color.FromHex("#FFB3C7"));
                // The tiers narrow upwards and meet exactly: this one spans y 36 to 76, the next
                // 76 to 116 and the top one 116 to 152. Moving one means moving its neighbours.
                painter.FillOutlined(q => Sdf.RoundBox(q, new Vector2(96, 56), new Vector2(60, 20), 8), Color.FromHex("#B5651D"), UiTheme.Outline, 4);
                painter.FillOutlined(q => Sdf.RoundBox(q, new Vector2(96, 96), new Vector2(46, 20), 8), Color.FromHex("#FFF1D6"), UiTheme.Outline, 4);
                painter.FillOutlined(q => Sdf.RoundBox(q, new Vector2(96, 134), new Vector2(32, 18), 8), Color.FromHex("#FF6F91"), UiTheme.Outline, 4);
                break;
            case "com.shiftrun.tinyharbor":
                painter.Fill(q => Sdf.RoundBox(q, c, new Vector2(90), 28), Color.FromHex("#2E86AB"));
                // The hull is wider at the deck, 40 to 152 at y = 80, than at the keel, 60 to 132
                // at y = 50.
                painter.FillOutlined(q => Sdf.Polygon(q, [new(40, 80), new(152, 80), new(132, 50), new(60, 50)]), Color.FromHex("#F6AE2D"), UiTheme.Outline, 4);
                painter.FillOutlined(q => Sdf.Polygon(q, [new(98, 90), new(98, 150), new(140, 90)]), Color.White, UiTheme.Outline, 4);
                break;
            default:
                // An unknown package gives null and stores nothing; AppInfoItem then leaves its
                // slot hidden. A new bundled game needs its own case here.
                return null;
        }
        // Only a finished picture reaches the dictionary, under the same name the lookup at the
        // top uses.
        return made[packageName] = Sprite.Create(painter.ToTexture("Promo_" + packageName, UiTheme.Outline), 100f);
    }
}
