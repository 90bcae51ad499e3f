using System.Collections;
using System.Globalization;
using Nestavale.Game.Ads;
using Nestavale.Game.Hud;
using Nestavale.Game.Shell;
using Nestavale.Game.Sounds;
using Nestavale.Game.Story;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Services;
using Nestavale.Platform.Services.Audio;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Episode2;

public sealed partial class Episode2_Manager
{
    public const int LastLevel = StoredIndex.LevelCount - 1;
    /// <summary>What a completed level adds to the stored "Points".</summary>
    public const int LevelPoints = 200;
    /// <summary>The extra time granted once per level.</summary>
    public const float ExtraSeconds = 60f;
    /// <summary>The world creeps rather than stops while paused or lost, so its animations hold their pose.</summary>
    public const float CreepScale = 0.001f;

    /// <summary>The clock ticks aloud through the level's last seconds.</summary>
    public const int LastTickSeconds = 10;

    static readonly Rgba Red = new(1, 0, 0, 1);

    /// <summary>The whole second the clock last ticked at; above the level's time until the last ten.</summary>
    int tickedSecond = int.MaxValue;

    /// <summary>The level has been won since it started: a second win adds no points and unlocks nothing.</summary>
    bool won;

    /// <summary>
    /// The player has asked to leave the level (restart, next, menu, skip): it is behind the loading
    /// screen, and a loss there would slow the world to a creep and hold the load for half an hour.
    /// </summary>
    bool leaving;

    /// <summary>The level can still be won or lost: not lost on time, not won, not being left.</summary>
    public bool InPlay => Gameover && !won && !leaving;

    /// <summary>The points the win of this level added to the stored total (the won dialog shows them).</summary>
    public int PointsAdded { get; private set; }

    /// <summary>The stored level, kept inside 0 to 9 (a value outside is reported once and not used).</summary>
    static int StoredLevel => StoredIndex.Level(Keys.Ep2CurrentLvl);

    static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);

    Transform Level => levels.Transform.GetChild(currentLvl);

    /// <summary>The content of the level being played.</summary>
    Episode2LevelPlan Plan => Episode2Levels.All[currentLvl];

    /// <summary>Switches on child <paramref name="k"/> of the level being played.</summary>
    void ShowLevelChild(int k) => Level.GetChild(k).Object.SetActive(true);

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        instance = this;
        Audio.ListenerVolume = Settings.Get(Keys.Volume) == 1 ? 1f : 0f;
        anim = player.Get<Animator>();
        currentLvl = StoredLevel;
        Env.SetActive(true);
        ltext = Localization.Translate(TaskInfo[currentLvl]);
        MissionBrief.Text = ltext;
        text_2 = Localization.Translate(MainTasks[currentLvl]);
        MainTaskPanel.Transform.GetChild(0).GetChild(0).Object.Require<Label>().Text = text_2;
        timerText.Text = times[currentLvl].ToString(CultureInfo.InvariantCulture);

        var level = Level;
        var start = level.GetChild(0);
        player.Transform.Position = start.Position;
        player.Transform.Rotation = start.Rotation;
        level.Object.SetActive(true);
        if (currentLvl >= LastLevel) skipBtn.SetActive(false);
        if (Plan.CarReady)
        {
            var carStart = level.GetChild(1);
            PlayerCar.Transform.Position = carStart.Position;
            PlayerCar.Transform.Rotation = carStart.Rotation;
        }
        // once the twins are born she loses the round shape and wears her second dress
        if (!Plan.Expecting)
            for (int i = 0; i < 2; i++)
                player.Transform.GetChild(i).Object.Get<BodyMesh>()?.SetBlendShapeWeight(0, 100f);
        if (momMat != null) momMat.Color = Plan.Expecting ? momTexture1 : momTexture2;
        Opening();
        Analytic("GamePlay Ep2 Level : " + Decimal(StoredLevel));
    }

    /// <summary>Sets the level's opening scene as its content says and plays its first cutscene.</summary>
    void Opening()
    {
        var opening = Plan.Opening;
        foreach (var who in opening.Shown) OnStage(who).SetActive(true);
        foreach (var who in opening.Hidden) OnStage(who).SetActive(false);
        foreach (var (who, mood) in opening.Moods) SetMood(OnStage(who), mood);
        if (opening.Film is { } film) PlayCutscene(film);
    }

    /// <summary>The object of this scene that an opening calls <paramref name="who"/>.</summary>
    public SceneObject OnStage(string who) => who switch
    {
        Episode2Opening.Mom => player,
        Episode2Opening.Dad => husband,
        Episode2Opening.Doctor => Doctor,
        Episode2Opening.Baby1 => bedBaby1,
        Episode2Opening.Baby2 => bedBaby2,
        Episode2Opening.ThreeMonthsLater => After3Months_Img,
        Episode2Opening.TubBabies => tubBabies,
        Episode2Opening.CarDoor => PlayerCar.Require<CarConditioner_Ep2>().carEnterPoint,
        Episode2Opening.Pram => Conditioner.pram,
        _ => throw new ArgumentException($"an opening names {who}, whom the scene does not have", nameof(who)),
    };

    static void SetMood(SceneObject who, string mood)
    {
        who.Require<Animator>().SetBool(mood, true);
        // the level opens on babies who wait for her
        if (mood == AnimParams.Cry) Audio.Play(GameSounds.BabyCry, 0.5f);
    }

    /// <summary>Plays a cutscene the only way the game does: through the scene's controller.</summary>
    internal void PlayCutscene(Cutscene c)
    {
        timeline_Cntrler.Cutscene = c;
        timeline_Cntrler.Play();
    }

    Player_Ep2_Conditioner? conditioner;

    /// <summary>The mother's trigger handler, which keeps what she pushes and holds.</summary>
    Player_Ep2_Conditioner Conditioner => conditioner.IsAlive() ? conditioner : conditioner = player.Require<Player_Ep2_Conditioner>();

    /// <summary>The timer step.</summary>
    protected override void Update()
    {
        // a lost level's clock stands at zero: it neither creeps below it nor offers time again; a won
        // level's and a level being left stand where they were
        if (!gameWinDailog.ActiveSelf && TimeCounter && InPlay) times[currentLvl] -= Clock.Delta;
        float t = times[currentLvl];
        int second = (int)MathF.Ceiling(t);
        if (second < tickedSecond && second is > 0 and <= LastTickSeconds && InPlay && !gameWinDailog.ActiveSelf) Audio.Play(GameSounds.TimerTick);
        tickedSecond = second;
        if (t <= 0f && InPlay)
        {
            timerText.Text = "0:0";
            times[currentLvl] = 0f;
            moretime.SetActive(false);
            GameOver();
            Audio.ListenerVolume = 0f;
            Gameover = false;
        }
        else
        {
            if (t < 10f)
            {
                timerText.Color = Red;
                if (!timeGained && t > 0f) moretime.SetActive(true);
            }
            timerText.Text = TimerText.MinutesSeconds(t);
        }
        var pram = Conditioner.pram;
        if (pram != null && pram.ActiveInHierarchy && !anim.GetBool(AnimParams.IsWalker)) anim.SetBool(AnimParams.IsWalker, true);
    }

    public void Timer_Start(bool a) => TimeCounter = a;

    /// <summary>Grants the extra time at once; the advertisement follows, whatever it does.</summary>
    public void AddMoreTime()
    {
        moretime.SetActive(false);
        TakenIndicator.SetActive(true);
        times[currentLvl] += ExtraSeconds;
        Invoke(nameof(ad_moreTime), 3f);
        timeGained = true;
    }

    SceneObject TakenIndicator => moretime.Transform.Parent!.GetChild(2).Object;

    public void ad_moreTime()
    {
        TakenIndicator.SetActive(true);
        RewardedAd();
    }

    public void RewardedAd() => ScreenGuards.Rewarded("No Rewarde");

    public void GameOver()
    {
        Clock.Scale = CreepScale;
        HidePlayControls();
        gameOverDailog.SetActive(true);
        Audio.Play(GameSounds.Lost);
        Audio.Play(GameSounds.BabyCry, 0.6f);
        Ads();
        Analytic("GameOver at Ep2 Level : " + Decimal(StoredLevel));
    }

    /// <summary>
    /// The task is done and the level is won 2.5 seconds later: the hint, the guide markers and the
    /// play buttons go now, as the win starts, not with the won dialog.
    /// </summary>
    public void LevelCompleteAfterTime()
    {
        HidePlayControls();
        Invoke(nameof(LevelCompletefunction), 2.5f);
    }

    /// <summary>Wins the level once: the points, the next level opened from the newest, the won dialog.</summary>
    public void LevelCompletefunction()
    {
        // a level won, lost or being left is over: the car rolling home behind the lost dialog or the
        // loading screen, or a film ending there, wins nothing
        if (!InPlay) return;
        won = true;
        // an absent total counts as 200 before the win's own 200
        int before = Settings.Get(Keys.Points);
        if (!Settings.Has(Keys.Points)) Settings.Set(Keys.Points, LevelPoints);
        StoredTotal.Add(Keys.Points, LevelPoints);
        PointsAdded = Settings.Get(Keys.Points) - before;
        int unlocked = StoredIndex.Unlocked(Keys.Ep2UnlockedLevel);
        if (StoredLevel == unlocked) Settings.Set(Keys.Ep2UnlockedLevel, StoredTotal.Saturated(unlocked, 1));
        LevelCompleteStuff();
    }

    public void LevelCompleteStuff()
    {
        HidePlayControls();
        FrameTheWin();
        gameWinDailog.SetActive(true);
        Audio.Play(GameSounds.Won);
        Clock.Scale = 1f;
        Ads();
        Analytic("Complete Level : " + Decimal(currentLvl));
    }

    /// <summary>
    /// The won and lost dialogs end the play: the buttons and stick under them go, so none shows
    /// through the dimmed screen or answers a tap meant for the dialog, and the mission's hint and
    /// the guide markers go with them, so that nothing stands over what the ending shows.
    /// </summary>
    void HidePlayControls()
    {
        ActionBtn?.SetActive(false);
        runBtn?.SetActive(false);
        skipBtn?.SetActive(false);
        CarControls?.SetActive(false);
        // the walk button and the turn pad go whole, their buttons with their pictures
        foreach (var stick in PlayerControls)
        {
            stick.Enabled = false;
            stick.Object.SetActive(false);
        }
        if (MissionBrief.IsAlive() && MissionBrief.Transform.Parent is { } brief) brief.Object.SetActive(false);
        if (hudNavSys.IsAlive()) hudNavSys.Enabled = false;
    }

    public void Ads() => ScreenGuards.Interstitial("No Ads at all");

    /// <summary>Episode 2 reports straight to the sender, so its screen names keep their blanks and colons.</summary>
    public void Analytic(string name) => ScreenGuards.DirectScreen(name, "No analytics");

    public void Next()
    {
        int stored = StoredLevel;
        // after the last level the story goes round again from one of the earlier ones
        int next = stored > 8 ? Engine.Require().Random.Next(0, 8) : stored + 1;
        Settings.Set(Keys.Ep2CurrentLvl, next);
        Restart();
    }

    public void Restart()
    {
        Clock.Scale = 1f;
        StartRoutine(Loading(SceneNames.GameEpisode2));
        Analytic("Game Ep2 Restarted at level  : " + Decimal(StoredLevel));
    }

    /// <summary>Leaves the level after a short pause behind the loading screen.</summary>
    public IEnumerator Loading(string levelName)
    {
        leaving = true;
        Clock.Scale = 1f;
        loading.SetActive(true);
        yield return Wait.Seconds(2.5f);
        Clock.Scale = 1f;
        Audio.ListenerVolume = 1f;
        // a scene that cannot be loaded leaves the level playable rather than stuck behind the screen
        if (Scenes.Load(levelName)) yield break;
        loading.SetActive(false);
        leaving = false;
    }

    public void Pause()
    {
        Audio.ListenerVolume = 0f;
        Clock.Scale = CreepScale;
        pauseDailog.SetActive(true);
        if (Settings.Get(Keys.AdsPurchased) != 1) Ads();
        Analytic("Game Ep2 Paused at level  : " + Decimal(StoredLevel));
    }

    public void Resume()
    {
        Audio.ListenerVolume = 1f;
        Clock.Scale = 1f;
        pauseDailog.SetActive(false);
        Analytic("Game Ep2 Resumed at level  : " + Decimal(StoredLevel));
    }

    /// <summary>
    /// A player who turns to another window comes back to a paused level (a cutscene held where
    /// it was) rather than a lost one; coming back resumes nothing by itself.
    /// </summary>
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused && IsRunning) Pause();
    }

    /// <summary>
    /// The level is being played: not won, lost, paused or being left, with no skip question up,
    /// and time going at its full pace (a paused or lost level creeps).
    /// </summary>
    bool IsRunning =>
        Clock.Scale >= 1f && Gameover && !won
        && !IsUp(pauseDailog) && !IsUp(gameWinDailog) && !IsUp(gameOverDailog) && !IsUp(loading)
        && !IsUp(skipDailog) && !IsUp(skipSureDailog);

    static bool IsUp(SceneObject dialog) => dialog.IsAlive() && dialog.ActiveSelf;

    public void Menu()
    {
        Clock.Scale = 1f;
        Audio.ListenerVolume = 1f;
        loading.SetActive(true);
        StartRoutine(Loading(SceneNames.MainMenu));
    }

    public void SkipOpen() => skipDailog.SetActive(true);

    /// <summary>Skips the level for a rewarded advertisement; the skip is granted first, and needs the network.</summary>
    public void SkipYes()
    {
        if (!Network.IsReachable) return;
        int stored = StoredLevel;
        if (stored < LastLevel)
        {
            Settings.Set(Keys.Ep2CurrentLvl, stored + 1);
            StoredTotal.Add(Keys.Ep2UnlockedLevel, 1);
        }
        else Settings.Set(Keys.Ep2CurrentLvl, Engine.Require().Random.Next(1, 8));
        Clock.Scale = 1f;
        loading.SetActive(true);
        // the reload comes at the end of this frame: a loss in between would hand the next level a creeping world
        leaving = Scenes.Load(Scenes.Active.Name);
        RewardedAd();
        Analytic("Skipped level at Ep2 : " + Decimal(StoredLevel));
    }

    public void Rate() => AddsCalling.Required.ShowRating();
}
