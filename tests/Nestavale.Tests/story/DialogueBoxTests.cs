/*
 * Checks the dialogue box as the player meets it: how a sentence types and wraps, what its buttons
 * and keys do, how the card moves in and out, and whether the texts fit in six languages. Each
 * test builds its own DialogueRig, which steps the engine frame by frame and records visible
 * changes in a trace. The typing and fitting tests run through the game's real dialogue scripts,
 * while the control and motion tests use the rig's short lines. The two tests that sweep many
 * texts gather faults in a list and assert once at the end, so one run reports them together.
 */
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.Story;
using Nestavale.Platform.Input;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;

namespace Nestavale.Tests.Story;

public class DialogueBoxTests
{
    /// <summary>
    /// The fitting test goes through these codes; a language missing here is not measured by it.
    /// </summary>
    static readonly string[] LanguageCodes = ["en", "es", "fr", "de", "pt-BR", "ru"];

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("ru")]
    public void A_sentence_is_typed_in_the_players_language_one_character_a_frame(string code)
    {
        using var rig = new DialogueRig();
        Assert.True(rig.Engine.Localization.SetLanguage(code, persist: false));
        var line = DialogueLines.DoctorAtHospital.Sentences[0];
        string shown = Localization.Translate(line);
        rig.Manager.StartDialogue(DialogueLines.DoctorAtHospital.For(rig.Actor, rig.Actor.Object));
        // StartDialogue shows the first character at once, so the check comes before the frame:
        // with i = 1 one character stands and no frame has passed. The last pass steps one frame
        // beyond the full sentence, which must leave it unchanged.
        for (int i = 1; i <= shown.Length; i++)
        {
            Assert.Equal(shown[..i], rig.Text.Text);
            rig.Frames(1);
        }
        Assert.Equal(shown, rig.Text.Text);
        Assert.Equal(Localization.Translate(DialogueLines.Doctor), rig.Manager.nameText!.Shown);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("ru")]
    public void While_a_sentence_types_every_glyph_shown_stands_where_the_whole_sentence_puts_it(string code)
    {
        using var rig = new DialogueRig();
        Assert.True(rig.Engine.Localization.SetLanguage(code, persist: false));
        var faults = new List<string>();
        // Counts sentences that take more than one line, to prove at the end that the scripts
        // really exercised wrapping.
        int wrapped = 0;
        foreach (var script in DialogueLines.ByName.Values)
        {
            rig.Manager.StartDialogue(script.For(null, rig.Actor.Object));
            foreach (var sentence in script.Sentences)
            {
                string shown = Localization.Translate(sentence);
                // One entry for each typed length, holding where the glyphs stood then; they can
                // only be judged once the whole sentence is up and its final places are known.
                var typed = new List<List<(int line, float x, float y)>>();
                FittedText? first = null;
                for (int i = 1; i <= shown.Length; i++)
                {
                    var (places, spelled) = TypedGlyphs.Of(rig.Text);
                    if (spelled != shown[..i]) faults.Add($"\"{shown}\" after {i} characters draws \"{spelled}\"");
                    typed.Add(places);
                    // the sentence is fitted once, not again each frame
                    first ??= rig.Text.Layout();
                    // Compared by reference, not by value: an equal but newly built layout would
                    // still mean the fitting work was repeated.
                    if (!ReferenceEquals(first, rig.Text.Layout())) faults.Add($"\"{shown}\" is fitted again after {i} characters");
                    rig.Frames(1);
                }
                var whole = TypedGlyphs.Of(rig.Text);
                Assert.Equal(shown, whole.spelled);
                if (whole.places[^1].line > 0) wrapped++;
                // Stops at the first length that differs, so a sentence whose glyphs move adds one
                // such fault instead of one for each later character.
                foreach (var places in typed)
                    if (TypedGlyphs.Moved(places, whole.places, shown) is { } fault) { faults.Add(fault); break; }
                // The next sentence shows its first character within this call, which is what the
                // loop's next pass expects to find.
                rig.Manager.DisplayNextSentence(false);
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // only a sentence on more than one line can re-wrap or move up as it types
        Assert.True(wrapped > 0, "no sentence takes two lines: nothing here could move");
    }

    [Theory]
    [InlineData("click Next", "event:1 type:2")]
    [InlineData("Enter", "event:1 type:2")]
    [InlineData("Space", "event:1 type:2")]
    [InlineData("click Close", "close")]
    [InlineData("click Skip", "event:1 event:2 close")]
    [InlineData("Esc", "event:1 event:2 close")]
    // with a button in the keyboard focus, Space presses that button and nothing else
    [InlineData("Tab Space", "close")]
    public void The_boxs_controls_move_on_close_and_skip_from_the_pointer_and_the_keys(string control, string expected)
    {
        using var rig = new DialogueRig();
        rig.Open(2, events: 2, withActor: false);
        // The first line has 33 characters, one shown at opening and 32 typed over as many frames,
        // so 40 frames leave it complete. The controls therefore act on a finished sentence.
        rig.Frames(40);
        rig.Mark("|");
        switch (control)
        {
            case "click Next": rig.Click(DialogueBox.NextButton); break;
            case "click Close": rig.Click(DialogueBox.CloseButton); break;
            case "click Skip": rig.Click(DialogueBox.SkipButton); break;
            case "Enter": rig.Key(Key.Enter); break;
            case "Space": rig.Key(Key.Space); break;
            case "Esc": rig.Key(Key.Escape); break;
            case "Tab Space":
                rig.Key(Key.Tab);
                // Proves that Tab landed on Close; without this, the Space that follows could be
                // closing the box for some other reason.
                Assert.Equal(DialogueBox.CloseButton, rig.Engine.Ui.Focused?.Name);
                rig.Key(Key.Space);
                break;
        }
        // Too few frames for the second line, which needs 17 to type, so the trace ends at
        // "type:2" with no "said:2".
        rig.Frames(2);
        Assert.Equal("open type:1 said:1 | " + expected, rig.Trace);
    }

    [Fact]
    public void The_box_rises_into_place_holds_the_keyboard_while_open_and_goes_away_when_closed()
    {
        using var rig = new DialogueRig();
        var motion = rig.Manager.Require<DialogueBoxMotion>();
        var card = motion.box!;
        Assert.False(card.Object.ActiveSelf);
        Assert.Null(rig.Engine.Ui.TopMenu);

        rig.Open(1, withActor: false);
        rig.Frames(1);
        Assert.True(card.Object.ActiveSelf);
        // Taken one frame after opening, while the card is still low. Y grows downwards, so rising
        // makes it smaller, and the card must climb by more than 100 from here.
        float firstTop = card.Rect.Y;
        rig.Frames(30);
        Assert.Equal(1f, motion.Openness);
        Assert.True(card.Rect.Y < firstTop - 100f, $"the box stays low: {firstTop} -> {card.Rect.Y}");
        Assert.True(card.Rect.Y + card.Rect.Height <= UiRect.ReferenceHeight, "the box runs off the bottom");
        Assert.Same(card.Get<MenuPanel>(), rig.Engine.Ui.TopMenu);

        rig.Manager.EndDialogue();
        // Closing is animated too: after 3 frames the card must still be active, and after 30 more
        // it must be gone and no longer the top menu.
        rig.Frames(3);
        Assert.True(card.Object.ActiveSelf, "the box vanishes instead of sinking away");
        rig.Frames(30);
        Assert.False(card.Object.ActiveSelf);
        Assert.Null(rig.Engine.Ui.TopMenu);
    }

    [Fact]
    public void Every_line_name_and_control_fits_the_box_at_its_own_size_in_every_language()
    {
        using var rig = new DialogueRig();
        rig.Open(1, withActor: false);
        rig.Frames(30);
        var card = rig.Manager.Require<DialogueBoxMotion>().box!.Object;
        var labels = new List<Label>();
        // Inactive children are included so that captions hidden at this moment are measured as
        // well.
        card.GetAllInChildren(labels, includeInactive: true);
        var faults = new List<string>();
        foreach (var code in LanguageCodes)
        {
            Assert.True(rig.Engine.Localization.SetLanguage(code, persist: false), code);
            foreach (var script in DialogueLines.ByName.Values)
            {
                // The speaker's name is given as a key for the label to translate, whereas a
                // sentence is translated first and shown with localizing off, as it would
                // otherwise be looked up a second time.
                Check(rig.Manager.nameText!, script.Speaker, localize: true);
                // a sentence fitted at its full size keeps its size while it is typed
                foreach (var s in script.Sentences) Check(rig.Text, Localization.Translate(s), localize: false);
            }
            // Passing a label its own text leaves the key in place, so the next language starts
            // from the same one. The name label is left out because it was already checked above,
            // under the stricter rule that allows no shrinking.
            foreach (var label in labels.Where(l => l.Localize && l.Text.Length > 0 && l != rig.Manager.nameText)) Check(label, label.Text, localize: true, mayShrink: true);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // a sentence and a name keep the size they are meant to have; a caption may shrink, though not below the readable size
        void Check(Label label, string text, bool localize, bool mayShrink = false)
        {
            string code = rig.Engine.Localization.CurrentCode;
            if (localize && !rig.Engine.Localization.HasTranslation(code, text)) faults.Add($"[{code}] \"{text}\" has no translation");
            label.Localize = localize;
            label.Text = text;
            var fit = label.Layout();
            float least = mayShrink ? Label.ReadableSize : label.Size;
            // Text fails if it does not fit at all or if its size falls more than 0.01 below the
            // least allowed, a margin that keeps rounding from counting as shrinking.
            if (!fit.Fits || fit.Size < least - 0.01f)
                faults.Add($"[{code}] {label.Object.Name} \"{label.Shown}\" is shown at {fit.Size:0.#} px, meant for {label.Size} (fits: {fit.Fits})");
        }
    }
}
