using Nestavale.Platform.Rendering;

namespace Nestavale.Desktop.Checks;

/// <summary>
/// Promotional pictures painted in code for the check runs, in the shape a catalogue's images
/// come in (a wide feature picture): a sky, rolling hills, a sun with a ring and some confetti,
/// each in its own colours, so a rotation visibly changes the picture.
/// </summary>
public static class SamplePictures
{
    public const int Width = 1024, Height = 500;

    static readonly (Rgba skyTop, Rgba skyBottom, Rgba hill, Rgba hillFar, Rgba sun)[] Looks =
    [
        (Rgba.Hex(0x7fc8f8), Rgba.Hex(0xfff1d6), Rgba.Hex(0x6fbf73), Rgba.Hex(0xa7d99b), Rgba.Hex(0xffc145)),
        (Rgba.Hex(0xff9a8b), Rgba.Hex(0xffe3c4), Rgba.Hex(0xd96a8a), Rgba.Hex(0xf2a0b8), Rgba.Hex(0xfff4a3)),
        (Rgba.Hex(0x5b4b9a), Rgba.Hex(0xb9a6e8), Rgba.Hex(0x2ec4b6), Rgba.Hex(0x7fdcd2), Rgba.Hex(0xffe08a)),
    ];

    public static int Count => Looks.Length;

    /// <summary>The RGBA pixels (top row first) of sample picture <paramref name="index"/>.</summary>
    public static byte[] Paint(int index)
    {
        var (skyTop, skyBottom, hill, hillFar, sun) = Looks[index % Looks.Length];
        var rgba = new byte[Width * Height * 4];
        float sunX = Width * (0.28f + 0.22f * (index % 3)), sunY = Height * 0.36f, sunR = Height * 0.2f;
        var random = new Random(17 + index);
        var dots = Enumerable.Range(0, 40).Select(_ => (x: random.NextSingle() * Width, y: random.NextSingle() * Height * 0.6f,
            r: 4f + random.NextSingle() * 7f, c: Looks[random.Next(Looks.Length)].sun)).ToArray();
        for (int y = 0; y < Height; y++)
        {
            var sky = Rgba.Lerp(skyTop, skyBottom, y / (float)Height);
            for (int x = 0; x < Width; x++)
            {
                var c = sky;
                float d = MathF.Sqrt((x - sunX) * (x - sunX) + (y - sunY) * (y - sunY));
                if (d < sunR * 1.45f && d > sunR * 1.25f) c = Rgba.Lerp(c, Rgba.White, 0.55f);
                if (d < sunR) c = sun;
                foreach (var dot in dots)
                    if ((x - dot.x) * (x - dot.x) + (y - dot.y) * (y - dot.y) < dot.r * dot.r) c = Rgba.Lerp(c, dot.c, 0.85f);
                float far = Height * (0.62f + 0.06f * MathF.Sin(x * 0.008f + index));
                float near = Height * (0.74f + 0.08f * MathF.Sin(x * 0.005f + 2f + index * 1.7f));
                if (y > far) c = hillFar;
                if (y > near) c = Rgba.Lerp(hill, Rgba.Hex(0x2b1830), (y - near) / Height * 0.8f);
                int i = (y * Width + x) * 4;
                rgba[i] = (byte)(c.R * 255f);
                rgba[i + 1] = (byte)(c.G * 255f);
                rgba[i + 2] = (byte)(c.B * 255f);
                rgba[i + 3] = 255;
            }
        }
        return rgba;
    }
}
