using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Content.Skins;

/// <summary>The skins of the classroom characters, painted on first use and kept.</summary>
public static class ClassroomSkins
{
    static readonly Action<Texture2D>[] painters =
    [
        ClassmateSkins.Teacher, SpookyClassmateSkins.Bones, SpookyClassmateSkins.Shade, SpookyClassmateSkins.Zombie,
        SpookyClassmateSkins.Hog, ClassmateSkins.Lanky, ClassmateSkins.Sprout, ClassmateSkins.Sunny,
    ];
    static readonly Texture2D?[] skins = new Texture2D?[painters.Length];
    static readonly object gate = new();

    public static int Count => painters.Length;

    /// <summary>Paints a fresh, uncached copy of a character's skin.</summary>
    internal static Texture2D Paint(TypeCharacter character)
    {
        var t = SkinPainter.NewSkin($"Classroom_{character}");
        painters[(int)character](t);
        t.Shade();
        t.Apply();
        return t;
    }

    /// <summary>The skin of a classroom character. The teacher's is the neutral look used when no player skin is put on.</summary>
    public static Texture2D Get(TypeCharacter character)
    {
        int i = (int)character;
        if (i < 0 || i >= painters.Length) throw new ArgumentOutOfRangeException(nameof(character), character, "Unknown classroom character.");
        lock (gate)
        {
            return skins[i] ??= Paint(character);
        }
    }
}
