using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Services.Ads;
using Shiftrun.Game.UI.Ads;

namespace Shiftrun.Game.UI;

/// <summary>
/// Keeps the bottom of the screen free for the banner strip when the banner is on: every full-height screen
/// under a canvas ends above the strip, so what is anchored to its bottom moves up by the strip's height.
/// </summary>
public static class BannerRoom
{
    /// <summary>The strip's height in reference units when <paramref name="ads"/> show banners, else 0.</summary>
    public static float HeightFor(AdSettings? ads) => ads is { Enabled: true, Banner: true } ? SponsorCardBuilder.BannerHeight : 0f;

    /// <summary>As <see cref="HeightFor"/>, for the network running in <paramref name="world"/>.</summary>
    public static float HeightIn(World world) => HeightFor(world.FindFirst<HouseAdNetwork>()?.Settings);

    /// <summary>Raises the bottom edge of each full-height child of <paramref name="parent"/> by <paramref name="height"/>.</summary>
    public static void Leave(Transform parent, float height)
    {
        if (height <= 0f) return;
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).Object.GetComponent<RectTransform>() is { } rect) Lift(rect, height);
    }

    /// <summary>Raises the bottom edge of <paramref name="rect"/> when it spans its parent's height.</summary>
    public static void Lift(RectTransform rect, float height)
    {
        if (height <= 0f || rect.AnchorMin.Y != 0f || rect.AnchorMax.Y != 1f) return;
        rect.OffsetMin += new Vector2(0f, height);
    }
}
