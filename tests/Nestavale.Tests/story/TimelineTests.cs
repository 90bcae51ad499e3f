/*
 * Plays short made-up cutscenes in a bare engine and checks what the timeline classes do to the
 * scene around them: which asset plays, where a skip lands, when the start and end lists fire, and
 * what is switched on or off. Tests of playback go through Rig, which builds the scene with
 * CutsceneRig and records the events heard; the others set up only the objects they need. Scene
 * callbacks fill the variables, so nothing may be read from them before Engine.Start. After that,
 * time passes only when a test calls Step, one sixtieth of a second a frame.
 */
using System.Numerics;
using Nestavale.Game.SceneBuilders.Episode2;
using Nestavale.Game.Story;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Services;
using Nestavale.Platform.Timeline;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Story;

public class TimelineTests
{
    /// <summary>A cutscene of <paramref name="seconds"/> that keeps the "Events" object on while it plays.</summary>
    static CutsceneAsset Film(string name, float seconds = 10f) => new()
    {
        Name = name,
        Duration = seconds,
        Tracks = [new ActivationTrack { Target = "Events", Spans = [new(0f, seconds)] }],
    };

    /// <summary>
    /// A started scene with a HUD, a cutscene camera, the parts CutsceneRig builds and a
    /// TimelineEvents whose lists write to Heard. The object is named "Events" because the track in
    /// Film finds its target by that name; rename one without the other and no start or end is
    /// heard.
    /// </summary>
    sealed class Rig : IDisposable
    {
        public readonly BareEngine E;
        public CutsceneRigParts Parts = null!;
        public TimelineEvents Events = null!;
        public SceneObject Hud = null!;
        public readonly List<string> Heard = new();

        public Rig(IReadOnlyList<CutsceneAsset> films, Action? extra = null)
        {
            E = new BareEngine().Scene("S", () =>
            {
                Hud = new SceneObject("HudNavigation");
                var events = new SceneObject("Events");
                // Switched off before the component is added, so that the start list waits for a
                // film's activation track to switch the object on. Left on, it would fire as the
                // scene starts, as a later test shows.
                events.SetActive(false);
                Events = events.Add<TimelineEvents>();
                Events.HudNavigation = Hud;
                // as a cutscene's lists do: the scene goes into cutscene mode for its length
                Events.OnTimelineStart.AddPersistent(() => { Heard.Add("start"); Manager.isTimeLine(true); });
                Events.OnTimelineEnd.AddPersistent(() => { Heard.Add("end"); Manager.isTimeLine(false); });
                var film = new SceneObject("CutsceneCamera").Add<Nestavale.Platform.Rendering.Camera>();
                Parts = CutsceneRig.Build(new CutsceneRigSetup { CutsceneCamera = film, Cutscenes = films });
                // Runs within the scene's own set-up, so what a test adds here is already there
                // when the scene starts.
                extra?.Invoke();
            });
            E.Engine.Start("S");
        }

        /// <summary>
        /// Looked up on each call, not stored: the event handlers above name Manager before Build
        /// has assigned Parts, which works because they run only later.
        /// </summary>
        public TimelineManager Manager => Parts.Manager;
        public CutscenePlayer Player => Parts.Player;

        /// <summary>Clicks the skip button; the frame that handles the click then plays one frame on.</summary>
        public void PressSkip()
        {
            Assert.True(E.Engine.Ui.Click(CutsceneScreen.SkipButton), "the skip button is not pressable");
            E.Step();
        }

        public const double OneFrame = 1f / 60f;

        public void Dispose() => E.Dispose();
    }

    static CutsceneAsset[] Films(int count) => Enumerable.Range(0, count).Select(i => Film("film" + i)).ToArray();

    [Theory]
    [InlineData(25, 24, 24)]
    [InlineData(25, 0, 0)]
    [InlineData(20, 19, 19)]
    [InlineData(20, 20, 19)]
    [InlineData(20, 24, 19)]
    public void A_cutscene_past_the_end_of_the_list_plays_the_last_asset(int assets, int value, int played)
    {
        // The number picks the film by position, and one past the end falls back to the last: with
        // 20 films, 19, 20 and 24 all give film 19. The cast to Cutscene accepts any number, so
        // values without a name can be tried too.
        var films = Films(assets);
        using var rig = new Rig(films);
        rig.Parts.Controller.Cutscene = (Cutscene)value;
        rig.Parts.Controller.Play();
        Assert.Same(films[played], rig.Player.Asset);
        Assert.True(rig.Player.IsPlaying);
        Assert.DoesNotContain(rig.E.Engine.Logger.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData(false, 9.0)]
    [InlineData(true, 10.0 - (double)0.2f)]
    public void A_skip_leaves_the_last_moment_to_play_and_the_end_list_fires_once_when_it_ends(bool controllerSkip, double landsAt)
    {
        var film = Film("ten");
        // The film under test stands second, so that PlayFromTimelines(1) also proves the index is
        // used. The controller path takes the film from its override instead.
        using var rig = new Rig([Film("other"), film]);
        if (controllerSkip)
        {
            rig.Parts.Controller.OverideThisTimeline = film;
            rig.Parts.Controller.PlayThisTimeline(rig.Player);
        }
        else rig.Manager.PlayFromTimelines(1);
        Assert.Equal(["start"], rig.Heard);
        Assert.False(rig.Hud.ActiveSelf);

        // Three seconds in, well before either landing point: 9.0 for the manager's skip, 9.8 for
        // the controller's. The time can then only have come from a jump.
        rig.E.Step(3 * 60);
        rig.PressSkip();
        // The frame that handles the click also plays on, hence one frame past the landing point:
        // about 9.017 or 9.817. The end list must still be silent, since a skip jumps near the end
        // and doesn't stop the film.
        Assert.Equal(landsAt + Rig.OneFrame, rig.Player.Time, 6);
        Assert.Equal(["start"], rig.Heard);

        int frames = 0;
        // The cap of 300 frames lets a film that never ends fail the next assertion instead of
        // looping for ever.
        while (rig.Heard.Count == 1 && frames < 5 * 60) { rig.E.Step(); frames++; }
        Assert.Equal(["start", "end"], rig.Heard);
        // One frame of slack either way: from 9.0 a second is left, so 59 to 61 frames; from 9.8 a
        // fifth of a second, so 11 to 13.
        Assert.InRange(frames * (1f / 60f), 10.0 - landsAt - 1f / 60f, 10.0 - landsAt + 1f / 60f);
        Assert.True(rig.Hud.ActiveSelf);
        // Five seconds more, to show that the end list doesn't fire again once the film is over.
        rig.E.Step(5 * 60);
        Assert.Equal(["start", "end"], rig.Heard);
    }

    [Fact]
    public void After_three_plays_the_skip_button_carries_one_run_time_handler_and_keeps_the_scenes_own()
    {
        var films = Films(3);
        int ownSkips = 0;
        using var rig = new Rig(films);
        rig.Parts.SkipButton.OnClick.AddPersistent(() => ownSkips++);
        // Each play comes half a second into the one before, with no skip or ending between them,
        // so a handler left behind by an earlier play would show in the run-time count.
        foreach (var c in new[] { Cutscene.EnterCar_Player, Cutscene.Starting_Mom, Cutscene.ExitCar_Player })
        {
            rig.Parts.Controller.Cutscene = c;
            rig.Parts.Controller.Play();
            rig.E.Step(30);
        }
        Assert.Equal(1, rig.Parts.SkipButton.OnClick.RuntimeCount);
        Assert.Equal(1, rig.Parts.SkipButton.OnClick.PersistentCount);
        // The last of the three plays decides the asset. It is the middle film, so it was picked
        // by its own number and not by the fall-back to the last one.
        Assert.Same(films[1], rig.Player.Asset);

        rig.PressSkip();
        Assert.Equal(9.0 + Rig.OneFrame, rig.Player.Time, 6);
        // The scene's persistent handler and the run-time one both answer the same click: the film
        // has jumped, and the scene's own handler has counted once.
        Assert.Equal(1, ownSkips);
    }

    [Fact]
    public void A_controller_without_a_skip_button_plays_its_asset_and_reports_it()
    {
        var film = Film("override", 4f);
        using var rig = new Rig([Film("a")]);
        // Clears only the controller's reference. The button itself stays in Parts, which is how
        // the last assertion can still see that no handler was added to it.
        rig.Parts.Controller.SkipButton = null!;
        rig.Parts.Controller.OverideThisTimeline = film;
        rig.Parts.Controller.PlayThisTimeline(rig.Player);
        Assert.Same(film, rig.Player.Asset);
        Assert.Same(rig.Player, rig.Parts.Controller.cutscenePlayer);
        Assert.Contains(rig.E.Engine.Logger.Lines, l => l.Level == LogLevel.Error && l.Text == "NoSkipButtton");
        Assert.Equal(0, rig.Parts.SkipButton.OnClick.RuntimeCount);
    }

    [Fact]
    public void Timeline_events_on_when_the_scene_starts_fire_their_start_list_and_hide_the_hud_until_switched_off()
    {
        TimelineEvents events = null!;
        SceneObject hud = null!;
        var heard = new List<string>();
        using var e = new BareEngine().Scene("S", () =>
        {
            hud = new SceneObject("HudNavigation");
            events = new SceneObject("Events").Add<TimelineEvents>();
            events.HudNavigation = hud;
            events.OnTimelineStart.AddPersistent(() => heard.Add("start"));
            events.OnTimelineEnd.AddPersistent(() => heard.Add("end"));
        });
        e.Engine.Start("S");
        e.Step(60);
        Assert.Equal(["start"], heard);
        Assert.False(hud.ActiveSelf);
        // No Step follows: the end list and the HUD's return are expected within the SetActive
        // call itself.
        events.Object.SetActive(false);
        Assert.Equal(["start", "end"], heard);
        Assert.True(hud.ActiveSelf);
    }

    /// <summary>
    /// The collider and the body are optional: the first case has neither, and the hand-over must
    /// work on the Animator alone.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_character_handed_to_a_cutscene_and_back_gets_its_own_state_machine_back(bool collider, bool body)
    {
        var walking = new StateMachine("Walking");
        TimelineHandler handler = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            var mother = new SceneObject("Mother");
            mother.Add<Animator>().Controller = walking;
            if (collider) mother.Add<BoxCollider>();
            if (body) mother.Add<Rigidbody>();
            handler = mother.Add<TimelineHandler>();
        });
        e.Engine.Start("S");
        var anim = handler.Object.Get<Animator>()!;
        anim.Controller = new StateMachine("Pushing the pram");   // gameplay changes it later; the scene's one is kept

        handler.IsTimeLine(true);
        Assert.Null(anim.Controller);
        if (collider) Assert.False(handler.Object.Get<BoxCollider>()!.Enabled);
        if (body) Assert.True(handler.Object.Get<Rigidbody>()!.IsKinematic);

        handler.IsTimeLine(false);
        Assert.Same(walking, anim.Controller);
        if (collider) Assert.True(handler.Object.Get<BoxCollider>()!.Enabled);
        if (body) Assert.False(handler.Object.Get<Rigidbody>()!.IsKinematic);
    }

    [Fact]
    public void Cutscene_mode_switches_the_camera_and_the_show_and_hide_objects_and_the_lone_cutscene_objects_go_off()
    {
        using (var bare = new Rig([Film("a")]))
        {
            var film = bare.Manager.CutsceneCamera.Object;
            // Replaces the list that Build filled, which held the cutscene screen. The camera
            // doesn't depend on that list, so it still comes on.
            bare.Manager.CutscenesShowObject = [];
            bare.Manager.isTimeLine(true);
            Assert.True(film.ActiveSelf);
            Assert.False(bare.Parts.Screen.ActiveSelf);   // no longer among the shown objects
        }

        SceneObject hud = null!, props = null!;
        using var rig = new Rig([Film("a")], () =>
        {
            hud = new SceneObject("PlayHud");
            props = new SceneObject("AllCutscenesAssets");
            new SceneObject("Crib", props.Transform);
            new SceneObject("Doctor", props.Transform);
        });
        rig.Manager.CutscenesHideObjects = [hud];
        rig.Manager.AllCutscenesAssets = props;
        Assert.False(rig.Parts.Screen.ActiveSelf);    // the scene opens in play
        rig.Manager.isTimeLine(true);
        Assert.Equal((true, true, false), (rig.Manager.CutsceneCamera.Object.ActiveSelf, rig.Parts.Screen.ActiveSelf, hud.ActiveSelf));
        // Init puts the scene back into play: camera and cutscene screen off, the hidden HUD on
        // again, the exact reverse of the line before.
        rig.Manager.Init();
        Assert.Equal((false, false, true), (rig.Manager.CutsceneCamera.Object.ActiveSelf, rig.Parts.Screen.ActiveSelf, hud.ActiveSelf));
        // Switches off the children one by one and leaves their parent on, so a single prop can
        // later be shown by itself.
        rig.Manager.SetAllTimeLineAssets();
        Assert.True(props.ActiveSelf);
        Assert.All(Enumerable.Range(0, 2), i => Assert.False(props.Transform.GetChild(i).Object.ActiveSelf));
    }

    [Fact]
    public void The_first_live_manager_keeps_the_slot_until_its_scene_is_gone()
    {
        TimelineManager first = null!, second = null!;
        using var e = new BareEngine()
            .Scene("S", () =>
            {
                first = new SceneObject("One").Add<TimelineManager>();
                second = new SceneObject("Two").Add<TimelineManager>();
            })
            .Scene("T", () => second = new SceneObject("Three").Add<TimelineManager>());
        e.Engine.Start("S");
        Assert.Same(first, TimelineManager.Instance);
        e.Engine.Scenes.Load("T");
        // By now "second" has been assigned again by scene T, so the last check compares against
        // the manager on "Three", not the one on "Two" that lost to the first.
        e.Step(2);
        Assert.Same(second, TimelineManager.Instance);
    }
}
