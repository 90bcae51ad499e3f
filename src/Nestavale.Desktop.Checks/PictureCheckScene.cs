using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Ui;

namespace Nestavale.Desktop.Checks;

/// <summary>
/// The picture check scene (--pictures), on a flat grey backdrop, in reference pixels (the
/// screen's own at 1280×720). A square test picture: magenta bands over its top and bottom
/// quarters, between them red | green over blue | yellow.
/// - "Cover" (80..480, 80..280, corners rounded 24): the square fills the wide box, so the bands are cut away.
/// - "Contain" (640..1040, 80..280): the whole square, 740..940, with the backdrop either side.
/// - "Late" (80..480, 400..600): a wide picture, orange | purple, added on the third frame.
/// - "Removed" (640..1040, 400..600): its picture goes on the third frame, leaving the plain teal shape.
/// </summary>
public sealed class PictureCheckScene : SceneBuilder
{
    public const string SceneName = "PictureCheck";
    public override string Name => SceneName;

    public static readonly Rgba Backdrop = Rgba.Hex(0x404040);
    public static readonly Rgba RemovedColor = Rgba.Hex(0x008080);
    const int Square = 200;

    protected override void Build()
    {
        var pictures = Engine.Require().Pictures;
        var canvas = new SceneObject("Canvas");
        canvas.Add<Canvas>();
        canvas.Add<UiRect>().Fill();
        canvas.Add<Image>().Color = Backdrop;

        var square = pictures.Add("check", Square, Square, TestSquare()).Name;
        Picture(canvas, "Cover", new Vector2(80, 80), square, PictureFit.Cover, Rgba.White);
        Picture(canvas, "Contain", new Vector2(640, 80), square, PictureFit.Contain, Rgba.White);
        var late = Picture(canvas, "Late", new Vector2(80, 400), "", PictureFit.Cover, Rgba.White);
        var gone = pictures.Add("gone", 2, 2, [0, 0, 0, 255, 255, 255, 255, 255, 255, 255, 255, 255, 0, 0, 0, 255]).Name;
        Picture(canvas, "Removed", new Vector2(640, 400), gone, PictureFit.Cover, RemovedColor);

        var driver = canvas.Add<PictureCheckDriver>();
        driver.Late = late;
        driver.Gone = gone;
    }

    static Image Picture(SceneObject canvas, string name, Vector2 topLeft, string sprite, PictureFit fit, Rgba color)
    {
        var o = new SceneObject(name, canvas.Transform);
        o.Add<UiRect>().Place(Vector2.Zero, topLeft + new Vector2(200, 100), new Vector2(400, 200));
        var image = o.Add<Image>();
        image.Sprite = sprite;
        image.Fit = fit;
        image.Color = color;
        image.Radius = 24f;
        var caption = new SceneObject("Caption", o.Transform);
        caption.Add<UiRect>().Place(new Vector2(0.5f, 1f), new Vector2(0, 30), new Vector2(400, 40));
        var label = caption.Add<Label>();
        label.Text = name;
        label.Localize = false;
        label.Size = 24f;
        return image;
    }

    static byte[] TestSquare()
    {
        var rgba = new byte[Square * Square * 4];
        for (int y = 0; y < Square; y++)
            for (int x = 0; x < Square; x++)
            {
                bool left = x < Square / 2, upper = y < Square / 2;
                (byte r, byte g, byte b) c = y < Square / 4 || y >= Square * 3 / 4 ? ((byte)255, (byte)0, (byte)255)
                    : upper ? (left ? ((byte)255, (byte)0, (byte)0) : ((byte)0, (byte)255, (byte)0))
                    : (left ? ((byte)0, (byte)0, (byte)255) : ((byte)255, (byte)255, (byte)0));
                int i = (y * Square + x) * 4;
                rgba[i] = c.r;
                rgba[i + 1] = c.g;
                rgba[i + 2] = c.b;
                rgba[i + 3] = 255;
            }
        return rgba;
    }

    /// <summary>A wide picture, orange on its left half and purple on its right.</summary>
    internal static byte[] TestWide(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                bool left = x < width / 2;
                rgba[i] = left ? (byte)255 : (byte)128;
                rgba[i + 1] = left ? (byte)140 : (byte)0;
                rgba[i + 2] = left ? (byte)0 : (byte)160;
                rgba[i + 3] = 255;
            }
        return rgba;
    }
}
