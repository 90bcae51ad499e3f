using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Platform.Timeline;

/// <summary>
/// Plays a <see cref="CutsceneAsset"/> on game time (it stretches with the time scale and stops
/// while its object is off). Each frame, and at once on <see cref="Play"/> and on every jump of
/// <see cref="Time"/>, every track is evaluated at the new time, so what the scene shows never
/// depends on the frames that led there. At the end the tracks are evaluated at
/// <see cref="Duration"/> one last time and playback stops; objects keep that last state.
/// It draws nothing itself: the camera it flies is an ordinary camera, and the current
/// <see cref="Subtitle"/> is for the game's UI to show.
/// </summary>
public sealed class CutscenePlayer : Behaviour
{
    readonly List<TrackBinding> bindings = new();
    readonly Dictionary<string, SceneObject> bound = new(StringComparer.Ordinal);
    bool evaluating;
    bool hasPending;
    CutsceneAsset? pendingAsset;
    double? pendingTime;
    double time;
    float posed;

    /// <summary>The asset being played, or the last one played.</summary>
    public CutsceneAsset? Asset { get; private set; }
    /// <summary>True from <see cref="Play"/> until the end is reached or <see cref="Stop"/> is called.</summary>
    public bool IsPlaying { get; private set; }
    /// <summary>The length of <see cref="Asset"/> in seconds (0 with none).</summary>
    public double Duration => Asset?.Duration ?? 0d;

    /// <summary>The camera flown by camera tracks that name no target.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The line showing now, or null.</summary>
    public SubtitleCue? Subtitle { get; private set; }
    /// <summary>Fires when <see cref="Subtitle"/> changes (to null when a line ends).</summary>
    public SceneEvent<SubtitleCue?> SubtitleChanged { get; } = new();
    /// <summary>Fires with a marker's name when playback reaches it.</summary>
    public SceneEvent<string> OnMarker { get; } = new();
    /// <summary>Fires when playback reaches the end (not on <see cref="Stop"/> or when replaced).</summary>
    public SceneEvent Finished { get; } = new();

    /// <summary>
    /// Where playback stands, in seconds. Setting it jumps there (clamped to 0 and
    /// <see cref="Duration"/>): every track is evaluated at the new time, markers jumped over are
    /// passed silently (see <see cref="CutsceneMarker.Retroactive"/>), and playback goes on from
    /// there; a jump to the end finishes the cutscene.
    /// </summary>
    public double Time
    {
        get => time;
        set
        {
            if (Asset is null || !IsPlaying) return;
            // a track's event asked for it: the evaluation in progress finishes first
            if (evaluating) { pendingTime = value; return; }
            Advance(Math.Clamp(value, 0d, Duration), jumped: true);
        }
    }

    /// <summary>Names a scene object for tracks whose target is <paramref name="path"/>, ahead of searching the scene.</summary>
    public void Bind(string path, SceneObject target) => bound[path] = target;

    /// <summary>
    /// Plays <paramref name="asset"/> from its start, replacing whatever was playing (whose objects
    /// stay as they are). Asked from inside a track's event (an end list that chains the next
    /// cutscene), it starts as soon as the evaluation that raised the event is over.
    /// </summary>
    public void Play(CutsceneAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (evaluating) { hasPending = true; pendingAsset = asset; pendingTime = null; return; }
        Begin(asset);
    }

    /// <summary>Stops where it stands; nothing more is evaluated.</summary>
    public void Stop()
    {
        if (evaluating) { hasPending = true; pendingAsset = null; pendingTime = null; return; }
        IsPlaying = false;
        ShowSubtitle(null);
    }

    protected override void Update()
    {
        if (IsPlaying) Advance(Math.Min(time + Clock.Delta, Duration), jumped: false);
    }

    void Begin(CutsceneAsset asset)
    {
        Asset = asset;
        bindings.Clear();
        foreach (var track in asset.Tracks)
        {
            var b = track.Bind(this);
            if (b != null) bindings.Add(b);
        }
        IsPlaying = true;
        time = 0d;
        posed = 0f;
        Advance(0d, jumped: false);
    }

    void Advance(double to, bool jumped)
    {
        float from = posed;
        time = to;
        posed = (float)to;
        evaluating = true;
        Subtitle = null;
        try
        {
            foreach (var b in bindings) b.Pose(posed, jumped);
            foreach (var b in bindings) b.SwitchOff(posed);
            foreach (var b in bindings) b.SwitchOn(posed);
            foreach (var b in bindings) b.Pass(from, posed, jumped);
        }
        finally { evaluating = false; }
        if (shownSubtitle != Subtitle) { shownSubtitle = Subtitle; SubtitleChanged.Invoke(Subtitle); }
        bool ended = time >= Duration;
        if (ended)
        {
            IsPlaying = false;
            ShowSubtitle(null);
        }
        if (ended && !hasPending) Finished.Invoke();
        RunPending();
    }

    void RunPending()
    {
        if (hasPending)
        {
            hasPending = false;
            var next = pendingAsset;
            pendingAsset = null;
            if (next is null) Stop(); else Begin(next);
            return;
        }
        if (pendingTime is { } t && IsPlaying)
        {
            pendingTime = null;
            Time = t;
        }
        pendingTime = null;
    }

    SubtitleCue? shownSubtitle;

    internal void ShowSubtitle(SubtitleCue? cue)
    {
        Subtitle = cue;
        if (evaluating || shownSubtitle == cue) return;
        shownSubtitle = cue;
        SubtitleChanged.Invoke(cue);
    }

    /// <summary>The scene object a track names: a bound name first, else the first object of that name in the scene, then its children along the path.</summary>
    internal SceneObject? Resolve(string path, CutsceneTrack track)
    {
        if (bound.TryGetValue(path, out var b) && b.IsAlive()) return b;
        var parts = path.Split('/');
        var found = bound.TryGetValue(parts[0], out var first) && first.IsAlive() ? first : Object.Scene.Find(parts[0], includeInactive: true);
        for (int i = 1; found != null && i < parts.Length; i++) found = found.Transform.Find(parts[i])?.Object;
        if (found is null) Warn(track, $"no object \"{path}\"");
        return found;
    }

    internal void Warn(CutsceneTrack track, string what) =>
        Engine.Current?.Logger.Warning($"Cutscene \"{Asset?.Name}\": {what} for its {track.GetType().Name}; the track is left out");
}
