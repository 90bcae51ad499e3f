namespace Nestavale.Platform.Ui;

/// <summary>A decoded picture (8-bit RGBA rows, top row first) that the host uploads as a texture.</summary>
public sealed class Picture
{
    internal Picture(string name, int width, int height, byte[] rgba)
    {
        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    /// <summary>The name an <see cref="Image.Sprite"/> gives to show it; always starts with <see cref="Pictures.Prefix"/>.</summary>
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }
}
