using System.Runtime.InteropServices;

namespace Nestavale.Desktop.Rendering;

/// <summary>Clears only the depth buffer, for cameras that draw over what earlier cameras drew; rlgl has no call for it.</summary>
public static partial class GlDepth
{
    const uint DepthBufferBit = 0x00000100;

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void GlClear(uint mask);

    public static void Clear() => GlClear(DepthBufferBit);
}
