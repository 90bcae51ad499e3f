using Nestavale.Game.CrossPromo;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Platform.Core;
using Raylib_cs;

namespace Nestavale.Desktop.Checks;

/// <summary>
/// The placement check (--promo KIND,...): over whichever scene runs, one placement of each kind
/// with three sample games, shown at once, without a catalogue or a network. Their pictures are
/// painted and stored in the data folder where a download would have put them, so the placement
/// shows and rotates them exactly as it does a catalogue's. The canvas is the advertising
/// canvas's height in the draw order and lives across loads, as the real one does.
/// </summary>
public static unsafe class PromoCheck
{
    public const string CanvasName = "PromoCheckCanvas";
    const int SortOrder = 150;

    static readonly string[] Titles =
    [
        "Puppy Rescue Vet",
        "Grandma's Bakery Rush: Sweet Street Cupcakes and Birthday Cakes Deluxe",
        "Farm Friends",
    ];

    public static void Install(Engine engine, IReadOnlyList<InHouse> kinds)
    {
        void OnLoaded(Scene _)
        {
            engine.Scenes.Loaded -= OnLoaded;
            var canvas = UiKit.Canvas(CanvasName, SortOrder);
            canvas.DontDestroyOnLoad();
            foreach (var kind in kinds) Build(canvas, kind);
        }
        engine.Scenes.Loaded += OnLoaded;
    }

    static void Build(SceneObject canvas, InHouse kind)
    {
        var placement = CrossPromoWindows.Placement(canvas.Transform, kind.ToString(), kind, "");
        for (int i = 0; i < SamplePictures.Count; i++)
        {
            var id = "com.nestavale.sample" + i;
            var path = Utils.GetImagePath(kind, id);
            if (!File.Exists(path)) Store(SamplePictures.Paint(i), SamplePictures.Width, SamplePictures.Height, path);
            placement.Apps.Add(new AppItem { AppTitle = Titles[i], Id = id });
        }
        placement.Object.Add<PromoCheckShow>().Placement = placement;
    }

    static void Store(byte[] rgba, int width, int height, string path)
    {
        fixed (byte* pixels = rgba)
        {
            var image = new Raylib_cs.Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            if (!Raylib.ExportImage(image, path)) throw new IOException($"the sample picture {path} could not be written");
        }
    }
}
