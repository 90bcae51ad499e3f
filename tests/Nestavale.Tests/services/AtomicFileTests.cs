/*
 * Checks that AtomicFile puts complete content in place, creates a missing folder, and on failure
 * leaves the target as it was. Listing the folder afterwards is what reveals a forgotten temporary
 * file. xUnit builds a new instance for each case, so each has its own folder, deleted in Dispose.
 */
using Nestavale.Platform.Services;

namespace Nestavale.Tests.Services;

/// <summary>Files replaced whole or not at all, with nothing left beside them.</summary>
public class AtomicFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("nestavale-atomic-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_write_replaces_the_file_and_leaves_no_temporary_file(bool existed)
    {
        var path = Path.Combine(folder, "Icon_MoreApps.json");
        // The older text is longer than the new one, so overwriting without truncating would leave
        // a visible remainder.
        if (existed) File.WriteAllText(path, "an older and longer catalogue text");

        AtomicFile.WriteAllText(path, "{}");

        Assert.Equal("{}", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void A_write_into_a_missing_folder_makes_it()
    {
        var path = Path.Combine(folder, "deeper", "BigImagecom.x.png");

        AtomicFile.WriteAllBytes(path, [1, 2]);

        Assert.Equal([1, 2], File.ReadAllBytes(path));
    }

    [Fact]
    public void A_write_that_cannot_land_leaves_what_was_there_and_no_temporary_file()
    {
        // a folder where the file should go: the rename over it fails after the new content is written
        var path = Path.Combine(folder, "TopBannerImagecom.x.png");
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "kept"), "old");

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllBytes(path, [1, 2, 3]));

        Assert.Equal("old", File.ReadAllText(Path.Combine(path, "kept")));
        // Listing only the top level suffices to show a temporary file left beside the target.
        Assert.Equal([path], Directory.GetFileSystemEntries(folder));
    }
}
