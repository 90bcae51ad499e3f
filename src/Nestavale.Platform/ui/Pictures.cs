namespace Nestavale.Platform.Ui;

/// <summary>
/// Pictures made while the game runs (downloaded promotional images), next to the icons the host
/// paints itself. An image shows one by setting its sprite to the picture's name.
/// </summary>
public sealed class Pictures
{
    /// <summary>Every picture's name starts with this, so it never clashes with a painted icon.</summary>
    public const string Prefix = "picture:";

    readonly Dictionary<string, Picture> byName = new();
    int lastId;

    /// <summary>Goes up whenever a picture is added or removed; the host re-reads the list then.</summary>
    public int Version { get; private set; }

    public IReadOnlyCollection<Picture> All => byName.Values;

    /// <summary>Keeps a copy of the pixels under a new name made from <paramref name="label"/>.</summary>
    public Picture Add(string label, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"a {width}×{height} picture needs {Math.Max(0, width * height * 4)} bytes, not {rgba.Length}");
        var picture = new Picture($"{Prefix}{label}#{++lastId}", width, height, (byte[])rgba.Clone());
        byName[picture.Name] = picture;
        Version++;
        return picture;
    }

    public bool TryGet(string name, out Picture picture) => byName.TryGetValue(name, out picture!);

    public void Remove(string name)
    {
        if (byName.Remove(name)) Version++;
    }
}
