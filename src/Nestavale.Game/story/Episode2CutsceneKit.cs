using System.Numerics;
using Nestavale.Game.Shell;
using Nestavale.Platform.Timeline;

namespace Nestavale.Game.Story;

/// <summary>
/// The short words Episode 2's cutscene table is written in: a film with its events span, walks
/// and shots in a place's frame, acting keys, lines and the moments that turn the dialogue's page.
/// </summary>
public static class Episode2CutsceneKit
{
    /// <summary>The marker at which a film moves its conversation on to the next sentence.</summary>
    public const string NextLine = "NextLine";
    /// <summary>The marker at which the twins are born: from it on she has lost her expecting shape.</summary>
    public const string TwinsBorn = "TwinsBorn";

    /// <summary>A film of <paramref name="seconds"/>; its events object is on for the whole of it, so its end list runs once, at the end.</summary>
    public static CutsceneAsset Film(Cutscene id, float seconds, params CutsceneTrack[] tracks) => new()
    {
        Name = id.ToString(),
        Duration = seconds,
        Tracks = [new ActivationTrack { Target = "Events_" + id, Spans = [new(0f, seconds)] }, .. tracks],
    };

    /// <summary>Someone walked (or set) along keys in the frame of <paramref name="frame"/>.</summary>
    public static TransformTrack Walk(string who, string frame, params TransformKey[] keys) => new() { Target = who, RelativeTo = frame, Keys = keys };

    /// <summary>At <paramref name="at"/> seconds, standing at (<paramref name="x"/>, <paramref name="z"/>) on the floor, turned <paramref name="turned"/> degrees from the frame's facing.</summary>
    public static TransformKey Mark(float at, float x, float z, float turned, Easing ease = Easing.InOut) => new(at, new Vector3(x, 0f, z), turned, ease);

    /// <summary>Someone walked (or set) from mark to mark, each key in its own mark's frame.</summary>
    public static TransformTrack Walk(string who, params TransformKey[] keys) => new() { Target = who, Keys = keys };

    /// <summary>At <paramref name="at"/> seconds, standing (sitting, lying) on <paramref name="mark"/>, <paramref name="back"/> short of it towards the place's spot, turned <paramref name="turned"/> degrees from its facing.</summary>
    public static TransformKey At(float at, StageMark mark, Easing ease = Easing.InOut, float back = 0f, float turned = 0f) =>
        new(at, new Vector3(0f, 0f, -back), turned, ease) { Frame = mark.Name };

    /// <summary><paramref name="prop"/> lies in its place from <paramref name="from"/> until <paramref name="until"/> seconds (and is gone at the film's end).</summary>
    public static ActivationTrack Lies(LaidProp prop, float from, float until) => new() { Target = prop.Name, Spans = [new(from, until)] };

    /// <summary>At <paramref name="at"/> seconds the character takes the staged <paramref name="pose"/> (<see cref="Poses.None"/> gives it back to its actions).</summary>
    public static ParameterKey Pose(float at, Poses pose) => new(at, AnimParams.StagePose, (int)pose);

    /// <summary><paramref name="prop"/> is in its hand from <paramref name="from"/> until <paramref name="until"/> seconds (and gone at the film's end).</summary>
    public static ActivationTrack Holds(HeldProp prop, float from, float until) => new() { Target = prop.Name, Spans = [new(from, until)] };

    /// <summary>Someone the level has not brought on stage, there for the whole film and gone at its end.</summary>
    public static ActivationTrack Present(string who, float seconds) => new() { Target = who, Spans = [new(0f, seconds)] };

    public static AnimatorTrack Act(string who, params ParameterKey[] keys) => new() { Target = who, Keys = keys };
    /// <summary>At <paramref name="at"/> seconds the animator's switch <paramref name="name"/> goes on.</summary>
    public static ParameterKey On(float at, string name) => new(at, name, true);
    /// <summary>At <paramref name="at"/> seconds the animator's switch <paramref name="name"/> goes off.</summary>
    public static ParameterKey Off(float at, string name) => new(at, name, false);
    /// <summary>At <paramref name="at"/> seconds <paramref name="name"/> is set to the action <paramref name="to"/>.</summary>
    public static ParameterKey Set(float at, string name, Actions to) => new(at, name, (int)to);

    /// <summary>The cutscene camera flown in the frame of <paramref name="frame"/>.</summary>
    public static CameraTrack Filmed(string frame, params CameraKey[] keys) => new() { RelativeTo = frame, Keys = keys };

    /// <summary>A point in a frame: <paramref name="x"/> to its right, <paramref name="y"/> up, <paramref name="z"/> ahead.</summary>
    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>At <paramref name="at"/> seconds the camera stands at <paramref name="eye"/> looking at <paramref name="look"/>, both in the track's frame.</summary>
    public static CameraKey Shot(float at, Vector3 eye, Vector3 look, float fov = 45f, Easing ease = Easing.InOut)
    {
        var d = Vector3.Normalize(look - eye);
        const float deg = 180f / MathF.PI;
        var pitch = -MathF.Asin(d.Y) * deg;
        var yaw = MathF.Atan2(d.X, d.Z) * deg;
        return new CameraKey(at, eye, new Vector3(pitch, yaw, 0f), fov, ease);
    }

    public static SubtitleTrack Lines(params SubtitleCue[] cues) => new() { Cues = cues };

    /// <summary>A line (a term) on screen from <paramref name="from"/> to <paramref name="until"/> seconds, said by <paramref name="by"/> (a term; none for a caption).</summary>
    public static SubtitleCue Say(float from, float until, string term, string by = "") => new(from, until, term, by);

    /// <summary>
    /// The twins are born at <paramref name="at"/> seconds: she is expecting as the film begins and slim
    /// from then on, a skip over the moment included (the levels after it find her slim).
    /// </summary>
    public static MarkerTrack Born(float at) => new() { Markers = [new CutsceneMarker(at, TwinsBorn, Retroactive: true)] };

    /// <summary>The moments the film's conversation moves on a sentence.</summary>
    public static MarkerTrack Beats(params float[] times) => new() { Markers = [.. times.Select(t => new CutsceneMarker(t, NextLine))] };
}
