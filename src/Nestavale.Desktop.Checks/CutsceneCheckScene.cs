using Nestavale.Game.SceneBuilders.Episode2;
using Nestavale.Game.SceneBuilders.Prefabs.Characters;
using Nestavale.Game.Shell;
using Nestavale.Game.Story;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;

namespace Nestavale.Desktop.Checks;

/// <summary>
/// The cutscene check scene (--cutscene NAME): "GameEpisode2" as built, with the cast the film's
/// level would have brought on, playing the one cutscene asked for as soon as the level is up
/// (a level opening already playing is run to its end first). Its end list acts on the level as usual.
/// </summary>
public sealed class CutsceneCheckScene(string name) : SceneBuilder
{
    public const string SceneName = "CutsceneCheck";
    public override string Name => SceneName;

    protected override void Build()
    {
        if (!Enum.TryParse<Cutscene>(name, out var cutscene))
            throw new ArgumentException($"--cutscene: no cutscene \"{LogText.Outside(name)}\"; try one of {string.Join(", ", Enum.GetNames<Cutscene>())}");
        foreach (var _ in new GameEpisode2SceneBuilder().BuildInSteps()) { }
        var stage = Scenes.Building.Get<Episode2Stage>()!;
        var rig = stage.Timeline!;
        int n = (int)cutscene;
        bool born = cutscene is not (Cutscene.Starting_Mom or Cutscene.MomLabour_Deleivery or Cutscene.EnteringHospital or Cutscene.Delevery2);
        stage.Mother.SetPregnancy(born ? MotherParts.Slim : MotherParts.Expecting);
        stage.Husband.Root.SetActive(cutscene is Cutscene.Starting_Mom or Cutscene.MomLabour_Deleivery or Cutscene.Delevery2);
        stage.Doctor.Root.SetActive(cutscene is Cutscene.EnteringHospital or Cutscene.Delevery2);
        bool bath = cutscene is >= Cutscene.BabiesBath_Lvl6Start and <= Cutscene.BabiesBath3_Finished;
        stage.TubBabies.SetActive(bath);
        stage.BedBaby1.Root.SetActive(!bath);
        stage.BedBaby2.Root.SetActive(!bath);
        stage.Pram.SetActive(cutscene is Cutscene.Park_Stuff or Cutscene.DrCheckUp_Lvl9);
        if (cutscene is Cutscene.DrCheckUp_Lvl9)
            for (int i = 0; i < 2; i++) stage.Pram.Transform.GetChild(i).Object.Require<Animator>().SetBool(AnimParams.Sick, true);
        stage.PlayerCar.Transform.Find("CarBabies")?.Object.SetActive(cutscene is Cutscene.FadeCar or Cutscene.EnterCar_Player);
        var director = new SceneObject("CheckFilmDirector").Add<CheckFilmDirector>();
        director.Rig = rig;
        director.Film = cutscene;
        Log.Info($"cutscene check: {cutscene} ({rig.Manager.Custscens[n].Duration:0.#} s)");
    }

    /// <summary>Asks for the film on the first frame, once the level has set itself up.</summary>
    sealed class CheckFilmDirector : Behaviour
    {
        public CutsceneRigParts? Rig;
        public Cutscene Film;
        bool asked;

        protected override void Update()
        {
            if (asked || Rig is null) return;
            asked = true;
            if (Rig.Player.IsPlaying) Rig.Player.Time = Rig.Player.Duration;
            Rig.Controller.Cutscene = Film;
            Rig.Controller.Play();
        }
    }
}
