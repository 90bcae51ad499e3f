using Nestavale.Platform.Core;
using Nestavale.Platform.Input;

namespace Nestavale.Game.Ads;

// wired by the panel's builder; a field written without "?" is always filled, which the content tests check over every scene
/// <summary>
/// F9, in any scene, opens and closes the developer's ads test panel. Nothing on a screen leads
/// there, and while it is closed its buttons are not on any canvas, so no click or Tab reaches them.
/// </summary>
public sealed class AdsTestPanelKey : Behaviour
{
    public SceneObject Panel = null!;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.F9)) Toggle();
    }

    public void Toggle() => Panel.SetActive(!Panel.ActiveSelf);

    public void Close() => Panel.SetActive(false);
}
