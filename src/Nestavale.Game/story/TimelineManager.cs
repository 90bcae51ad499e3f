// the scene builder wires the public fields after construction, as an editor would; a field written without "?" is always filled, which the content tests check over every scene

using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Timeline;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Story;

/// <summary>
/// Owns Episode 2's cutscenes: the list of assets by <see cref="Cutscene"/> number, the player
/// that plays them, the camera that films them and the skip button; and switches the scene in
/// and out of cutscene mode.
/// </summary>
public sealed class TimelineManager : Behaviour
{
    static TimelineManager? _Instance;

    /// <summary>The scene's manager, or null when none is alive.</summary>
    public static TimelineManager? Instance => _Instance.IsAlive() ? _Instance : null;

    /// <summary>The camera that films the cutscenes, which the rig always gives (a bare manager has none to switch).</summary>
    public Platform.Rendering.Camera CutsceneCamera = null!;
    /// <summary>The scene's full-screen fade panel.</summary>
    public Image? Fade;
    public Button? SkipButton;
    /// <summary>The player the cutscene rig always gives; a manager made bare, without the rig, plays nothing.</summary>
    public CutscenePlayer cutscenePlayer = null!;
    public List<CutsceneAsset> Custscens = new();
    public int CurrentCutscene;
    public SceneObject? AllCutscenesAssets;
    public SceneObject[] CutscenesShowObject = [];
    public SceneObject[] CutscenesHideObjects = [];
    public Animator? Player;

    protected override void Awake()
    {
        // a manager left over from an unloaded scene is dead, so the new scene's takes the slot
        if (!_Instance.IsAlive()) _Instance = this;
    }

    public void PlayFromTimelines(Cutscene CurrentCutscene) => PlayFromTimelines((int)CurrentCutscene);

    /// <summary>Plays asset <paramref name="index"/> from its start; a number past the list plays the last asset.</summary>
    public void PlayFromTimelines(int index)
    {
        if (Custscens.Count == 0 || cutscenePlayer is null) return;
        if (index >= Custscens.Count) index = Custscens.Count - 1;
        if (index < 0) index = 0;
        cutscenePlayer.Play(Custscens[index]);
        if (SkipButton is null) return;
        SkipButton.OnClick.RemoveAllListeners();
        SkipButton.OnClick.AddListener(SkipCutscene);
    }

    /// <summary>
    /// Jumps to one second before the end: the last second still plays, so whatever the cutscene
    /// does at its end (its end list, the objects it switches off) happens once, when it finishes.
    /// </summary>
    public void SkipCutscene()
    {
        if (cutscenePlayer is null) return;
        cutscenePlayer.Time = cutscenePlayer.Duration - 1.0;
    }

    /// <summary>Enters (true) or leaves (false) cutscene mode.</summary>
    public void isTimeLine(bool status)
    {
        if (CutsceneCamera != null) CutsceneCamera.Object.SetActive(status);
        foreach (var o in CutscenesHideObjects) o?.SetActive(!status);
        foreach (var o in CutscenesShowObject) o?.SetActive(status);
    }

    public void Init() => isTimeLine(false);

    /// <summary>Switches off every object that belongs only to cutscenes.</summary>
    public void SetAllTimeLineAssets()
    {
        if (AllCutscenesAssets is null) return;
        var t = AllCutscenesAssets.Transform;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).Object.SetActive(false);
    }
}
