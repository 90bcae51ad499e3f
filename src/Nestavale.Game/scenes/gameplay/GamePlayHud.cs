using System.Numerics;
using Nestavale.Game.Ads;
using Nestavale.Game.Episode1;
using Nestavale.Game.Sounds;
using Nestavale.Platform;

namespace Nestavale.Game.SceneBuilders;

/// <summary>
/// The screen of a level: task title, timer, instruction panel, the on-foot controls and the
/// spot buttons, the gauges, the hint balloons and the dialogs, wired to the level manager.
/// </summary>
public static class GamePlayHud
{
    public static void Build(GameManager gm, Func<Move?> move, Func<PlayerTurn> turn)
    {
        // play controls: reached by their own keys, so the arrows stay the camera's
        var canvas = UiKit.Canvas("HudCanvas", hud: true);
        var t = canvas.Transform;

        // task title and timer
        var title = UiKit.Box(t, "TitleBar", UiKit.TopCenter, new Vector2(0, 44), new Vector2(620, 64), Palette.Plum.WithAlpha(0.82f), 30);
        title.RaycastTarget = false;
        gm.MissionBrief = UiKit.Text(title.Transform, "MissionBrief", "", UiKit.Center, Vector2.Zero, new Vector2(580, 56), 32f, Rgba.White, localize: false);
        // the title types itself in once the level has set it
        gm.MissionBrief.Object.Add<Story.Typing>();

        var clock = UiKit.Box(t, "TimerBox", UiKit.TopRight, new Vector2(-110, 48), new Vector2(180, 70), Palette.Cream, 30);
        clock.Shadow = true;
        clock.RaycastTarget = false;
        UiKit.Icon(clock.Transform, "Icon", "clock", UiKit.Center, new Vector2(-50, 0), 40, Palette.Coral);
        gm.timerText = UiKit.Text(clock.Transform, "timerText", "150", UiKit.Center, new Vector2(22, 0), new Vector2(100, 60), 40f, Palette.Plum, localize: false);
        gm.timerText.Color = Rgba.White;
        gm.timerText.ShadowColor = Palette.Plum;

        // a gentle "time left" under the clock, which gives way to the more-time offer near the end
        var timeLeft = UiKit.Text(t, "animatedtext", "Time left", UiKit.TopRight, new Vector2(-110, 100), new Vector2(180, 30), 22f, Rgba.White);
        timeLeft.ShadowColor = Palette.Plum.WithAlpha(0.8f);
        timeLeft.Object.Add<Bounce>().Pulse = 0.05f;
        gm.animatedtext = timeLeft.Object;

        // the more-time offer: its button is the parent, pressable only in the last seconds
        var moreButtonObj = new SceneObject("MoreTimeButton", t);
        moreButtonObj.Add<UiRect>().Place(UiKit.TopRight, new Vector2(-110, 124), new Vector2(190, 62));
        var moreButton = moreButtonObj.Add<Button>();
        moreButton.Interactable = false;
        moreButton.OnClick.AddPersistent(gm.extratime);
        var more = UiKit.Box(moreButtonObj.Transform, "moretime", UiKit.Center, Vector2.Zero, new Vector2(190, 62), Palette.Sun, 30);
        more.Outline = Palette.SunDark;
        more.OutlineWidth = 4;
        more.RaycastTarget = false;
        UiKit.Icon(more.Transform, "Icon", "video", UiKit.Center, new Vector2(-60, 0), 32, Palette.Ink);
        UiKit.Text(more.Transform, "Text", "+60 s", UiKit.Center, new Vector2(22, 0), new Vector2(120, 50), 28f, Palette.Ink, localize: false);
        more.Object.Add<Bounce>().Pulse = 0.06f;
        more.Object.SetActive(false);
        gm.moretime = more.Object;

        // corners: pause, controls help, skip
        UiKit.RoundButton(t, "Pause", "pause", UiKit.TopLeft, new Vector2(64, 56), 78, ButtonStyle.Plain, gm.Pause, Key.Pause);
        UiKit.RoundButton(t, "Help", "question", UiKit.TopLeft, new Vector2(156, 56), 78, ButtonStyle.Plain, gm.ControllsOn, Key.H);
        UiKit.Button(t, "Skip", "Skip", UiKit.TopRight, new Vector2(-110, 196), new Vector2(200, 56), ButtonStyle.Plain,
            () => gm.skipSureDailog.SetActive(true), "video", 24f);

        // the instruction panel slides in from the left
        var brief = UiKit.Card(t, "MissionBrief2", UiKit.TopLeft, new Vector2(250, 190), new Vector2(420, 110));
        brief.RaycastTarget = false;
        UiKit.Text(brief.Transform, "Instruction", "", UiKit.Center, new Vector2(18, 0), new Vector2(360, 96), 26f, Palette.Plum, localize: false);
        UiKit.Icon(brief.Transform, "Icon", "sparkle", UiKit.CenterLeft(), new Vector2(30, 0), 30, Palette.Coral);
        brief.Object.Add<Animator>();
        brief.Object.Add<SlideIn>();
        gm.MissionBrief2 = brief.Object;

        // on-foot controls, bottom left: turn left, walk, turn right
        var walk = HoldButton(t, "Walk", "walk", UiKit.BottomLeft, new Vector2(200, -160), 112, ButtonStyle.Primary, Key.W,
            () => move()?.PlayerWalk(1f), () => move()?.PlayerWalk(0f));
        // the two turn buttons sit on one pad, which goes away with its picture while driving
        var pad = UiKit.Box(t, "TurnPad", UiKit.BottomLeft, new Vector2(200, -74), new Vector2(340, 100), Rgba.Clear);
        pad.RaycastTarget = false;
        var left = HoldButton(pad.Transform, "TurnLeft", "arrow_left", UiKit.CenterLeft(), new Vector2(54, 0), 96, ButtonStyle.Secondary, Key.A,
            () => turn().Turn = -1, () => turn().Turn = 0);
        var right = HoldButton(pad.Transform, "TurnRight", "arrow_right", new Vector2(1f, 0.5f), new Vector2(-54, 0), 96, ButtonStyle.Secondary, Key.D,
            () => turn().Turn = 1, () => turn().Turn = 0);
        gm.PlayerControls = [walk.Get<Image>(), pad];
        walk.Object.Add<HideWithImage>().Face = walk.Require<Image>();
        pad.Object.Add<HideWithImage>().Face = pad;

        var run = HoldButton(t, "Run", "run", UiKit.BottomRight, new Vector2(-330, -70), 92, ButtonStyle.Warm, Key.LeftShift,
            () => gm.RunningFunction(true), () => gm.RunningFunction(false));
        gm.runBtn = run.Object;

        // spot buttons, on the right at mid height: lower down they would stand over whoever is
        // beside her (the son at the breakfast table), and the family walks at her feet's height
        gm.ActionBtn = SpotButton(t, "ActionBtn", "hand", "Action", ButtonStyle.Primary, gm.ActionBtnFun).Object;
        gm.DriveBtn = SpotButton(t, "DriveBtn", "car", "Drive", ButtonStyle.Secondary, gm.DriveBtnFun).Object;
        var hold = SpotButton(t, "ActionContinueBtn", "hold", "Hold", ButtonStyle.Warm, null);
        hold.OnDown.AddPersistent(gm.ActionContinueFun);
        hold.OnUp.AddPersistent(gm.ActionContinueCancleFun);
        gm.ActionContinueBtn = hold.Object;

        // gauges
        gm.ActionFill = Gauge(t, "ActionFill", UiKit.BottomRight, SpotButtonAt + new Vector2(0, 70), Palette.Sun);
        gm.ActionFill.Object.Require<GaugeSound>().Sizzling = () => PlayerConditioner.instance?.CollInfo?.Name is "CookPoint" or "CookPoint2";
        gm.ParkFill = Gauge(t, "ParkFill", UiKit.TopCenter, new Vector2(0, 186), Palette.Teal);

        // hint balloons: the two about the on-foot controls stand above them, the steering one
        // (which stays up all of the first level) nearer; the one about spots sits under the title
        gm.Baloon1 = Balloon(t, "Baloon1", "Hold the walk button to walk", UiKit.BottomLeft, new Vector2(220, -332));
        gm.Baloon1.Add<LevelHint>().Level = 0;
        gm.Baloon2 = Balloon(t, "Baloon2", "Walk into the glowing spot", UiKit.TopCenter, new Vector2(0, 122), 340);
        gm.Baloon2.SetActive(false);
        gm.LeftRightBaloon = Balloon(t, "LeftRightBaloon", "Turn with the left and right buttons", UiKit.BottomLeft, new Vector2(220, -258));
        gm.LeftRightBaloon.SetActive(false);

        Dialogs(gm);
    }

    internal static Button HoldButton(Transform parent, string name, string icon, Vector2 anchor, Vector2 at, float size, ButtonStyle style, Key key,
        Action down, Action up)
    {
        var b = UiKit.RoundButton(parent, name, icon, anchor, at, size, style, null, key);
        b.OnDown.AddPersistent(down);
        b.OnUp.AddPersistent(up);
        return b;
    }

    /// <summary>Where the action, drive and hold buttons stand (one at a time), from the bottom right corner.</summary>
    static readonly Vector2 SpotButtonAt = new(-140, -340);

    static Button SpotButton(Transform parent, string name, string icon, string caption, ButtonStyle style, Action? click)
    {
        var b = UiKit.Button(parent, name, caption, UiKit.BottomRight, SpotButtonAt, new Vector2(220, 100), style,
            click, icon, 34f, Key.E);
        b.Require<Image>().Radius = 50;
        b.Object.Add<Bounce>().Pulse = 0.04f;
        b.Object.SetActive(false);
        return b;
    }

    static Image Gauge(Transform parent, string name, Vector2 anchor, Vector2 at, Rgba color)
    {
        var back = UiKit.Box(parent, name + "Back", anchor, at, new Vector2(260, 30), Palette.Plum.WithAlpha(0.5f), 15);
        back.RaycastTarget = false;
        var fill = UiKit.Box(back.Transform, name, UiKit.Center, Vector2.Zero, new Vector2(252, 22), color, 11);
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        back.Object.Add<GaugeFrame>().Fill = fill;
        fill.Object.Add<GaugeSound>();
        fill.Object.SetActive(false);
        return fill;
    }

    static SceneObject Balloon(Transform parent, string name, string term, Vector2 anchor, Vector2 at, float width = 360)
    {
        var b = UiKit.Box(parent, name, anchor, at, new Vector2(width, 64), Rgba.White, 24);
        b.Shadow = true;
        b.Outline = Palette.Coral;
        b.OutlineWidth = 3;
        b.RaycastTarget = false;
        UiKit.Text(b.Transform, "Text", term, UiKit.Center, Vector2.Zero, new Vector2(width - 24, 58), 24f, Palette.Plum);
        b.Object.Add<Bounce>().Pulse = 0.03f;
        return b.Object;
    }

    static void Dialogs(GameManager gm)
    {
        var canvas = UiKit.Canvas("DialogCanvas", 50);
        var t = canvas.Transform;

        var pause = PauseDialog(t, gm.Resume, gm.Restart, gm.Menu, gm.Rate);
        pause.Add<NativeAdsController>();
        gm.pauseDailog = pause;

        var win = Dialog(t, "GameWin", "Well done!", "star");
        var points = UiKit.Text(win.Transform.Child("Card"), "Points", WonPoints.Term, UiKit.Center, new Vector2(0, -10), new Vector2(400, 50), 34f, Palette.Coral);
        points.Object.Add<WonPoints>();
        DialogButton(win, "WinNext", "Next", "arrow_right", -ThreeButtons, ButtonStyle.Primary, gm.Next, Key.Enter);
        DialogButton(win, "WinRestart", "Restart", "refresh", 0, ButtonStyle.Warm, gm.Restart);
        DialogButton(win, "WinMenu", "Menu", "home", ThreeButtons, ButtonStyle.Plain, gm.Menu);
        RateCorner(win, "WinRate", gm.Rate);
        win.Add<addsonthis>();
        win.Add<HideBanner>();
        gm.gameWinDailog = win;

        var lost = Dialog(t, "GameOver", "Time's up!", "clock");
        UiKit.Text(lost.Transform.Child("Card"), "Why", "Never mind, try it once more!", UiKit.Center, new Vector2(0, -10), new Vector2(560, 44), 26f, Palette.PlumSoft);
        // the level asks for no advertisement when time runs out: the dialog's way out does, once
        // the way is taken, so an advertisement that stops time holds the load until it closes
        var lostHook = lost.Add<addsonthis>();
        DialogButton(lost, "LostRestart", "Restart", "refresh", -TwoButtons, ButtonStyle.Primary, () => { gm.Restart(); lostHook.Ads(); }, Key.Enter);
        DialogButton(lost, "LostMenu", "Menu", "home", TwoButtons, ButtonStyle.Plain, () => { gm.Menu(); lostHook.Ads(); });
        lost.Add<NativeAdsController>();
        gm.gameOverDailog = lost;

        var skipInfo = Dialog(t, "SkipInfo", "No video right now", "video");
        DialogButton(skipInfo, "SkipInfoOk", "OK", "check", 0, ButtonStyle.Primary, gm.NoVideoOK, Key.Enter);
        skipInfo.Add<PauseOnShow>();
        gm.skipDailog = skipInfo;

        var sure = Dialog(t, "SkipSure", "Skip this level?", "video");
        UiKit.Text(sure.Transform.Child("Card"), "Why", "Watch a short video to skip it.", UiKit.Center, new Vector2(0, -8), new Vector2(580, 64), 26f, Palette.PlumSoft);
        DialogButton(sure, "SkipYes", "Yes", "video", -TwoButtons, ButtonStyle.Primary, () =>
        {
            gm.skipSureDailog.SetActive(false);
            gm.SkipYes();
            // without the network there is no video to skip with: say so, with play stopped. After
            // the skip, which lets time run, or the message's pause would be undone at once.
            if (!Network.IsReachable) gm.skipDailog.SetActive(true);
        }, Key.Enter);
        DialogButton(sure, "SkipNo", "No", "close", TwoButtons, ButtonStyle.Plain, gm.SkipClose, Key.Escape);
        gm.skipSureDailog = sure;

        var help = Dialog(t, "ControlsHelp", "Controls", "gamepad", 580);
        var lines = new[]
        {
            "Walk: hold W or the walk button", "Turn: A and D", "Run: hold Shift", "Act, drive, hold: E",
            "Drive: W S A D or the arrows, Space brakes", "Camera: mouse wheel and the arrow keys", "Pause: Esc",
        };
        for (int i = 0; i < lines.Length; i++)
            UiKit.Text(help.Transform.Child("Card"), "Line" + i, lines[i], UiKit.TopCenter, new Vector2(0, HeadingBelow + 24 + i * 42), new Vector2(620, 40), 24f, Palette.Plum);
        DialogButton(help, "HelpOk", "OK", "check", 0, ButtonStyle.Primary, gm.ControllsOff, Key.Escape);
        gm.controllsDailog = help;

        // a level is left after a pause and a blocking load: there is no progress to show
        var (loading, _, _) = ScreenFrame.Loading(LoadingShows.Busy);
        gm.loading = loading;
    }

    const float DialogWidth = 700;
    /// <summary>Centres of the outer buttons of a dialog with three buttons, and of the two of one with two.</summary>
    internal const float ThreeButtons = 228, TwoButtons = 122;
    /// <summary>The card's heading ends this far below the card's top; what the card says goes under it.</summary>
    const float HeadingBelow = 146;

    /// <summary>
    /// A dialog: a shade, a card with an icon and a heading; its buttons sit along the bottom. Each
    /// is a menu, so while one is open the keyboard focus walks its buttons and no others.
    /// </summary>
    internal static SceneObject Dialog(Transform parent, string name, string heading, string icon, float height = 360)
    {
        var root = new SceneObject(name, parent);
        root.Add<UiRect>().Fill();
        root.Add<MenuPanel>();
        var card = UiKit.Card(root.Transform, "Card", UiKit.Center, Vector2.Zero, new Vector2(DialogWidth, height));
        // the shade goes under the card
        var shade = UiKit.Shade(root.Transform, "Shade");
        shade.Transform.SiblingIndex = 0;
        UiKit.Icon(card.Transform, "Icon", icon, UiKit.TopCenter, new Vector2(0, 56), 58, Palette.Coral);
        UiKit.Text(card.Transform, "Heading", heading, UiKit.TopCenter, new Vector2(0, HeadingBelow - 28), new Vector2(640, 56), 44f, Palette.Plum);
        root.SetActive(false);
        return root;
    }

    /// <summary>The star in the card's top right corner that opens the game's store page for rating.</summary>
    internal static void RateCorner(SceneObject dialog, string name, Action rate) =>
        UiKit.RoundButton(dialog.Transform.Child("Card"), name, "star", UiKit.TopRight, new Vector2(-56, 56), 68, ButtonStyle.Warm, rate);

    /// <summary>
    /// The pause dialog of both episodes: resume, restart and menu in a row, and under them the
    /// settings, which open above the dialog, and the rate star beside them. Under, not above: the
    /// first arrow pressed still lands on Resume.
    /// </summary>
    internal static SceneObject PauseDialog(Transform parent, Action resume, Action restart, Action menu, Action rate)
    {
        const float rowAbove = 140;
        var pause = Dialog(parent, "PauseDialog", "Paused", "pause", 440);
        var card = pause.Transform.Child("Card");
        UiKit.Text(card, "Why", "Take a breath, the family will wait.", UiKit.Center, new Vector2(0, -30), new Vector2(560, 44), 26f, Palette.PlumSoft);
        DialogButton(pause, "Resume", "Resume", "play", -ThreeButtons, ButtonStyle.Primary, resume, Key.Escape, rowAbove);
        DialogButton(pause, "PauseRestart", "Restart", "refresh", 0, ButtonStyle.Warm, restart, fromBottom: rowAbove);
        DialogButton(pause, "PauseMenu", "Menu", "home", ThreeButtons, ButtonStyle.Plain, menu, fromBottom: rowAbove);
        // the settings and the rate star share the lower row, centred as a pair
        var settings = SettingsPanel.Build();
        UiKit.Button(card, "PauseSettings", "Settings", UiKit.BottomCenter, new Vector2(-40, -54), new Vector2(300, 60), ButtonStyle.Secondary,
            settings.Open, "gear", 24f);
        UiKit.RoundButton(card, "PauseRate", "star", UiKit.BottomCenter, new Vector2(160, -54), 60, ButtonStyle.Warm, rate);
        return pause;
    }

    internal static void DialogButton(SceneObject dialog, string name, string caption, string icon, float x, ButtonStyle style, Action click,
        Key key = Key.None, float fromBottom = 60)
    {
        var card = dialog.Transform.Child("Card");
        // wide enough for "Recommencer" and "Продолжить" beside their icons
        UiKit.Button(card, name, caption, UiKit.BottomCenter, new Vector2(x, -fromBottom), new Vector2(210, 72), style, click, icon, 26f, key);
    }
}
