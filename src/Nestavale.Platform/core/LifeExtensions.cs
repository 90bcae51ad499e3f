using System.Diagnostics.CodeAnalysis;

namespace Nestavale.Platform.Core;

public static class LifeExtensions
{
    /// <summary>False for null and for destroyed objects and components.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Component? c) => c is not null && !c.Destroyed;

    /// <summary>False for null and for destroyed objects.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? o) => o is not null && !o.IsDestroyed;
}
