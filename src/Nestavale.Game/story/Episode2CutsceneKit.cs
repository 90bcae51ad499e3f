using System.Numerics;
using Nestavale.Platform;

namespace Nestavale.Game.Story;

/// <summary>
/// The short words Episode 2's cutscene table is written in: a film with its events span, walks
/// and shots in a place's frame, acting keys, lines and the moments that turn the dialogue's page.
/// </summary>
public static class Episode2CutsceneKit
{
    /// <summary>The marker at which a film moves its conversation on to the next sentence.</summary>
    public const string NextLine = "NextLine";

    /// <summary>A film of <paramref name="seconds"/>; its events object is on for the whole of it, so its end list runs once, at the end.</summary>
    public static CutsceneAsset Film(Cutscene id, float seconds, params CutsceneTrack[] tracks) => new()
    {
        Name = id.ToString(),
        Duration = seconds,
        Tracks = [new ActivationTrack { Target = "Events_" + id, Spans = [new(0f, seconds)] }, .. tracks],
    };

    /// <summary>Someone walked (or set) along keys in the frame of <paramref name="frame"/>.</summary>
    public static TransformTrack Walk(string who, string frame, params TransformKey[] keys) => new() { Target = who, RelativeTo = frame, Keys = keys };

    /// <summary>Standing at (<paramref name="x"/>, <paramref name="z"/>) on the floor, turned <paramref name="yaw"/> degrees from the frame's facing.</summary>
    public static TransformKey K(float time, float x, float z, float yaw, Easing ease = Easing.InOut) => new(time, new Vector3(x, 0f, z), yaw, ease);

    /// <summary>Someone the level has not brought on stage, there for the whole film and gone at its end.</summary>
    public static ActivationTrack Present(string who, float seconds) => new() { Target = who, Spans = [new(0f, seconds)] };

    public static AnimatorTrack Act(string who, params ParameterKey[] keys) => new() { Target = who, Keys = keys };
    public static ParameterKey On(float time, string name) => new(time, name, true);
    public static ParameterKey Off(float time, string name) => new(time, name, false);
    public static ParameterKey Set(float time, string name, Actions action) => new(time, name, (int)action);

    /// <summary>The cutscene camera flown in the frame of <paramref name="frame"/>.</summary>
    public static CameraTrack Filmed(string frame, params CameraKey[] keys) => new() { RelativeTo = frame, Keys = keys };

    /// <summary>The camera at the eye point looking at the look point, both in the track's frame.</summary>
    public static CameraKey Shot(float time, float ex, float ey, float ez, float lx, float ly, float lz, float fov = 45f, Easing ease = Easing.InOut)
    {
        var d = Vector3.Normalize(new Vector3(lx - ex, ly - ey, lz - ez));
        const float deg = 180f / MathF.PI;
        var pitch = -MathF.Asin(d.Y) * deg;
        var yaw = MathF.Atan2(d.X, d.Z) * deg;
        return new CameraKey(time, new Vector3(ex, ey, ez), new Vector3(pitch, yaw, 0f), fov, ease);
    }

    public static SubtitleTrack Lines(params SubtitleCue[] cues) => new() { Cues = cues };

    /// <summary>A line (a term) from <paramref name="start"/> to <paramref name="end"/>, said by <paramref name="speaker"/> (a term; none for a caption).</summary>
    public static SubtitleCue Say(float start, float end, string term, string speaker = "") => new(start, end, term, speaker);

    /// <summary>The moments the film's conversation moves on a sentence.</summary>
    public static MarkerTrack Beats(params float[] times) => new() { Markers = [.. times.Select(t => new CutsceneMarker(t, NextLine))] };
}
