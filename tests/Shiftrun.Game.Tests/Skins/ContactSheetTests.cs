/*
 * Checks the PNG encoder by taking its output apart by hand, and the contact sheet by comparing
 * sampled pixels with the skins they came from. The sheet test also writes the images for viewing,
 * which does nothing unless the output directory is set.
 */
using System.IO.Compression;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Pets;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Tests.Skins;

public class ContactSheetTests
{
    [Fact]
    public void Png_chunks_carry_valid_checksums_and_the_pixels_decode_back()
    {
        var t = new Texture2D(3, 2) { Filter = TextureFilter.Point };
        t.SetPixel(0, 1, new Color32(255, 0, 0));
        t.SetPixel(2, 0, new Color32(0, 128, 255, 100));
        var png = Png.Encode(t, 2);
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        var idat = Array.Empty<byte>();
        // A chunk is a 4 byte big-endian length, a 4 byte type, the data and a 4 byte checksum, so
        // the next one starts 12 + length further on. The checksum covers type and data but not
        // the length.
        for (int at = 8; at < png.Length;)
        {
            int length = png[at] << 24 | png[at + 1] << 16 | png[at + 2] << 8 | png[at + 3];
            var typeAndData = png.AsSpan(at + 4, 4 + length);
            uint crc = (uint)(png[at + 8 + length] << 24 | png[at + 9 + length] << 16 | png[at + 10 + length] << 8 | png[at + 11 + length]);
            Assert.Equal(Png.Crc32(typeAndData), crc);
            if (System.Text.Encoding.ASCII.GetString(typeAndData[..4]) == "IDAT") idat = typeAndData[4..].ToArray();
            at += 12 + length;
        }
        using var z = new ZLibStream(new MemoryStream(idat), CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        // At scale 2 the 3 by 2 texture becomes 6 by 4, and each row has a filter byte before its
        // 24 pixel bytes.
        int stride = 1 + 6 * 4;
        Assert.Equal(4 * stride, rows.Length);
        // PNG rows run from the top while texture Y runs from the bottom, so the pixel at (0, 1)
        // comes first.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, rows[1..5]);
        Assert.Equal(new byte[] { 0, 128, 255, 100 }, rows[(3 * stride + 1 + 5 * 4)..(3 * stride + 1 + 6 * 4)]);
        // The standard check value of CRC-32 for these nine digits.
        Assert.Equal(0xCBF43926u, Png.Crc32("123456789"u8));
    }

    [Fact]
    public void The_contact_sheet_unfolds_each_skin_front_into_its_cell()
    {
        var skins = HeroSkins.Forms.Select(HeroSkins.Get).Concat(Enum.GetValues<TypeCharacter>().Select(ClassroomSkins.Get)).ToList();
        var sheet = ContactSheet.Fronts(skins);
        Assert.Equal((10 * ContactSheet.CellWidth, 3 * ContactSheet.CellHeight), (sheet.Width, sheet.Height));
        var runner = HeroSkins.Get(0);
        var eye = SkinLayout.PixelRect(SkinPart.Head, BoxFace.Front);
        Assert.Equal(runner.GetPixel((int)eye.X + 2, (int)eye.YMax - 4), sheet.GetPixel(1 + 4 + 2, sheet.Height - 1 - 3));
        var leg = SkinLayout.PixelRect(SkinPart.LeftLeg, BoxFace.Front);
        // The leg starts 20 below the cell's top and is 12 high, so its lowest row is 31 below.
        Assert.Equal(runner.GetPixel((int)leg.X, (int)leg.Y), sheet.GetPixel(1 + 8, sheet.Height - 1 - 31));

        ContactSheet.WriteIfAsked(sheet, "skins_front.png", 8);
        foreach (var form in HeroSkins.Forms) ContactSheet.WriteIfAsked(SkinIcons.Get(form).Texture, $"icon_{form}.png", 2);
        for (int id = 0; id < PetLooks.Count; id++) ContactSheet.WriteIfAsked(PetIcons.Get(id).Texture, $"pet_{id}_{PetLooks.Get(id).Name}.png", 2);
    }
}
