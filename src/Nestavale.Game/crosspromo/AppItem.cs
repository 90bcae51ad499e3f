namespace Nestavale.Game.CrossPromo;

/// <summary>One of our other games, as the catalogue lists it.</summary>
public sealed class AppItem
{
    /// <summary>The game's title; sent to analytics each time it is shown.</summary>
    public string? AppTitle;
    /// <summary>Address of its promotional image.</summary>
    public string? IconUrl;
    /// <summary>Its package identifier: store link, installed check and image file name.</summary>
    public string? Id;

    /// <summary>
    /// The longest identifier taken: the image's file name (kind, "Image", identifier, ".png") must
    /// stay within the 255 bytes a file name may have.
    /// </summary>
    public const int LongestId = 200;

    /// <summary>
    /// True for a package identifier: dot-separated segments of ASCII letters, digits and "_",
    /// each starting with a letter. The catalogue comes from the network and its identifier becomes
    /// a file name and a link, so nothing else ("../x", "/abs", "a\b", "") is taken.
    /// </summary>
    public static bool IsPackageId(string? id)
    {
        if (string.IsNullOrEmpty(id) || id.Length > LongestId) return false;
        bool segmentStart = true;
        foreach (char c in id)
        {
            if (c == '.')
            {
                if (segmentStart) return false;
                segmentStart = true;
                continue;
            }
            bool letter = c is >= 'a' and <= 'z' or >= 'A' and <= 'Z';
            if (segmentStart ? !letter : !(letter || c is >= '0' and <= '9' or '_')) return false;
            segmentStart = false;
        }
        return !segmentStart;
    }
}
