using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Nestavale.Tests.CrossPromo;

/// <summary>Real image files made in code: PNGs of any pixels and a one-block grey JPEG.</summary>
public static class TestImages
{
    /// <summary>A PNG of <paramref name="width"/> × <paramref name="height"/> RGBA pixels, rows top first.</summary>
    public static byte[] Png(int width, int height, byte[] rgba)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            raw.WriteByte(0); // no filter
            raw.Write(rgba, y * width * 4, width * 4);
        }
        var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw.ToArray());
        return PngOf(width, height, packed.ToArray());
    }

    /// <summary>A PNG of one colour.</summary>
    public static byte[] Png(int width, int height, (byte r, byte g, byte b) colour)
    {
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i += 4) (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (colour.r, colour.g, colour.b, 255);
        return Png(width, height, rgba);
    }

    /// <summary>A PNG whose header claims <paramref name="width"/> × <paramref name="height"/> but holds almost nothing.</summary>
    public static byte[] PngClaiming(int width, int height) => PngOf(width, height, [0x78, 0x9c, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01]);

    /// <summary>
    /// An 8 × 8 grey JPEG of one block: only its average (DC) term is coded, with one-code Huffman
    /// tables, so every pixel decodes to 200.
    /// </summary>
    public static byte[] GreyJpeg() =>
    [
        0xFF, 0xD8,
        0xFF, 0xDB, 0x00, 0x43, 0x00, .. Enumerable.Repeat((byte)1, 64),
        0xFF, 0xC0, 0x00, 0x0B, 0x08, 0x00, 0x08, 0x00, 0x08, 0x01, 0x01, 0x11, 0x00,
        0xFF, 0xC4, 0x00, 0x14, 0x00, 1, .. new byte[15], 10, // DC: category 10 coded "0"
        0xFF, 0xC4, 0x00, 0x14, 0x10, 1, .. new byte[15], 0x00, // AC: end of block coded "0"
        0xFF, 0xDA, 0x00, 0x08, 0x01, 0x01, 0x00, 0x00, 0x3F, 0x00,
        // "0", then 576 = 8 × (200 - 128) in ten bits, then end of block, padded with ones
        0x48, 0x0F,
        0xFF, 0xD9,
    ];

    static byte[] PngOf(int width, int height, byte[] idat)
    {
        var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", idat);
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typed));
        png.Write(crc);
    }

    static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }
}
