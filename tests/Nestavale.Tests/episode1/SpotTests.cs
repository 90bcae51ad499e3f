/*
 * Puts the mother into the trigger spots of Episode 1 levels and checks what the game offers,
 * remembers, shows and wins in return. Each test builds its own LevelFixture for one level number,
 * the same number that indexes Gm.Trails. The usual path is PutMotherAt to enter a spot, a press
 * or hold on the HUD button it brings up, then Seconds or Step to let the game react before Gm and
 * Player are read. Steps have to run in the level's own order, because finishing one spot is what
 * opens the next.
 */
using System.Numerics;
using Nestavale.Game.Characters;
using Nestavale.Game.Episode1;
using Nestavale.Game.Hud;
using Nestavale.Game.SceneBuilders.Prefabs.World;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Episode1;

public class SpotTests
{
    /// <summary>A spot of a given tag placed in the level at run time, as the scene would hold it.</summary>
    static SceneObject MakeSpot(LevelFixture f, string name, string tag, Vector3 at)
    {
        var s = new SceneObject(name, f.LevelRoot);
        s.Tag = tag;
        s.Transform.Position = at;
        var box = s.Add<BoxCollider>();
        box.IsTrigger = true;
        // With its centre raised by 1, the 2-high box reaches from the spot's own height to 2
        // above it, and 0.6 to either side. Standing at the spot's position is therefore inside
        // it.
        box.Size = new Vector3(1.2f, 2f, 1.2f);
        box.Center = new Vector3(0, 1, 0);
        return s;
    }

    /// <summary>
    /// Each row gives a tag, the button it should bring up (empty for none) and whether the spot
    /// becomes the player's CollInfo.
    /// </summary>
    [Theory]
    [InlineData(Tags.Action, "ActionBtn", true, false)]
    [InlineData(Tags.EnterPoint, "DriveBtn", true, true)]
    [InlineData(Tags.ActionContinue, "ActionContinueBtn", true, true)]
    [InlineData(EngineTags.Untagged, "", false, false)]
    public void Entering_a_spot_offers_its_button_and_leaving_takes_it_away(string tag, string button, bool remembered, bool rememberedOnLeaving)
    {
        using var f = new LevelFixture(0);
        var away = new Vector3(30, 0, 30);
        // The two spots stand 8 to either side of the away point and reach only 0.6 from their
        // centres, so at the away point she is inside neither.
        var earlier = MakeSpot(f, "Earlier", Tags.Action, away + new Vector3(-8, 0, 0));
        f.PutMotherAt(earlier);
        f.PutMotherAt(away);
        // Visiting an Action spot first gives CollInfo a known value, so the untagged row can
        // prove that the value is left alone and not merely still empty.
        Assert.Same(earlier, f.Player.CollInfo);
        var spot = MakeSpot(f, "Spot", tag, away + new Vector3(8, 0, 0));
        f.PutMotherAt(spot);
        if (button.Length > 0) Assert.True(f.Game.Object(button).ActiveSelf);
        Assert.Same(remembered ? spot : earlier, f.Player.CollInfo);
        if (tag == Tags.ActionContinue)
        {
            Assert.True(f.Gm.Baloon2.ActiveSelf);
            // The balloon's text sits on the Label of its first child.
            Assert.Equal("Press and Hold", f.Gm.Baloon2.Transform.GetChild(0).Object.Get<Label>()!.Text);
        }
        f.PutMotherAt(away);
        if (button.Length > 0) Assert.False(f.Game.Object(button).ActiveSelf);
        Assert.Same(remembered ? spot : earlier, f.Player.CollInfo); // leaving an Action spot keeps it; leaving the others remembers the one left
        _ = rememberedOnLeaving;
    }

    [Fact]
    public void An_end_point_wins_the_level_without_changing_the_remembered_spot()
    {
        using var f = new LevelFixture(5);
        // Taken before she moves, so the later comparison holds whatever the level starts with,
        // even when nothing is remembered yet.
        var remembered = f.Player.CollInfo;
        f.PutMotherAt(f.Child(1));
        // the son sits down on the swing first; the win follows
        f.Game.Seconds(GameManager.SeatedBeat + 0.1f);
        Assert.True(f.Gm.gameWinDailog.ActiveSelf);
        Assert.Same(remembered, f.Player.CollInfo);
    }

    [Fact]
    public void Carrying_the_baby_to_her_cot_wins_two_seconds_after_the_delivery()
    {
        using var f = new LevelFixture(0);
        var arrow = f.Player.arrow.Get<ArrowLookAt>()!;
        Assert.Same(f.Child(1), arrow.Target);
        f.PutMotherAt(f.Child(1));
        f.Game.Press("ActionBtn");
        // What the pick-up changes is checked before she walks on, because the second press
        // switches the carried baby off again.
        Assert.True(f.Player.BabyChild.ActiveSelf);
        Assert.True(f.Gm.anim.GetBool(AnimParams.Activity));
        Assert.Equal(Localization.Translate("Now take your baby Girl to the baby Cot"), f.Instruction);
        Assert.False(f.Child(1).ActiveSelf);
        Assert.Same(f.Child(2), arrow.Target);
        var trail = f.Gm.Trails[0].Transform;
        // A trail's children are its stretches: finishing the first step turns child 0 off and
        // child 1 on.
        Assert.False(trail.GetChild(0).Object.ActiveSelf);
        Assert.True(trail.GetChild(1).Object.ActiveSelf);

        f.PutMotherAt(f.Child(2));
        f.Game.Press("ActionBtn");
        Assert.False(f.Player.BabyChild.ActiveSelf);
        Assert.True(f.Child(2).Transform.GetChild(0).Object.ActiveSelf);
        // The collider goes off and not the whole spot, since the delivered baby is the spot's
        // child 0 and would vanish along with it.
        Assert.False(f.Child(2).Get<BoxCollider>()!.Enabled);
        // The two waits bracket the two-second delay: no win at 1.9 s, won by 2.1 s.
        f.Game.Seconds(1.9f);
        Assert.False(f.Gm.gameWinDailog.ActiveSelf);
        f.Game.Seconds(0.2f);
        Assert.True(f.Gm.gameWinDailog.ActiveSelf);
    }

    /// <summary>Does a level's first step: the pick-up at child 1, or the cooking there.</summary>
    static void FirstStep(LevelFixture f)
    {
        var first = f.Child(1);
        f.PutMotherAt(first);
        // The tag of child 1 decides how the step is done: an ActionContinue spot needs a full
        // hold, while the others take one press.
        if (first.Tag != Tags.ActionContinue)
        {
            f.Game.Press("ActionBtn");
            return;
        }
        // Asserting the hold makes a missing button fail here, and not later as a puzzling missing
        // item.
        Assert.True(f.Game.Engine.Ui.Hold("ActionContinueBtn"));
        f.Game.Seconds(7f);
        f.Game.Engine.Ui.LetGo();
        // One more frame lets the game handle the release before the caller goes on.
        f.Game.Step();
    }

    /// <summary>
    /// Looks the top up in whichever scene is active at the call, so the level fixture must be
    /// built first.
    /// </summary>
    static RestSurface Surface(string name) => Scenes.Active.Get<WorldAnchors>()!.Surfaces[name];

    /// <summary>Whether the drawn object lies on the top: its underside at the top's height, all of it over the top.</summary>
    static void AssertLiesOn(SceneObject thing, string surfaceName)
    {
        var top = Surface(surfaceName);
        var (min, max) = RenderBounds.Of(thing);
        // The gap may be up to 0.04 either way: on a top at 0.80, an underside at 0.83 passes and
        // one at 0.85 fails.
        Assert.True(MathF.Abs(min.Y - top.Top) < 0.04f, $"{thing.Name}'s underside is at {min.Y:F2}, the {surfaceName} at {top.Top:F2}");
        // Two opposite corners are enough: the footprint and the top are both given by a minimum
        // and a maximum, so the other two corners follow.
        Assert.True(top.Holds(min.X, min.Z, -0.02f) && top.Holds(max.X, max.Z, -0.02f),
            $"{thing.Name} [{min.X:F2},{min.Z:F2}]-[{max.X:F2},{max.Z:F2}] is not over the {surfaceName} [{top.Min}]-[{top.Max}]");
    }

    [Theory]
    [InlineData(0, "CotMattress")] // the baby in her cot
    [InlineData(1, "KitchenTable")] // breakfast on the table
    [InlineData(2, "CotMattress")] // the bottle beside the baby
    [InlineData(3, "DeskTop")] // the bag on the son's desk
    public void A_delivered_item_rests_on_its_furniture_not_on_the_floor(int level, string furniture)
    {
        using var f = new LevelFixture(level);
        // The pick-up must come first, as the press at child 2 only delivers what this step put in
        // her hands.
        FirstStep(f);
        var drop = f.Child(2);
        f.PutMotherAt(drop);
        f.Game.Press("ActionBtn");
        var delivered = drop.Transform.GetChild(0).Object;
        // Looks at the whole hierarchy, so it also fails if the delivery switched off the spot
        // that holds the item.
        Assert.True(delivered.ActiveInHierarchy);
        AssertLiesOn(delivered, furniture);
    }

    [Fact]
    public void The_baby_waiting_for_her_bottle_sleeps_in_her_cot_from_the_start()
    {
        using var f = new LevelFixture(2);
        var babies = new List<CharacterRig>();
        f.LevelRoot.Object.GetAllInChildren(babies);
        // Fails when no SleepingBaby exists and also when there are two. No step has been played,
        // so this is the level as built.
        var baby = Assert.Single(babies, r => r.Object.Name == "SleepingBaby").Object;
        AssertLiesOn(baby, "CotMattress");
    }

    [Fact]
    public void Cooking_needs_seven_seconds_of_holding_and_letting_go_early_loses_the_progress()
    {
        using var f = new LevelFixture(1);
        f.PutMotherAt(f.Child(1));
        Assert.True(f.Game.Engine.Ui.Hold("ActionContinueBtn"));
        f.Game.Seconds(3f);
        // Read while the button is still down, because letting go clears Activity.
        Assert.True(f.Gm.anim.GetBool(AnimParams.Activity));
        Assert.Equal(1, f.Gm.anim.GetInteger(AnimParams.ActivityNo));
        f.Game.Engine.Ui.LetGo();
        f.Game.Step();
        // This is the check that catches kept progress: the full hold below would succeed even if
        // these three seconds still counted.
        Assert.Equal(0f, f.Gm.ActionFill.FillAmount);
        Assert.False(f.Gm.anim.GetBool(AnimParams.Activity));

        Assert.True(f.Game.Engine.Ui.Hold("ActionContinueBtn"));
        // A whole seven seconds again, after the three that were lost.
        f.Game.Seconds(7f);
        f.Game.Engine.Ui.LetGo();
        f.Game.Step();
        Assert.True(f.Player.BreakFastPlate.ActiveSelf);
        Assert.False(f.Gm.ActionContinueBtn.ActiveSelf);
        Assert.Equal(0, f.Gm.anim.GetInteger(AnimParams.ActivityNo));
        Assert.Equal(Localization.Translate("Now Take it and give to your son!"), f.Instruction);
        // On this level the cooking is only the first step, so a full gauge must not win.
        Assert.False(f.Gm.gameWinDailog.ActiveSelf);
    }

    [Theory]
    [InlineData(8, false)] // a full gauge at a task point only moves the trail on
    [InlineData(9, true)]  // on the last level it wins at once
    [InlineData(7, true)]
    public void A_full_press_and_hold_gauge_wins_only_on_levels_7_and_9(int level, bool wins)
    {
        using var f = new LevelFixture(level);
        f.PutMotherAt(f.Child(1));
        if (level == 7) f.Game.Press("ActionBtn"); // the reach point hands over to the hold button
        Assert.True(f.Game.Engine.Ui.Hold("ActionContinueBtn"));
        f.Game.Seconds(7f);
        // The button has not been let go yet, so a win here comes from the gauge filling and not
        // from the release.
        Assert.Equal(wins, f.Gm.gameWinDailog.ActiveSelf);
        Assert.False(f.Gm.Baloon2.ActiveSelf);
        Assert.True(f.Gm.Trails[level].Transform.GetChild(1).Object.ActiveSelf);
        if (level == 7) Assert.True(f.Player.Guitar.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(8)] // the swept spot stays a spot of the level: standing in it or coming back shows nothing to hold
    [InlineData(9)]
    public void A_finished_hold_hides_its_button_gauge_and_balloon_while_she_stands_there_and_when_she_comes_back(int level)
    {
        using var f = new LevelFixture(level);
        var spot = f.Child(1);
        f.PutMotherAt(spot);
        if (level == 7) f.Game.Press("ActionBtn");
        Assert.True(f.Game.Engine.Ui.Hold("ActionContinueBtn"));
        f.Game.Seconds(7f);
        // Run at three moments: still holding, standing there after the release, and back after
        // walking away. The text passed in tells a failure which one it was.
        void NothingToHold(string when)
        {
            Assert.False(f.Gm.ActionContinueBtn.ActiveSelf, $"level {level}: the Hold button is up {when}");
            Assert.False(f.Gm.ActionFill.Object.ActiveSelf, $"level {level}: the gauge is up {when}");
            Assert.False(f.Gm.Baloon2.ActiveSelf, $"level {level}: \"{f.Gm.Baloon2.Transform.GetChild(0).Object.Get<Label>()!.Text}\" is up {when}");
        }
        NothingToHold("with the button still held");
        f.Game.Engine.Ui.LetGo();
        f.Game.Step(30);
        NothingToHold("in the finished spot");
        f.WalkAway();
        // Ten frames give a spot that still reacted to her enough time to bring its button back.
        f.PutMotherAt(spot.Transform.Position, frames: 10);
        NothingToHold("back in the finished spot");
    }

    [Fact]
    public void Once_the_floor_is_swept_the_arrow_turns_to_the_sofa_and_the_swept_spot_goes_dark()
    {
        using var f = new LevelFixture(8);
        var arrow = f.Player.arrow.Get<ArrowLookAt>()!;
        var sweep = f.Child(1);
        // Finds a glow by place: a visible Bounce3D within 0.1 of the swept spot, measured on X
        // and Z only so its height does not matter. It searches anew on every call.
        bool Glowing() => f.Game.Engine.Scenes.FindAll<Bounce3D>().Any(r => r.Object.ActiveInHierarchy
            && Vector2.Distance(new(r.Transform.Position.X, r.Transform.Position.Z), new(sweep.Transform.Position.X, sweep.Transform.Position.Z)) < 0.1f);
        Assert.Same(sweep, arrow.Target);
        // Seen glowing first, so that the later check proves a change and not a search that finds
        // nothing.
        Assert.True(Glowing());
        f.PutMotherAt(sweep);
        Assert.True(f.Game.Engine.Ui.Hold("ActionContinueBtn"));
        f.Game.Seconds(7f);
        // The sofa's end point lies under the trail's second stretch, which the finished sweep
        // turns on.
        var rest = f.Gm.Trails[8].Transform.GetChild(1).Find("EndPoint")!.Object;
        Assert.True(rest.ActiveInHierarchy);
        Assert.Same(rest, arrow.Target);
        Assert.False(Glowing());
        f.Game.Engine.Ui.LetGo();
        f.PutMotherAt(rest);
        // she sits down on the sofa first; the win follows
        f.Game.Seconds(GameManager.SeatedBeat + 0.1f);
        Assert.True(f.Gm.gameWinDailog.ActiveSelf);
    }

    [Fact]
    public void Shopping_takes_two_steps_and_a_third_counter_repeats_the_second()
    {
        using var f = new LevelFixture(4);
        // The stops are visited as children 4, 2 and 3: the first purchase shows child 2 and the
        // second shows child 3.
        f.PutMotherAt(f.Child(4));
        f.Game.Press("ActionBtn");
        Assert.Equal(1, f.Gm.ShopingCount);
        Assert.True(f.Player.ShopingBags.Transform.GetChild(0).Object.ActiveSelf);
        Assert.Equal(Localization.Translate("Now Buy some cookies"), f.Instruction);
        Assert.True(f.Child(2).ActiveSelf);
        f.PutMotherAt(f.Child(2));
        f.Game.Press("ActionBtn");
        Assert.True(f.Player.ShopingBags.Transform.GetChild(1).Object.ActiveSelf);
        Assert.Equal(Localization.Translate("Now Return Back to your Car"), f.Instruction);
        Assert.True(f.Child(3).ActiveSelf);
        var trail = f.Gm.Trails[4].Transform;
        // The second purchase moves the trail on once more, from child 1 to child 2.
        Assert.True(trail.GetChild(2).Object.ActiveSelf);
        Assert.False(trail.GetChild(1).Object.ActiveSelf);
        // at the car the shopping goes in, the car backs out of its bay and the level is won
        var carAt = f.Gm.CarClone.Transform.Position;
        f.PutMotherAt(f.Child(3));
        f.Game.Seconds(1.5f);
        // The car must be more than 4 units from its parking place after 1.5 s; the win is only
        // required a second later, at 2.5 s.
        Assert.True(Vector3.Distance(carAt, f.Gm.CarClone.Transform.Position) > 4f);
        f.Game.Seconds(1f);
        Assert.True(f.Gm.gameWinDailog.ActiveSelf);
    }

    [Fact]
    public void Parking_fills_in_four_seconds_in_the_bay_and_drops_to_zero_on_leaving_it()
    {
        using var f = new LevelFixture(6);
        f.PutMotherAt(f.Child(4));
        f.Game.Press("DriveBtn");
        Assert.True(f.Gm.CarCam.ActiveSelf);
        // Her object is off once she drives, so from here on the test moves the car itself.
        Assert.False(f.Gm.player.ActiveSelf);
        Assert.True(f.Gm.CarControls.ActiveSelf);
        Assert.True(f.Child(2).Get<Nestavale.Game.Hud.HudNavigationElement>()!.Enabled);
        var car = f.Gm.CarClone.Transform;
        var bay = f.Child(2).Transform.Position;
        car.Position = bay;
        f.Game.Seconds(2f);
        Assert.True(f.Gm.ParkFill.Object.ActiveSelf);
        // Two of the four seconds make 2 / 4 = 0.5; the range leaves room for a few frames either
        // way.
        Assert.InRange(f.Gm.ParkFill.FillAmount, 0.45f, 0.55f);
        // Twenty units away is out of the bay, and three frames let the game notice.
        car.Position = bay + new Vector3(0, 0, 20);
        f.Game.Step(3);
        Assert.Equal(0f, f.Gm.ParkFill.FillAmount);
        Assert.False(f.Gm.ParkFill.Object.ActiveSelf);
        car.Position = bay;
        // Since the gauge fell to zero, the full four seconds are needed again, plus 0.1 s of
        // margin.
        f.Game.Seconds(4.1f);
        Assert.True(f.Gm.gameWinDailog.ActiveSelf);
    }
}
