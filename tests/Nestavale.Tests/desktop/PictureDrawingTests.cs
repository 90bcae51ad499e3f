namespace Nestavale.Tests.Desktop;

/// <summary>
/// The window draws run-time pictures: the host's picture check (--pictures) is photographed and
/// its pixels read where each picture should show. The scene, at 1280×720: a square test picture
/// (magenta bands over its top and bottom quarters, red | green over blue | yellow between) covering
/// the box 80..480 × 80..280 and contained in 640..1040 × 80..280; a wide orange | purple picture
/// added on the third frame in 80..480 × 400..600; a picture removed on the third frame from
/// 640..1040 × 400..600, whose image is teal; all on a grey backdrop, corners rounded 24.
/// </summary>
public sealed class PictureDrawingTests : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "nestavale-pictures-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }

    const int Backdrop = 0x404040, Red = 0xff0000, Green = 0x00ff00, Blue = 0x0000ff, Yellow = 0xffff00, Magenta = 0xff00ff,
        Orange = 0xff8c00, Purple = 0x8000a0, Teal = 0x008080;

    static readonly (int x, int y, int rgb, string what)[] Expected =
    [
        // covering: the square fills the wide box, its bands cut away above and below
        (180, 130, Red, "cover, top left"),
        (380, 130, Green, "cover, top right"),
        (180, 230, Blue, "cover, bottom left"),
        (380, 230, Yellow, "cover, bottom right"),
        (180, 86, Red, "cover, along the top edge (a band would show here uncut)"),
        (380, 274, Yellow, "cover, along the bottom edge"),
        (83, 83, Backdrop, "cover, the rounded corner"),
        // contained: the whole square in the middle, bands and all, the backdrop either side
        (840, 100, Magenta, "contain, the top band"),
        (790, 155, Red, "contain, top left"),
        (890, 155, Green, "contain, top right"),
        (790, 205, Blue, "contain, bottom left"),
        (890, 205, Yellow, "contain, bottom right"),
        (840, 260, Magenta, "contain, the bottom band"),
        (690, 180, Backdrop, "contain, left of the picture"),
        (990, 180, Backdrop, "contain, right of the picture"),
        // added while the window runs
        (180, 500, Orange, "late picture, left half"),
        (380, 500, Purple, "late picture, right half"),
        // taken away while the window runs: the image's own colour comes back
        (840, 500, Teal, "removed picture"),
    ];

    [Fact]
    public void Pictures_show_fitted_into_their_images_as_they_come_and_go()
    {
        Directory.CreateDirectory(dataDir);
        var png = Path.Combine(dataDir, "pictures.png");
        var (exitCode, stdout, stderr) = DesktopProcess.RunGameInWindow("--pictures", "--screenshot", png, "--frames", "10", "--data-dir", dataDir);
        Assert.True(exitCode == 0, $"the desktop run failed with exit code {exitCode}:\n{stderr}\n{stdout}");
        Assert.EndsWith("scene: PictureCheck", stdout.Trim());

        var (width, height, rgba) = DesktopSmokeTests.ReadPng(png);
        Assert.Equal((1280, 720), (width, height));
        var faults = new List<string>();
        foreach (var (x, y, rgb, what) in Expected)
        {
            // a small patch, so one pixel's rounding does not decide
            int r = 0, g = 0, b = 0, n = 0;
            for (int dy = -2; dy <= 2; dy++)
                for (int dx = -2; dx <= 2; dx++)
                {
                    int i = ((y + dy) * width + x + dx) * 4;
                    r += rgba[i]; g += rgba[i + 1]; b += rgba[i + 2]; n++;
                }
            (r, g, b) = (r / n, g / n, b / n);
            int er = (rgb >> 16) & 255, eg = (rgb >> 8) & 255, eb = rgb & 255;
            if (Math.Abs(r - er) > 24 || Math.Abs(g - eg) > 24 || Math.Abs(b - eb) > 24)
                faults.Add($"{what} at ({x}, {y}): rgb({r}, {g}, {b}), not rgb({er}, {eg}, {eb})");
        }
        Assert.Empty(faults);
    }
}
