/*
 * Checks how Episode 2 responds when the mother or the family car enters a named volume. Each test
 * builds an Episode2Fixture for one level; most then place a volume, bring her in with Walk or the
 * car in with Drive, and read the manager, the timeline and the level's children. Volumes tagged
 * Trigger wait for the action button when she walks in, while ReachCar and the park volumes act on
 * entry. Cutscenes are checked by which one was started, not by playing them through.
 */
using System.Numerics;
using Nestavale.Game.Episode2;
using Nestavale.Game.SceneBuilders.Episode2;
using Nestavale.Game.Shell;
using Nestavale.Game.Story;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Physics;

namespace Nestavale.Tests.Episode2;

public class Episode2InteractionTests
{
    /// <summary>
    /// Well clear of the volume at (10, 0, 10), which reaches only 1 to each side.
    /// </summary>
    static readonly Vector3 Away = new(-20, 0, -20);

    /// <summary>
    /// A null brief means the mission text must stay what it was before she walked in.
    /// </summary>
    [Theory]
    [InlineData(Episode2Spots.Fridge, 2, Cutscene.Fridge, Episode2Texts.AfterFridge)]
    [InlineData(Episode2Spots.Oven, 2, Cutscene.Oven, Episode2Texts.AfterOven)]
    [InlineData(Episode2Spots.BabiesCry, 2, Cutscene.BabiesMilk, null)]
    [InlineData(Episode2Spots.BabiesCry, 9, Cutscene.BabiesMilk_Sleep_Lvl9, null)]
    [InlineData(Episode2Spots.Baby2, 4, Cutscene.BabyToys1, Episode2Texts.AfterBaby2)]
    [InlineData(Episode2Spots.CookFood, 6, Cutscene.Cooking, Episode2Texts.AfterCookFood)]
    [InlineData(Episode2Spots.Fade2, 6, Cutscene.Fade2, null)]
    public void The_action_button_acts_on_the_last_volume_entered_even_after_walking_away(string spot, int level, Cutscene plays, string? brief)
    {
        using var f = new Episode2Fixture(level);
        string before = f.M.MissionBrief.Text;
        var volume = f.Volume(spot, Tags.Trigger, new Vector3(10, 0, 10));
        f.Walk(volume);
        Assert.True(f.M.ActionBtn.ActiveSelf);
        f.M.player.Transform.Position = Away;
        // These frames let the game see that she has left, so a button that vanished on leaving
        // would be caught.
        f.Game.Step(2);
        Assert.True(f.M.ActionBtn.ActiveSelf); // leaving does nothing
        f.Game.Press(Episode2Hud.ActionButton);
        Assert.Equal(plays, f.Timeline.Cutscene);
        Assert.Equal(brief ?? before, f.M.MissionBrief.Text);
        Assert.False(f.M.ActionBtn.ActiveSelf);
        // Level 4 is the only row whose volume stays after use; on the other levels the press
        // switches it off.
        Assert.Equal(level == 4, volume.ActiveSelf);
    }

    [Fact]
    public void On_level_4_the_toy_shelf_stays_and_a_second_later_the_toy_is_in_hand()
    {
        using var f = new Episode2Fixture(4);
        f.Walk(f.Shelf);
        f.Game.Press(Episode2Hud.ActionButton);
        Assert.True(f.Shelf.ActiveSelf);
        Assert.Equal(Episode2Texts.AfterToys, f.M.MissionBrief.Text);
        Assert.True(f.M.anim.GetBool(AnimParams.UseObj));
        // Not in hand straight after the press, which together with the check at 1.1 s shows the
        // one-second delay.
        Assert.False(f.Mother.toy1.ActiveSelf);
        f.Game.Seconds(1.1f);
        Assert.True(f.Mother.toy1.ActiveSelf);
        Assert.False(f.Shelf.Transform.GetChild(1).Object.ActiveSelf);
        Assert.False(f.Shelf.Transform.GetChild(0).Object.ActiveSelf);
        // The shelf object stays on, so its collider and indicator are what must go off to end it
        // as a target.
        Assert.False(f.Shelf.Require<BoxCollider>().Enabled);
        Assert.False(f.Shelf.Require<Game.Hud.HudNavigationElement>().Enabled);
        Assert.True(f.Level.GetChild(3).Object.ActiveSelf);
        Assert.True(f.M.bedBaby1.Require<Animator>().GetBool(AnimParams.Cry));
        Assert.Equal(1, f.M.toys_Given);
    }

    [Fact]
    public void Only_the_second_ReachCar_of_a_level_shows_its_child_7()
    {
        using var f = new Episode2Fixture(7);
        // Each ReachCar volume switches itself off when reached, so a second visit needs a second
        // volume. The count is kept in the mother's reach and carries over between them.
        var first = f.Volume(Episode2Spots.ReachCar, "Untagged", new Vector3(10, 0, 10));
        f.Walk(first);
        Assert.False(first.ActiveSelf);
        Assert.True(f.Car.carBabies.ActiveSelf);
        Assert.True(f.Vehicle.PlayerControlled);
        Assert.Equal(Cutscene.FadeCar, f.Timeline.Cutscene);
        Assert.False(f.Level.GetChild(7).Object.ActiveSelf);
        Assert.False(f.M.ActionBtn.ActiveSelf); // not a "Trigger" volume
        var second = f.Volume(Episode2Spots.ReachCar, "Untagged", new Vector3(-10, 0, 10));
        f.Walk(second);
        Assert.True(f.Level.GetChild(7).Object.ActiveSelf);
        Assert.Equal(2, f.Mother.reach);
    }

    [Fact]
    public void At_the_car_the_twins_leave_the_pram_and_the_pram_goes()
    {
        using var f = new Episode2Fixture(7);
        // The fixture starts with the pram hidden, so the test sets up the pram-pushing state
        // itself; otherwise the checks below would pass without any change.
        f.Mother.pram.SetActive(true);
        f.M.player.Require<Animator>().SetBool(AnimParams.IsWalker, true);
        var car = f.Volume(Episode2Spots.ReachCar, "Untagged", new Vector3(10, 0, 10));
        f.Walk(car);
        f.Game.Step();
        Assert.False(f.Mother.pram.ActiveSelf);
        Assert.False(f.M.player.Require<Animator>().GetBool(AnimParams.IsWalker));
        Assert.True(f.Car.carBabies.ActiveSelf);
    }

    [Theory]
    [InlineData(Tags.Park, true)]
    [InlineData(Tags.Trigger, false)]
    public void The_car_at_Home_wins_at_once_but_only_a_Park_volume_stops_it(string tag, bool stops)
    {
        using var f = new Episode2Fixture(3, 3);
        var home = f.Volume(Episode2Spots.Home, tag, new Vector3(70, 0, 20));
        f.Drive(home);
        // Read right after Drive's two frames, so the win has no delay. With the Trigger tag
        // nothing happens and the player keeps the wheel.
        Assert.Equal(stops, f.M.gameWinDailog.ActiveSelf);
        Assert.Equal(!stops, f.Vehicle.PlayerControlled);
        if (stops)
        {
            // Drive brought the car in at a speed of 8, so zero here means the volume really
            // stopped it.
            Assert.Equal(Vector3.Zero, f.Vehicle.Body!.Velocity);
            Assert.Equal(400, f.Game.Setting(Keys.Points));
            Assert.Same(f.M.player.Transform, f.M.hudNavSys.Player); // the indicators are hers again
            Assert.True(home.ActiveSelf);
        }
    }

    /// <summary>
    /// Each row gives the level, the child of the level that must appear and whether the pram comes
    /// out with her.
    /// </summary>
    [Theory]
    [InlineData(3, 5, false)]
    [InlineData(7, 3, true)]
    [InlineData(8, 3, true)]
    public void Stopping_at_Stop_lets_her_out_with_the_levels_next_step(int level, int step, bool pram)
    {
        using var f = new Episode2Fixture(level);
        var stop = f.Volume(Episode2Spots.Stop, Tags.Park, new Vector3(70, 0, 20));
        f.Drive(stop);
        Assert.Equal(Cutscene.ExitCar_Player, f.Timeline.Cutscene);
        Assert.False(stop.ActiveSelf);
        Assert.False(f.Car.carEnterPoint.ActiveSelf);
        Assert.True(f.Level.GetChild(step).Object.ActiveSelf);
        // The pram starts hidden in the fixture, so when it is visible the stop has brought it
        // out.
        Assert.Equal(pram, f.Mother.pram.ActiveSelf);
        // Only level 8 makes the twins sick; the flag is read from the first baby in the pram,
        // even on level 3 where the pram stays hidden.
        Assert.Equal(level == 8, f.Mother.pram.Transform.GetChild(0).Object.Require<Animator>().GetBool(AnimParams.Sick));
    }

    [Fact]
    public void Getting_in_at_the_door_on_level_3_hands_the_indicators_to_the_car_and_shows_child_4()
    {
        using var f = new Episode2Fixture(3);
        // The fixture builds the enter point hidden, so finding it on shows that starting level 3
        // offers the door.
        Assert.True(f.Car.carEnterPoint.ActiveSelf);
        var door = f.Volume(Episode2Spots.EnterCar, Tags.Trigger, new Vector3(10, 0, 10));
        f.Walk(door);
        f.Game.Press(Episode2Hud.ActionButton);
        Assert.Equal(Cutscene.EnterCar_Player, f.Timeline.Cutscene);
        Assert.False(f.Car.carEnterPoint.ActiveSelf);
        // Getting in replaces the car's sitPoint with sitPoint2, and that is where she is seated
        // below.
        Assert.Same(f.Car.sitPoint2, f.Car.sitPoint);
        Assert.True(f.Level.GetChild(4).Object.ActiveSelf);
        Assert.Same(f.M.PlayerCar.Transform, f.M.hudNavSys.Player);
        Assert.False(f.Vehicle.PlayerControlled); // the wheel comes once she is seated
        // Seats her directly without waiting for the film, which shows that control of the car
        // comes with the seating and not with the button press.
        f.M.Set_Player_Parent(true);
        Assert.True(f.Vehicle.PlayerControlled);
        Assert.Equal(f.Car.sitPoint2.Transform.Position, f.M.player.Transform.Position);
    }

    [Theory]
    [InlineData(Episode2Spots.ReachPark, Episode2Texts.AtPark)]
    [InlineData(Episode2Spots.ReachPark2, Episode2Texts.AtPark2)]
    public void Reaching_the_park_moves_the_brief_on(string spot, string brief)
    {
        using var f = new Episode2Fixture(7);
        var v = f.Volume(spot, "Untagged", new Vector3(10, 0, 10));
        f.Walk(v);
        Assert.False(v.ActiveSelf);
        Assert.Equal(brief, f.M.MissionBrief.Text);
        // The mother keeps her own copy of the current brief in ltext, and it must match the
        // screen.
        Assert.Equal(brief, f.Mother.ltext);
    }

    /// <summary>
    /// Levels 5 and 6 stand on either side of the change to pajamas. Diaper and body show exactly
    /// when the pajamas do not.
    /// </summary>
    [Theory]
    [InlineData(5, false, false)]
    [InlineData(6, true, false)]
    [InlineData(8, true, true)]
    public void Babies_wear_pajamas_from_level_6_and_look_sick_on_level_8(int level, bool pajama, bool sick)
    {
        using var f = new Episode2Fixture(level);
        var baby = f.Game.Object("DressedBaby").Require<CheckBabies_Pajamas>();
        Assert.Equal(pajama, baby.pajama.ActiveSelf);
        Assert.Equal(!pajama, baby.diaper.ActiveSelf);
        Assert.Equal(!pajama, baby.body.ActiveSelf);
        Assert.Equal(sick, baby.Require<Animator>().GetBool(AnimParams.Sick));
    }

    [Fact]
    public void Shopping_ends_with_the_level_won_after_the_counter()
    {
        using var f = new Episode2Fixture(0);
        // The trolley has to come first: the clothes are a child of it and could not be seen while
        // it is hidden.
        foreach (var spot in new[] { Episode2Spots.Trolley, Episode2Spots.BabyClothes })
        {
            f.Walk(f.Volume(spot, Tags.Trigger, new Vector3(10, 0, 10)));
            f.Game.Press(Episode2Hud.ActionButton);
        }
        Assert.True(f.Mother.trali.ActiveSelf);
        Assert.True(f.Mother.trali.Transform.GetChild(0).Object.ActiveSelf);
        Assert.Equal(Episode2Texts.AfterBabyClothes, f.M.MissionBrief.Text);
        f.Walk(f.Volume(Episode2Spots.Counter, Tags.Trigger, new Vector3(-10, 0, 10)));
        f.Game.Press(Episode2Hud.ActionButton);
        // The clock stops at the press and not at the win, so the wait that follows cannot run the
        // level out of time.
        Assert.False(f.M.TimeCounter);
        f.Game.Seconds(2f);
        // Not yet won after two seconds but won by three, so the delay lies between them.
        Assert.False(f.M.gameWinDailog.ActiveSelf);
        f.Game.Seconds(1f);
        Assert.True(f.M.gameWinDailog.ActiveSelf);
    }
}
