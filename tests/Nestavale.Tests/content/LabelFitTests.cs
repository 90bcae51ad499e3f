/*
 * Boots each scene in the harness, lets it run for a second and a half, then switches through the
 * languages and measures the laid-out texts and faces, hidden ones included. One test asks whether
 * each label fits its box, is large enough and stays on the screen; the other asks whether things
 * on the same plain coloured face overlap. Both collect faults and assert once at the end, so one
 * run reports them all. Unpulsed takes an element's own scale out of its rectangle, and PulseOf
 * brings the largest pulse back where the screen edge matters. Measuring changes live objects
 * (language, label text, scroll position), so the order of steps counts.
 */
using System.Globalization;
using System.Numerics;
using Nestavale.Game.Engagement;
using Nestavale.Game.Episode1;
using Nestavale.Game.Hud;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Content;

/// <summary>Every text of every screen, in every language, as the window fits and draws it.</summary>
public class LabelFitTests
{
    /// <summary>
    /// A language missing from this list is not measured by either test, even if the game offers
    /// it.
    /// </summary>
    static readonly string[] LanguageCodes = ["en", "es", "fr", "de", "pt-BR", "ru"];

    /// <summary>Texts a label takes on while the screen runs, beyond the one it is built with (by parent/name).</summary>
    static IEnumerable<string> RunTimeTexts(Label label)
    {
        // Only the last two names count, so labels with the same pair in different scenes share
        // their texts. Renaming either object in a builder drops the label to the empty case
        // without failing a test.
        var key = label.Transform.Parent?.Object.Name + "/" + label.Object.Name;
        return key switch
        {
            "TitleBar/MissionBrief" => Episode1Levels.All.Select(l => Localization.Translate(l.Task)),
            "MissionBrief2/Instruction" => Episode1Levels.All.Select(l => l.Info).Concat(StepTexts.All).Select(Localization.Translate),
            "Baloon2/Text" => [StepTexts.PressAndHold],
            "TimerBox/timerText" => ["150"],
            "Loading/LoadingText" => ["100%"],
            "Card/PopupTitle" => [Localization.Translate(PopupView.NoInternetTitle)],
            "Card/PopupMessage" => [Localization.Translate(PopupView.NoInternetMessage)],
            "Card/Points" => [Localization.Translate(WonPoints.Term).Replace("{0}", "400")],
            _ => [],
        };
    }

    /// <summary>
    /// Each label is measured with its built text and again with each text from RunTimeTexts, once
    /// per language and scene.
    /// </summary>
    [Fact]
    public void Every_label_of_every_scene_fits_its_box_at_a_readable_size_in_every_language_and_stays_on_screen()
    {
        using var game = new GameHarness();
        var faults = new List<string>();
        foreach (var scene in game.Engine.Scenes.Names.ToList())
        {
            // texts laid out in the first frame are in the first language; panels have slid in by the second second
            game.Engine.Localization.SetLanguage("en", persist: false);
            game.Boot(scene);
            game.Seconds(1.5f);
            var labels = new List<Label>();
            foreach (var root in game.Engine.Scenes.Active.Roots.Concat(game.Engine.Scenes.Persistent.Roots))
                root.GetAllInChildren(labels, includeInactive: true);
            foreach (var code in LanguageCodes)
            {
                // A refused code stops the test here, with the code as the message, instead of
                // measuring texts under the wrong language.
                Assert.True(game.Engine.Localization.SetLanguage(code, persist: false), code);
                foreach (var label in labels)
                {
                    // Kept because the loop below overwrites both values; the next language must
                    // start from the built term, not from the last run-time text.
                    var built = (label.Text, label.Localize);
                    var texts = new List<(string text, bool localize)> { built };
                    // These texts are already translated, hence false. AddRange runs the lazy
                    // query at once, while the language just set is in force.
                    texts.AddRange(RunTimeTexts(label).Select(t => (t, false)));
                    foreach (var (text, localize) in texts)
                    {
                        label.Text = text;
                        label.Localize = localize;
                        var fault = Fault(label);
                        if (fault != null) faults.Add($"{scene} [{code}] {Path(label)} \"{label.Shown}\": {fault}");
                    }
                    (label.Text, label.Localize) = built;
                }
            }
        }
        // The count includes repeats while the list drops them, so the number can be larger than
        // the lines printed.
        Assert.True(faults.Count == 0, $"{faults.Count} texts do not fit:\n" + string.Join("\n", faults.Distinct()));
    }

    /// <summary>
    /// Only the texts the labels hold after the boot are compared here; those from RunTimeTexts are
    /// not tried.
    /// </summary>
    [Fact]
    public void Nothing_on_a_card_or_a_button_runs_into_its_neighbour_in_any_language()
    {
        using var game = new GameHarness();
        var faults = new List<string>();
        foreach (var scene in game.Engine.Scenes.Names.ToList())
        {
            game.Engine.Localization.SetLanguage("en", persist: false);
            game.Boot(scene);
            game.Seconds(1.5f);
            var faces = new List<Image>();
            foreach (var root in game.Engine.Scenes.Active.Roots.Concat(game.Engine.Scenes.Persistent.Roots))
                root.GetAllInChildren(faces, includeInactive: true);
            foreach (var code in LanguageCodes)
            {
                game.Engine.Localization.SetLanguage(code, persist: false);
                // Transparent containers and images with a sprite are passed over; a face here is
                // a visible, plain coloured shape.
                foreach (var face in faces.Where(f => f.Color.A > 0f && f.Sprite.Length == 0))
                {
                    // Made a list because Contents lays out each label as it is enumerated, and
                    // the pairs below visit each entry repeatedly.
                    var things = Contents(face).ToList();
                    for (int i = 0; i < things.Count; i++)
                        for (int j = i + 1; j < things.Count; j++)
                            if (Overlap(things[i].at, things[j].at))
                                faults.Add($"{scene} [{code}] on {Path(face.Get<Label>() ?? (Component)face)}: {things[i].what} runs into {things[j].what}");
                }
            }
        }
        Assert.True(faults.Count == 0, $"{faults.Count} overlaps:\n" + string.Join("\n", faults.Distinct()));
    }

    /// <summary>What a picture carries: its children's texts (where their lines are drawn), pictures and buttons.</summary>
    static IEnumerable<(string what, ScreenRect at)> Contents(Image face)
    {
        var faceRect = Unpulsed(face.Get<UiRect>()!);
        for (int i = 0; i < face.Transform.ChildCount; i++)
        {
            var o = face.Transform.GetChild(i).Object;
            var rect = o.Get<UiRect>();
            if (rect is null) continue;
            var r = Unpulsed(rect);
            // a layer laid over the whole face (a locked look) is the face itself, not a neighbour
            if (MathF.Abs(r.Width - faceRect.Width) < 1f && MathF.Abs(r.Height - faceRect.Height) < 1f) continue;
            // The label is tested first, so an object that is both label and image counts with its
            // drawn lines, not its whole box. A blank label yields nothing and does not fall
            // through to the image case.
            if (o.Get<Label>() is { } label)
            {
                if (label.Shown.Trim().Length > 0) yield return ($"\"{label.Shown}\"", TextBounds(label, label.Layout()));
            }
            else if (o.Get<Button>() != null || o.Get<Image>() is { } img && (img.Color.A > 0f || img.Sprite.Length > 0))
                yield return (o.Name, r);
        }
    }

    /// <summary>
    /// Both axes must overlap by more than 1 px. With a spanning 0 to 100, a neighbour starting at
    /// 99 passes (99 &lt; 99 is false) and one starting at 98 is reported.
    /// </summary>
    static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.X + b.Width - 1f && b.X < a.X + a.Width - 1f && a.Y < b.Y + b.Height - 1f && b.Y < a.Y + a.Height - 1f;

    /// <summary>What is wrong with the label as the window would show it now, or null.</summary>
    static string? Fault(Label label)
    {
        // Checks run in order and the first failure is returned, so a label gives at most one
        // fault per text. A blank label has nothing to fit.
        if (label.Shown.Trim().Length == 0) return null;
        var fit = label.Layout();
        if (!fit.Fits) return $"does not fit its {Size(Box(label))} box even at {fit.Size:0.#} px";
        if (fit.Size < Label.ReadableSize - 0.01f) return $"shown at {fit.Size:0.#} px, below the readable {Label.ReadableSize} px";
        // Must come before TextBounds: it may scroll the list, which moves the label whose
        // position is read next.
        var screen = ShownArea(label);
        var text = TextBounds(label, fit);
        // The text is grown about its own centre by the full pulse: 200 px at a factor of 1.1
        // becomes 220, 10 px more on each side.
        if (!Inside(Grow(text, PulseOf(label.Object)), screen)) return $"runs off the screen, or out of its list, at {text}";
        var face = FaceUnder(label);
        if (face != null)
        {
            var faceRect = Unpulsed(face.Get<UiRect>()!);
            // Compared without the pulse, as a pulsing face carries its label along. The 1 px
            // added here and the 0.5 px in Inside let the text stick out by 1.5 px.
            if (!Inside(text, Grow(faceRect, 1f, 1f))) return $"spills out of {face.Object.Name} ({Size(faceRect)})";
            if (!Inside(Grow(faceRect, PulseOf(face.Object)), screen)) return $"sits on {face.Object.Name}, which runs off the screen at {faceRect}";
        }
        return null;
    }

    /// <summary>
    /// Where the label must stay to be read whole: the screen, or for a label in a scrolling list the
    /// list's view, with the list scrolled to show the label's item as the keyboard would.
    /// </summary>
    static ScreenRect ShownArea(Label label)
    {
        var list = label.GetInParent<ScrollList>();
        // Covers a label outside any list as well as one inside a list but not in one of its
        // items, such as a fixed caption.
        if (list?.ItemHolding(label.Object) is null) return new ScreenRect(0, 0, UiRect.ReferenceWidth, UiRect.ReferenceHeight);
        // No frame runs between this call and the measuring, so the scroll has to take effect at
        // once.
        list.ScrollIntoView(label.Object, atOnce: true);
        return list.Require<UiRect>().Rect;
    }

    static ScreenRect Box(Label label) => Unpulsed(label.Get<UiRect>()!);

    /// <summary>Where the lines are drawn: aligned across the box, centred down it.</summary>
    static ScreenRect TextBounds(Label label, FittedText fit)
    {
        var box = Box(label);
        // For a box at 100 that is 300 wide and a text 200 wide, x is 100 for left, 200 for right
        // and 150 for centred.
        float x = label.Align switch
        {
            TextAlign.Left => box.X,
            TextAlign.Right => box.X + box.Width - fit.Width,
            _ => box.X + (box.Width - fit.Width) / 2f,
        };
        return new ScreenRect(x, box.Y + (box.Height - fit.Height) / 2f, fit.Width, fit.Height);
    }

    /// <summary>The nearest picture behind the label that it is drawn on (a card, a button, a balloon).</summary>
    static Image? FaceUnder(Label label)
    {
        // Starts at the parent, so an image on the label's own object is not taken for its face.
        for (var t = label.Transform.Parent; t != null; t = t.Parent)
        {
            var image = t.Object.Get<Image>();
            if (image != null && image.Color.A > 0f && image.Sprite.Length == 0) return image;
        }
        return null;
    }

    /// <summary>
    /// Divides the rectangle by the element's own Scale about its centre, so 110 px at scale 1.1
    /// gives 100. A scale of zero or below counts as 1, which avoids dividing by zero. Scales of
    /// parents are not taken out.
    /// </summary>
    static ScreenRect Unpulsed(UiRect rect)
    {
        var r = rect.Rect;
        float k = rect.Scale > 0f ? rect.Scale : 1f;
        return Grow(r, 1f / k, 1f / k, about: true);
    }

    /// <summary>How much larger than its box the element grows at the top of its pulse.</summary>
    static float PulseOf(SceneObject o)
    {
        // Pulses multiply up the parent chain, the object itself included: 0.1 inside 0.05 gives
        // 1.1 × 1.05 = 1.155.
        float grow = 1f;
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.Object.Get<Bounce>() is { } b) grow *= 1f + b.Pulse;
        return grow;
    }

    static ScreenRect Grow(ScreenRect r, float factor) => Grow(r, factor, factor, about: true);

    /// <summary>
    /// The flag changes what a and b mean. Without it they are pixels added on each side, so 100×40
    /// with 1, 1 becomes 102×42; with it they are factors about the centre, so 100×40 with 1.1, 1.1
    /// becomes 110×44.
    /// </summary>
    static ScreenRect Grow(ScreenRect r, float a, float b, bool about = false)
    {
        if (!about) return new ScreenRect(r.X - a, r.Y - b, r.Width + 2 * a, r.Height + 2 * b);
        var c = r.Center;
        return new ScreenRect(c.X - r.Width * a / 2f, c.Y - r.Height * b / 2f, r.Width * a, r.Height * b);
    }

    /// <summary>
    /// Each edge may pass the outer one by half a pixel, which absorbs rounding in the layout.
    /// </summary>
    static bool Inside(ScreenRect inner, ScreenRect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f
        && inner.X + inner.Width <= outer.X + outer.Width + 0.5f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.5f;

    static string Size(ScreenRect r) => string.Create(CultureInfo.InvariantCulture, $"{r.Width:0}×{r.Height:0}");

    static string Path(Component c)
    {
        var names = new List<string>();
        for (var t = c.Transform; t != null; t = t.Parent) names.Add(t.Object.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
