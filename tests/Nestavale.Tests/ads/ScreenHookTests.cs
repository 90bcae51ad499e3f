/*
 * Boots the gameplay scenes and checks their dialogs in two ways. A table-driven test looks up
 * each named dialog and compares the advertising hook types found on it with the expected list.
 * Two further tests start a level of each episode with the network unavailable and pass the
 * running game to one shared helper. It walks the skip buttons and watches the global clock scale
 * and audio pause change and change back.
 */
using Nestavale.Game.Ads;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services.Audio;
using Nestavale.Tests.Episode1;
using Nestavale.Tests.Episode2;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Ads;

/// <summary>The advertising hooks as the screens carry them: which dialog stops play, which makes room for the native card.</summary>
public class ScreenHookTests
{
    [Theory]
    [InlineData(SceneNames.GamePlay)]
    [InlineData(SceneNames.GameEpisode2)]
    public void BothEpisodesDialogsCarryTheHooksUnderTheNamesTheyAreKnownBy(string scene)
    {
        using var game = new GameHarness().Boot(scene);
        (string dialog, Type[] hooks)[] expected =
        [
            ("GameWin", [typeof(addsonthis), typeof(HideBanner)]),
            ("GameOver", [typeof(addsonthis), typeof(NativeAdsController)]),
            ("PauseDialog", [typeof(NativeAdsController)]),
            ("SkipInfo", [typeof(PauseOnShow)]),
            ("Loading", [typeof(HideBanner)]),
        ];
        // The check below filters this array, so every expected list has to follow this order, and
        // a hook type left out here would not be looked for.
        Type[] all = [typeof(addsonthis), typeof(HideBanner), typeof(NativeAdsController), typeof(PauseOnShow)];
        foreach (var (dialog, hooks) in expected)
        {
            // Inactive objects are searched too, so a dialog that is hidden after boot is still
            // found.
            var o = game.Engine.Scenes.Active.Find(dialog, includeInactive: true) ?? throw new Xunit.Sdk.XunitException($"{scene} has no \"{dialog}\"");
            // Types are matched exactly, so a subclass does not count. An extra hook fails as
            // surely as a missing one: PauseOnShow on GameOver would add a third name.
            Assert.Equal(hooks.Select(h => h.Name), all.Where(h => o.Components.Any(c => c.GetType() == h)).Select(h => h.Name));
        }
    }

    [Fact]
    public void Episode1sNoVideoMessageStopsPlayAndSoundUntilItIsClosed()
    {
        using var f = new LevelFixture(2, 5, network: false);
        NoVideoMessageStopsPlay(f.Game);
    }

    [Fact]
    public void Episode2sNoVideoMessageStopsPlayAndSoundUntilItIsClosed()
    {
        using var f = new Episode2Fixture(3, 3, reachable: false);
        NoVideoMessageStopsPlay(f.Game);
    }

    static void NoVideoMessageStopsPlay(GameHarness game)
    {
        // Play must be running at normal scale first, or the zero seen later would prove nothing.
        game.Step(5);
        Assert.Equal(1f, Clock.Scale);

        game.Press("Skip");
        game.Press("SkipYes");
        Assert.True(game.Shown("SkipInfo"));
        Assert.Equal((0f, true), (Clock.Scale, Audio.Paused));

        game.Press("SkipInfoOk");
        Assert.False(game.Shown("SkipInfo"));
        Assert.Equal((1f, false), (Clock.Scale, Audio.Paused));
    }
}
