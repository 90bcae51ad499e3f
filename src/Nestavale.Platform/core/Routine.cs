namespace Nestavale.Platform.Core;

/// <summary>A running timed routine; hand it to <see cref="Behaviour.StopRoutine"/> to end it early.</summary>
public sealed class Routine : IWait
{
    internal Behaviour Owner;
    // the body being run, and the bodies it is nested in (made only when a routine yields another):
    // most routines never nest, so starting one costs a single object besides its iterator
    internal System.Collections.IEnumerator? Top;
    Stack<System.Collections.IEnumerator>? outer;
    internal object? Current;
    internal long ResumeFrame;

    internal Routine(Behaviour owner, System.Collections.IEnumerator body)
    {
        Owner = owner;
        Top = body;
    }

    public bool IsRunning { get; internal set; } = true;
    public bool IsOver => !IsRunning;

    /// <summary>True for a routine whose handle never left the scheduler, which may run another body once this one ends.</summary>
    internal bool Reusable;

    internal void Reuse(Behaviour owner, System.Collections.IEnumerator body)
    {
        Owner = owner;
        Top = body;
        outer?.Clear();
        Current = null;
        IsRunning = true;
    }

    internal void Enter(System.Collections.IEnumerator nested)
    {
        (outer ??= new Stack<System.Collections.IEnumerator>()).Push(Top!);
        Top = nested;
    }

    /// <summary>Back to the body that yielded the finished one; false when the routine's own body finished.</summary>
    internal bool Leave()
    {
        Top = outer is { Count: > 0 } ? outer.Pop() : null;
        return Top != null;
    }
}
