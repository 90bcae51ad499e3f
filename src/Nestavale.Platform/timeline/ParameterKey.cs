namespace Nestavale.Platform.Timeline;

/// <summary>From <see cref="Time"/> on, the animator parameter <see cref="Name"/> holds <see cref="Value"/> (a bool is 0 or 1).</summary>
public readonly record struct ParameterKey(float Time, string Name, int Value, bool IsBool = false)
{
    public ParameterKey(float time, string name, bool value) : this(time, name, value ? 1 : 0, true) { }
}
