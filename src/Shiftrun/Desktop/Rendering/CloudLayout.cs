using System.Numerics;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Desktop.Rendering;

/// <summary>
/// Where the blocks of one sky cloud go: a wide flat slab with a few taller blocks on it, sized from the
/// cloud's angular width and height at a fixed distance from the eye (engine space, eye at the origin).
/// The blocks take a little over half the cloud's angular size: a narrow portrait view shows them whole.
/// </summary>
public static class CloudLayout
{
    public const float Distance = 600f;
    public const int MaxBlocks = 4;
    const float SizeScale = 0.55f;

    /// <summary>Writes the blocks' local-to-world matrices; returns how many.</summary>
    public static int Blocks(SkyCloud cloud, int index, Span<Matrix4x4> blocks)
    {
        // Lifted so that even a low cloud sits wholly above the horizon.
        float az = cloud.Azimuth * MathF.PI / 180f, el = MathF.Max(cloud.Elevation, cloud.Height * SizeScale * 0.5f + 1.5f) * MathF.PI / 180f;
        var direction = new Vector3(MathF.Sin(az) * MathF.Cos(el), MathF.Sin(el), MathF.Cos(az) * MathF.Cos(el));
        var center = direction * Distance;
        float w = 2f * Distance * MathF.Tan(cloud.Width * SizeScale * MathF.PI / 360f);
        float h = 2f * Distance * MathF.Tan(cloud.Height * SizeScale * MathF.PI / 360f);
        var turn = Matrix4x4.CreateRotationY(az) * Matrix4x4.CreateTranslation(center);

        blocks[0] = Block(new Vector3(w, h * 0.42f, w * 0.3f), new Vector3(0, -h * 0.29f, 0), turn);
        int tops = 2 + (int)(Jitter(index, 0) * 2f);
        for (int j = 0; j < tops; j++)
        {
            float t = tops == 1 ? 0.5f : j / (float)(tops - 1);
            float bw = w * (0.28f + 0.14f * Jitter(index, j + 1));
            float bh = h * (0.45f + 0.4f * Jitter(index, j + 5));
            float x = (t - 0.5f) * (w - bw) * 0.8f;
            blocks[1 + j] = Block(new Vector3(bw, bh, w * 0.24f), new Vector3(x, -h * 0.08f + bh * 0.5f - h * 0.1f, -w * 0.02f), turn);
        }
        return 1 + tops;
    }

    static Matrix4x4 Block(Vector3 size, Vector3 offset, in Matrix4x4 turn) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(offset) * turn;

    /// <summary>A fixed number in [0, 1) per cloud and channel.</summary>
    static float Jitter(int index, int channel)
    {
        uint h = (uint)(index * 747796405 + channel * 2891336453);
        h ^= h >> 15; h *= 0x2C1B3C6Du; h ^= h >> 12; h *= 0x297A2D39u; h ^= h >> 15;
        return (h >> 8) / 16777216f;
    }
}
