namespace Nestavale.Platform.Core;

/// <summary>Something a timed routine can wait for: <c>yield return</c> it.</summary>
public interface IWait
{
    /// <summary>True once the routine may go on.</summary>
    bool IsOver { get; }
}
