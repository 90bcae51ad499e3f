namespace Nestavale.Platform.Core;

/// <summary>The tags the engine itself gives a meaning to.</summary>
public static class EngineTags
{
    /// <summary>The tag of an object nobody has tagged.</summary>
    public const string Untagged = "Untagged";

    /// <summary>The tag of the main camera: the enabled camera so tagged.</summary>
    public const string MainCamera = "MainCamera";
}
