namespace Nestavale.Platform.Ui;

/// <summary>
/// Image files decoded once and kept while the file holds the same bytes. A rotating placement
/// shows the same few images again and again, and decoding a 1024 × 512 PNG takes some 20 ms,
/// more than a frame, while reading and comparing its file takes well under one. The bytes are
/// compared, not the file's time: a file replaced within the clock's resolution still counts as
/// new. Kept images are shared: their pixels are never changed.
/// </summary>
public sealed class ImageFileCache
{
    /// <summary>The most decoded bytes kept; the least recently used images go first (64 MB is some 30 banners).</summary>
    public const long MaxBytes = 64L << 20;

    sealed class Entry(byte[] file, DecodedImage image)
    {
        public readonly byte[] File = file;
        public readonly DecodedImage Image = image;
        public long LastUse;
    }

    readonly Dictionary<string, Entry> byPath = new(StringComparer.Ordinal);
    long keptBytes;
    long uses;

    /// <summary>The pixels of the image file at <paramref name="path"/>; null when there is no such file.</summary>
    /// <exception cref="InvalidDataException">the file is not an image <see cref="ImageDecoder"/> reads</exception>
    public DecodedImage? Load(string path)
    {
        if (!File.Exists(path))
        {
            // an image the catalogue no longer lists is removed from the folder: its pixels go too
            Forget(path);
            return null;
        }
        var bytes = File.ReadAllBytes(path);
        if (byPath.TryGetValue(path, out var kept) && kept.File.AsSpan().SequenceEqual(bytes))
        {
            kept.LastUse = ++uses;
            return kept.Image;
        }
        return Remember(path, bytes);
    }

    /// <summary>
    /// Decodes <paramref name="bytes"/>, about to be written to <paramref name="path"/>, and keeps
    /// the image as that file's: a download checked by decoding is not decoded again when shown.
    /// </summary>
    /// <exception cref="InvalidDataException">the bytes are not an image <see cref="ImageDecoder"/> reads</exception>
    public DecodedImage Remember(string path, byte[] bytes)
    {
        Forget(path);
        var image = ImageDecoder.Decode(bytes);
        Keep(path, new Entry(bytes, image) { LastUse = ++uses });
        return image;
    }

    void Keep(string path, Entry entry)
    {
        long size = Size(entry);
        if (size > MaxBytes) return;
        while (keptBytes + size > MaxBytes) Forget(byPath.MinBy(p => p.Value.LastUse).Key);
        byPath[path] = entry;
        keptBytes += size;
    }

    void Forget(string path)
    {
        if (byPath.Remove(path, out var gone)) keptBytes -= Size(gone);
    }

    static long Size(Entry e) => e.Image.Rgba.LongLength + e.File.LongLength;
}
