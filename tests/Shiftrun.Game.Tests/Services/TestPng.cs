/*
 * Builds PNG files in memory, so that image tests need no files on disk. Solid lays out real pixel
 * rows and Claiming passes a few zero bytes under any header size; both go through Png, which
 * writes the signature and the IHDR, IDAT and IEND chunks in that order.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Shiftrun.Game.Tests.Services;

/// <summary>Small PNG files made in the test: a real picture, or a header that claims any size.</summary>
static class TestPng
{
    public static byte[] Solid(int width, int height, byte r, byte g, byte b)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            // Each PNG row opens with a filter byte, and 0 means unfiltered, so a row takes 1 + 4
            // * width bytes.
            raw.WriteByte(0);
            for (int x = 0; x < width; x++) { raw.WriteByte(r); raw.WriteByte(g); raw.WriteByte(b); raw.WriteByte(255); }
        }
        return Png(width, height, raw.ToArray());
    }

    /// <summary>A PNG whose header says <paramref name="width"/> x <paramref name="height"/> but holds one row of data.</summary>
    public static byte[] Claiming(int width, int height) => Png(width, height, new byte[16]);

    static byte[] Png(int width, int height, byte[] raw)
    {
        var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Bit depth 8 and colour type 6, which is RGBA; the last three header bytes stay 0 for
        // standard compression, standard filtering and no interlacing.
        header[8] = 8; header[9] = 6;
        Chunk(file, "IHDR", header);
        var packed = new MemoryStream();
        // The zlib stream must be closed before packed is read, as closing writes its last block
        // and checksum; leaveOpen keeps packed usable afterwards.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw);
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> n = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(n, data.Length);
        s.Write(n);
        // The length written above counts the data alone, whereas the checksum covers the type and
        // the data together.
        var typed = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        s.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(n, Crc(typed));
        s.Write(n);
    }

    static uint Crc(byte[] bytes)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            c ^= b;
            // Bitwise CRC-32 with the reflected polynomial: the lowest bit is shifted out first,
            // and the polynomial is mixed in when that bit was 1.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return ~c;
    }
}
