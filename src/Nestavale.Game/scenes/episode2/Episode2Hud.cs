using System.Numerics;
using Nestavale.Game.Ads;
using Nestavale.Game.Episode1;
using Nestavale.Game.Episode2;
using Nestavale.Game.Hud;
using Nestavale.Game.SceneBuilders.GamePlay;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.Shell;
using Nestavale.Game.Story;
using Nestavale.Game.Vehicles;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.SceneBuilders.Episode2;

/// <summary>
/// The screen of an Episode 2 level: the main task, the timer in minutes and seconds with its
/// extra-time offer, the mission brief that folds away, the on-foot controls, the action and run
/// buttons, the car's pedals, and the pause, won, lost and skip dialogs, wired to the manager.
/// The manager's scene objects (mother, car, cameras, levels) must be set before it is called.
/// </summary>
public static class Episode2Hud
{
    /// <summary>
    /// These are the names of the button objects themselves, public so that other code can refer to
    /// the same objects.
    /// </summary>
    public const string ActionButton = "ActionBtn";
    public const string RunButton = "Run";
    public const string MoreTimeButton = "moretime";
    public const string SkipButton = "Skip";
    public const string BriefToggle = "BriefToggle";

    public static void Build(Episode2_Manager m)
    {
        var canvas = UiKit.Canvas("Ep2HudCanvas", hud: true);
        var t = canvas.Transform;

        MainTask(m, t);
        Timer(m, t);
        Brief(m, t);

        UiKit.RoundButton(t, new RoundButtonPiece("Pause")
        {
            At = UiKit.TopLeft, Offset = new(64, 56), Size = 78,
            Icon = "pause", Style = ButtonStyle.Plain, OnClick = m.Pause, Key = Key.Pause,
        });
        var skip = UiKit.Button(t, new ButtonPiece(SkipButton)
        {
            At = UiKit.TopRight, Offset = new(-110, 196), Size = new(200, 56),
            Term = "Skip", Icon = "video", Style = ButtonStyle.Plain, OnClick = m.SkipOpen, FontSize = 24f,
        });
        m.skipBtn = skip.Object;

        var onFoot = UiKit.FillGroup(t, "OnFoot");
        OnFootControls(m, onFoot.Transform);
        var car = m.PlayerCar.Require<VehicleController>();
        m.CarControls = CarControlsPanel.Build(t, car);
        m.CarControls.SetActive(false);
        var view = canvas.Add<DriveView>();
        view.Car = car;
        view.CarControls = m.CarControls;
        view.OnFoot = onFoot;
        view.CarCam = m.CarCam;
        view.PlayerCam = m.PlayerCam;

        if (!m.hudNavSys.IsAlive())
        {
            var nav = new SceneObject("HudNavSys");
            m.hudNavSys = nav.Add<HudNavigationSystem>();
            m.hudNavSys.Player = m.player.Transform;
        }

        After3Months(m);
        Dialogs(m);
    }

    static void MainTask(Episode2_Manager m, Transform t)
    {
        // the text sits on the panel's first child's first child
        var panel = UiKit.Box(t, new BoxPiece("MainTaskPanel")
        {
            At = UiKit.TopCenter, Offset = new(0, 44), Size = new(620, 64), Color = Palette.Plum.WithAlpha(0.82f), Radius = 30,
        });
        panel.RaycastTarget = false;
        var inner = UiKit.Group(panel.Transform, new GroupPiece("Title") { Size = new(580, 56) });
        UiKit.Text(inner.Transform, new TextPiece("MainTask")
        {
            Size = new(580, 56), Term = "", Color = Rgba.White, FontSize = 32f, Localize = false,
        });
        m.MainTaskPanel = panel.Object;
    }

    static void Timer(Episode2_Manager m, Transform t)
    {
        // the extra-time button's parent holds, as its third child, the sign that the time was taken
        var group = UiKit.Group(t, new GroupPiece("TimerGroup") { At = UiKit.TopRight, Offset = new(-110, 90), Size = new(200, 150) });
        m.timerText = GamePlayHud.TimerClock(group.Transform,
            new BoxPiece("TimerBox") { At = UiKit.TopCenter, Offset = new(0, 42), Size = new(180, 70), Color = Palette.Cream, Radius = 30 },
            iconX: -54,
            new TextPiece("timerText") { Offset = new(22, 0), Size = new(110, 60), Term = "", Color = Rgba.White, FontSize = 38f, Localize = false });

        // under the clock: the video sign at its left, the time it brings beside it
        var more = UiKit.Button(group.Transform, new ButtonPiece(MoreTimeButton)
        {
            At = UiKit.TopCenter, Offset = new(0, 116), Size = new(190, 62), Term = "", Style = ButtonStyle.Warm, OnClick = m.AddMoreTime,
        });
        UiKit.Icon(more.Transform, new IconPiece("Icon") { Offset = new(-58, 0), Size = 34, Sprite = "video", Color = Palette.Ink });
        UiKit.Text(more.Transform, new TextPiece("Text")
        {
            Offset = new(22, 0), Size = new(120, 50), Term = "+60 s", Color = Palette.Ink, Localize = false,
        });
        more.Object.Add<Bounce>().Pulse = 0.06f;
        more.Object.SetActive(false);
        m.moretime = more.Object;

        var taken = UiKit.Box(group.Transform, new BoxPiece("TimeTaken")
        {
            At = UiKit.TopCenter, Offset = new(0, 112), Size = new(120, 44), Color = Palette.Teal, Radius = 22,
        });
        taken.RaycastTarget = false;
        UiKit.Text(taken.Transform, new TextPiece("Text")
        {
            Size = new(110, 40), Term = "+60 s", Color = Rgba.White, FontSize = 24f, Localize = false,
        });
        taken.Object.SetActive(false);
    }

    static void Brief(Episode2_Manager m, Transform t)
    {
        // the brief panel slides away to the left, leaving its tab on screen to bring it back
        var panel = UiKit.Card(t, new CardPiece("BriefPanel") { At = UiKit.TopLeft, Offset = new(250, 190), Size = new(420, 110) });
        panel.RaycastTarget = false;
        m.MissionBrief = UiKit.Text(panel.Transform, new TextPiece("MissionBrief")
        {
            Offset = new(-6, 0), Size = new(360, 96), Term = "", Color = Palette.Plum, FontSize = 26f, Localize = false,
        });
        var anim = panel.Object.Add<Animator>();
        anim.SetBool(AnimParams.MissionAnim, true);
        panel.Object.Add<SlideIn>().Distance = 400f;
        UiKit.RoundButton(panel.Transform, new RoundButtonPiece(BriefToggle)
        {
            At = new(1f, 0.5f), Offset = new(6, 0), Size = 52,
            Icon = "sparkle", Style = ButtonStyle.Warm, OnClick = m.BriefInfoAnim, Key = Key.Q,
        });
    }

    static void OnFootControls(Episode2_Manager m, Transform t)
    {
        var player = m.player;
        var walk = GamePlayHud.HoldButton(t, "Walk", "walk", UiKit.BottomLeft, new Vector2(200, -160), 112, ButtonStyle.Primary, Key.W,
            () => player.Get<Move>()?.PlayerWalk(1f), () => player.Get<Move>()?.PlayerWalk(0f));
        var pad = UiKit.Box(t, new BoxPiece("TurnPad")
        {
            At = UiKit.BottomLeft, Offset = new(200, -74), Size = new(340, 100), Color = Rgba.Clear,
        });
        pad.RaycastTarget = false;
        GamePlayHud.HoldButton(pad.Transform, "TurnLeft", "arrow_left", UiKit.CenterLeft(), new Vector2(54, 0), 96, ButtonStyle.Secondary, Key.A,
            () => Turn(player, -1), () => Turn(player, 0));
        GamePlayHud.HoldButton(pad.Transform, "TurnRight", "arrow_right", new Vector2(1f, 0.5f), new Vector2(-54, 0), 96, ButtonStyle.Secondary, Key.D,
            () => Turn(player, 1), () => Turn(player, 0));
        m.PlayerControls = [walk.Require<Image>(), pad];
        walk.Object.Add<HideWithImage>().Face = walk.Require<Image>();
        pad.Object.Add<HideWithImage>().Face = pad;

        // running is the mother's own pace, and her rig shows it
        var run = GamePlayHud.HoldButton(t, RunButton, "run", UiKit.BottomRight, new Vector2(-330, -70), 92, ButtonStyle.Warm, Key.LeftShift,
            () => Run(m, true), () => Run(m, false));
        m.runBtn = run.Object;

        var action = UiKit.Button(t, new ButtonPiece(ActionButton)
        {
            At = UiKit.BottomRight, Offset = new(-140, -340), Size = new(220, 100),
            Term = "Action", Icon = "hand", Style = ButtonStyle.Primary, OnClick = m.ActionBtnFunc, FontSize = 34f, Key = Key.E,
        });
        action.Require<Image>().Radius = 50;
        action.Object.Add<Bounce>().Pulse = 0.04f;
        action.Object.SetActive(false);
        m.ActionBtn = action.Object;
    }

    /// <summary>
    /// The way is -1 for left, 1 for right and 0 on release. It is overwritten, not added up, so
    /// the latest call decides.
    /// </summary>
    static void Turn(SceneObject player, int way)
    {
        var turn = player.Get<PlayerTurn>();
        if (turn != null) turn.Turn = way;
    }

    /// <summary>
    /// Both the mother's PlayerRun and the manager are told of the press and of the release; the
    /// manager is told even when she has no PlayerRun.
    /// </summary>
    static void Run(Episode2_Manager m, bool run)
    {
        m.player.Get<PlayerRun>()?.Hold(run);
        m.Player_Run(run);
    }

    public const string CaptionCanvas = "Ep2CaptionCanvas";
    /// <summary>Over the films' letterbox and lines, under the conversation box and every dialog.</summary>
    const int CaptionOrder = 35;

    /// <summary>
    /// The "After 3 months" caption of level 2. It opens the level together with the level's first
    /// film, so it has a canvas of its own drawn over the film (the play screen is hidden while a
    /// film plays): high in the middle, under the top bar and between the film's buttons, above
    /// its lines and the faces it frames.
    /// </summary>
    static void After3Months(Episode2_Manager m)
    {
        var canvas = UiKit.Canvas(CaptionCanvas, CaptionOrder, hud: true);
        var card = UiKit.Card(canvas.Transform, new CardPiece("After3Months_Img") { Offset = new(0, -212), Size = new(520, 120) });
        card.RaycastTarget = false;
        UiKit.Text(card.Transform, new TextPiece("Text")
        {
            Size = new(480, 100), Term = Episode2Texts.After3Months, Color = Palette.Plum, FontSize = 50f,
        });
        // up for the film's first three seconds, beside its first line
        card.Object.Add<LoadGifAnim>();
        card.Object.Add<HideWhenShown>();
        card.Object.SetActive(false);
        m.After3Months_Img = card.Object;
    }

    static void Dialogs(Episode2_Manager m)
    {
        var canvas = UiKit.Canvas("Ep2DialogCanvas", 50);
        var t = canvas.Transform;
        const float three = GamePlayHud.ThreeButtons, two = GamePlayHud.TwoButtons;

        var pause = GamePlayHud.PauseDialog(t, m.Resume, m.Restart, m.Menu, m.Rate);
        pause.Add<NativeAdsController>();
        m.pauseDailog = pause;

        var win = GamePlayHud.Dialog(t, "GameWin", "Well done!", "star");
        var points = UiKit.Text(win.Transform.Child("Card"), new TextPiece("Points")
        {
            Offset = new(0, -10), Size = new(400, 50), Term = WonPoints.Term, Color = Palette.Coral, FontSize = 34f,
        });
        points.Object.Add<WonPoints>().Added = () => m.IsAlive() ? m.PointsAdded : null;
        m.GamePlayEarnings = points;
        GamePlayHud.DialogButton(win, "WinNext", "Next", "arrow_right", -three, ButtonStyle.Primary, m.Next, Key.Enter);
        GamePlayHud.DialogButton(win, "WinRestart", "Restart", "refresh", 0, ButtonStyle.Warm, m.Restart);
        GamePlayHud.DialogButton(win, "WinMenu", "Menu", "home", three, ButtonStyle.Plain, m.Menu);
        GamePlayHud.RateCorner(win, "WinRate", m.Rate);
        win.Add<addsonthis>();
        win.Add<HideBanner>();
        m.gameWinDailog = win;

        var lost = GamePlayHud.Dialog(t, "GameOver", "Time's up!", "clock");
        UiKit.Text(lost.Transform.Child("Card"), new TextPiece("Why")
        {
            Offset = new(0, -10), Size = new(560, 44), Term = "Never mind, try it once more!", Color = Palette.PlumSoft, FontSize = 26f,
        });
        GamePlayHud.DialogButton(lost, "LostRestart", "Restart", "refresh", -two, ButtonStyle.Primary, m.Restart, Key.Enter);
        GamePlayHud.DialogButton(lost, "LostMenu", "Menu", "home", two, ButtonStyle.Plain, m.Menu);
        lost.Add<addsonthis>();
        lost.Add<NativeAdsController>();
        m.gameOverDailog = lost;

        // without the network there is no video to skip with: the question stays and says so
        var noVideo = GamePlayHud.Dialog(t, "SkipInfo", "No video right now", "video");
        GamePlayHud.DialogButton(noVideo, "SkipInfoOk", "OK", "check", 0, ButtonStyle.Primary, () => noVideo.SetActive(false), Key.Enter);
        noVideo.Add<PauseOnShow>();
        m.skipSureDailog = noVideo;

        var skip = GamePlayHud.Dialog(t, "SkipDialog", "Skip this level?", "video");
        UiKit.Text(skip.Transform.Child("Card"), new TextPiece("Why")
        {
            Offset = new(0, -8), Size = new(580, 64), Term = "Watch a short video to skip it.", Color = Palette.PlumSoft, FontSize = 26f,
        });
        GamePlayHud.DialogButton(skip, "SkipYes", "Yes", "video", -two, ButtonStyle.Primary, () =>
        {
            if (!Network.IsReachable) noVideo.SetActive(true);
            m.SkipYes();
        }, Key.Enter);
        GamePlayHud.DialogButton(skip, "SkipNo", "No", "close", two, ButtonStyle.Plain, () => skip.SetActive(false), Key.Escape);
        m.skipDailog = skip;
        // the message answers the question, so it is drawn over it (the question stays open beneath)
        noVideo.Transform.SiblingIndex = skip.Transform.SiblingIndex;

        var (loading, _, _) = ScreenFrame.Loading(LoadingShows.Busy);
        m.loading = loading;
    }
}
