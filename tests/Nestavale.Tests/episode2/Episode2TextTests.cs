/*
 * Gathers the Episode 2 texts and pairs each with every language the engine offers; a failure
 * lists the untranslated pairs together.
 */
using Nestavale.Game.Episode2;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Episode2;

public class Episode2TextTests
{
    [Fact]
    public void Every_brief_task_and_caption_of_episode_2_reads_in_every_language()
    {
        using var game = new GameHarness();
        var terms = Episode2Texts.Steps.Concat(Episode2Levels.All.Select(l => l.Task)).Concat(Episode2Levels.All.Select(l => l.Info)).Append(Episode2Texts.After3Months);
        var missing = from term in terms
                      from lang in game.Engine.Localization.Languages
                      where !game.Engine.Localization.HasTranslation(lang.Code, term)
                      select $"\"{term}\" in {lang.Code}";
        Assert.Empty(missing);
        // Guards the check above, which would still pass if levels were lost from the list.
        Assert.Equal(10, Episode2Levels.All.Count);
    }
}
