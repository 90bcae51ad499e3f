using Nestavale.Platform.Core;

namespace Nestavale.Game.Episode1;

/// <summary>A reference the scene keeps on an object; nothing reads it at run time.</summary>
public sealed class Things : Component
{
    public object? Thing;
}
