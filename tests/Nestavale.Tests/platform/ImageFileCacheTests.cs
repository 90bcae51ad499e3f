/*
 * Checks ImageFileCache against real files that are replaced, broken and removed between loads.
 */
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;
using Nestavale.Tests.CrossPromo;

namespace Nestavale.Tests.Platform;

/// <summary>A kept image is only ever the file as it is now.</summary>
public class ImageFileCacheTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and disposes it afterwards, so each test starts
    /// with an empty folder of its own.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("nestavale-images-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static byte[] Pixel(DecodedImage? image) => image!.Rgba[..4];

    [Fact]
    public void A_replaced_file_is_decoded_anew_and_a_removed_one_is_gone()
    {
        var cache = new ImageFileCache();
        var path = Path.Combine(folder, "InhouseAdImagecom.x.png");
        Assert.Null(cache.Load(path));

        AtomicFile.WriteAllBytes(path, TestImages.Png(2, 2, (10, 20, 30)));
        Assert.Equal([10, 20, 30, 255], Pixel(cache.Load(path)));
        // With the file untouched, both loads must return the very same object, which shows the
        // picture was kept and not decoded twice.
        Assert.Same(cache.Load(path), cache.Load(path));

        AtomicFile.WriteAllBytes(path, TestImages.Png(2, 2, (40, 50, 60)));
        Assert.Equal([40, 50, 60, 255], Pixel(cache.Load(path)));

        File.WriteAllBytes(path, "broken"u8.ToArray());
        // The good picture loaded just before must not be served in place of the broken file.
        Assert.Throws<InvalidDataException>(() => cache.Load(path));

        File.Delete(path);
        Assert.Null(cache.Load(path));
    }

    [Fact]
    public void Images_past_the_budget_still_load_right()
    {
        var cache = new ImageFileCache();
        // five of the largest images the game shows: 80 MB decoded, past what is kept
        var paths = Enumerable.Range(0, 5).Select(i =>
        {
            var path = Path.Combine(folder, $"BigImagecom.game{i}.png");
            File.WriteAllBytes(path, TestImages.Png(2048, 2048, ((byte)i, 0, 0)));
            return path;
        }).ToArray();

        // The second round asks again for images that may have been dropped for space. Each file's
        // red value is its index, so a mixed-up entry would show.
        for (int round = 0; round < 2; round++)
            for (int i = 0; i < paths.Length; i++)
                Assert.Equal([(byte)i, 0, 0, 255], Pixel(cache.Load(paths[i])));
    }
}
