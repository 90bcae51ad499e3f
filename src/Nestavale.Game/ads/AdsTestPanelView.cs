using Nestavale.Platform.Core;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Ads;

// wired by the panel's builder; a field written without "?" is always filled, which the content tests check over every scene
/// <summary>
/// Keeps the ads test panel's captions true while it is open: the two switches say whether they
/// are on, and each to-do entry shows its text and a tick once done.
/// </summary>
public sealed class AdsTestPanelView : Behaviour
{
    public DOAdsTest Test = null!;
    public ToDoList List = null!;
    public Label NativeCaption = null!;
    public Label LogCaption = null!;
    public Label Status = null!;
    public Label[] Texts = [];
    public Image[] Ticks = [];

    public const string NativeOff = "Native panel: off", NativeOn = "Native panel: on";
    public const string LogOff = "Ad log: off", LogOn = "Ad log: on";
    public const string AllChecked = "All done", StillToCheck = "Still to check";

    protected override void Update()
    {
        NativeCaption.Text = Test.NativeAdsControllerState ? NativeOn : NativeOff;
        LogCaption.Text = Test.AdmobLoggerState ? LogOn : LogOff;
        Status.Text = List.AllDone() ? AllChecked : StillToCheck;
        for (int i = 0; i < Texts.Length; i++)
        {
            bool shown = i < List.textList.Count;
            Texts[i].Object.Transform.Parent!.Object.SetActive(shown);
            if (!shown) continue;
            var entry = List.textList[i];
            Texts[i].Text = entry.s;
            Ticks[i].Enabled = entry.state == State.Done;
        }
    }

    /// <summary>A tap on an entry ticks it off, or back on.</summary>
    public void Flip(int id)
    {
        if (id >= List.textList.Count) return;
        var entry = List.textList[id];
        entry.state = entry.state == State.Done ? State.UnChecked : State.Done;
    }
}
