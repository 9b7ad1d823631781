using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>The key row rule shared by the main lobby and the top bar: every slot empty, then the first held ones filled.</summary>
public static class KeyIcons
{
    /// <summary>At most this many keys show as held.</summary>
    public const int MaxShown = 3;

    /// <summary>A held key: the key icon in its own colours.</summary>
    public static readonly Color Held = Color.White;
    /// <summary>An empty slot: the same key as a pale, see-through silhouette.</summary>
    public static readonly Color Empty = new(0.85f, 0.9f, 1f, 0.3f);

    /// <summary>Shows <paramref name="keys"/> held keys (0 or less fills none, more than three fills three).</summary>
    public static void Layout(List<Image> icons, int keys)
    {
        for (int i = 0; i < icons.Count; i++) SetHeld(icons[i], false);
        int filled = Math.Min(Math.Min(keys, MaxShown), icons.Count);
        for (int i = 0; i < filled; i++) SetHeld(icons[i], true);
    }

    public static bool IsHeld(Image icon) => icon.Color == Held;

    static void SetHeld(Image icon, bool held)
    {
        icon.Sprite = UiIcons.IconKey;
        icon.Color = held ? Held : Empty;
    }
}
