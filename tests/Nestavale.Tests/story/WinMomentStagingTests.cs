using System.Numerics;
using Nestavale.Game.Episode2;
using Nestavale.Game.Vehicles;
using Nestavale.Platform.Core;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Story;

/// <summary>
/// Each Episode 2 level played by the bot to its won dialog, and the picture behind the dialog
/// looked at: the mother (or the car she drives) in it, not behind a roof or a wall, not seen
/// from point-blank range.
/// </summary>
public class WinMomentStagingTests
{
    /// <summary>The levels whose win picture is still to stage: the list only shrinks.</summary>
    static readonly HashSet<int> StillToStage = [];
    /// <summary>
    /// The levels where she (or the car) is still too big, from where the camera has room, for the
    /// band beside the won dialog: the list only shrinks.
    /// </summary>
    static readonly HashSet<int> StillBehindTheDialog = [0, 3, 7, 8];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void At_an_episode_2_win_the_picture_shows_her(int level)
    {
        using var game = GameHarness.Episode2LevelPlayedByTheBot(level);
        var m = Episode2_Manager.instance;
        game.Until(() => m.gameWinDailog.ActiveSelf, Episode2Levels.All[level].Seconds, $"level {level} won");
        game.Step(2);

        var camera = StagingChecks.Showing(Scenes.Active.Roots) ?? throw new InvalidOperationException("no camera shows the scene");
        var car = m.PlayerCar;
        bool driving = m.player.Transform.Parent != null && m.player.Transform.Parent.Object.GetInParent<VehicleController>() != null;
        var subject = driving ? car.Transform.Position + new Vector3(0, 1f, 0) : m.player.Transform.Position + new Vector3(0, 1.2f, 0);
        var mother = m.player;
        var solids = StagingChecks.Colliders(Scenes.Active.Roots, o => o == mother || o == car || o.GetInParent<VehicleController>() != null).ToList();
        var found = StagingChecks.SubjectHidden(driving ? "the car" : "she", subject, camera, solids, nearest: 2f).ToList();
        Assert.True(found.Count == 0 == !StillToStage.Contains(level),
            $"level {level}: {(found.Count == 0 ? "now shows her: take it off the list" : string.Join("; ", found))} (camera {camera.Object.Name} at {camera.Transform.Position})");
        // she stands beside the won dialog, and nothing of the play screen is over her
        var over = StagingChecks.CoveredAtWin(driving ? "the car" : "she", driving ? car : mother, camera, m.gameWinDailog, game.Object("Ep2HudCanvas")).ToList();
        Assert.True(over.Count == 0 == !StillBehindTheDialog.Contains(level),
            $"level {level}: " + (over.Count == 0 ? "now stands clear of the won dialog: take it off the list" : string.Join("; ", over)));
    }
}
