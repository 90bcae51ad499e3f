// the scene builder wires the public fields after construction, as an editor would; a field written without "?" is always filled, which the content tests check over every scene

using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Shell;

/// <summary>
/// Dresses a level button by whether it can be played: a closed level is lilac with a padlock
/// and the watch-to-unlock offer, an open one is warm coral.
/// </summary>
public sealed class LevelButtonLook : Behaviour
{
    public Button button = null!;
    public Image face = null!;
    public SceneObject padlock = null!;
    public SceneObject offer = null!;
    public Label number = null!;

    protected override void LateUpdate()
    {
        bool open = button.Interactable;
        face.Color = open ? Palette.Coral : Palette.Lilac;
        face.Outline = open ? Palette.CoralDark : Palette.LilacDark;
        number.Color = open ? Rgba.White : Rgba.Hex(0xf1ecf7);
        padlock.SetActive(!open);
        offer.SetActive(!open);
    }
}
