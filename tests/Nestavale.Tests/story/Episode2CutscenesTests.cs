/*
 * Checks Episode 2's films in two ways: as data in their table of entries, and as played in the
 * real level scene. The data test boots only the main menu for its translations, walks the table
 * and gathers what is wrong into one list. The play tests build an Episode2StoryScene, start a
 * film through its Play and let game seconds pass, then read the level manager, the stage and the
 * settings for what the film handed back. Anything to compare with, such as the points or a
 * listener on the film's end, has to be taken before Play.
 */
using System.Numerics;
using Nestavale.Game.Episode2;
using Nestavale.Game.SceneBuilders.Episode2;
using Nestavale.Game.Shell;
using Nestavale.Game.Story;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Services;
using Nestavale.Platform.Timeline;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Story;

public class Episode2CutscenesTests
{
    /// <summary>
    /// Read from the enum, so a new film becomes a case of the theory without being listed here.
    /// </summary>
    public static TheoryData<Cutscene> Every => new(Enum.GetValues<Cutscene>());

    [Fact]
    public void Every_film_is_a_story_beat_of_its_own_at_its_index()
    {
        // Faults are gathered rather than asserted one by one, so a single run names what is wrong
        // in all the films.
        var faults = new List<string>();
        using var h = new GameHarness().Boot(SceneNames.MainMenu);
        var loc = h.Engine.Localization;
        var codes = Localization.Languages.Select(l => l.Code).ToArray();
        foreach (var c in Enum.GetValues<Cutscene>())
        {
            // The enum's value is the index into both lists, so the order of the entries has to
            // follow the order of the enum.
            var e = Episode2Cutscenes.Entries[(int)c];
            if (e.Id != c || Episode2Cutscenes.All[(int)c] != e.Asset) faults.Add($"{c}: not at index {(int)c}");
            var a = e.Asset;
            if (a.Duration < 4f) faults.Add($"{c}: lasts {a.Duration} s");
            // Only distinct key positions count: a camera that turns on the spot, or holds one
            // place over several keys, still gives 1 and is a fault.
            var cams = a.Tracks.OfType<CameraTrack>().SelectMany(t => t.Keys).Select(k => k.Position).Distinct().Count();
            if (cams < 2) faults.Add($"{c}: the camera does not move");
            if (!a.Tracks.OfType<AnimatorTrack>().Any(t => t.Keys.Count > 0)) faults.Add($"{c}: nobody acts");
            // Two activation tracks on the same events object would make SingleOrDefault throw
            // instead of adding a fault.
            var events = a.Tracks.OfType<ActivationTrack>().SingleOrDefault(t => t.Target == e.EventsObject);
            if (events is null || events.Spans.Count != 1 || events.Spans[0] != new ActiveSpan(0f, a.Duration)) faults.Add($"{c}: its events object is not on for the whole film");
            // The two sides must agree: a film that ends in Next names its next film, and one that
            // ends otherwise names none.
            if ((e.End == CutsceneHandback.Next) != (e.Next != null)) faults.Add($"{c}: a chain without a next film, or the other way round");
            // The first page is up without a beat and each marker turns one more, so four
            // sentences need three markers.
            if (e.Talk is { } talk && a.Tracks.OfType<MarkerTrack>().Sum(t => t.Markers.Count) != talk.Sentences.Length - 1) faults.Add($"{c}: its conversation's pages do not match its beats");
            // Lines without a speaker and films without a conversation give empty terms, which are
            // dropped before the lookup.
            var terms = a.Tracks.OfType<SubtitleTrack>().SelectMany(t => t.Cues).SelectMany(q => new[] { q.Text, q.Speaker })
                .Concat(e.Talk?.Sentences ?? []).Append(e.Talk?.Speaker ?? "").Where(t => t.Length > 0);
            foreach (var term in terms)
                foreach (var code in codes.Where(code => code != "en" && !loc.HasTranslation(code, term)))
                    faults.Add($"{c}: \"{term}\" has no {code} text");
        }
        // The loop goes by the enum and would miss an entry beyond its last value; the count
        // catches that.
        Assert.Equal(25, Episode2Cutscenes.Entries.Count);
        Assert.True(Episode2Cutscenes.Entries.Count(e => e.Talk != null) >= 3);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Every))]
    public void A_film_played_to_its_end_or_skipped_hands_the_level_what_its_end_list_says(Cutscene c)
    {
        // Both ways through a film get a scene of their own, so nothing the first run changed is
        // left for the second.
        foreach (var skip in new[] { false, true })
        {
            // level 6 opens with no film, so the one asked for is the only one
            using var s = new Episode2StoryScene(level: 6);
            var entry = Episode2Cutscenes.Entries[(int)c];
            var ends = 0;
            // Added before the film starts, so an end that came too early or twice would show in
            // the count.
            s.Stage.AllCutscenesAssets.Transform.Find(entry.EventsObject)!.Object.Require<TimelineEvents>().OnTimelineEnd.AddListener(() => ends++);
            var points = s.Game.Setting(Keys.Points);
            s.Play(c);
            s.Game.Seconds(1f);
            Assert.True(s.Stage.CutsceneCamera.Object.ActiveSelf, $"{c}: filmed");
            Assert.False(s.M.TimeCounter, $"{c}: the clock stands still during the film");
            Assert.False(s.M.hudNavSys.Display.ActiveSelf, $"{c}: no target arrows over the film");
            Assert.False(s.M.timerText.Object.ActiveInHierarchy, $"{c}: no play screen over the film");
            // Skip jumps to one second before the end, so the end list has not run yet and 1.1 s
            // more carries the film over it. Unskipped, the second already played comes on top of
            // the full duration, which leaves the game about a second past the end.
            if (skip)
            {
                s.Game.Press(CutsceneScreen.SkipButton);
                Assert.Equal(0, ends);
                s.Game.Seconds(1.1f);
            }
            else s.Game.Seconds(entry.Asset.Duration);
            Assert.Equal(1, ends);
            Assert.DoesNotContain(s.Game.Log, l => l.Level >= LogLevel.Warning && l.Text.Contains("Cutscene"));
            var mother = s.Stage.Mother.Root;
            var vehicle = s.Stage.PlayerCar.Require<Game.Vehicles.VehicleController>();
            switch (entry.End)
            {
                case CutsceneHandback.Next:
                    // The next film has run for a second at most by now, and films last at least 4
                    // s, so it must still be playing.
                    Assert.True(s.Rig.Player.IsPlaying && s.Rig.Player.Asset == Episode2Cutscenes.All[(int)entry.Next!.Value], $"{c} goes on into {entry.Next}");
                    Assert.True(s.Stage.CutsceneCamera.Object.ActiveSelf);
                    break;
                case CutsceneHandback.LevelWon:
                    Assert.True(s.M.gameWinDailog.ActiveSelf, $"{c} wins the level");
                    // The start points were read before the film, while HasSetting is asked after
                    // the win. From 0 points the sum is 0 + 200 + 200 = 400; from 500 it is 500 +
                    // 200 = 700.
                    Assert.Equal(points + 200 + (s.Game.HasSetting(Keys.Points) && points > 0 ? 0 : 200), s.Game.Setting(Keys.Points));
                    break;
                default:
                    Assert.False(s.Stage.CutsceneCamera.Object.ActiveSelf, $"{c}: the film camera is off");
                    Assert.True(s.M.TimeCounter, $"{c}: the clock runs again");
                    Assert.True(s.M.hudNavSys.Display.ActiveSelf, $"{c}: the target arrows are back");
                    Assert.True(s.M.timerText.Object.ActiveInHierarchy, $"{c}: the play screen is back");
                    Assert.True(s.M.PlayerControls[0].Enabled && s.M.runBtn.ActiveSelf, $"{c}: the controls are back");
                    // The film must give her animator back the controller her TimelineHandler
                    // keeps, or she would not move by the level's own states.
                    Assert.Same(mother.Require<TimelineHandler>().StateMachine, mother.Get<Animator>()!.Controller);
                    Assert.False(mother.Require<Rigidbody>().IsKinematic, $"{c}: she is hers to walk again");
                    Assert.False(mother.Get<Animator>()!.GetBool(AnimParams.Action), $"{c}: she stops acting");
                    break;
            }
            // The car and level-start endings have gone through the default case above as well;
            // these checks come on top of it.
            if (entry.End == CutsceneHandback.IntoCar)
            {
                Assert.True(vehicle.PlayerControlled, $"{c}: the car is hers to drive");
                Assert.Same(s.Stage.PlayerCar.Transform.Find("SitPoint")!, mother.Transform.Parent);
            }
            if (entry.End == CutsceneHandback.OutOfCar)
            {
                Assert.Null(mother.Transform.Parent);
                var door = s.Stage.PlayerCar.Transform.Find("CarEnterPoint")!.Position;
                Assert.True(Vector3.Distance(door, mother.Transform.Position) < 0.01f);
            }
            // Child 6 is the level the scene was built with, so the two numbers have to change
            // together.
            if (entry.End == CutsceneHandback.LevelStart)
                Assert.True(Vector3.Distance(s.M.levels.Transform.GetChild(6).GetChild(0).Position, mother.Transform.Position) < 0.01f);
            if (entry.Talk != null) Assert.False(DialogueManager.Instance!.isDialoging, $"{c}: the conversation closes with the film");
        }
    }

    [Fact]
    public void Leaving_the_scene_in_the_middle_of_a_level_s_last_film_wins_nothing()
    {
        using var s = new Episode2StoryScene(level: 6);
        var points = s.Game.Setting(Keys.Points);
        s.Play(Cutscene.BabiesMilk);
        s.Game.Seconds(2f);
        // The scene's unloading takes the film's events object with it, and that must not pass for
        // the film's end, which would pay points and unlock a level.
        s.Game.Engine.Scenes.Load(SceneNames.MainMenu);
        s.Game.Step(3);
        Assert.Equal(points, s.Game.Setting(Keys.Points));
        Assert.Equal(6, s.Game.Setting(Keys.Ep2UnlockedLevel));
        Assert.DoesNotContain(s.Game.Log, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void After_the_first_toy_the_shelf_in_the_level_s_own_spots_offers_itself_again()
    {
        using var s = new Episode2StoryScene(level: 4);
        var level = s.M.levels.Transform.GetChild(4);
        // Looked up under the level's own spots, since it is this shelf the film's end has to
        // switch on again.
        var shelf = level.GetChild(Episode2Levels.OwnSpots).Find(Episode2Spots.Toys)!.Object;
        var box = shelf.Require<BoxCollider>();
        var marker = shelf.Require<Nestavale.Game.Hud.HudNavigationElement>();
        // giving the first toy takes the shelf away
        box.Enabled = false;
        marker.Enabled = false;
        s.Play(Cutscene.BabyToys1);
        // The extra half second lets the film's end list run before the shelf is looked at.
        s.Game.Seconds(Episode2Cutscenes.All[(int)Cutscene.BabyToys1].Duration + 0.5f);
        Assert.True(box.Enabled);
        Assert.True(marker.Enabled);
    }

    [Fact]
    public void A_watched_conversation_turns_its_pages_with_the_film()
    {
        using var s = new Episode2StoryScene(level: 6);
        var box = DialogueManager.Instance!;
        s.Play(Cutscene.DrCheckUp_Lvl9);
        s.Game.Seconds(1f);
        Assert.True(box.isDialoging);
        Assert.Equal(Localization.Translate(DialogueLines.Doctor), box.nameText!.Shown);
        // The waits add up: this looks at 5 s, when one beat must have turned the page, and the
        // next at 11.5 s, after three beats. Moving the film's markers means moving these times.
        s.Game.Seconds(4f);
        Assert.Equal(Localization.Translate(DialogueLines.DoctorAtHospital.Sentences[1]), box.dialogueText!.Text);
        s.Game.Seconds(6.5f);
        Assert.Equal(Localization.Translate(DialogueLines.DoctorAtHospital.Sentences[3]), box.dialogueText!.Text);
    }
}
