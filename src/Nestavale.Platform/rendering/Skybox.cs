using Nestavale.Platform.Core;

namespace Nestavale.Platform.Rendering;

/// <summary>The sky a camera that clears to its sky (<see cref="ClearMode.Sky"/>) paints behind everything: the material's colour.</summary>
public sealed class Skybox : Behaviour
{
    public Material? Material { get; set; }
}
