using System.Numerics;
using Nestavale.Game.SceneBuilders.Episode2;
using Nestavale.Game.SceneBuilders.Prefabs.Characters;
using Nestavale.Game.Story;
using Nestavale.Platform.Timeline;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Story;

/// <summary>
/// Every line of Episode 2's films, watched as a viewer would: while it shows, the one who says it
/// has the face in the picture, clear of the letterbox bars, and turned to the camera.
/// </summary>
public class FilmFramingTests
{
    /// <summary>
    /// Films still to frame; each comes off the list as it is staged again (the test says so when
    /// one passes).
    /// </summary>
    static readonly HashSet<Cutscene> NotYetFramed =
    [
    ];

    /// <summary>Furthest the face may be turned from the camera, in degrees, and still be read as speaking to it.</summary>
    const float MostTurnedAway = 80f;

    public static TheoryData<Cutscene> Every => new(Enum.GetValues<Cutscene>());

    [Theory]
    [MemberData(nameof(Every))]
    public void While_a_line_shows_its_speaker_faces_the_camera_inside_the_frame(Cutscene c)
    {
        var faults = Faults(c);
        if (NotYetFramed.Contains(c))
            Assert.True(faults.Count > 0, $"{c} frames its speakers now: take it off the allow-list");
        else
            Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Who says what in <paramref name="c"/>, and when: the film's own lines, and the pages of its conversation between its beats.</summary>
    static IEnumerable<(float from, float until, string who)> Lines(Episode2Cutscene e)
    {
        foreach (var q in e.Asset.Tracks.OfType<SubtitleTrack>().SelectMany(t => t.Cues).Where(q => q.Speaker.Length > 0))
            yield return (q.Start, q.End, CastOf(q.Speaker));
        if (e.Talk is null) yield break;
        var pages = e.Asset.Tracks.OfType<MarkerTrack>().SelectMany(t => t.Markers).Select(m => m.Time).Order().ToList();
        pages.Insert(0, 0.3f);
        pages.Add(e.Asset.Duration);
        for (int i = 0; i + 1 < pages.Count; i++) yield return (pages[i], pages[i + 1], e.Speaker);
    }

    static string CastOf(string speaker) => speaker switch
    {
        DialogueLines.Mum => Episode2Cutscenes.Mom,
        DialogueLines.Dad => Episode2Cutscenes.Dad,
        DialogueLines.Doctor => Episode2Cutscenes.Doctor,
        _ => throw new ArgumentException($"nobody in the cast says \"{speaker}\"", nameof(speaker)),
    };

    internal static List<string> Faults(Cutscene c)
    {
        var faults = new List<string>();
        var e = Episode2Cutscenes.Entries[(int)c];
        // level 6 opens with no film, so the one asked for is the only one
        using var s = new Episode2StoryScene(level: 6);
        var people = new Dictionary<string, CharacterParts>
        {
            [Episode2Cutscenes.Mom] = s.Stage.Mother,
            [Episode2Cutscenes.Dad] = s.Stage.Husband,
            [Episode2Cutscenes.Doctor] = s.Stage.Doctor,
        };
        var cam = s.Stage.CutsceneCamera;
        // the bars' share of the screen's height, in clip space (which spans 2 from bottom to top)
        float bar = 2f * CutsceneScreen.Bar / UiRect.ReferenceHeight;
        s.Play(c);
        s.Game.Step(1);
        foreach (var (from, until, who) in Lines(e))
        {
            var p = people[who];
            foreach (var t in new[] { from + 0.15f * (until - from), 0.5f * (from + until), until - 0.1f * (until - from) })
            {
                s.Rig.Player.Time = t;
                s.Game.Step(1);
                var at = $"{c} at {t:0.0} s, {who}";
                var toClip = cam.WorldToCameraMatrix * cam.ProjectionMatrix;
                Vector3 Ndc(Vector3 w)
                {
                    var v = Vector4.Transform(new Vector4(w, 1f), toClip);
                    return v.W <= 0.01f ? new Vector3(float.NaN, float.NaN, -1f) : new Vector3(v.X / v.W, v.Y / v.W, 1f);
                }
                var face = p.HeadCentre;
                var mid = Ndc(face);
                // the head as drawn, hair and hat and all (they hang on the head's joint): the corners of its box
                // (a level with no part for the father leaves him off; his film is the same, so his head is measured as built)
                var (lo, hi) = RenderBounds.Of(p.Head.Object, includeHidden: !p.Root.ActiveInHierarchy);
                var corners = Enumerable.Range(0, 8).Select(i => Ndc(new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z))).ToArray();
                if (mid.Z < 0f || corners.Any(k => k.Z < 0f)) { faults.Add($"{at}: behind the camera"); continue; }
                float top = corners.Max(k => k.Y), chin = Ndc(face - p.Look.HeadRadius * Vector3.UnitY).Y;
                if (MathF.Abs(mid.X) > 0.95f) faults.Add($"{at}: the face is off the side of the picture (x {mid.X:0.00})");
                if (top > 1f - bar) faults.Add($"{at}: the head runs into the top bar (top {top:0.00}, bar from {1f - bar:0.00})");
                if (chin < -1f + bar) faults.Add($"{at}: the face is under the bottom bar (chin {chin:0.00})");
                // turned: the face's forward against the way to the camera, both level
                var look = p.Head.Forward with { Y = 0f };
                var toCam = (cam.Transform.Position - face) with { Y = 0f };
                if (look.LengthSquared() > 1e-6f && toCam.LengthSquared() > 1e-6f)
                {
                    float deg = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(look), Vector3.Normalize(toCam)), -1f, 1f)) * 180f / MathF.PI;
                    if (deg > MostTurnedAway) faults.Add($"{at}: faces {deg:0}° away from the camera");
                }
            }
        }
        return faults;
    }
}
