// the scene builder wires the public fields after construction, as an editor would; a field written without "?" is always filled, which the content tests check over every scene

using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Shell;

/// <summary>Highlights the language button of the language being shown.</summary>
public sealed class LanguageChoice : Behaviour
{
    public string Code = "en";
    public Image face = null!;

    protected override void LateUpdate()
    {
        bool chosen = Localization.Current == Code;
        face.Color = chosen ? Palette.Teal : Palette.Cream;
        face.Outline = chosen ? Palette.TealDark : Palette.Lilac;
        var label = Object.Transform.GetChild(0).Object.Get<Label>();
        if (label != null) label.Color = chosen ? Rgba.White : Palette.Plum;
    }
}
