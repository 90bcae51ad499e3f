// the scene builder wires the public fields after construction, as an editor would
#nullable disable

using Nestavale.Platform;

namespace Nestavale.Game.SceneBuilders;

/// <summary>An on-screen control whose picture is switched off hides its icon and caption with it.</summary>
public sealed class HideWithImage : Behaviour
{
    public Image Face;

    protected override void LateUpdate()
    {
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).Object.SetActive(Face.Enabled);
    }
}
