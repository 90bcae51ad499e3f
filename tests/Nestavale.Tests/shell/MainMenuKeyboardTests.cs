/*
 * Drives the main menu by keyboard alone and follows which button holds the focus. Menu boots with
 * the language already confirmed, so the language panel stays shut, while the last test boots a
 * fresh install to get it open. Tab sets the first focus, PressKeys plays a row of further keys,
 * and Focused reads back the name to compare.
 */
using Nestavale.Game.Shell;
using Nestavale.Platform.Input;
using Nestavale.Platform.Services;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Shell;

public class MainMenuKeyboardTests
{
    static GameHarness Menu() =>
        new GameHarness().WithSettings((Keys.CheckLanguage, 1), (Keys.Volume, 1)).Boot(SceneNames.MainMenu);

    /// <summary>
    /// No focus reads as an empty string, so a lost focus fails the comparison with a button name
    /// instead of throwing.
    /// </summary>
    static string Focused(GameHarness game) => game.Engine.Ui.Focused?.Name ?? "";

    static void PressKeys(GameHarness game, string keys)
    {
        // Key names are separated by spaces and must match the Key enum exactly; an unknown name
        // makes Enum.Parse throw and fails the test.
        foreach (var k in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries)) game.Key(Enum.Parse<Key>(k));
    }

    // Tab puts the focus on Play, the first button in reading order; then the arrows move it.
    [Theory]
    [InlineData("Down", "RateUs")]
    [InlineData("Down Left", "MoreGames")]
    [InlineData("Down Left Up", "Play")] // not the sound button, which is nearer but not above it
    [InlineData("Down Right Up", "Play")]
    [InlineData("Down Left Left", "SoundOff")]
    [InlineData("Down Left Left Up", "Play")]
    [InlineData("Down Left Left Right", "MoreGames")]
    [InlineData("Down Right Right", "Settings")]
    [InlineData("Down Right Right Up", "Quit")]
    [InlineData("Down Right Right Right", "Settings")] // nothing further right: it stays
    [InlineData("Down Down", "RateUs")]
    public void The_arrows_move_the_focus_to_the_nearest_button_that_way(string keys, string expected)
    {
        using var game = Menu();
        game.Key(Key.Tab);
        Assert.Equal("Play", Focused(game));
        PressKeys(game, keys);
        Assert.Equal(expected, Focused(game));
    }

    [Fact]
    public void The_sound_button_works_from_the_keyboard_and_its_twin_takes_the_focus_without_an_error()
    {
        using var game = Menu();
        game.Key(Key.Tab);
        PressKeys(game, "Down Left Left");
        Assert.Equal("SoundOff", Focused(game));

        game.Key(Key.Enter);
        Assert.Equal(0, game.Setting(Keys.Volume));
        Assert.True(game.Shown("SoundOn"));
        Assert.Equal("SoundOn", Focused(game));

        // Space goes to whichever button has the focus, so sound comes back on only because the
        // focus moved to SoundOn when SoundOff was pressed.
        game.Key(Key.Space);
        Assert.Equal(1, game.Setting(Keys.Volume));
        Assert.Equal("SoundOff", Focused(game));
        Assert.DoesNotContain(game.Log, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void With_the_language_panel_open_the_focus_walks_its_buttons_only()
    {
        using var game = new GameHarness().Boot(SceneNames.MainMenu);
        Assert.True(game.Shown("LanguagePanel"));
        game.Key(Key.Tab);
        Assert.Equal("Lang_en", Focused(game));
        // across, down the right column, then on down to OK
        PressKeys(game, "Right Down Down Down");
        Assert.Equal("Confirm", Focused(game));

        // The set keeps each name once. Ten Tabs over seven buttons go round past the end, so the
        // joined names show both that every panel button is reached and that no menu button behind
        // the panel is.
        var seen = new SortedSet<string>();
        for (int i = 0; i < 10; i++)
        {
            game.Key(Key.Tab);
            seen.Add(Focused(game));
        }
        Assert.Equal("Confirm Lang_de Lang_en Lang_es Lang_fr Lang_pt-BR Lang_ru", string.Join(' ', seen));
    }
}
