/*
 * Plays Episode 1 on a PlacementGame and checks which placement is up as the pause and lost
 * dialogs open and close. PlacementGame.Shown names the current banner or native placement, while
 * the full-screen advertisement is checked through its own window.
 */
using Nestavale.Game.Episode1;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;

namespace Nestavale.Tests.Ads;

/// <summary>The native card and the advertisement hooks on Episode 1's pause and lost dialogs.</summary>
public class DialogPlacementTests
{
    [Fact]
    public void ThePauseDialogKeepsItsButtonsClearOfTheNativeCardAndTheBannerComesBackOnResume()
    {
        using var stage = new PlacementGame(SceneNames.GamePlay);
        var game = stage.Game;

        game.Press("Pause");
        Assert.Equal("native", PlacementGame.Shown);
        // nothing mediated is ready, so our own full-screen advertisement covers the dialog
        Assert.True(PlacementGame.InHouse.InHouseAd.PromoWindow.ActiveInHierarchy);
        game.Press(CrossPromoWindows.CloseName);
        // Closing the advertisement must not start the game again: the clock stays stopped until
        // Resume is pressed.
        Assert.Equal(0f, Clock.Scale);

        // Checked only after the full-screen advertisement is closed, so the native card is what
        // could still cover these buttons.
        foreach (var button in new[] { "PauseRestart", "PauseMenu" })
            Assert.True(game.Engine.Ui.IsReachable(game.Engine.Ui.FindButton(button)!), button);
        game.Press("Resume");
        Assert.Equal("top", PlacementGame.Shown);
    }

    [Theory]
    [InlineData("LostRestart")]
    [InlineData("LostMenu")]
    public void LeavingTheLostDialogAsksForAnAdvertisement(string button)
    {
        using var stage = new PlacementGame(SceneNames.GamePlay);
        var game = stage.Game;
        GameManager.instance!.gameOverDailog.SetActive(true); // as the timer does at 0
        game.Step();
        Assert.Equal("native", PlacementGame.Shown);
        // The lost dialog alone brings no full-screen advertisement, so the one seen after the
        // press comes from the button.
        Assert.False(PlacementGame.InHouse.InHouseAd.PromoWindow.ActiveInHierarchy);

        game.Press(button);

        Assert.True(PlacementGame.InHouse.InHouseAd.PromoWindow.ActiveInHierarchy);
        // The advertisement does not hold up leaving: the loading screen is already shown with it.
        Assert.True(game.Shown("Loading"));
    }
}
