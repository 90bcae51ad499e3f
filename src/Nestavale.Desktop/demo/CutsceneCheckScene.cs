using Nestavale.Game.SceneBuilders;
using Nestavale.Game.Story;
using Nestavale.Platform;

namespace Nestavale.Desktop;

/// <summary>
/// The cutscene check scene (--cutscene NAME): Episode 2's world and cast with its cutscenes, no
/// level running, playing the one cutscene asked for, with the cast its level would have shown.
/// Its hand-overs to a level do nothing, so the film simply stops at its end.
/// </summary>
public sealed class CutsceneCheckScene(string name) : SceneBuilder
{
    public const string SceneName = "CutsceneCheck";
    public override string Name => SceneName;

    protected override void Build()
    {
        if (!Enum.TryParse<Cutscene>(name, out var cutscene))
            throw new ArgumentException($"--cutscene: no cutscene \"{name}\"; try one of {string.Join(", ", Enum.GetNames<Cutscene>())}");
        foreach (var _ in new GameEpisode2SceneBuilder().BuildInSteps()) { }
        var stage = GameEpisode2SceneBuilder.LastStage!;
        var rig = GameEpisode2SceneBuilder.LastTimeline!;
        Episode2Cutscenes.Build(stage, null);
        int n = (int)cutscene;
        bool born = cutscene is not (Cutscene.Starting_Mom or Cutscene.MomLabour_Deleivery or Cutscene.EnteringHospital);
        stage.Mother.SetPregnancy(born ? MotherParts.Slim : MotherParts.Expecting);
        stage.Husband.Root.SetActive(cutscene is Cutscene.Starting_Mom or Cutscene.MomLabour_Deleivery or Cutscene.Delevery2);
        stage.Doctor.Root.SetActive(cutscene is Cutscene.EnteringHospital or Cutscene.Delevery2);
        bool bath = cutscene is >= Cutscene.BabiesBath_Lvl6Start and <= Cutscene.BabiesBath3_Finished;
        stage.TubBabies.SetActive(bath);
        stage.BedBaby1.Root.SetActive(!bath);
        stage.BedBaby2.Root.SetActive(!bath);
        stage.Pram.SetActive(cutscene is Cutscene.Park_Stuff or Cutscene.DrCheckUp_Lvl9);
        if (cutscene is Cutscene.DrCheckUp_Lvl9)
            for (int i = 0; i < 2; i++) stage.Pram.Transform.GetChild(i).Object.Require<Animator>().SetBool("sick", true);
        stage.PlayerCar.Transform.Find("CarBabies")?.Object.SetActive(cutscene is Cutscene.FadeCar or Cutscene.EnterCar_Player);
        rig.Manager.PlayFromTimelines(n);
        Log.Info($"cutscene check: {cutscene} ({rig.Manager.Custscens[n].Duration:0.#} s)");
    }
}
