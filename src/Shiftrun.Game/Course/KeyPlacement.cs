namespace Shiftrun.Game.Course;

/// <summary>
/// Which races carry a key and where: a hash of the course as it was laid out (level, display level, kind and the
/// sections in order) decides, so the same course always has its key in the same place, and the draw takes
/// nothing from the game's random source. Tutorial courses and a level whose key was already taken have none.
/// </summary>
public static class KeyPlacement
{
    /// <summary>One course in this many carries a key.</summary>
    public const int ShareOf = 2;

    /// <summary>The course's hash (FNV-1a over its numbers and section names).</summary>
    public static uint CourseHash(int level, int displayLevel, int players, IReadOnlyList<CourseSection> sections)
    {
        uint h = 2166136261u;
        h = Mix(h, level);
        h = Mix(h, displayLevel);
        h = Mix(h, players);
        for (int i = 0; i < sections.Count; i++)
            foreach (char c in sections[i].Name) h = Mix(h, c);
        return Finish(h);
    }

    /// <summary>
    /// The section and key place chosen for a course with hash <paramref name="hash"/>, or (-1, -1) when it has
    /// no key: not its turn, or no section has a key place.
    /// </summary>
    public static (int Section, int Spot) Choose(uint hash, IReadOnlyList<CourseSection> sections)
    {
        if (hash % ShareOf != 0) return (-1, -1);
        int withPlaces = 0;
        for (int i = 0; i < sections.Count; i++) if (sections[i].ListKey.Count > 0) withPlaces++;
        if (withPlaces == 0) return (-1, -1);
        uint rest = hash / ShareOf;
        int pick = (int)(rest % (uint)withPlaces);
        rest /= (uint)withPlaces;
        for (int i = 0; i < sections.Count; i++)
        {
            int places = sections[i].ListKey.Count;
            if (places == 0) continue;
            if (pick-- == 0) return (i, (int)(rest % (uint)places));
        }
        return (-1, -1);
    }

    static uint Mix(uint h, int value)
    {
        for (int b = 0; b < 4; b++)
        {
            h ^= (uint)(value >> (8 * b)) & 0xFFu;
            h *= 16777619u;
        }
        return h;
    }

    // FNV's low bits follow the last bytes closely; a final avalanche spreads every input over them.
    static uint Finish(uint h)
    {
        h ^= h >> 16;
        h *= 0x7feb352du;
        h ^= h >> 15;
        h *= 0x846ca68bu;
        h ^= h >> 16;
        return h;
    }
}
