using System.Collections;
using Nestavale.Platform.Core;

namespace Nestavale.Game.CrossPromo;

/// <summary>
/// Runs one routine inside a placement and remembers the last value it produced, so the caller
/// can wait for the routine and then read how it ended (an image download's true or false).
/// </summary>
public sealed class RoutineWithData
{
    /// <summary>The started routine: what the caller waits on.</summary>
    public Routine coroutine;
    /// <summary>The last value the routine produced.</summary>
    public object? result;
    /// <summary>The routine being run.</summary>
    public IEnumerator target;

    /// <summary>Starts <paramref name="routine"/> on <paramref name="owner"/>; it stops with the owner.</summary>
    public RoutineWithData(Behaviour owner, IEnumerator routine)
    {
        target = routine;
        coroutine = owner.StartRoutine(Run());
    }

    // each value is passed on as produced, so a request the target waits for is waited for here
    IEnumerator Run()
    {
        while (target.MoveNext())
        {
            result = target.Current;
            yield return result;
        }
    }
}
