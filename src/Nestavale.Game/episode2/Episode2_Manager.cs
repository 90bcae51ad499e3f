// the scene builder wires the public fields after construction, as an editor would
#nullable disable

using Nestavale.Game.Hud;
using Nestavale.Game.Story;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Episode2;

/// <summary>
/// Runs one Episode 2 level in "GameEpisode2": sets it up from the levels root and plays its
/// opening cutscene, counts its time down in minutes and seconds, owns the won, lost, pause and
/// skip dialogs, and hands control between cutscenes, the mother on foot and the family car.
/// </summary>
public sealed partial class Episode2_Manager : Behaviour
{
    /// <summary>The level being played; set when the level starts.</summary>
    public static Episode2_Manager instance;

    public SceneObject Env;
    public SceneObject pauseDailog;
    public SceneObject dialougePanel;
    public SceneObject After3Months_Img;
    public SceneObject gameOverDailog;
    public SceneObject gameWinDailog;
    public SceneObject skipSureDailog;
    public SceneObject CarControls;
    /// <summary>The mother's camera rig; the camera sits on its first child's first child.</summary>
    public SceneObject PlayerCam;
    /// <summary>The car's camera rig; the camera sits on its first child's first child.</summary>
    public SceneObject CarCam;
    public SceneObject skipDailog;
    public SceneObject loading;
    /// <summary>The main-task panel; the task's text sits on its first child's first child.</summary>
    public SceneObject MainTaskPanel;
    public SceneObject skipBtn;
    public SceneObject nextbtn;
    public SceneObject ActionBtn;
    public SceneObject runBtn;
    /// <summary>The extra-time button; child 2 of its parent shows once the time is taken.</summary>
    public SceneObject moretime;
    public bool timeup;
    public Label timerText;
    public SceneObject player;
    public SceneObject husband;
    public SceneObject Doctor;
    public SceneObject PlayerCar;
    public SceneObject bedBaby1, bedBaby2;
    public SceneObject tubBabies;
    public SceneObject levels;
    public Image[] PlayerControls = [];
    public Label Earnings, GamePlayEarnings;
    /// <summary>The mission brief; its parent is the brief panel, animated by "MissionAnim".</summary>
    public Label MissionBrief;
    public bool TimeCounter = true;
    public bool Gameover = true;
    public bool Briefanim = true;
    public float[] times = [];
    public int toys_Given;
    public int currentLvl;
    public string[] MainTasks = [];
    public string[] TaskInfo = [];
    public Material momMat;
    /// <summary>The mother's look while she is expecting (levels 0 and 1): her material's colour, the engine draws no picture textures.</summary>
    public Rgba momTexture1 = Rgba.White;
    /// <summary>The mother's look once the twins are born.</summary>
    public Rgba momTexture2 = Rgba.White;
    public Animator anim;
    public SceneObject colObj;
    public TimelineController timeline_Cntrler;
    public bool timeGained;
    public string ltext;
    public string text_2;
    /// <summary>The target indicators of the screen, moved between the mother and the car.</summary>
    public HudNavigationSystem hudNavSys;
}
