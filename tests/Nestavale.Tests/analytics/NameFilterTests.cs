using Nestavale.Game.Analytics;
using Nestavale.Platform.Core;

namespace Nestavale.Tests.Analytics;

/// <summary>The analytics front: the screen-name filter, and what it sends and logs.</summary>
public class NameFilterTests
{
    [Theory]
    [InlineData("Level 5 Completed V1.16", "Level_5_Completed_V1_16")]
    [InlineData("Language selected : English", "Language_selected___English")]
    [InlineData("12. Level", "Level")]
    [InlineData("...", "")]
    [InlineData("", "")]
    [InlineData(" 0.9 Main Menu", "Main_Menu")]
    [InlineData("V1.16 final 2.0", "V1_16_final_2_0")]      // the trim set only counts at the very start
    [InlineData("_.5x", "__5x")]                            // "_" is not in the trim set
    [InlineData("\t1Level", "_1Level")]                     // nor is a tab
    [InlineData("a--b//c", "a_b_c")]                        // a run of outsiders becomes one "_"
    [InlineData("a - b", "a___b")]                          // spaces become "_" before runs are merged
    [InlineData("Café crème", "Caf__cr_me")]                // letters outside ASCII are outsiders; "_" is not
    [InlineData("Язык: Русский", "___")]
    [InlineData("Star ★😀x", "Star__x")]                    // a surrogate pair is one run with its neighbour
    [InlineData("٣Level", "_Level")]                        // a non-ASCII digit is neither trimmed nor kept
    public void FilterKeepsLettersDigitsAndUnderscores(string name, string filtered)
    {
        Assert.Equal(filtered, DOAnalytics.Filter(name));
    }

    static AnalyticsRig FrontAndSender() => new(() =>
    {
        var analytics = new SceneObject("Analytics");
        analytics.Add<DOAnalytics>();
        analytics.Add<GoogleAnalytics>();
    });

    [Theory]
    [InlineData("Language selected : English", "Language_selected___English")]
    [InlineData("...", "")]
    public void LogScreenSendsTheFilteredNameAndLogsIt(string name, string filtered)
    {
        using var rig = FrontAndSender();
        rig.Step();

        DOAnalytics.Instance!.LogScreen(name);

        Assert.Equal(filtered, rig.Hits.NextValue("cd"));
        Assert.Equal(filtered, rig.InfoLines.Last());
    }

    [Fact]
    public void WithNoSenderLogScreenFailsToTheCallerAndLogsNothing()
    {
        using var rig = new AnalyticsRig(() => new SceneObject("Analytics").Add<DOAnalytics>());
        rig.Step();
        int lines = rig.Engine.Logger.Lines.Count;

        Assert.Throws<InvalidOperationException>(() => DOAnalytics.Instance!.LogScreen("Main Menu"));

        Assert.Equal(lines, rig.Engine.Logger.Lines.Count);
        Assert.Equal(0, rig.Engine.Http.InFlight);
    }

    [Fact]
    public void AMissingNameFailsToTheCallerAndNothingIsSentOrLogged()
    {
        using var rig = FrontAndSender();
        rig.Step();
        int lines = rig.Engine.Logger.Lines.Count;

        Assert.ThrowsAny<Exception>(() => DOAnalytics.Instance!.LogScreen(null!));

        Assert.Equal(lines, rig.Engine.Logger.Lines.Count);
        Assert.Equal(0, rig.Engine.Http.InFlight);
    }
}
