using StbImageSharp;

namespace Nestavale.Platform.Ui;

/// <summary>
/// Decodes image files (PNG, JPEG, and the other formats stb_image reads) in managed code, so it
/// works without a window; the host uploads the result as a texture.
/// </summary>
public static class ImageDecoder
{
    /// <summary>
    /// The most pixels an image may have: 2048 × 2048, 16 MB once decoded. A few kilobytes of
    /// compressed file can claim a picture of gigabytes; the size is read from the header first.
    /// </summary>
    public const long MaxPixels = 2048L * 2048L;

    /// <summary>Decodes <paramref name="data"/> into RGBA pixels.</summary>
    /// <exception cref="InvalidDataException">the bytes are not an image this decoder reads, or the image is too large</exception>
    public static DecodedImage Decode(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ImageInfo? info;
        try
        {
            using var header = new MemoryStream(data, writable: false);
            info = ImageInfo.FromStream(header);
        }
        catch (Exception e) { throw new InvalidDataException($"not an image ({e.Message})", e); }
        if (info is not { } i) throw new InvalidDataException("not an image in a format the game reads");
        if (i.Width <= 0 || i.Height <= 0 || (long)i.Width * i.Height > MaxPixels)
            throw new InvalidDataException($"a {i.Width}×{i.Height} image is larger than the {MaxPixels} pixels the game shows");
        ImageResult result;
        try { result = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha); }
        // the decoder reports broken data by many kinds of exception; each one means the same here
        catch (Exception e) { throw new InvalidDataException($"the image does not decode ({e.Message})", e); }
        if (result.Data is null || result.Data.Length != result.Width * result.Height * 4)
            throw new InvalidDataException("the image does not decode");
        return new DecodedImage(result.Width, result.Height, result.Data);
    }
}
