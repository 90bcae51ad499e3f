using Nestavale.Platform;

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

    static string DataFolder =>
        Engine.Require().Options.DataDir ?? throw new InvalidOperationException("this run keeps no files: it has no data folder");
}
