/*
 * Holds the translation table to what the game shows: the languages in the menu must equal those
 * of the localization service, in the same order, and each localized label found in a scene must
 * have its text in all of them. Gaps are collected over all scenes and reported together.
 */
using Nestavale.Game.SceneBuilders;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Content;

public class LocalizationCoverageTests
{
    [Fact]
    public void The_language_panel_offers_exactly_the_languages_of_the_table()
    {
        using var game = new GameHarness();
        Assert.Equal(
            MainMenuSceneBuilder.Languages.Select(l => (l.Code, l.Name)),
            game.Engine.Localization.Languages.Select(l => (l.Code, l.Name)));
    }

    [Fact]
    public void Every_text_on_every_screen_has_a_translation_in_every_offered_language()
    {
        using var game = new GameHarness();
        var missing = new List<string>();
        foreach (var scene in game.Engine.Scenes.Names.ToList())
        {
            game.Boot(scene);
            var labels = new List<Label>();
            // the persistent objects too: notices shown above every screen carry texts of their own
            foreach (var root in game.Engine.Scenes.Active.Roots.Concat(game.Engine.Scenes.Persistent.Roots))
                root.GetAllInChildren(labels, includeInactive: true);
            // Keeps a scene that yields no labels from passing with nothing checked.
            Assert.NotEmpty(labels);
            // Only a localized label's Text is a key into the table.
            foreach (var label in labels.Where(l => l.Localize))
                foreach (var lang in game.Engine.Localization.Languages)
                    if (!game.Engine.Localization.HasTranslation(lang.Code, label.Text))
                        missing.Add($"{scene}: \"{label.Text}\" in {lang.Code}");
        }
        Assert.Empty(missing.Distinct());
    }
}
