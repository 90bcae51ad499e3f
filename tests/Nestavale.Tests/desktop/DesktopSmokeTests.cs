/*
 * Runs the built game through DesktopProcess.RunGameInWindow and judges it by its exit code, its
 * printed lines and, for the main menu, the pixels of the PNG it saves. ReadPng decodes that file
 * by hand: it walks the chunks, inflates the joined image data and undoes each row's filter, with
 * Paeth serving filter 4. MirrorPictureTests uses the same decoder. Each test creates dataDir
 * before the run, passes it to the game as its data folder and leaves its removal to Dispose.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Nestavale.Tests.Desktop;

/// <summary>
/// Runs the real desktop executable in a virtual display: it opens its window, draws the main
/// menu for two seconds of frames, saves the picture and quits. The picture must be a rendered
/// scene, not an empty window.
/// </summary>
public sealed class DesktopSmokeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder name; the field only
    /// names the folder and does not create it.
    /// </summary>
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "nestavale-smoke-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder is missing if a test fails before creating it, and deleting a missing folder
        // would throw.
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }

    [Fact]
    public void The_main_menu_screenshot_is_a_full_size_rendered_picture()
    {
        Directory.CreateDirectory(dataDir);
        var png = Path.Combine(dataDir, "main-menu.png");

        var (exitCode, stdout, stderr) = DesktopProcess.RunGameInWindow(
            "--scene", "Main Menu", "--screenshot", png, "--frames", "120", "--data-dir", dataDir);

        Assert.True(exitCode == 0, $"the desktop run failed with exit code {exitCode}:\n{stderr}\n{stdout}");
        var lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.NotEmpty(lines);
        // Only the last line is fixed; the game may print others before it.
        Assert.Equal("scene: Main Menu", lines[^1]);
        Assert.True(File.Exists(png), "no screenshot was written");

        var (width, height, rgba) = ReadPng(png);
        // The size equals the virtual screen that RunGameInWindow asks for, 1280x720.
        Assert.Equal(1280, width);
        Assert.Equal(720, height);

        // a drawn scene has shading, text and edges: many colours, far apart, over much of the frame
        var colours = new HashSet<int>();
        var counts = new Dictionary<int, int>();
        // Both start at the opposite end of the range, so the first pixel sets them both.
        int darkest = 255 * 3, brightest = 0;
        for (int i = 0; i < width * height; i++)
        {
            int r = rgba[i * 4], g = rgba[i * 4 + 1], b = rgba[i * 4 + 2];
            // Packs the colour into one number as a key and leaves alpha out, so pixels differing
            // only in alpha count as one colour.
            int rgb = (r << 16) | (g << 8) | b;
            colours.Add(rgb);
            counts[rgb] = counts.GetValueOrDefault(rgb) + 1;
            darkest = Math.Min(darkest, r + g + b);
            brightest = Math.Max(brightest, r + g + b);
        }
        Assert.True(colours.Count >= 256, $"only {colours.Count} distinct colours: the frame is nearly flat");
        Assert.True(brightest - darkest >= 300, $"brightness spans only {brightest - darkest} of 765: no contrast in the frame");

        // The most frequent colour stands for the background, whatever it happens to be.
        int dominant = counts.MaxBy(kv => kv.Value).Key;
        int differing = 0;
        for (int i = 0; i < width * height; i++)
        {
            // Adds up the differences of the three channels: against a dominant (20, 30, 40), a
            // pixel of (40, 50, 60) gives 60 and just counts as different.
            int d = Math.Abs(rgba[i * 4] - ((dominant >> 16) & 255)) + Math.Abs(rgba[i * 4 + 1] - ((dominant >> 8) & 255)) + Math.Abs(rgba[i * 4 + 2] - (dominant & 255));
            if (d >= 60) differing++;
        }
        // At 1280 x 720 a quarter of the frame is 230,400 pixels.
        Assert.True(differing >= width * height / 4, $"only {differing} pixels differ clearly from the most common colour: the frame is mostly empty");
    }

    [Fact]
    public void The_host_paints_an_icon_for_every_sprite_name_the_game_lists()
    {
        Directory.CreateDirectory(dataDir);
        // the host's check scene puts every listed icon on screen, so both the painting at start
        // and the drawing of each icon get their say
        var (exitCode, stdout, stderr) = DesktopProcess.RunGameInWindow(
            "--demo", "--screenshot", Path.Combine(dataDir, "icons.png"), "--frames", "2", "--data-dir", dataDir);

        Assert.True(exitCode == 0, $"the desktop run failed with exit code {exitCode}:\n{stderr}\n{stdout}");
        var lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The scene name proves that the check scene ran; without it, the absence of complaints
        // below would mean little.
        Assert.Equal("scene: HostTest", lines[^1]);
        Assert.DoesNotContain(lines, l => l.Contains("has no drawing") || l.Contains("no icon named"));
    }

    /// <summary>Decodes an 8-bit RGB or RGBA PNG into RGBA bytes.</summary>
    internal static (int Width, int Height, byte[] Rgba) ReadPng(string path)
    {
        var data = File.ReadAllBytes(path);
        Assert.True(data.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }), "not a PNG file");
        int width = 0, height = 0, channels = 0;
        // A PNG may split one zlib stream over several IDAT chunks, so their bodies are joined
        // here and inflated only after the loop.
        using var compressed = new MemoryStream();
        // Starts behind the 8-byte signature and goes on while a chunk's length and type, 8 bytes
        // together, still fit.
        for (int at = 8; at + 8 <= data.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            var body = data.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                Assert.Equal(8, body[8]);
                channels = body[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"PNG colour type {body[9]} is not RGB or RGBA") };
                // Byte 12 is the interlace method; the code below reads the rows in a single pass,
                // so only 0 will do.
                Assert.Equal(0, body[12]);
            }
            else if (type == "IDAT") compressed.Write(body);
            else if (type == "IEND") break;
            // Length, type and checksum take 12 bytes beside the body: a 13-byte IHDR at 8 puts
            // the next chunk at 33. The checksum is skipped, not verified.
            at += 12 + length;
        }
        Assert.True(width > 0 && height > 0, "the PNG has no header");

        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        var filtered = raw.ToArray();
        int stride = width * channels;
        // Each row carries one filter byte before its pixels, so 1280 x 720 RGBA must inflate to
        // 720 x 5121 bytes.
        Assert.Equal(height * (stride + 1), filtered.Length);

        var pixels = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            byte filter = filtered[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                int value = filtered[y * (stride + 1) + 1 + x];
                // Neighbours come from the decoded pixels, not the filtered bytes, so rows must go
                // top down and bytes left to right. Left means the same channel one pixel back; a
                // neighbour outside the picture counts as 0.
                int left = x >= channels ? pixels[y * stride + x - channels] : 0;
                int up = y > 0 ? pixels[(y - 1) * stride + x] : 0;
                int upLeft = x >= channels && y > 0 ? pixels[(y - 1) * stride + x - channels] : 0;
                value += filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"unknown PNG filter {filter}"),
                };
                // The cast keeps the sum modulo 256, as PNG filters require: 200 + 100 is stored
                // as 44.
                pixels[y * stride + x] = (byte)value;
            }
        }

        if (channels == 4) return (width, height, pixels);
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
        {
            rgba[i * 4] = pixels[i * 3];
            rgba[i * 4 + 1] = pixels[i * 3 + 1];
            rgba[i * 4 + 2] = pixels[i * 3 + 2];
            // RGB files have no alpha, so every pixel is made opaque.
            rgba[i * 4 + 3] = 255;
        }
        return (width, height, rgba);
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, and on a tie prefers a, then b. With 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
