using Nestavale.Platform.Core;
using Nestavale.Platform.Ui;

namespace Nestavale.Desktop.Checks;

/// <summary>On the picture check's third frame: adds the late picture and takes the other one away.</summary>
public sealed class PictureCheckDriver : Behaviour
{
    public Image? Late;
    public string Gone = "";
    int frames;

    protected override void Update()
    {
        if (++frames != 3) return;
        var pictures = Engine.Require().Pictures;
        if (Late != null) Late.Sprite = pictures.Add("late", 100, 50, PictureCheckScene.TestWide(100, 50)).Name;
        pictures.Remove(Gone);
    }
}
