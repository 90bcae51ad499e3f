using Nestavale.Game.CrossPromo;
using Nestavale.Game.SceneBuilders;
using Nestavale.Platform;

namespace Nestavale.Desktop;

/// <summary>
/// The placement check (--promo KIND,...): over whichever scene runs, one placement of each kind
/// with three sample games of painted pictures, shown at once, without a catalogue or a network.
/// Its canvas is the advertising canvas's height in the draw order and lives across loads, as the real one does.
/// </summary>
public static class PromoCheck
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
            foreach (var kind in kinds) Build(engine, canvas, kind);
        }
        engine.Scenes.Loaded += OnLoaded;
    }

    static void Build(Engine engine, SceneObject canvas, InHouse kind)
    {
        var placement = CrossPromoWindows.Placement(canvas.Transform, kind.ToString(), kind, "");
        var pictures = new List<string>();
        for (int i = 0; i < SamplePictures.Count; i++)
        {
            placement.Apps.Add(new AppItem { AppTitle = Titles[i], Id = "com.nestavale.sample" + i });
            pictures.Add(engine.Pictures.Add("sample", SamplePictures.Width, SamplePictures.Height, SamplePictures.Paint(i)).Name);
        }
        var show = placement.Object.Add<PromoCheckShow>();
        show.Placement = placement;
        show.Pictures = pictures;
    }
}
