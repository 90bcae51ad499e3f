using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.CrossPromo;

/// <summary>Where a placement keeps its catalogue and images in the data folder, and how an image becomes a picture.</summary>
public static class Utils
{
    /// <summary>The label of every promotional picture, so the list of run-time pictures tells them apart.</summary>
    public const string PictureLabel = "promo";

    /// <summary>The data folder's cached catalogue of placements of kind <paramref name="type"/>.</summary>
    public static string GetSettingsFilePath(InHouse type) => Path.Combine(DataFolder, type + "_MoreApps.json");

    /// <summary>The data folder's promotional image of game <paramref name="id"/> for placements of kind <paramref name="type"/>.</summary>
    /// <remarks>Only package identifiers reach here (<see cref="AppItem.IsPackageId"/>), so the name never leaves the folder.</remarks>
    public static string GetImagePath(InHouse type, string id) => Path.Combine(DataFolder, type + "Image" + id + ".png");

    /// <summary>The picture of the stored image of game <paramref name="id"/> for kind <paramref name="type"/>, to show in an image.</summary>
    /// <exception cref="FileNotFoundException">no image of that game is stored</exception>
    /// <exception cref="InvalidDataException">the stored file is not an image</exception>
    public static string GetPromoSprite(InHouse type, string id) => SpriteFromTex2d(LoadPNG(GetImagePath(type, id)));

    /// <summary>The pixels of the image file at <paramref name="filePath"/>; null when there is no such file.</summary>
    /// <exception cref="InvalidDataException">the file is not an image</exception>
    /// <remarks>A file shown before and unchanged since is not decoded again.</remarks>
    public static DecodedImage? LoadPNG(string filePath) => Engine.Require().ImageFiles.Load(filePath);

    /// <summary>A new picture holding a copy of <paramref name="tex"/>'s pixels; its name is what an image shows.</summary>
    /// <exception cref="FileNotFoundException">there is no image (its file was missing)</exception>
    public static string SpriteFromTex2d(DecodedImage? tex)
    {
        if (tex is null) throw new FileNotFoundException("the promotional image is not stored");
        return Engine.Require().Pictures.Add(PictureLabel, tex.Width, tex.Height, tex.Rgba).Name;
    }

    /// <summary>
    /// Removes the stored images of kind <paramref name="type"/> whose game <paramref name="keep"/>
    /// does not hold. Only files named as this class names images are looked at, found by listing
    /// the data folder: no path is made from a catalogue's identifiers.
    /// </summary>
    /// <returns>how many images were removed</returns>
    public static int RemoveImagesExcept(InHouse type, IReadOnlySet<string> keep)
    {
        if (StoreFolder is not { } folder) return 0;
        string[] images;
        try { images = Directory.GetFiles(folder, type + "Image*.png"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return 0; }
        int removed = 0;
        foreach (var path in images)
        {
            if (ImageIdOf(type, Path.GetFileName(path)) is not { } id || keep.Contains(id)) continue;
            try
            {
                File.Delete(path);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return removed;
    }

    /// <summary>The game whose image of kind <paramref name="type"/> a file named <paramref name="fileName"/> is, or null when it is no such image.</summary>
    public static string? ImageIdOf(InHouse type, string fileName)
    {
        var start = type + "Image";
        const string End = ".png";
        if (!fileName.StartsWith(start, StringComparison.Ordinal) || !fileName.EndsWith(End, StringComparison.Ordinal)) return null;
        var id = fileName[start.Length..^End.Length];
        return AppItem.IsPackageId(id) ? id : null;
    }

    /// <summary>True for a file name a placement of any kind stores: a cached catalogue or a promotional image.</summary>
    public static bool IsStoredFileName(string fileName) =>
        Enum.GetValues<InHouse>().Any(type => fileName == type + "_MoreApps.json" || ImageIdOf(type, fileName) != null);

    /// <summary>
    /// Removes the temporary files that a run stopped in the middle of storing a catalogue or an
    /// image left in the data folder (an image's is as large as the image); nothing else is touched.
    /// </summary>
    /// <returns>how many were removed</returns>
    public static int RemoveInterruptedWrites() =>
        StoreFolder is { } folder ? AtomicFile.RemoveLeftovers(folder, IsStoredFileName) : 0;

    // null for a run that keeps no files, which has nothing stored to clear up
    static string? StoreFolder => Engine.Require().Options.DataDir;

    static string DataFolder =>
        Engine.Require().Options.DataDir ?? throw new InvalidOperationException("this run keeps no files: it has no data folder");
}
