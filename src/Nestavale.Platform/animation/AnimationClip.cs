using Nestavale.Platform.Core;

namespace Nestavale.Platform.Animation;

/// <summary>A named movement over time: samples its object's transform at a time in seconds.</summary>
public sealed class AnimationClip(string name, float length, bool loop, Action<Transform, float> sample)
{
    public string Name { get; } = name;
    public float Length { get; } = length;
    public bool Loop { get; } = loop;
    public void Sample(Transform target, float time) => sample(target, time);
}
