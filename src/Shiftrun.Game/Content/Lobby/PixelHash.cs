namespace Shiftrun.Game.Content.Lobby;

/// <summary>A number in [0, 1) fixed by a texel and a seed: steady speckle for painted textures.</summary>
public static class PixelHash
{
    public static float Of(int x, int y, int seed)
    {
        uint h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ (uint)seed * 0xCB1AB31Fu;
        h ^= h >> 13; h *= 0x5BD1E995u; h ^= h >> 15;
        return (h >> 8) / 16777216f;
    }
}
