using System.Diagnostics;
using Nestavale.Game.CrossPromo;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;
using Nestavale.Tests.CrossPromo;

namespace Nestavale.Bench;

/// <summary>
/// What one show of an in-house placement costs the frame it happens in, for promotional images
/// of three sizes: the first show of an image found on disk (a catalogue from the cache: read and
/// decode), the first show of one just downloaded (decoded as it came in), and a later show of
/// the same image (read, compare, copy); and the bytes a later show allocates.
/// </summary>
public static class PromoBench
{
    const int Shows = 60;
    static readonly (int w, int h)[] Sizes = [(512, 256), (1024, 512), (2048, 1024)];

    public static void Run()
    {
        JitWarmUp.Run(() => Measure(512, 256, shows: 4));
        Console.WriteLine($"{"promo image",-16} {"file KB",8} {"first from disk ms",19} {"first downloaded ms",20} {"later ms",9} {"later KB",9}");
        foreach (var (w, h) in Sizes)
        {
            var (fileKb, diskMs, downloadedMs, laterMs, laterKb) = Measure(w, h, Shows);
            Console.WriteLine($"{$"{w}x{h} png",-16} {fileKb,8:N0} {diskMs,19:N2} {downloadedMs,20:N2} {laterMs,9:N2} {laterKb,9:N0}");
        }
    }

    static (double fileKb, double diskMs, double downloadedMs, double laterMs, double laterKb) Measure(int w, int h, int shows)
    {
        var data = Path.Combine(Path.GetTempPath(), "nestavale-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            using var engine = new Engine(new EngineOptions { DataDir = data, LogToConsole = false, Network = new FixedNetwork(false) });
            CrossPromoController placement = null!;
            engine.Scenes.Register("Promo", () => new PromoScene(() => placement = Placement()));
            engine.Start("Promo");
            engine.Step(1 / 60f);
            // a picture with a gradient and some grain, which packs about as well as artwork does
            var png = TestImages.Png(w, h, Artwork(w, h));
            var onDisk = Utils.GetImagePath(InHouse.InhouseAd, "com.quorvik.disk");
            File.WriteAllBytes(onDisk, png);
            var downloaded = Utils.GetImagePath(InHouse.InhouseAd, "com.quorvik.downloaded");
            engine.ImageFiles.Remember(downloaded, png);
            AtomicFile.WriteAllBytes(downloaded, png);

            double FirstShow(string id)
            {
                placement.Apps.Clear();
                placement.Apps.Add(new AppItem { AppTitle = id, Id = id });
                var clock = Stopwatch.StartNew();
                placement.ShowAd();
                return clock.Elapsed.TotalMilliseconds;
            }
            double disk = FirstShow("com.quorvik.disk");
            double fresh = FirstShow("com.quorvik.downloaded");
            long before = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < shows; i++) placement.ShowAd();
            double later = sw.Elapsed.TotalMilliseconds / shows;
            long allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / shows;
            return (png.Length / 1024.0, disk, fresh, later, allocated / 1024.0);
        }
        finally { Directory.Delete(data, recursive: true); }
    }

    static CrossPromoController Placement()
    {
        var root = new SceneObject("Promo");
        var c = root.Add<CrossPromoController>();
        c.inHouse = InHouse.InhouseAd;
        c.UseOldFile = true; // no catalogue to fetch: the bench puts its game in by hand
        c.PromoWindow = new SceneObject("Window", root.Transform);
        c.PromoImage = new SceneObject("Image", c.PromoWindow.Transform).Add<Image>();
        return c;
    }

    static byte[] Artwork(int w, int h)
    {
        var rgba = new byte[w * h * 4];
        var grain = new Random(7);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                rgba[i] = (byte)(x * 255 / w + grain.Next(12));
                rgba[i + 1] = (byte)(y * 255 / h + grain.Next(12));
                rgba[i + 2] = (byte)(96 + grain.Next(12));
                rgba[i + 3] = 255;
            }
        return rgba;
    }

    sealed class PromoScene(Action build) : SceneBuilder
    {
        public override string Name => "Promo";

        protected override void Build() => build();
    }
}
