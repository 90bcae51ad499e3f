/*
 * Boots the game with stored numbers outside their ranges and checks that play goes on with usable
 * values. Levels and worn items are brought to the nearest valid index when read, with one warning
 * and no error. For levels the store is shown to keep the odd number until the game moves on. The
 * last tests cover writing: progress counts from the level really played, and neither levels nor
 * points wrap past the largest int.
 */
using Nestavale.Game.Episode1;
using Nestavale.Game.Shell;
using Nestavale.Game.Wardrobe;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Tests.Episode1;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Shell;

/// <summary>Values that no screen writes, left in the store by an older build or a hand-edited file.</summary>
public class StoredValueTests
{
    /// <summary>
    /// Counts warnings that name both the quoted key and the value, so a warning about another
    /// setting does not match. Exactly one is expected, which also catches a warning repeated at
    /// each read.
    /// </summary>
    static int Warnings(GameHarness game, string key, int value) =>
        game.Log.Count(l => l.Level == LogLevel.Warning && l.Text.Contains($"\"{key}\"") && l.Text.Contains(value.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    static void NoErrors(GameHarness game) =>
        Assert.DoesNotContain(game.Log, l => l.Level == LogLevel.Error);

    /// <summary>
    /// Ten levels have the indexes 0 to 9, so 10 plays 9 and -1 plays 0. The two int limits show
    /// that the reading itself does not overflow.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(10, 9)]
    [InlineData(99, 9)]
    [InlineData(int.MinValue, 0)]
    [InlineData(int.MaxValue, 9)]
    public void A_level_out_of_range_plays_the_nearest_level_with_its_title_and_a_running_timer(int stored, int played)
    {
        using var game = new GameHarness().WithSettings((Keys.CurentLevel, stored), (Keys.UnlockedLevel, 9)).Boot(SceneNames.GamePlay);
        var gm = GameManager.instance!;
        game.Seconds(3f);
        Assert.Equal(played, gm.currentLevel);
        Assert.Equal(Localization.Translate(gm.Tasks[played]), gm.MissionBrief.Text);
        // The timer starts at 150, so 147 after three seconds proves that it runs.
        Assert.Equal("147", gm.timerText.Text);
        Assert.True(gm.levels.Transform.GetChild(played).Object.ActiveSelf);
        NoErrors(game);
        Assert.Equal(1, Warnings(game, Keys.CurentLevel, stored));
        // the reading mends this run only; the store keeps what it held
        Assert.Equal(stored, game.Setting(Keys.CurentLevel));
    }

    /// <summary>
    /// Both scenes give their holders in the same order, which is also the order of the expected
    /// arrays in the cases below. The shoes are two holders driven by one stored number.
    /// </summary>
    static SceneObject[] Holders(string scene)
    {
        if (scene == SceneNames.Customization)
        {
            var c = CharacterCustomization.instance;
            return [c.Shirts, c.Pents, c.Hair, c.Hats, c.Shoes1, c.Shoes2];
        }
        var p = PlayerConditioner.instance;
        return [p.Shirts, p.Pents, p.Hair, p.Hats, p.Shoes1, p.Shoes2];
    }

    /// <summary>
    /// Gives the index of the one active child, or -1 when none is shown. Two active items at once
    /// fail the test, since that would mean clothes worn over each other.
    /// </summary>
    static int ShownItem(SceneObject holder)
    {
        var shown = Enumerable.Range(0, holder.Transform.ChildCount).Where(i => holder.Transform.GetChild(i).Object.ActiveSelf).ToArray();
        Assert.True(shown.Length <= 1, $"{holder.Name} shows {shown.Length} items");
        return shown.Length == 0 ? -1 : shown[0];
    }

    /// <summary>
    /// Each case spoils one setting and leaves the others unset, which gives item 0, or -1 for no
    /// hat. With five shirts, 9 becomes 4. A hat of -2 becomes hat 0 and not a bare head.
    /// </summary>
    public static TheoryData<string, string, int, int[]> WornOutOfRange()
    {
        var data = new TheoryData<string, string, int, int[]>();
        foreach (var scene in new[] { SceneNames.Customization, SceneNames.GamePlay })
        {
            // shirts, trousers, hair, hat, shoes, shoes
            data.Add(scene, Keys.ShirtNo, 9, [4, 0, 0, -1, 0, 0]);
            data.Add(scene, Keys.ShoeNo, 7, [0, 0, 0, -1, 4, 4]);
            data.Add(scene, Keys.PentNo, -1, [0, 0, 0, -1, 0, 0]);
            data.Add(scene, Keys.HairNo, int.MinValue, [0, 0, 0, -1, 0, 0]);
            data.Add(scene, Keys.HatNo, 5, [0, 0, 0, 4, 0, 0]);
            data.Add(scene, Keys.HatNo, -2, [0, 0, 0, 0, 0, 0]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(WornOutOfRange))]
    public void An_item_out_of_range_dresses_the_mother_in_the_nearest_item(string scene, string key, int stored, int[] shown)
    {
        using var game = new GameHarness().WithSettings((key, stored)).Boot(scene);
        game.Seconds(1f);
        Assert.Equal(shown, Holders(scene).Select(ShownItem));
        NoErrors(game);
        Assert.Equal(1, Warnings(game, key, stored));
        if (scene == SceneNames.Customization) Assert.True(game.Logged("CustomizationV1_16"));
        else Assert.Equal("149", GameManager.instance!.timerText.Text);
    }

    [Fact]
    public void The_wardrobe_badges_mark_the_item_actually_worn()
    {
        using var game = new GameHarness().WithSettings((Keys.ShirtNo, 12)).Boot(SceneNames.Customization);
        game.Press("Category_Shirts");
        game.Step();
        var badges = game.Engine.Scenes.FindAll<Game.Wardrobe.WardrobeItemBadge>()
            .Where(b => b.Category == WardrobeCategory.Shirts).OrderBy(b => b.Index).ToArray();
        // Shirt 12 is worn as shirt 4, so the last badge alone has the thick outline.
        Assert.Equal([3f, 3f, 3f, 3f, 6f], badges.Select(b => b.Face.OutlineWidth));
        Assert.Equal(1, Warnings(game, Keys.ShirtNo, 12));
    }

    /// <summary>
    /// A stored level of -5 is played as level 0, so skipping stores 1, while winning opens level 1
    /// and leaves the stored -5 alone. With the unlocked level at the largest int, adding one would
    /// wrap to a negative number and lock everything, so it stays where it is.
    /// </summary>
    [Theory]
    [InlineData(-5, -3, "win", -5, 1)]       // winning the level played (the first) opens the next
    [InlineData(-5, -3, "skip", 1, 1)]
    [InlineData(-1, 0, "next", 1, 0)]
    [InlineData(2, int.MaxValue, "skip", 3, int.MaxValue)]
    public void Moving_on_counts_from_the_level_played_and_never_wraps(int level, int unlocked, string how, int levelAfter, int unlockedAfter)
    {
        using var f = new LevelFixture(level, unlocked: 0, network: true, (Keys.UnlockedLevel, unlocked));
        switch (how)
        {
            case "win": f.Gm.LevelCompletefunction(); break;
            case "next": f.Gm.Next(); break;
            default: f.Gm.SkipOpen(); break;
        }
        Assert.Equal(levelAfter, f.Game.Setting(Keys.CurentLevel));
        Assert.Equal(unlockedAfter, f.Game.Setting(Keys.UnlockedLevel));
        NoErrors(f.Game);
    }

    /// <summary>
    /// The reward is at least 100, so both starting values reach the limit, where a plain addition
    /// would turn the points negative.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 100)]
    [InlineData(int.MaxValue)]
    public void Points_stop_at_the_largest_number_the_store_holds(int before)
    {
        using var f = new LevelFixture(3, more: (Keys.Points, before));
        f.Gm.LevelCompletefunction();
        Assert.Equal(int.MaxValue, f.Game.Setting(Keys.Points));
    }
}
