namespace Nestavale.Platform.Animation;

/// <summary>
/// A named set of moves an <see cref="Animator"/> plays from (walking with a pram is one set,
/// sitting at the wheel another). Replacing it on an animator changes how its parameters look.
/// </summary>
public sealed class StateMachine(string name)
{
    public string Name { get; } = name;
    public override string ToString() => Name;
}
