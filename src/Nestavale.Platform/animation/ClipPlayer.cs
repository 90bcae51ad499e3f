using Nestavale.Platform.Core;

namespace Nestavale.Platform.Animation;

/// <summary>Plays simple named clips on its object, such as a ceiling fan turning.</summary>
public sealed class ClipPlayer : Behaviour
{
    readonly List<AnimationClip> clips = new();

    public AnimationClip? Current { get; private set; }
    public float Time { get; private set; }
    public bool IsPlaying => Current != null;
    /// <summary>Plays the first clip by itself when the object starts.</summary>
    public bool PlayAutomatically { get; set; }

    public void AddClip(AnimationClip clip) => clips.Add(clip);

    public bool Has(string name) => Find(name) != null;

    /// <summary>Starts the named clip from its beginning; false when there is no such clip.</summary>
    public bool Play(string name)
    {
        var clip = Find(name);
        if (clip is null) return false;
        Current = clip;
        Time = 0f;
        clip.Sample(Transform, 0f);
        return true;
    }

    public void Stop() => Current = null;

    AnimationClip? Find(string name)
    {
        foreach (var c in clips) if (c.Name == name) return c;
        return null;
    }

    protected override void Start()
    {
        if (PlayAutomatically && Current is null && clips.Count > 0) Play(clips[0].Name);
    }

    protected override void Update()
    {
        if (Current is null) return;
        Time += Clock.Delta;
        if (Time >= Current.Length && !Current.Loop)
        {
            Current.Sample(Transform, Current.Length);
            Current = null;
            return;
        }
        Current.Sample(Transform, Current.Loop && Current.Length > 0 ? Time % Current.Length : Time);
    }
}
