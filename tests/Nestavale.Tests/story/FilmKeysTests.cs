using Nestavale.Game.Episode2;
using Nestavale.Game.SceneBuilders.Episode2;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.Shell;
using Nestavale.Game.Story;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Services.Audio;
using Nestavale.Platform.Timeline;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Story;

/// <summary>The keys a player reaches for while an Episode 2 film plays: Tab skips it, Esc pauses it.</summary>
public class FilmKeysTests
{
    /// <summary>The level's opening film, on its events object, with a count of the times its end list ran.</summary>
    static (CutscenePlayer player, CutsceneAsset film, Func<int> ends) Opening(Episode2StoryScene s)
    {
        var player = s.Rig.Player;
        Assert.True(player.IsPlaying, "the level opens with a film");
        var film = player.Asset!;
        int ends = 0;
        s.Stage.AllCutscenesAssets.Transform.Find("Events_" + film.Name)!.Object.Require<TimelineEvents>().OnTimelineEnd.AddListener(() => ends++);
        return (player, film, () => ends);
    }

    [Fact]
    public void A_sentence_being_typed_waits_under_the_pause_dialog_and_types_on_after_Resume()
    {
        using var s = new Episode2StoryScene(level: 0);
        Opening(s);
        var dialogue = DialogueManager.Instance!;
        var text = dialogue.dialogueText!;
        s.Game.Until(() => dialogue.isDialoging && text.Revealed is >= 2 and <= 4, 10f, "a sentence being typed");

        s.Game.Key(PhysicalKey.Escape);
        Assert.True(s.M.pauseDailog.ActiveInHierarchy);
        int shown = text.Revealed!.Value;
        s.Game.Seconds(2f);
        Assert.Equal(shown, text.Revealed);

        s.Game.Press("Resume");
        s.Game.Step(3);
        Assert.True(text.Revealed > shown, "the sentence does not type on after Resume");
    }

    [Theory]
    [InlineData("Tab")]
    [InlineData("click Skip")]
    public void Tab_skips_a_film_exactly_as_its_skip_button_does(string how)
    {
        using var s = new Episode2StoryScene(level: 2);
        var (player, film, ends) = Opening(s);
        s.Game.Seconds(1f);
        if (how == "Tab") s.Game.Key(PhysicalKey.Tab);
        else s.Game.Press(CutsceneScreen.SkipButton);

        // the last second still plays, and the film's end hands the level back once, then
        Assert.Equal(film.Duration - 1.0, player.Time, 0.05);
        Assert.Equal(0, ends());
        s.Game.Seconds(1.1f);
        Assert.Equal(1, ends());
        Assert.False(player.IsPlaying);
        Assert.True(s.M.TimeCounter, "the clock runs again");
        Assert.True(s.M.timerText.Object.ActiveInHierarchy, "the play screen is back");
        Assert.True(s.M.PlayerControls[0].Enabled, "the controls are back");
    }

    public enum Leave { Resume, Restart, Menu }

    /// <summary>
    /// Level 0's film talks (its conversation box answers Esc with a skip of its own), level 2's
    /// does not. The pause comes close to the film's end, so a film that went on behind the
    /// dialog, or behind the loading screen, would end and hand the level back.
    /// </summary>
    [Theory]
    [InlineData(0, Leave.Resume)]
    [InlineData(2, Leave.Resume)]
    [InlineData(0, Leave.Restart)]
    [InlineData(2, Leave.Menu)]
    public void Esc_in_a_film_pauses_it_under_the_pause_dialog_and_the_film_stands_until_the_dialog_goes(int level, Leave leave)
    {
        using var s = new Episode2StoryScene(level);
        var (player, film, ends) = Opening(s);
        var m = s.M;
        bool talks = Episode2Cutscenes.Entries.Single(e => e.Asset == film).Talk != null;
        Assert.Equal(level == 0, talks);
        s.Game.Seconds((float)film.Duration - 1.5f);
        Assert.Equal(talks, DialogueManager.Instance!.isDialoging);

        s.Game.Key(PhysicalKey.Escape);
        Assert.True(m.pauseDailog.ActiveInHierarchy, "Esc opens the level's pause dialog");
        Assert.Equal((0.001f, 0f), (Clock.Scale, Audio.ListenerVolume));
        Assert.True(player.IsPlaying && player.Asset == film, "the film is still there under the dialog");
        Assert.Equal(talks, DialogueManager.Instance!.isDialoging);
        double held = player.Time;
        int finished = 0;
        player.Finished.AddListener(() => finished++);

        // Tab works the dialog's buttons: the film's skip is under the dialog
        s.Game.Key(PhysicalKey.Tab);
        var first = s.Game.Engine.Ui.Focused;
        s.Game.Key(PhysicalKey.Tab);
        var second = s.Game.Engine.Ui.Focused;
        Assert.True(first != null && second != null && first != second, "Tab does not walk the pause dialog");
        Assert.Same(m.pauseDailog, second!.GetInParent<MenuPanel>()!.Object);

        s.Game.Seconds(3f);
        Assert.Equal(held, player.Time);
        Assert.Equal(0, ends());

        switch (leave)
        {
            case Leave.Resume:
                s.Game.Press("Resume");
                Assert.False(m.pauseDailog.ActiveSelf);
                s.Game.Seconds(1f);
                Assert.Equal(held + 1.0, player.Time, 0.05);
                Assert.Equal(0, ends());
                s.Game.Seconds(0.6f);
                Assert.Equal(1, ends());
                Assert.True(m.TimeCounter, "the film's end hands the level back");
                break;
            case Leave.Restart:
            case Leave.Menu:
                s.Game.Press(leave == Leave.Restart ? "PauseRestart" : "PauseMenu");
                s.Game.Until(() => Episode2_Manager.instance != m || s.Game.Scene == SceneNames.MainMenu, 5f, "leaving the level");
                Assert.Equal(leave == Leave.Restart ? SceneNames.GameEpisode2 : SceneNames.MainMenu, s.Game.Scene);
                // the events object goes off with the old scene, but the film never reached its end
                Assert.Equal(0, finished);
                break;
        }
    }

    [Fact]
    public void A_talking_film_s_buttons_show_the_keys_that_work_them_now()
    {
        using var s = new Episode2StoryScene(level: 0);
        s.Game.Engine.LastInputDevice = InputDevice.Keyboard;
        s.Game.Seconds(6f);
        Assert.True(DialogueManager.Instance!.isDialoging);
        var ui = s.Game.Engine.Ui;
        string? Cap(string button) => s.Game.Engine.KeyHints.For(ui.FindButton(button) ?? throw new Xunit.Sdk.XunitException($"no button \"{button}\" is shown"));
        // Esc pauses the film, so the conversation's own skip (Esc where no film pauses) shows none
        Assert.Equal(("Tab", "Esc", null, "Enter"),
            (Cap(CutsceneScreen.SkipButton), Cap(CutsceneScreen.PauseButton), Cap(DialogueBox.SkipButton), Cap(DialogueBox.NextButton)));
    }

    [Fact]
    public void Level_2s_caption_is_read_over_its_opening_film_clear_of_the_bars_the_lines_and_the_buttons()
    {
        using var s = new Episode2StoryScene(level: 2);
        var (player, film, _) = Opening(s);
        var caption = s.M.After3Months_Img;
        var card = caption.Require<UiRect>();
        var filmScreen = s.Game.Object(CutsceneScreen.Canvas).Require<Canvas>();
        var clear = new[] { "LetterboxTop", "LetterboxBottom", "Subtitle", CutsceneScreen.SkipButton, CutsceneScreen.PauseButton }
            .Select(n => s.Game.Object(n)).ToArray();
        var ui = s.Game.Engine.Ui;
        var faults = new List<string>();
        // no caption that takes itself away waits on a screen the film hides
        foreach (var selfHiding in s.Game.Engine.Scenes.FindAll<LoadGifAnim>())
            foreach (var hidden in s.Rig.Manager.CutscenesHideObjects)
                for (var t = selfHiding.Transform; t != null; t = t.Parent)
                    if (t.Object == hidden) faults.Add($"{selfHiding.Object.Name} sits on {hidden.Name}, which films hide");
        float shown = 0f;
        bool subtitleMet = false;
        while (player.IsPlaying && player.Asset == film)
        {
            if (caption.ActiveInHierarchy)
            {
                shown += GameHarness.Frame;
                var r = card.Rect;
                if (r.X < 0 || r.Y < 0 || r.X + r.Width > ui.ScreenWidth || r.Y + r.Height > ui.ScreenHeight) faults.Add($"off the screen at {player.Time:0.00} s");
                if (caption.GetInParent<Canvas>()!.SortOrder <= filmScreen.SortOrder) faults.Add("drawn under the film");
                foreach (var o in clear.Where(o => o.ActiveInHierarchy))
                {
                    if (Overlap(r, o.Require<UiRect>().Rect)) faults.Add($"over {o.Name} at {player.Time:0.00} s");
                    subtitleMet |= o.Name == "Subtitle";
                }
            }
            s.Game.Step();
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
        Assert.True(subtitleMet, "the film's lines never showed beside the caption: nothing here could overlap");
        // three words, read while the film's first line shows too
        Assert.True(shown >= 2.5f, $"the caption is up for only {shown:0.00} s of the film");
    }

    static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// The bot plays the levels where the twins travel by car. On the back seat, in the pram or
    /// in their cots, they are only ever in one place; once out of the car at "Stop", they are in
    /// the pram on the levels that have one.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(8)]
    public void The_twins_are_in_one_place_at_a_time_through_a_level_s_car_trips(int level)
    {
        using var game = GameHarness.Episode2LevelPlayedByTheBot(level);
        var m = Episode2_Manager.instance;
        var stage = Scenes.Active.Get<Episode2Stage>()!;
        var carBabies = m.PlayerCar.Require<CarConditioner_Ep2>().carBabies;
        var places = new (string name, Func<bool> shown)[]
        {
            ("cots", () => m.bedBaby1.ActiveInHierarchy || m.bedBaby2.ActiveInHierarchy),
            ("tub", () => m.tubBabies.ActiveInHierarchy),
            ("pram", () => stage.Pram.ActiveInHierarchy),
            ("back seat", () => carBabies.ActiveInHierarchy),
        };
        var stop = Below(m.levels.Transform.GetChild(level), Episode2Spots.Stop)!.Object;
        bool stopOffered = false, stopped = false, inCar = false;
        var faults = new List<string>();
        for (float t = 0; !m.gameWinDailog.ActiveSelf && t < Episode2Levels.All[level].Seconds; t += GameHarness.Frame)
        {
            game.Step();
            var where = places.Where(p => p.shown()).Select(p => p.name).ToArray();
            if (where.Length > 1) faults.Add($"{string.Join(" and ", where)} at once");
            inCar |= carBabies.ActiveInHierarchy;
            stopOffered |= stop.ActiveInHierarchy;
            if (stopOffered && !stopped && !stop.ActiveSelf)
            {
                stopped = true;
                if (level is 7 or 8 && (!stage.Pram.ActiveInHierarchy || carBabies.ActiveInHierarchy)) faults.Add("after the stop the twins are not in the pram alone");
            }
        }
        Assert.True(m.gameWinDailog.ActiveSelf, $"level {level} not won");
        Assert.True(stopped && inCar, "the level never put the twins in the car or stopped at \"Stop\"");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    static Transform? Below(Transform t, string name)
    {
        if (t.Find(name) is { } child) return child;
        for (int i = 0; i < t.ChildCount; i++)
            if (Below(t.GetChild(i), name) is { } found) return found;
        return null;
    }
}
