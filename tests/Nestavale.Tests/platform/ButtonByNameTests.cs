/*
 * Checks that a button can be found or clicked by name only while a single shown button bears that
 * name. TwoPanels boots an engine with two panels, each holding a button named "Ok", and records
 * which panel's button ran its click handler. The tests switch panels on or off, step the engine,
 * click by name, step again, and then read the recorded clicks and the logged refusals.
 */
using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Platform;

/// <summary>A button found by its name is the one shown under that name; two shown at once are refused, never guessed between.</summary>
public class ButtonByNameTests
{
    sealed class TwoPanels : IDisposable
    {
        readonly BareEngine engine;
        /// <summary>
        /// Holds panel names, since both buttons are called "Ok" and only the panel tells them
        /// apart.
        /// </summary>
        public readonly List<string> Clicks = new();
        public SceneObject Left = null!, Right = null!;

        public TwoPanels()
        {
            engine = new BareEngine().Scene("S", () =>
            {
                var canvas = new SceneObject("Canvas");
                canvas.Add<Canvas>();
                canvas.Add<UiRect>().Fill();
                Left = Panel(canvas.Transform, "LeftPanel", 200);
                Right = Panel(canvas.Transform, "RightPanel", 700);
            });
            // The scene builder runs from Start, so Left and Right are null until this call.
            engine.Engine.Start("S");
            engine.Step();
        }

        SceneObject Panel(Transform canvas, string name, float x)
        {
            var panel = new SceneObject(name, canvas);
            panel.Add<UiRect>().Fill();
            var o = new SceneObject("Ok", panel.Transform);
            o.Add<UiRect>().Place(Vector2.Zero, new Vector2(x, 300), new Vector2(120, 60));
            o.Add<Image>();
            o.Add<Button>().OnClick.AddPersistent(() => Clicks.Add(name));
            return panel;
        }

        public Engine Engine => engine.Engine;
        public void Step() => engine.Step();
        public void Dispose() => engine.Dispose();
        /// <summary>
        /// Counts error lines over the engine's whole life, so the number stays as it is when the
        /// clash ends.
        /// </summary>
        public int Refusals => Engine.Logger.Lines.Count(l => l.Level == LogLevel.Error && l.Text.StartsWith("two buttons named \"Ok\""));
    }

    [Theory]
    // which panels are shown, whether "Ok" is pressed, and by whom
    [InlineData(true, false, "LeftPanel")]
    [InlineData(false, true, "RightPanel")]
    [InlineData(false, false, "")]
    public void One_shown_button_of_the_name_is_pressed_by_it(bool left, bool right, string pressed)
    {
        using var b = new TwoPanels();
        b.Left.SetActive(left);
        b.Right.SetActive(right);
        b.Step();
        Assert.Equal(pressed.Length > 0, b.Engine.Ui.Click("Ok"));
        b.Step();
        Assert.Equal(pressed.Length == 0 ? [] : [pressed], b.Clicks);
        // Both panels were shown while the fixture was set up, yet nothing was logged: it takes a
        // lookup by name to report the clash.
        Assert.Equal(0, b.Refusals);
    }

    [Fact]
    public void Two_shown_buttons_of_one_name_are_refused_and_named_once()
    {
        using var b = new TwoPanels();
        // Ten lookups over five frames leave one error line, so a lasting clash does not flood the
        // log.
        for (int i = 0; i < 5; i++)
        {
            Assert.Null(b.Engine.Ui.FindButton("Ok"));
            Assert.False(b.Engine.Ui.Click("Ok"));
            b.Step();
        }
        Assert.Empty(b.Clicks);
        var line = Assert.Single(b.Engine.Logger.Lines, l => l.Level == LogLevel.Error).Text;
        Assert.Contains("Canvas/LeftPanel/Ok", line);
        Assert.Contains("Canvas/RightPanel/Ok", line);

        // once one panel closes, the name means one button again
        b.Right.SetActive(false);
        b.Step();
        Assert.True(b.Engine.Ui.Click("Ok"));
        b.Step();
        Assert.Equal(["LeftPanel"], b.Clicks);
        Assert.Equal(1, b.Refusals);
    }
}
