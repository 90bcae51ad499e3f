using System.Collections;
using System.Globalization;
using System.Numerics;
using Nestavale.Game.Ads;
using Nestavale.Game.Camera;
using Nestavale.Game.Hud;
using Nestavale.Game.Shell;
using Nestavale.Game.Sounds;
using Nestavale.Game.Vehicles;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Services;
using Nestavale.Platform.Services.Audio;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Episode1;

public sealed partial class GameManager
{
    public const int LevelTime = 150;
    public const int LastLevel = StoredIndex.LevelCount - 1;
    /// <summary>The clock ticks aloud through the level's last seconds.</summary>
    public const int LastTickSeconds = 10;

    /// <summary>The level being played; empty outside "Game Play".</summary>
    public static GameManager? instance;

    /// <summary>The level has been won since it started: a second win shows nothing new and adds no points.</summary>
    bool won;

    /// <summary>Time ran out: a win that comes after (a delivery's delayed win, a trigger) is too late.</summary>
    bool lost;

    /// <summary>
    /// The player has asked to leave the level (restart, next, menu, skip): it is behind the loading
    /// panel, and its clock or a pending win must not stop time or take the player's choice back.
    /// </summary>
    bool leaving;

    /// <summary>The level can still be won or lost.</summary>
    bool InPlay => !won && !lost && !leaving;

    /// <summary>The points the win of this level added to the stored total (the won dialog shows them).</summary>
    public int PointsAdded { get; private set; }

    protected override void Awake()
    {
        instance = this;
        currentLevel = StoredIndex.Level(Keys.CurentLevel);
        Env.SetActive(true);
    }

    protected override void Start()
    {
        int l = StoredIndex.Level(Keys.CurentLevel);
        var plan = Episode1Levels.All[l];
        Clock.Scale = 1f;
        Audio.ListenerVolume = Settings.Get(Keys.Volume) == 1 ? 1f : 0f;
        var level = levels.Transform.GetChild(l);
        var start = level.GetChild(0);
        player.Transform.Position = start.Position;
        player.Transform.Rotation = start.Rotation;
        level.Object.SetActive(true);
        Trails[l].Transform.GetChild(0).Object.SetActive(true);
        if (plan.Tutorial) LeftRightBaloon.SetActive(true);
        anim = player.Get<Animator>();
        MissionAnim = MissionBrief2.Require<Animator>();
        MissionAnim.SetBool(AnimParams.MissionAnim, true);
        ltext = Localization.Translate(Tasks[l]);
        MissionBrief.Text = ltext;
        MissionBrief2.Transform.GetChild(0).Object.Require<Label>().Text = Localization.Translate(TaskInfo[l]);
        if (plan.NeedsCar)
        {
            var spawn = level.GetChild(Episode1Levels.CarChild);
            CarClone = CarTemplate.Instantiate(spawn.Position, spawn.Rotation);
        }
        StartRoutine(Timer());
    }

    /// <summary>Counts the level's seconds down; the last fourteen offer more time, zero loses the level; a win stops it.</summary>
    public IEnumerator Timer()
    {
        int count = LevelTime, start = LevelTime;
        while (true)
        {
            if (timeup)
            {
                count = extraTime ? count + 60 : start;
                timerText.Color = Rgba.White;
                moretime.SetActive(false);
                MoreTimeButton.Interactable = false;
                animatedtext.SetActive(true);
                timeup = false;
            }
            yield return Wait.Seconds(1f);
            // a won level cannot be lost: its clock stops for good at the win, even when leaving
            // the level fails and time runs again behind the won dialog; a lost one stops all its timers
            if (won || lost) yield break;
            // a level being left holds its clock: the loss would come up behind the loading panel
            if (leaving) continue;
            count--;
            if (count <= 14)
            {
                moretime.SetActive(true);
                timerText.Color = new Rgba(1, 0, 0, 1);
                MoreTimeButton.Interactable = true;
                animatedtext.SetActive(false);
            }
            timerText.Text = TimerText.Seconds(count);
            if (count is > 0 and <= LastTickSeconds) Audio.Play(GameSounds.TimerTick);
            if (count <= 0)
            {
                lost = true;
                Audio.Play(GameSounds.Lost);
                Audio.Play(GameSounds.BabyCry, 0.6f);
                gameOverDailog.SetActive(true);
                moretime.SetActive(false);
                yield break;
            }
        }
    }

    /// <summary>The more-time button sits on the more-time control's parent.</summary>
    Button MoreTimeButton =>
        moretime.Transform.Parent?.Object.Get<Button>() ?? throw new InvalidOperationException("the more-time control has no button above it");

    public void Pause()
    {
        Ads();
        Audio.ListenerVolume = 0f;
        Clock.Scale = 0f;
        pauseDailog.SetActive(true);
    }

    public void Resume()
    {
        Audio.ListenerVolume = 1f;
        Clock.Scale = 1f;
        pauseDailog.SetActive(false);
    }

    /// <summary>
    /// A player who turns to another window comes back to a paused level rather than a lost one;
    /// coming back resumes nothing by itself, the player presses Resume.
    /// </summary>
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused && IsRunning) Pause();
    }

    /// <summary>
    /// The level is being played: not won, lost, paused or being left, with no dialog of its own
    /// up (help, skip) and time going.
    /// </summary>
    bool IsRunning =>
        Clock.Scale > 0f
        && !IsUp(pauseDailog) && !IsUp(gameWinDailog) && !IsUp(gameOverDailog) && !IsUp(loading)
        && !IsUp(controllsDailog) && !IsUp(skipSureDailog) && !IsUp(skipDailog);

    static bool IsUp(SceneObject? dialog) => dialog.IsAlive() && dialog.ActiveSelf;

    public void Menu()
    {
        Clock.Scale = 1f;
        Audio.ListenerVolume = 1f;
        loading.SetActive(true);
        StartRoutine(Loading(SceneNames.MainMenu));
    }

    public void Restart()
    {
        Clock.Scale = 1f;
        StartRoutine(Loading(SceneNames.GamePlay));
        Analytic("Level " + (currentLevel + 1).ToString(CultureInfo.InvariantCulture) + " Restarted");
    }

    public void Next()
    {
        CancelInvoke(nameof(Next));
        int level = StoredIndex.Level(Keys.CurentLevel);
        if (level > 8)
        {
            OpenEpisodeTwo();
            StartRoutine(Loading(SceneNames.GameEpisode2));
        }
        else
        {
            Settings.Set(Keys.CurentLevel, level + 1);
            Restart();
        }
    }

    static void OpenEpisodeTwo()
    {
        Settings.Set(Keys.UnlockEpisodeTwo, 1);
        Settings.Set(Keys.Ep2CurrentLvl, 0);
    }

    public void SkipOpen()
    {
        Clock.Scale = 0f;
        SkipYes();
    }

    /// <summary>Skips the level for a rewarded advertisement; the skip is granted first, and needs the network.</summary>
    public void SkipYes()
    {
        Clock.Scale = 1f;
        if (!Network.IsReachable) return;
        loading.SetActive(true);
        int level = StoredIndex.Level(Keys.CurentLevel);
        if (level < LastLevel)
        {
            Settings.Set(Keys.CurentLevel, level + 1);
            Settings.Set(Keys.UnlockedLevel, Saturated(StoredIndex.Unlocked(Keys.UnlockedLevel), 1));
            // the reload comes at the end of this frame: the level skipped is neither won nor lost in between
            leaving = Scenes.Load(Scenes.Active.Name);
        }
        else
        {
            OpenEpisodeTwo();
            StartRoutine(Loading(SceneNames.GameEpisode2));
        }
        RewardedAds();
    }

    public void SkipClose()
    {
        Clock.Scale = 1f;
        skipSureDailog.SetActive(false);
    }

    public void NoVideoOK()
    {
        Clock.Scale = 1f;
        skipDailog.SetActive(false);
    }

    public void ControllsOn()
    {
        Clock.Scale = 0f;
        controllsDailog.SetActive(true);
    }

    public void ControllsOff()
    {
        Clock.Scale = 1f;
        controllsDailog.SetActive(false);
    }

    public void RunningFunction(bool a)
    {
        anim.SetBool(AnimParams.IsRun, a);
        var move = player.Get<Move>();
        if (move != null) move.RunMultiplier = a ? PlayerRun.RunFactor : 1f;
    }

    /// <summary>Starts another timer beside the running one, with its own count.</summary>
    public void Task_Ok_Press() => StartRoutine(Timer());

    public void extratime()
    {
        timeup = true;
        extraTime = true;
        Invoke(nameof(ads), 4.5f);
    }

    /// <summary>The advertisement that follows a grant of extra time.</summary>
    public void ads() => Ads();

    public void Rate() => AddsCalling.Required.ShowRating();

    /// <summary>
    /// She has got into the car at the end of the shopping trip: the play controls go with her,
    /// and the car's own camera watches the car from outside as it leaves.
    /// </summary>
    public void SeeTheCarOff()
    {
        HidePlayHud();
        if (!CarClone.IsAlive() || !CarCam.IsAlive()) return;
        CarCam.Require<CarFollowCamera>().FollowedCar = CarClone.Require<VehicleController>();
        CarCam.SetActive(true);
        PlayerCam.SetActive(false);
    }

    /// <summary>How long whoever sits down at the end is seen seated before the level is won.</summary>
    public const float SeatedBeat = 1.5f;

    /// <summary>Someone sat down at the level's end and the win is on its way.</summary>
    bool seated;

    /// <summary>
    /// She has reached the level's end. Where the level seats someone there (the son on the swing,
    /// her on the sofa), the controls go, the sitter sits down, and the win follows a moment later,
    /// so that the ending is seen; elsewhere the level is won at once.
    /// </summary>
    public void ReachedEnd()
    {
        if (!InPlay || seated) return;
        var mark = levels.Transform.GetChild(currentLevel).Object.Get<EndSeatMark>();
        var sitter = mark is null ? null : mark.Who == Episode1Levels.MotherId ? player : levels.Transform.GetChild(currentLevel).Find(Episode1Levels.SonId)?.Object;
        if (mark is null || sitter is null)
        {
            LevelCompletefunction();
            return;
        }
        seated = true;
        HidePlayHud();
        Sit(sitter, mark);
        Invoke(nameof(LevelCompletefunction), SeatedBeat);
    }

    /// <summary>Stops the sitter where it walks or follows, sets it over the seat facing its way, and seats it.</summary>
    static void Sit(SceneObject sitter, EndSeatMark mark)
    {
        if (sitter.Get<Move>() is { } move)
        {
            move.PlayerWalk(0f);
            move.Enabled = false;
        }
        if (sitter.Get<FollowAi>() is { } follow) follow.Enabled = false;
        if (sitter.Get<NavAgent>() is { } agent) agent.Enabled = false;
        if (sitter.Get<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.IsKinematic = true;
        }
        sitter.Transform.Position = mark.At;
        sitter.Transform.Rotation = Transform.Euler(0, mark.Yaw, 0);
        if (sitter.GetInChildren<Animator>() is { } anim)
        {
            anim.SetBool(AnimParams.Walk, false);
            anim.SetBool(AnimParams.HoldWalk, false);
            anim.SetBool(AnimParams.IsRun, false);
            anim.SetBool(AnimParams.Action, true);
            anim.SetInteger(AnimParams.ActionType, (int)Story.Actions.Sitting);
        }
    }

    /// <summary>Wins the level: points, the next level opened, the won dialog (which stops time), the report.</summary>
    public void LevelCompletefunction()
    {
        if (!InPlay) return;
        won = true;
        if (boxCollider != null && boxCollider.Enabled) boxCollider.Enabled = false;
        ActionFilling = false;
        // an absent total reads 0, so the first win of all adds 400
        int before = Settings.Get(Keys.Points);
        if (!Settings.Has(Keys.Points)) Settings.Set(Keys.Points, 200);
        Settings.Set(Keys.Points, Saturated(Settings.Get(Keys.Points), 200));
        PointsAdded = Settings.Get(Keys.Points) - before;
        int unlocked = StoredIndex.Unlocked(Keys.UnlockedLevel);
        if (StoredIndex.Level(Keys.CurentLevel) == unlocked) Settings.Set(Keys.UnlockedLevel, unlocked + 1);
        HidePlayHud();
        ShowWhatSheDid();
        LevelCompleteStuff();
    }

    /// <summary>
    /// The win is a moment to look at: the hints, the guide arrow and the play buttons go, so that
    /// none of them stands over what she has done while the camera shows it.
    /// </summary>
    public void HidePlayHud()
    {
        foreach (var o in new[] { Baloon1, Baloon2, LeftRightBaloon, MissionBrief2, ActionBtn, DriveBtn, ActionContinueBtn, runBtn, CarControls })
            if (o.IsAlive()) o.SetActive(false);
        // the walk button and the turn pad go whole, their buttons with their pictures: the win may put the son where they stand
        foreach (var control in PlayerControls)
            if (control.IsAlive())
            {
                control.Enabled = false;
                control.Object.SetActive(false);
            }
        // the first level's offer of the help card stands where the win puts what she did
        foreach (var offer in Scenes.FindAll<HelpOffer>()) offer.Object.SetActive(false);
        if (ActionFill.IsAlive()) ActionFill.Object.SetActive(false);
        if (ParkFill.IsAlive()) ParkFill.Object.SetActive(false);
        var pc = PlayerConditioner.instance;
        if (pc.IsAlive() && pc.arrow.IsAlive()) pc.arrow.SetActive(false);
        var car = CarClone.IsAlive() ? CarClone.Get<CarConditioner>() : null;
        if (car != null && car.arrow.IsAlive()) car.arrow.SetActive(false);
        if (hudsys.IsAlive() && hudsys.Get<HudNavigationSystem>() is { } nav) nav.Enabled = false;
    }

    /// <summary>The follow camera comes round to show her with what the level was about.</summary>
    void ShowWhatSheDid()
    {
        var level = levels.Transform.GetChild(currentLevel).Object;
        var subject = level.GetInChildren<WonSubject>()?.Transform;
        // a level with nothing of its own to show shows where she sat down
        if (subject is null && level.Get<EndSeatMark>() is { Shows: { } shows }) subject = SceneObject.Find(shows)?.Transform;
        var cam = PlayerCam.IsAlive() && PlayerCam.ActiveInHierarchy ? PlayerCam.Get<SmoothCameraAdvanced>() : null;
        if (subject != null && cam != null && cam.Enabled && cam.WonSpot is null) cam.ShowWon(subject);
    }

    public void LevelCompleteStuff()
    {
        if (levelSevenParkPoint != null && levelSevenParkPoint.ActiveInHierarchy)
        {
            levelSevenParkPoint.SetActive(false);
            var c = levelSevenParkPoint.Get<BoxCollider>();
            if (c != null) c.Enabled = false;
        }
        gameWinDailog.SetActive(true);
        Audio.Play(GameSounds.Won);
        if (currentLevel == LastLevel) OpenEpisodeTwo();
        // the report is the log's line for the win: the win is on disk before it is written
        Settings.Save();
        Analytic("Level " + (currentLevel + 1).ToString(CultureInfo.InvariantCulture) + " Completed V" + Device.AppVersion);
        Ads();
    }

    static int Saturated(int value, int add) => StoredTotal.Saturated(value, add);

    public void Ads() => ScreenGuards.Interstitial("No ads");

    public void RewardedAds() => ScreenGuards.Rewarded("No ads");

    public void Analytic(string name) => ScreenGuards.FilteredScreen(name, "No ads");

    /// <summary>Leaves the level after a short pause behind the loading panel.</summary>
    public IEnumerator Loading(string levelName)
    {
        leaving = true;
        Clock.Scale = 1f;
        loading.SetActive(true);
        yield return Wait.Seconds(2.5f);
        Clock.Scale = 1f;
        Audio.ListenerVolume = 1f;
        // a scene that cannot be loaded leaves the level playable rather than stuck behind the panel
        if (Scenes.Load(levelName)) yield break;
        loading.SetActive(false);
        leaving = false;
    }
}
