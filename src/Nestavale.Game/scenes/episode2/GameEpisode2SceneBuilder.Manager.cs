using Nestavale.Game.Episode2;
using Nestavale.Game.SceneBuilders.Prefabs.Characters;
using Nestavale.Game.Story;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.SceneBuilders.Episode2;

public sealed partial class GameEpisode2SceneBuilder
{
    /// <summary>
    /// The level manager on its own object, wired to the stage as an editor would: the people,
    /// the car, the cameras, the levels built from <see cref="Episode2Levels"/>, and the mother's
    /// and the car's trigger handlers with what they hand her. The babies are dressed by level.
    /// </summary>
    static partial void BuildManager(Episode2Stage stage)
    {
        var mother = stage.Mother.Root;
        // she wears what she chose in the wardrobe, in this episode as in the first
        var parts = stage.Mother;
        Wardrobe.WornOutfit.Read().Show(parts.Shirts, parts.Pents, parts.Hair, parts.Hats, parts.Shoes1, parts.Shoes2);
        var pc = mother.Add<Player_Ep2_Conditioner>();
        pc.pram = stage.Pram;
        pc.trali = stage.Trolley;
        pc.toy1 = stage.Toy1;
        pc.toy2 = stage.Toy2;
        pc.tray = stage.Tray;

        var car = stage.PlayerCar;
        var cc = car.Add<CarConditioner_Ep2>();
        cc.sitPoint = car.Transform.Find("SitPoint")!.Object;
        cc.sitPoint2 = car.Transform.Find("SitPoint2")!.Object;
        cc.carEnterPoint = car.Transform.Find("CarEnterPoint")!.Object;
        cc.carBabies = car.Transform.Find("CarBabies")!.Object;

        foreach (var babies in new[] { stage.BedBaby1.Root, stage.BedBaby2.Root })
            Dress(babies);
        foreach (var pair in new[] { stage.TubBabies, stage.Pram, cc.carBabies })
            for (int i = 0; i < pair.Transform.ChildCount; i++) Dress(pair.Transform.GetChild(i).Object);

        var m = new SceneObject("Episode2Manager").Add<Episode2_Manager>();
        m.Env = stage.Env;
        m.PlayerCam = stage.PlayerCam;
        m.CarCam = stage.CarCam;
        m.player = mother;
        m.husband = stage.Husband.Root;
        m.Doctor = stage.Doctor.Root;
        m.PlayerCar = car;
        m.bedBaby1 = stage.BedBaby1.Root;
        m.bedBaby2 = stage.BedBaby2.Root;
        m.tubBabies = stage.TubBabies;
        m.levels = stage.Levels;
        // the manager counts its own copy down; the table stays as written for the next level
        m.times = Episode2Levels.All.Select(l => l.Seconds).ToArray();
        m.MainTasks = Episode2Levels.All.Select(l => l.Task).ToArray();
        m.TaskInfo = Episode2Levels.All.Select(l => l.Info).ToArray();
        // her bump wears her top's colour; the look of each part of the story is that material's colour
        var bump = mother.Transform.GetChild(CharacterParts.BellyIndex).Object.GetInChildren<MeshRenderer>();
        if (bump != null)
        {
            m.momMat = bump.Material;
            m.momTexture1 = bump.Material.Color;
            m.momTexture2 = bump.Material.Color;
        }
        m.timeline_Cntrler = stage.Timeline?.Controller;
        stage.Manager = m;
        new Episode2LevelBuilder(stage).BuildAll();
        // the films' end lists hand the level back to this manager
        Story.Episode2Cutscenes.Build(stage, m);
    }

    /// <summary>A baby model (its diaper, pajama and onesie at their child indices) dressed by level when the scene starts.</summary>
    static void Dress(SceneObject baby)
    {
        var t = baby.Transform;
        if (t.ChildCount <= BabyParts.OnesieIndex || baby.Get<Animator>() is null) return;
        var dress = baby.Add<CheckBabies_Pajamas>();
        dress.diaper = t.GetChild(BabyParts.DiaperIndex).Object;
        dress.pajama = t.GetChild(BabyParts.PajamaIndex).Object;
        dress.body = t.GetChild(BabyParts.OnesieIndex).Object;
    }

    static partial void BuildHud(Episode2Stage stage)
    {
        if (stage.Manager is not { } m) return;
        Episode2Hud.Build(m);
        FilmControls(stage, m);
    }

    /// <summary>
    /// A film hides the play screen and its pause button: the film brings a pause button of its
    /// own (Esc), shown in cutscene mode, and the pause dialog holds the film while it is up.
    /// </summary>
    static void FilmControls(Episode2Stage stage, Episode2_Manager m)
    {
        if (stage.Timeline is not { } rig) return;
        var pause = CutsceneScreen.BuildPause(m.Pause);
        rig.Manager.CutscenesShowObject = [.. rig.Manager.CutscenesShowObject, pause];
        m.pauseDailog.Add<FilmHold>().Player = rig.Player;
    }
}
