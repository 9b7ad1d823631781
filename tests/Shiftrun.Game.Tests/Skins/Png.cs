/*
 * Encodes pixels as a PNG file in memory. The Texture2D overload enlarges the picture and puts the
 * top row first, then passes it to the span overload, which packs the rows with zlib and writes
 * them as chunks. WriteChunk adds length and checksum to a chunk, using a CRC table filled once
 * when the class is first used.
 */
using System.IO.Compression;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Tests.Skins;

/// <summary>A small PNG writer (8-bit RGBA, no filtering) for looking at code-drawn textures.</summary>
static class Png
{
    static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>Encodes <paramref name="pixels"/> given row by row from the top.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<Color32> pixels)
    {
        // A row takes one filter byte and four bytes per pixel, so a 2 by 2 picture needs 2 * (1 +
        // 8) = 18.
        var raw = new byte[height * (1 + width * 4)];
        int k = 0;
        for (int y = 0; y < height; y++)
        {
            raw[k++] = 0;
            for (int x = 0; x < width; x++)
            {
                var c = pixels[y * width + x];
                raw[k++] = c.R; raw[k++] = c.G; raw[k++] = c.B; raw[k++] = c.A;
            }
        }
        var packed = new MemoryStream();
        // The stream must be closed before packed is read, because closing writes the last block
        // and the checksum. leaveOpen keeps packed usable afterwards.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw);
        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)width);
        WriteBigEndian(header, 4, (uint)height);
        // Eight bits per channel and colour type 6, which is RGBA. The last three bytes stay 0 for
        // the standard compression and filter methods and no interlacing.
        header[8] = 8; header[9] = 6;
        var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", packed.ToArray());
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>A texture's pixels, enlarged <paramref name="scale"/> times with the top row first.</summary>
    public static byte[] Encode(Texture2D t, int scale = 1)
    {
        int w = t.Width * scale, h = t.Height * scale;
        var pixels = new Color32[w * h];
        // GetPixel counts rows from the bottom. With height 16 and scale 2, output rows 0 and 1
        // read row 15, and rows 30 and 31 read row 0.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                pixels[y * w + x] = t.GetPixel(x / scale, t.Height - 1 - y / scale);
        return Encode(w, h, pixels);
    }

    public static uint Crc32(ReadOnlySpan<byte> data)
    {
        uint c = 0xFFFFFFFFu;
        foreach (var b in data) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    static void WriteChunk(Stream s, string type, byte[] data)
    {
        // Twelve bytes surround the data: length, type and checksum at four each.
        var chunk = new byte[12 + data.Length];
        WriteBigEndian(chunk, 0, (uint)data.Length);
        for (int i = 0; i < 4; i++) chunk[4 + i] = (byte)type[i];
        data.CopyTo(chunk, 8);
        // The checksum covers the type and the data but not the length, hence the start at 4.
        WriteBigEndian(chunk, 8 + data.Length, Crc32(chunk.AsSpan(4, 4 + data.Length)));
        s.Write(chunk);
    }

    static void WriteBigEndian(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24); b[at + 1] = (byte)(v >> 16); b[at + 2] = (byte)(v >> 8); b[at + 3] = (byte)v;
    }

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Works from the lowest bit up, with the polynomial in its reflected form to match the
            // right shifts in Crc32.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
