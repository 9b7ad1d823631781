using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Content.Skins;

/// <summary>
/// The skin of every hero form, painted on first use and kept: the body texture, the chest emblem of the
/// forms that wear one, an accent colour (pick-up glow, particles, UI) and a shop name.
/// </summary>
public static class HeroSkins
{
    public const int FormCount = 19;

    static readonly HeroDesign[] designs = HeroDesigns.All();
    static readonly Texture2D?[] skins = new Texture2D?[FormCount];
    static readonly Texture2D?[] emblems = new Texture2D?[FormCount];
    static readonly object gate = new();

    public static IEnumerable<HeroForm> Forms => Enumerable.Range(0, FormCount).Select(i => (HeroForm)i);

    public static Texture2D Get(HeroForm form)
    {
        int i = Index(form);
        lock (gate) return skins[i] ??= Paint(form);
    }

    /// <summary>The chest emblem (16x16 with alpha), or null for forms without one.</summary>
    public static Texture2D? GetEmblem(HeroForm form)
    {
        var emblem = designs[Index(form)].Emblem;
        if (emblem == null) return null;
        lock (gate) return emblems[(int)form] ??= emblem.ToTexture($"Emblem_{form}");
    }

    public static Color Accent(HeroForm form) => designs[Index(form)].Accent;

    /// <summary>The name the shop shows for the form's look.</summary>
    public static string DisplayName(HeroForm form) => designs[Index(form)].Name;

    /// <summary>Paints a fresh, uncached copy of a form's skin.</summary>
    internal static Texture2D Paint(HeroForm form)
    {
        var t = SkinPainter.NewSkin($"Skin_{form}");
        designs[(int)form].Paint(t);
        t.Shade();
        t.Apply();
        return t;
    }

    static int Index(HeroForm form) =>
        (int)form >= 0 && (int)form < FormCount ? (int)form : throw new ArgumentOutOfRangeException(nameof(form), form, "Unknown hero form.");
}
