namespace Nestavale.Platform.Ui;

/// <summary>Pixels decoded from an image file (8-bit RGBA rows, top row first), not yet a picture on screen.</summary>
public sealed class DecodedImage(int width, int height, byte[] rgba)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Rgba { get; } = rgba;
}
