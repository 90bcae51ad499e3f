/*
 * Checks ImageDecoder.Decode against images built in memory by TestImages, so no picture files are
 * read: good input must give exact size and RGBA bytes, bad input an InvalidDataException with a
 * fitting reason.
 */
using Nestavale.Platform.Ui;
using Nestavale.Tests.CrossPromo;

namespace Nestavale.Tests.Platform;

/// <summary>Image files decoded headless into the pixels a picture holds.</summary>
public class ImageDecoderTests
{
    [Fact]
    public void A_png_decodes_to_its_pixels_row_by_row()
    {
        byte[] rgba =
        [
            255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 0,
            10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110, 120,
        ];

        var image = ImageDecoder.Decode(TestImages.Png(3, 2, rgba));

        Assert.Equal((3, 2), (image.Width, image.Height));
        Assert.Equal(rgba, image.Rgba);
    }

    [Fact]
    public void A_jpeg_decodes_opaque()
    {
        var image = ImageDecoder.Decode(TestImages.GreyJpeg());

        Assert.Equal((8, 8), (image.Width, image.Height));
        Assert.All(image.Rgba.Chunk(4), p => Assert.Equal([200, 200, 200, 255], p.Select(b => (int)b)));
    }

    /// <summary>
    /// Each row gives a label, the data and a piece of the expected message. The first 60 bytes of
    /// a PNG still hold its signature and header chunk (33 bytes together), so that row fails on
    /// its pixels instead. At four bytes a pixel, 3000 x 3000 comes to 36 MB and is refused for its
    /// size, while 100,000 x 100,000 is refused as no image.
    /// </summary>
    public static TheoryData<string, byte[], string> Broken => new()
    {
        { "text", "<html>not found</html>"u8.ToArray(), "not an image" },
        { "empty", [], "not an image" },
        { "half a png", TestImages.Png(16, 16, (1, 2, 3))[..60], "does not decode" },
        { "a png claiming a picture of 36 MB", TestImages.PngClaiming(3000, 3000), "larger than" },
        { "a png claiming one of 40 GB", TestImages.PngClaiming(100_000, 100_000), "not an image" },
        { "a png claiming no pixels", TestImages.PngClaiming(0, 5), "not an image" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void What_is_not_a_showable_image_fails_as_invalid_data(string what, byte[] data, string reason)
    {
        var e = Assert.Throws<InvalidDataException>(() => ImageDecoder.Decode(data));
        Assert.True(e.Message.Contains(reason), $"{what}: {e.Message}");
    }
}
