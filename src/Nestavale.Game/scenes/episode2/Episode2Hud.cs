using System.Numerics;
using Nestavale.Game.Ads;
using Nestavale.Game.Episode1;
using Nestavale.Game.Episode2;
using Nestavale.Game.Hud;
using Nestavale.Game.Story;
using Nestavale.Game.Vehicles;
using Nestavale.Platform;

namespace Nestavale.Game.SceneBuilders;

/// <summary>
/// The screen of an Episode 2 level: the main task, the timer in minutes and seconds with its
/// extra-time offer, the mission brief that folds away, the on-foot controls, the action and run
/// buttons, the car's pedals, and the pause, won, lost and skip dialogs, wired to the manager.
/// The manager's scene objects (mother, car, cameras, levels) must be set before it is called.
/// </summary>
public static class Episode2Hud
{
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

        UiKit.RoundButton(t, "Pause", "pause", UiKit.TopLeft, new Vector2(64, 56), 78, ButtonStyle.Plain, m.Pause, Key.Pause);
        var skip = UiKit.Button(t, SkipButton, "Skip", UiKit.TopRight, new Vector2(-110, 196), new Vector2(200, 56), ButtonStyle.Plain, m.SkipOpen, "video", 24f);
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
        var panel = UiKit.Box(t, "MainTaskPanel", UiKit.TopCenter, new Vector2(0, 44), new Vector2(620, 64), Palette.Plum.WithAlpha(0.82f), 30);
        panel.RaycastTarget = false;
        var inner = UiKit.Group(panel.Transform, "Title", UiKit.Center, Vector2.Zero, new Vector2(580, 56));
        UiKit.Text(inner.Transform, "MainTask", "", UiKit.Center, Vector2.Zero, new Vector2(580, 56), 32f, Rgba.White, localize: false);
        m.MainTaskPanel = panel.Object;
    }

    static void Timer(Episode2_Manager m, Transform t)
    {
        // the extra-time button's parent holds, as its third child, the sign that the time was taken
        var group = UiKit.Group(t, "TimerGroup", UiKit.TopRight, new Vector2(-110, 90), new Vector2(200, 150));
        var clock = UiKit.Box(group.Transform, "TimerBox", UiKit.TopCenter, new Vector2(0, 42), new Vector2(180, 70), Palette.Cream, 30);
        clock.Shadow = true;
        clock.RaycastTarget = false;
        UiKit.Icon(clock.Transform, "Icon", "clock", UiKit.Center, new Vector2(-54, 0), 40, Palette.Coral);
        m.timerText = UiKit.Text(clock.Transform, "timerText", "", UiKit.Center, new Vector2(22, 0), new Vector2(110, 60), 38f, Rgba.White, localize: false);
        m.timerText.ShadowColor = Palette.Plum;

        // under the clock: the video sign at its left, the time it brings beside it
        var more = UiKit.Button(group.Transform, MoreTimeButton, "", UiKit.TopCenter, new Vector2(0, 116), new Vector2(190, 62), ButtonStyle.Warm, m.AddMoreTime);
        UiKit.Icon(more.Transform, "Icon", "video", UiKit.Center, new Vector2(-58, 0), 34, Palette.Ink);
        UiKit.Text(more.Transform, "Text", "+60 s", UiKit.Center, new Vector2(22, 0), new Vector2(120, 50), 28f, Palette.Ink, localize: false);
        more.Object.Add<Bounce>().Pulse = 0.06f;
        more.Object.SetActive(false);
        m.moretime = more.Object;

        var taken = UiKit.Box(group.Transform, "TimeTaken", UiKit.TopCenter, new Vector2(0, 112), new Vector2(120, 44), Palette.Teal, 22);
        taken.RaycastTarget = false;
        UiKit.Text(taken.Transform, "Text", "+60 s", UiKit.Center, Vector2.Zero, new Vector2(110, 40), 24f, Rgba.White, localize: false);
        taken.Object.SetActive(false);
    }

    static void Brief(Episode2_Manager m, Transform t)
    {
        // the brief panel slides away to the left, leaving its tab on screen to bring it back
        var panel = UiKit.Card(t, "BriefPanel", UiKit.TopLeft, new Vector2(250, 190), new Vector2(420, 110));
        panel.RaycastTarget = false;
        m.MissionBrief = UiKit.Text(panel.Transform, "MissionBrief", "", UiKit.Center, new Vector2(-6, 0), new Vector2(360, 96), 26f, Palette.Plum, localize: false);
        var anim = panel.Object.Add<Animator>();
        anim.SetBool(AnimParams.MissionAnim, true);
        panel.Object.Add<SlideIn>().Distance = 400f;
        UiKit.RoundButton(panel.Transform, BriefToggle, "sparkle", new Vector2(1f, 0.5f), new Vector2(6, 0), 52, ButtonStyle.Warm, m.BriefInfoAnim, Key.Q);
    }

    static void OnFootControls(Episode2_Manager m, Transform t)
    {
        var player = m.player;
        var walk = GamePlayHud.HoldButton(t, "Walk", "walk", UiKit.BottomLeft, new Vector2(200, -160), 112, ButtonStyle.Primary, Key.W,
            () => player.Get<Move>()?.PlayerWalk(1f), () => player.Get<Move>()?.PlayerWalk(0f));
        var pad = UiKit.Box(t, "TurnPad", UiKit.BottomLeft, new Vector2(200, -74), new Vector2(340, 100), Rgba.Clear);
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

        var action = UiKit.Button(t, ActionButton, "Action", UiKit.BottomRight, new Vector2(-140, -340), new Vector2(220, 100), ButtonStyle.Primary,
            m.ActionBtnFunc, "hand", 34f, Key.E);
        action.Require<Image>().Radius = 50;
        action.Object.Add<Bounce>().Pulse = 0.04f;
        action.Object.SetActive(false);
        m.ActionBtn = action.Object;
    }

    static void Turn(SceneObject player, int way)
    {
        var turn = player.Get<PlayerTurn>();
        if (turn != null) turn.Turn = way;
    }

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
        var card = UiKit.Card(canvas.Transform, "After3Months_Img", UiKit.Center, new Vector2(0, -212), new Vector2(520, 120));
        card.RaycastTarget = false;
        UiKit.Text(card.Transform, "Text", Episode2Texts.After3Months, UiKit.Center, Vector2.Zero, new Vector2(480, 100), 50f, Palette.Plum);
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
        var points = UiKit.Text(win.Transform.Child("Card"), "Points", WonPoints.Term, UiKit.Center, new Vector2(0, -10), new Vector2(400, 50), 34f, Palette.Coral);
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
        UiKit.Text(lost.Transform.Child("Card"), "Why", "Never mind, try it once more!", UiKit.Center, new Vector2(0, -10), new Vector2(560, 44), 26f, Palette.PlumSoft);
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
        UiKit.Text(skip.Transform.Child("Card"), "Why", "Watch a short video to skip it.", UiKit.Center, new Vector2(0, -8), new Vector2(580, 64), 26f, Palette.PlumSoft);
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
