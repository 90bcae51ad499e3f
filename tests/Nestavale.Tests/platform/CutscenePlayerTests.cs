/*
 * Checks how a cutscene player drives scene objects from the tracks of an asset: transforms,
 * activation, markers, animator parameters, camera and subtitles. Stage boots a scene with the
 * player and the objects that the tracks find by name or path. Each test plays an asset, then
 * either sets player.Time, which poses the scene at once, or steps the engine at 1/60 s a frame to
 * let playback run. Results are read from the objects themselves, from event handlers or from the
 * engine's log.
 */
using System.Numerics;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Services;
using Nestavale.Platform.Timeline;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Platform;

public class CutscenePlayerTests
{
    /// <summary>A scene with a player on its own object and a few named objects for tracks to find.</summary>
    static (BareEngine e, CutscenePlayer player) Stage(Action<SceneObject>? extra = null)
    {
        CutscenePlayer player = null!;
        var e = new BareEngine().Scene("S", () =>
        {
            player = new SceneObject("Director").Add<CutscenePlayer>();
            var mother = new SceneObject("Mother");
            new SceneObject("Hand", mother.Transform);
            mother.Add<Animator>();
            var events = new SceneObject("Events");
            events.Add<Recorder>().Id = "events";
            // Switched off before the scene wakes, so the recorder journals no OnEnable until a
            // track switches the object on.
            events.SetActive(false);
            player.Camera = new SceneObject("Film").Add<Camera>();
            extra?.Invoke(mother);
        });
        // The builder runs in here, so player is still null before this call.
        e.Engine.Start("S");
        return (e, player);
    }

    /// <summary>
    /// Inactive objects must be included, because Events starts switched off and a plain search
    /// could miss it.
    /// </summary>
    static SceneObject Find(string name) => Engine.Require().Scenes.Active.Find(name, includeInactive: true)!;

    /// <summary>
    /// The ease belongs to the second key and shapes the way into it. Time 2 is a quarter of the
    /// way from 1 to 5, so over 10 units In gives 0.25² × 10 = 0.625, Out gives (1 − 0.75²) × 10 =
    /// 4.375 and InOut gives (3 × 0.25² − 2 × 0.25³) × 10 = 1.5625. Hold keeps the first key's
    /// value until the second is reached.
    /// </summary>
    [Theory]
    [InlineData(Easing.Linear, 2.5f, 5f)]
    [InlineData(Easing.In, 0.625f, 2.5f)]
    [InlineData(Easing.Out, 4.375f, 7.5f)]
    [InlineData(Easing.InOut, 1.5625f, 5f)]
    [InlineData(Easing.Hold, 0f, 0f)]
    public void A_transform_track_eases_between_keys_and_holds_its_ends(Easing ease, float xAtQuarter, float xHalfway)
    {
        var (e, player) = Stage();
        // Stage hands the engine over undisposed, so each test has to dispose of it when it ends.
        using var _ = e;
        player.Play(new CutsceneAsset
        {
            Name = "walk",
            Duration = 6f,
            Tracks =
            [
                new TransformTrack { Target = "Mother/Hand", Keys = [new(1f, Vector3.Zero, 0f), new(5f, new Vector3(10, 0, 0), 90f, ease)] },
            ],
        });
        var hand = Find("Hand").Transform;
        Assert.Equal(Vector3.Zero, hand.Position);   // before the first key it stands at it
        player.Time = 2d;
        Assert.Equal(xAtQuarter, hand.Position.X, 4);
        player.Time = 5.5d;
        Assert.Equal(10f, hand.Position.X, 4);
        Assert.Equal(90f, hand.EulerAngles.Y, 2);
        player.Time = 3d;                            // jumping back poses it back
        Assert.Equal(xHalfway, hand.Position.X, 4);
    }

    [Fact]
    public void Activation_follows_the_spans_on_every_jump_and_switches_off_at_the_natural_end()
    {
        var (e, player) = Stage();
        using var _ = e;
        var events = Find("Events");
        var journal = events.Get<Recorder>()!.Journal;
        player.Play(new CutsceneAsset
        {
            Name = "spans",
            Tracks = [new ActivationTrack { Target = "Events", Spans = [new(1f, 2f), new(3f, 4f)] }],
        });
        // The asset sets no Duration, so the length comes from the end of the last span.
        Assert.Equal(4d, player.Duration);
        var seen = new List<bool>();
        // 3.0 is on because a span includes its start. The jump back to 0.2 leaves the second
        // span, and 3.9 enters it again.
        foreach (var t in new[] { 0.5, 1.5, 2.5, 3.0, 0.2, 3.9 })
        {
            player.Time = t;
            seen.Add(events.ActiveSelf);
        }
        Assert.Equal([false, true, false, true, false, true], seen);

        // Ten frames add about 0.167 s to 3.9, which passes the end at 4.
        e.Step(10);
        Assert.False(player.IsPlaying);
        Assert.False(events.ActiveSelf);
        // On at 1.5, 3.0 and 3.9; off at 2.5, at 0.2 and at the end.
        Assert.Equal(3, journal.Count(j => j == "events.OnEnable"));
        Assert.Equal(3, journal.Count(j => j == "events.OnDisable"));
    }

    /// <summary>
    /// In the last row the first jump passes "three", which is not retroactive and so is lost. Ten
    /// frames later playback has run beyond 4, so the second jump meets a finished cutscene and
    /// "two" is not heard again.
    /// </summary>
    [Theory]
    // jumps (seconds, applied in order at the frames given) and the markers heard, in order
    [InlineData("", "start,one,two,three")]
    [InlineData("30:2.5", "start,two,three")]            // "one" is jumped over; "two" must happen
    [InlineData("30:3.0", "start,two,three")]            // a marker right at the landing time is reached
    [InlineData("150:0.5", "start,one,two,one,two,three")]  // going back plays them again
    [InlineData("30:3.9|10:3.95", "start,two")]          // skipping twice past the end's last moment
    public void Markers_fire_once_as_playback_reaches_them(string jumps, string heard)
    {
        var (e, player) = Stage();
        using var _ = e;
        var names = new List<string>();
        player.OnMarker.AddPersistent(names.Add);
        player.Play(new CutsceneAsset
        {
            Name = "moments",
            Duration = 4f,
            Tracks = [new MarkerTrack { Markers = [new(0f, "start"), new(1f, "one"), new(2f, "two", Retroactive: true), new(3f, "three")] }],
        });
        foreach (var jump in jumps.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = jump.Split(':');
            e.Step(int.Parse(parts[0]));
            // Parsed with the invariant culture, so "2.5" means the same on a machine that writes
            // decimals with a comma.
            player.Time = double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        }
        // Five seconds outlast the four-second cutscene wherever the jumps have left it.
        e.Step(5 * 60);
        Assert.Equal(heard, string.Join(",", names));
    }

    [Fact]
    public void Animator_parameters_take_their_latest_key_and_are_left_alone_before_the_first()
    {
        var (e, player) = Stage();
        using var _ = e;
        var anim = Find("Mother").Get<Animator>()!;
        anim.SetInteger("ActionType", 7);
        player.Play(new CutsceneAsset
        {
            Name = "cry",
            Duration = 5f,
            Tracks =
            [
                new AnimatorTrack
                {
                    // The keys are not listed in time order: the latest by time wins, not the last
                    // in the list.
                    Target = "Mother",
                    Keys = [new(0f, "Action", 2), new(3f, "Action", 5), new(1f, "Cry", true), new(4f, "Cry", false), new(2f, "ActionType", 1)],
                },
            ],
        });
        var seen = new List<(int action, bool cry, int type)>();
        foreach (var t in new[] { 0.5, 3.5, 1.5 })
        {
            player.Time = t;
            seen.Add((anim.GetInteger("Action"), anim.GetBool("Cry"), anim.GetInteger("ActionType")));
        }
        // At 1.5 Action falls back to its key at 0, but ActionType stays 1. Its first key is at 2,
        // so the track does not touch it there, and the 7 from before the cutscene is not
        // restored.
        Assert.Equal([(2, false, 7), (5, true, 1), (2, true, 1)], seen);
    }

    [Fact]
    public void The_camera_track_flies_the_players_camera_and_can_keep_it_on_someone()
    {
        var (e, player) = Stage();
        using var _ = e;
        var film = player.Camera!;
        player.Play(new CutsceneAsset
        {
            Name = "look",
            Duration = 2f,
            Tracks =
            [
                new TransformTrack { Target = "Mother", Keys = [new(0f, new Vector3(0, 0, 10), 0f)] },
                new CameraTrack
                {
                    LookAt = "Mother",
                    LookAtOffset = Vector3.Zero,
                    Keys = [new(0f, Vector3.Zero, Vector3.Zero, 60f), new(2f, new Vector3(10, 0, 0), Vector3.Zero, 30f, Easing.Linear)],
                },
            ],
        });
        // Halfway along a linear ease: x is 5 between 0 and 10, and the field of view is 45
        // between 60 and 30.
        player.Time = 1d;
        Assert.Equal(new Vector3(5, 0, 0), film.Transform.Position);
        Assert.Equal(45f, film.FieldOfView, 3);
        var towards = Vector3.Normalize(new Vector3(-5, 0, 10));
        // A camera still facing straight along +z would score only about 0.894 here, so passing
        // needs a real turn towards Mother.
        Assert.True(Vector3.Dot(film.Transform.Forward, towards) > 0.999f, $"looks along {film.Transform.Forward}");
    }

    [Fact]
    public void It_runs_on_game_time_and_a_missing_object_leaves_only_its_own_track_out()
    {
        var (e, player) = Stage();
        using var _ = e;
        player.Play(new CutsceneAsset
        {
            Name = "half",
            Duration = 2f,
            Tracks =
            [
                new TransformTrack { Target = "Nobody", Keys = [new(0f, Vector3.One, 0f)] },
                new ActivationTrack { Target = "Events", Spans = [new(0f, 2f)] },
            ],
        });
        Assert.Contains(e.Engine.Logger.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("\"Nobody\""));
        // The span starts at 0 and Play applies it at once, without a step.
        Assert.True(Find("Events").ActiveSelf);
        e.Engine.Time.Scale = 0f;
        e.Step(3 * 60);
        Assert.Equal(0d, player.Time);
        e.Engine.Time.Scale = 0.5f;
        // Sixty frames are one real second, which is half a second at this scale.
        e.Step(60);
        Assert.Equal(0.5d, player.Time, 3);
        e.Engine.Time.Scale = 1f;
        // Two more seconds bring the time to 2.5, past the end at 2.
        e.Step(2 * 60);
        Assert.False(player.IsPlaying);
        Assert.False(Find("Events").ActiveSelf);
    }

    [Fact]
    public void An_end_event_that_plays_the_next_cutscene_starts_it_after_the_first_has_finished_its_end()
    {
        var (e, player) = Stage();
        using var _ = e;
        var second = new CutsceneAsset { Name = "second", Duration = 3f, Tracks = [new ActivationTrack { Target = "Mother/Hand", Spans = [new(0f, 3f)] }] };
        var subtitles = new List<string?>();
        player.SubtitleChanged.AddPersistent(c => subtitles.Add(c?.Text));
        // The marker sits at 2, the very end of the first cutscene, so this calls Play while the
        // player is still finishing that one.
        player.OnMarker.AddPersistent(name => { if (name == "chain") player.Play(second); });
        player.Play(new CutsceneAsset
        {
            Name = "first",
            Duration = 2f,
            Tracks =
            [
                new MarkerTrack { Markers = [new(2f, "chain")] },
                new ActivationTrack { Target = "Events", Spans = [new(0f, 2f)] },
                new SubtitleTrack { Cues = [new(0.5f, 1.5f, "Hello")] },
            ],
        });
        var hand = Find("Hand");
        // Switched off by hand, so that finding it on later can only be the work of the second
        // cutscene.
        hand.SetActive(false);
        e.Step(2 * 60 + 1);
        Assert.Same(second, player.Asset);
        Assert.True(player.IsPlaying);
        Assert.False(Find("Events").ActiveSelf);    // the first one's end happened in full
        Assert.True(hand.ActiveSelf);
        // A null entry means the subtitle was cleared. It comes once, so neither the end nor the
        // change of cutscene clears it a second time.
        Assert.Equal(["Hello", null], subtitles);
    }
}
