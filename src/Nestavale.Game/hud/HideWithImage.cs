// the scene builder wires the public fields after construction, as an editor would; a field written without "?" is always filled, which the content tests check over every scene

using Nestavale.Platform.Core;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Hud;

/// <summary>An on-screen control whose picture is switched off hides its icon and caption with it.</summary>
public sealed class HideWithImage : Behaviour
{
    public Image Face = null!;

    protected override void LateUpdate()
    {
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).Object.SetActive(Face.Enabled);
    }
}
