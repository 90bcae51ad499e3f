// the scene builder wires the public fields after construction, as an editor would
#nullable disable

using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Episode1;

/// <summary>
/// Runs one Episode 1 level in "Game Play": sets it up from the levels root, shows its task,
/// runs the 150-second timer, and decides what winning, losing, skipping and pausing do.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    /// <summary>The running level's manager, for a hook that cannot go on without one: with none, it fails at that step saying so.</summary>
    public static GameManager Required => instance ?? throw new InvalidOperationException("no Episode 1 level is running");

    public SceneObject Env;
    public SceneObject pauseDailog, gameOverDailog, gameWinDailog, controllsDailog;
    public SceneObject skipSureDailog, CarControls, PlayerCam, CarCam;
    public Prefab CarTemplate;
    public SceneObject CarClone, skipDailog;
    public SceneObject loading;
    public SceneObject ActionBtn, DriveBtn, ActionContinueBtn;
    public SceneObject Baloon1, Baloon2;
    public SceneObject MissionBrief2;
    public SceneObject LeftRightBaloon;
    public SceneObject moretime;
    public SceneObject animatedtext;
    public SceneObject runBtn;
    public SceneObject hudsys;
    public bool timeup;
    public Label timerText;
    public SceneObject player;
    public SceneObject levels;
    public Image[] PlayerControls = [];
    public Image ActionFill, ParkFill;
    public bool holding;
    public bool ActionFilling;
    public Label MissionBrief;
    public int currentLevel;
    public string[] Tasks = [];
    public string[] TaskInfo = [];
    public SceneObject[] Trails = [];
    public BoxCollider boxCollider;
    public SceneObject levelSevenParkPoint;
    public Animator anim;
    public Animator MissionAnim;
    public bool extraTime;
    public int ShopingCount;
    public string ltext;
}
