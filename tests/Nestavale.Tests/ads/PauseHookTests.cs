/*
 * Checks what showing and hiding a window does to Clock.Scale and Audio.Paused when the window
 * carries addsonthis or PauseOnShow. Window builds a scene with one such window, hidden, and
 * returns the running engine, which the test must dispose. The clock and the sound state are
 * static, so tests that check the pace set it themselves before showing the window.
 */
using Nestavale.Game.Ads;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Services.Audio;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Ads;

/// <summary>The hooks that stop play while their window is shown: the won and lost dialogs' and <see cref="PauseOnShow"/>.</summary>
public class PauseHookTests
{
    /// <summary>
    /// The window is switched off inside the scene callback, so it is hidden by the first step and
    /// the test decides when it shows.
    /// </summary>
    static (BareEngine engine, SceneObject window) Window<T>(string name) where T : Behaviour, new()
    {
        SceneObject window = null!;
        var bare = new BareEngine().Scene("Hooks", () =>
        {
            window = new SceneObject(name);
            window.Add<T>();
            window.SetActive(false);
        });
        bare.Engine.Start("Hooks");
        bare.Step();
        return (bare, window);
    }

    /// <summary>
    /// The object's name selects the behaviour: GameWin stops time, the others leave it alone.
    /// Closing sets 1 and restores nothing: GameOver opened at 0.001 and changed to 0.25 still
    /// closes to 1.
    /// </summary>
    [Theory]
    [InlineData("GameWin", 1f, 0f)]
    [InlineData("GameWin", 0.001f, 0f)]
    [InlineData("GameOver", 0.001f, 0.001f)]
    [InlineData("GameOver", 1f, 1f)]
    [InlineData("PauseDialog", 1f, 1f)]
    public void OnlyTheWonDialogStopsTimeAndClosingEitherDialogLetsItRunAtFullPace(string name, float before, float whileOpen)
    {
        var (bare, dialog) = Window<addsonthis>(name);
        using var _ = bare;
        Clock.Scale = before;

        dialog.SetActive(true);
        Assert.Equal(whileOpen, Clock.Scale);

        Clock.Scale = 0.25f; // whatever the level set meanwhile
        dialog.SetActive(false);
        Assert.Equal(1f, Clock.Scale);
    }

    [Fact]
    public void TheDialogsAdvertisementIsGuardedByItsOwnLine()
    {
        var (bare, dialog) = Window<addsonthis>("GameOver");
        using var _ = bare;

        dialog.Get<addsonthis>()!.Ads();

        Assert.Contains(bare.Engine.Logger.Lines, l => l.Level == LogLevel.Info && l.Text == "No ADS");
    }

    /// <summary>
    /// Unlike the dialogs, this hook restores the pace it found. In the row with 0 the clock stays
    /// stopped after closing and only the sound resumes.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void AShownWindowStopsTimeAndSoundAndGivesBackThePaceItFound(float pace)
    {
        var (bare, window) = Window<PauseOnShow>("InHouseWindow");
        using var _ = bare;
        Clock.Scale = pace;

        window.SetActive(true);
        Assert.Equal((0f, true), (Clock.Scale, Audio.Paused));
        bare.Step(30);
        Assert.Equal(0f, Clock.Scale);

        window.SetActive(false);
        Assert.Equal((pace, false), (Clock.Scale, Audio.Paused));
    }

    [Fact]
    public void ResumingByButtonGivesBackThePaceAndTheNextShowingSavesItAfresh()
    {
        var (bare, window) = Window<PauseOnShow>("NoVideo");
        using var _ = bare;
        var pause = window.Get<PauseOnShow>()!;
        Clock.Scale = 0.5f;
        window.SetActive(true);

        // Resumes while the window is still up, so the hide that follows meets a clock already
        // running.
        pause.PauseApp(false);
        Assert.Equal((0.5f, false), (Clock.Scale, Audio.Paused));

        // hidden while running at 0.5, shown again at full pace: the second showing keeps 1
        window.SetActive(false);
        Clock.Scale = 1f;
        window.SetActive(true);
        window.SetActive(false);
        Assert.Equal(1f, Clock.Scale);
    }
}
