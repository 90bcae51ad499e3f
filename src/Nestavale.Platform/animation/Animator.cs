using Nestavale.Platform.Core;

namespace Nestavale.Platform.Animation;

/// <summary>
/// Named bool, int and float parameters that game code sets and a character rig reads each
/// frame to pose its body, with a replaceable <see cref="StateMachine"/>.
/// </summary>
public sealed class Animator : Behaviour
{
    readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    /// <summary>The state-machine asset the parameters drive.</summary>
    public StateMachine? Controller { get; set; }
    /// <summary>When true the moves carry the object along; when false the game moves it.</summary>
    public bool ApplyRootMotion { get; set; }
    /// <summary>Playback speed of the moves (0 freezes the pose).</summary>
    public float Speed { get; set; } = 1f;

    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;
    public void SetInteger(string name, int value) => ints[name] = value;
    public int GetInteger(string name) => ints.TryGetValue(name, out var v) ? v : 0;
    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;
}
