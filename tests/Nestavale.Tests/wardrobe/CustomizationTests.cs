/*
 * Boots the customization scene in a harness and drives it as a player would, by pressing named
 * buttons and keys, then checks what is displayed, stored, logged and reported. Most tests start
 * with Wardrobe, which boots the scene with chosen settings, and read the result with Shown, which
 * turns a holder's children into one item index. Tests that also count ad failures boot the game
 * held by a ReportingHarness instead. Each test builds its own harness, so nothing stored by one
 * reaches another.
 */
using Nestavale.Game.Shell;
using Nestavale.Game.Wardrobe;
using Nestavale.Platform.Input;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Wardrobe;

public class CustomizationTests
{
    /// <summary>
    /// The order matters: expected arrays are compared with these holders position by position.
    /// Shoes fill two holders, so five stored choices give six results.
    /// </summary>
    static readonly string[] Holders = ["Shirts", "Pents", "Hair", "Hats", "Shoes1", "Shoes2"];

    /// <summary>The index of the one item shown in a holder, or -1 when none is.</summary>
    static int Shown(GameHarness game, string holder)
    {
        var t = game.Object(holder).Transform;
        Assert.Equal(5, t.ChildCount);
        int shown = -1;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).Object.ActiveSelf)
            {
                // A second active child fails here, because shown has already left -1. With
                // children 1 and 3 active, the check at i = 3 finds 1.
                Assert.Equal(-1, shown);
                shown = i;
            }
        return shown;
    }

    /// <summary>
    /// Settings go in before Boot, so the scene starts with them in the store. Called with no
    /// arguments, it starts with none added.
    /// </summary>
    static GameHarness Wardrobe(params (string, int)[] settings) =>
        new GameHarness().WithSettings(settings).Boot(SceneNames.Customization);

    /// <summary>
    /// With nothing stored, each holder shows item 0 except Hats, which shows none. The second case
    /// stores HatNo=0 and expects hat 0, so a stored zero must be told apart from a missing key.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new[] { 0, 0, 0, -1, 0, 0 })]
    [InlineData(new[] { "ShirtNo=2", "PentNo=1", "HairNo=4", "HatNo=0", "ShoeNo=3" }, new[] { 2, 1, 4, 0, 3, 3 })]
    public void The_mother_wears_what_the_store_says_and_no_hat_until_one_is_chosen(string[] stored, int[] expected)
    {
        // Attribute arguments cannot be tuples, so each setting travels as text: "ShirtNo=2"
        // becomes ("ShirtNo", 2).
        var settings = stored.Select(s => s.Split('=')).Select(p => (p[0], int.Parse(p[1]))).ToArray();
        using var game = Wardrobe(settings);
        Assert.Equal(expected, Holders.Select(h => Shown(game, h)));
        Assert.True(game.Shown("MainPanel"));
        Assert.False(game.Shown("UnlockPanel"));
        Assert.True(game.Logged("CustomizationV1_16"));
    }

    /// <summary>
    /// An empty last column marks an item that must only be previewed. Category and holder names
    /// can differ: Trousers appear in Pents, and Shoes in two holders at once.
    /// </summary>
    public static TheoryData<string, int, bool, string, string> Taps() => new()
    {
        // category, item, dialog opens, holder(s) previewing it, key written
        { "Shirts", 0, false, "Shirts", "ShirtNo" },
        { "Hats", 0, true, "Hats", "" },
        { "Trousers", 3, true, "Pents", "" },
        { "Shoes", 2, true, "Shoes1,Shoes2", "" },
        { "Hair", 0, false, "Hair", "HairNo" },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void Tapping_an_item_previews_it_and_wears_it_only_when_owned(string category, int item, bool dialog, string holders, string written)
    {
        using var game = Wardrobe();
        game.Press("Category_" + category);
        Assert.False(game.Shown("MainPanel"));
        game.Press(category + "Item" + item);
        Assert.Equal(dialog, game.Shown("UnlockPanel"));
        // The preview is expected whether or not the dialog opened.
        foreach (var h in holders.Split(',')) Assert.Equal(item, Shown(game, h));
        var c = WardrobeCategory.All.Single(x => x.Name == category);
        if (written.Length > 0)
        {
            Assert.Equal(item, game.Setting(written));
            Assert.Equal(1, game.Setting(Keys.Owned(c.OwnPrefix, item)));
            Assert.True(game.Logged(c.LogPrefix + item));
        }
        else
        {
            // Absence is checked rather than a value, since a stored 0 would itself mean that hat
            // 0 is worn.
            Assert.False(game.HasSetting(c.WornKey));
            Assert.False(game.HasSetting(Keys.Owned(c.OwnPrefix, item)));
        }
    }

    [Fact]
    public void No_puts_the_worn_trousers_back_and_yes_makes_the_previewed_pair_owned_and_worn()
    {
        using var reporting = new ReportingHarness();
        // The game belongs to the reporting harness, which is the one disposed at the end of the
        // test.
        var game = reporting.Game.Boot(SceneNames.Customization);
        game.Press("Category_Trousers");
        game.Press("TrousersItem3");
        game.Press("No");
        Assert.False(game.Shown("UnlockPanel"));
        // Nothing was stored at boot, so the worn pair to go back to is item 0. The trousers panel
        // stays open, which lets the next press reach the same item directly.
        Assert.Equal(0, Shown(game, "Pents"));
        Assert.True(game.Shown("TrousersPanel"));

        game.Press("TrousersItem3");
        game.Press("Yes");
        // The literal key pins the name under which ownership is saved; a renamed prefix would
        // lose what players already own.
        Assert.Equal(1, game.Setting("PentOwn3"));
        Assert.Equal(3, game.Setting(Keys.PentNo));
        Assert.False(game.Shown("UnlockPanel"));
        Assert.Equal(1, reporting.Reported("All_Ads_Failed")); // the rewarded request, after the grant
        Assert.False(game.Logged("NO rewarded"));
        Assert.Equal(3, Shown(game, "Pents"));

        // Item 3 is now owned, so the same tap that opened the dialog twice must leave it closed.
        game.Press("TrousersItem3");
        Assert.False(game.Shown("UnlockPanel"));
        Assert.True(game.Logged("pent no is :3"));
    }

    [Fact]
    public void Shoes_change_together_and_are_owned_under_their_own_prefix()
    {
        using var game = Wardrobe();
        game.Press("Category_Shoes");
        game.Press("ShoesItem2");
        game.Press("Yes");
        Assert.Equal(1, game.Setting("ShoesOwn2"));
        Assert.Equal(2, game.Setting("ShoeNo"));
        // Ownership uses the prefix ShoesOwn while the worn choice uses ShoeNo; this catches an
        // ownership key built from the singular form.
        Assert.False(game.HasSetting("ShoeOwn2"));
        Assert.Equal(2, Shown(game, "Shoes1"));
        Assert.Equal(2, Shown(game, "Shoes2"));
    }

    [Fact]
    public void Yes_with_no_category_open_grants_nothing_but_closes_the_dialog()
    {
        using var reporting = new ReportingHarness();
        var game = reporting.Game.Boot(SceneNames.Customization);
        var screen = game.Component<CharacterCustomization>();
        // The state is set by hand because no category button is pressed: a hat index is waiting
        // and the dialog is open, yet there is no category to grant it in.
        screen.HatIndex = 2;
        screen.UnlockPanel.SetActive(true);
        // Comparing the number of stored keys before and after catches an added key whatever its
        // name.
        int keys = game.Engine.Settings.Values.Count;
        screen.UnlockYesFunction();
        Assert.False(game.Shown("UnlockPanel"));
        Assert.Equal(keys, game.Engine.Settings.Values.Count);
        Assert.Equal(1, reporting.Reported("All_Ads_Failed")); // the rewarded request goes ahead all the same
    }

    [Fact]
    public void Each_category_moves_the_camera_to_its_pose_and_back_returns_to_the_whole_figure()
    {
        using var game = Wardrobe();
        var screen = game.Component<CharacterCustomization>();
        for (int i = 0; i < 5; i++)
        {
            game.Press("Category_" + WardrobeCategory.All[i].Name);
            // The pose is found by position, so the children of CamMovePoints must keep the same
            // order as WardrobeCategory.All.
            var pose = screen.CamMovePoints.Transform.GetChild(i);
            Assert.Equal(pose.Position, screen.Camera.Transform.Position);
            Assert.True(game.Shown(WardrobeCategory.All[i].Name + "Panel"));
            // Going back also prepares the next round, which presses a category button again from
            // the main panel.
            game.Key(Key.Escape);
            Assert.Equal(screen.CamInitialPoint.Transform.Position, screen.Camera.Transform.Position);
            Assert.True(game.Shown("MainPanel"));
            Assert.False(game.Shown(WardrobeCategory.All[i].Name + "Panel"));
        }
        // the close-ups really are closer: hair and hats frame the head, shoes the feet
        Assert.True(screen.CamMovePoints.Transform.GetChild(3).Position.Y > 1.4f);
        Assert.True(screen.CamMovePoints.Transform.GetChild(4).Position.Y < 0.6f);
    }

    [Fact]
    public void Next_leads_to_the_level_grid_and_back_to_the_episode_selection()
    {
        using var reporting = new ReportingHarness();
        var game = reporting.Game.Boot(SceneNames.Customization);
        game.Press("Next");
        Assert.Equal(SceneNames.LevelSelection, game.Scene);
        Assert.Equal(1, reporting.Reported("All_Ads_Failed"));
        Assert.False(game.Logged("No ads"));
        // Next has already left the wardrobe, so the scene is started afresh to try the other way
        // out.
        game.Restart(SceneNames.Customization);
        game.Key(Key.Escape);
        Assert.Equal(SceneNames.ModeSelection, game.Scene);
    }

    [Fact]
    public void The_chain_from_the_episode_selection_reaches_the_wardrobe_and_the_level_grid_leads_back_to_it()
    {
        using var game = new GameHarness().Boot(SceneNames.ModeSelection);
        game.Press("Episode1");
        // The move from the episode selection may take some frames, so the test waits up to the
        // limit of 3 instead of checking at once.
        game.Until(() => game.Scene == SceneNames.Customization, 3f, "the wardrobe");
        game.Press("Next");
        Assert.Equal(SceneNames.LevelSelection, game.Scene);
        game.Press("Back");
        game.Step();
        Assert.Equal(SceneNames.Customization, game.Scene);
    }
}
