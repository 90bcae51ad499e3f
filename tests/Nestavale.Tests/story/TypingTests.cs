/*
 * Checks how Typing writes the current level's task into a label: its pace, the place of each
 * glyph while it types, an empty task and a translated one. TaskScene sets the level, the task
 * list and the static GameManager.instance, then puts a Typing beside a Label. Typing starts with
 * the engine, so a test sets the language or speed before its first step and reads the label after
 * it.
 */
using System.Numerics;
using Nestavale.Game.Episode1;
using Nestavale.Game.Shell;
using Nestavale.Game.Story;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Story;

public class TypingTests
{
    const string Thirty = "Feed the twins before they cry";

    static BareEngine TaskScene(string task, Action<Typing>? setUp, out Func<Typing> typing)
    {
        Typing t = null!;
        var e = new BareEngine().Scene("S", () =>
        {
            Settings.Set(Keys.CurentLevel, 2);
            var host = new SceneObject("GameManager");
            host.SetActive(false);
            var gm = host.Add<GameManager>();
            // Level 2 picks index 2, counted from zero, so the task under test is the third entry;
            // its neighbours differ so that reading the wrong index fails.
            gm.Tasks = ["Level one task", "Level two task", task, "Level four task"];
            GameManager.instance = gm;
            var o = new SceneObject("TaskText");
            o.Add<Label>().Text = "placeholder";
            t = o.Add<Typing>();
            setUp?.Invoke(t);
        });
        typing = () => t;
        return e;
    }

    /// <summary>
    /// At 60 frames a second a wait of 0.1 s is 6 frames, while 0.01 s is 0.6 of a frame and still
    /// costs a whole one. The first character comes with the first frame, so 30 characters need 29
    /// waits.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 1)]  // shorter than a frame: one character a frame
    [InlineData(0.1f, 6)]
    public void The_current_levels_task_is_typed_one_character_per_wait_and_is_complete_after_29_waits(float speed, int framesPerWait)
    {
        Assert.Equal(30, Thirty.Length);
        using var e = TaskScene(Thirty, t => t.typingSpeed = speed, out var typing);
        e.Engine.Start("S");
        e.Step();
        var txt = typing().txt!;
        Assert.Equal(2, typing().currentLevel);
        Assert.Equal("F", txt.Text);

        e.Step(28 * framesPerWait);
        Assert.Equal(Thirty[..29], txt.Text);
        // Stops one frame short of the last wait: 5 frames for a wait of 6, none for a wait of 1.
        e.Step(framesPerWait - 1);
        Assert.Equal(Thirty[..29], txt.Text);
        e.Step();
        Assert.Equal(Thirty, txt.Text);
        e.Step(120);
        Assert.Equal(Thirty, txt.Text);
    }

    [Fact]
    public void While_the_task_types_every_glyph_shown_stands_where_the_whole_task_puts_it()
    {
        using var e = TaskScene(Thirty, null, out var typing);
        e.Engine.Start("S");
        e.Step();
        var txt = typing().txt!;
        // a box narrower than the task: it takes lines that would re-wrap as it types
        txt.Object.Add<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, 200));
        var typed = new List<List<(int line, float x, float y)>>();
        // The default typing speed has to give one character a frame, as pass i expects exactly i
        // characters. Places are kept and compared later, because the whole text's layout is read
        // only once typing is done.
        for (int i = 1; i <= Thirty.Length; i++)
        {
            var (places, spelled) = TypedGlyphs.Of(txt);
            Assert.Equal(Thirty[..i], spelled);
            typed.Add(places);
            e.Step();
        }
        var whole = TypedGlyphs.Of(txt);
        Assert.True(whole.places[^1].line > 0, "the task takes one line: nothing could move");
        foreach (var places in typed) Assert.Null(TypedGlyphs.Moved(places, whole.places, Thirty));
    }

    [Fact]
    public void An_empty_task_leaves_the_text_empty()
    {
        using var e = TaskScene("", null, out var typing);
        e.Engine.Start("S");
        e.Step(60);
        Assert.Equal("", typing().txt!.Text);
        Assert.DoesNotContain(e.Engine.Logger.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_task_is_typed_in_the_players_language()
    {
        const string term = "Now Return Back to your Car";
        using var e = TaskScene(term, null, out var typing);
        e.Engine.Localization.SetLanguage("es", persist: false);
        var spanish = e.Engine.Localization.Translate(term);
        // Without a Spanish entry the final check would pass on the untranslated text and prove
        // nothing.
        Assert.NotEqual(term, spanish);
        e.Engine.Start("S");
        e.Step(120);
        Assert.Equal(spanish, typing().txt!.Shown);
    }
}
