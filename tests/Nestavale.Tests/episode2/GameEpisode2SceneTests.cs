using Nestavale.Game.SceneBuilders.Episode2;
using Nestavale.Game.SceneBuilders.Prefabs.Characters;
using Nestavale.Game.Shell;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Episode2;

/// <summary>The "GameEpisode2" stage: the objects, children and parameters the level manager and the cutscenes reach by index and name.</summary>
public class GameEpisode2SceneTests
{
    [Fact]
    public void The_stage_holds_every_part_the_story_reaches_by_child_index()
    {
        // the toys level opens with no one but the babies in the house and the car's door unmarked
        const int played = 4;
        using var game = new GameHarness().WithSettings((Keys.Ep2CurrentLvl, played)).Boot(SceneNames.GameEpisode2);
        var s = Scenes.Active.Get<Episode2Stage>()!;
        Assert.Equal(SceneNames.GameEpisode2, game.Scene);

        // ten levels, each with the mother's start (child 0) and the car's (child 1), all off but the one played
        Assert.Equal(10, s.Levels.Transform.ChildCount);
        for (int i = 0; i < 10; i++)
        {
            var level = s.Levels.Transform.GetChild(i);
            Assert.Equal(i == played, level.Object.ActiveSelf);
            Assert.True(level.ChildCount >= 2);
        }

        // the mother: body meshes on children 0 to 5 and 7, slim from level 2 on
        var m = s.Mother.Root.Transform;
        foreach (var i in new[] { 0, 1, 2, 3, 4, 5, 7 }) Assert.NotNull(m.GetChild(i).Object.Get<BodyMesh>());
        Assert.Equal(MotherParts.Slim, s.Mother.Mesh(CharacterParts.BodyIndex).GetBlendShapeWeight(MotherParts.PregnancyShape));
        Assert.Equal(Tags.Player, s.Mother.Root.Tag);

        // what she pushes and holds starts hidden; the pram's children 0 and 1 are babies, the trolley's child 0 its load
        foreach (var o in new[] { s.Pram, s.Trolley, s.Toy1, s.Toy2, s.Tray }) Assert.False(o.ActiveSelf);
        foreach (var i in new[] { 0, 1 }) Assert.NotNull(s.Pram.Transform.GetChild(i).Object.Get<Animator>());
        Assert.Equal("BabyClothes", s.Trolley.Transform.GetChild(0).Object.Name);
        Assert.False(s.Trolley.Transform.GetChild(0).Object.ActiveSelf);

        // each baby form dresses by name and moods by its own animator
        var babies = new[] { s.BedBaby1.Root, s.BedBaby2.Root, s.TubBabies.Transform.GetChild(0).Object, s.TubBabies.Transform.GetChild(1).Object,
            s.Pram.Transform.GetChild(0).Object, s.PlayerCar.Transform.Find("CarBabies")!.GetChild(0).Object };
        foreach (var b in babies)
        {
            Assert.NotNull(b.Get<Animator>());
            foreach (var outfit in new[] { "diaper", "pajama", "body" }) Assert.NotNull(b.Transform.Find(outfit));
        }
        Assert.True(s.BedBaby1.Root.ActiveInHierarchy && s.BedBaby2.Root.ActiveInHierarchy);
        Assert.False(s.TubBabies.ActiveSelf || s.Husband.Root.ActiveSelf || s.Doctor.Root.ActiveSelf);

        // the car's seats, door marker and back-seat babies; the camera rigs' lenses on child 0 of child 0
        foreach (var (name, shown) in new[] { ("SitPoint", true), ("SitPoint2", true), ("CarEnterPoint", false), ("CarBabies", false) })
            Assert.Equal(shown, s.PlayerCar.Transform.Find(name)!.Object.ActiveSelf);
        foreach (var rig in new[] { s.PlayerCam, s.CarCam })
            Assert.NotNull(rig.Transform.GetChild(0).GetChild(0).Object.Get<Nestavale.Platform.Rendering.Camera>());
        Assert.False(s.CarCam.ActiveSelf);

        // the cutscene camera films the level's opening and goes off once it is over
        Assert.True(s.CutsceneCamera.Object.ActiveSelf);
        game.Press(CutsceneScreen.SkipButton);
        game.Seconds(1f);
        Assert.False(s.CutsceneCamera.Object.ActiveSelf);
    }
}
