using System.Numerics;
using Nestavale.Game.Ads;
using Nestavale.Game.Episode1;
using Nestavale.Game.Hud;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.Shell;
using Nestavale.Game.Sounds;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.SceneBuilders.GamePlay;

/// <summary>
/// The screen of a level: task title, timer, instruction panel, the on-foot controls and the
/// spot buttons, the gauges, the hint balloons and the dialogs, wired to the level manager.
/// </summary>
public static class GamePlayHud
{
    /// <summary>
    /// A level's clock: a cream box holding the clock icon (at <paramref name="iconX"/>) and the time
    /// beside it, white on a plum shadow; the time's label comes back for the level to set.
    /// </summary>
    public static Label TimerClock(Transform parent, BoxPiece box, float iconX, TextPiece time)
    {
        var clock = UiKit.Box(parent, box);
        clock.Shadow = true;
        clock.RaycastTarget = false;
        UiKit.Icon(clock.Transform, new IconPiece("Icon") { Offset = new(iconX, 0), Size = 40, Sprite = "clock", Color = Palette.Coral });
        var text = UiKit.Text(clock.Transform, time);
        text.ShadowColor = Palette.Plum;
        return text;
    }

    public static void Build(GameManager gm, Func<Move?> move, Func<PlayerTurn> turn)
    {
        // play controls: reached by their own keys, so the arrows stay the camera's
        var canvas = UiKit.Canvas("HudCanvas", hud: true);
        var t = canvas.Transform;

        // task title and timer
        var title = UiKit.Box(t, new BoxPiece("TitleBar")
        {
            At = UiKit.TopCenter, Offset = new(0, 44), Size = new(620, 64), Color = Palette.Plum.WithAlpha(0.82f), Radius = 30,
        });
        title.RaycastTarget = false;
        gm.MissionBrief = UiKit.Text(title.Transform, new TextPiece("MissionBrief")
        {
            Size = new(580, 56), Term = "", Color = Rgba.White, FontSize = 32f, Localize = false,
        });
        // the title types itself in once the level has set it
        gm.MissionBrief.Object.Add<Story.Typing>();

        gm.timerText = TimerClock(t,
            new BoxPiece("TimerBox") { At = UiKit.TopRight, Offset = new(-110, 48), Size = new(180, 70), Color = Palette.Cream, Radius = 30 },
            iconX: -50,
            new TextPiece("timerText") { Offset = new(22, 0), Size = new(100, 60), Term = "150", Color = Rgba.White, FontSize = 40f, Localize = false });

        // a gentle "time left" under the clock, which gives way to the more-time offer near the end
        var timeLeft = UiKit.Text(t, new TextPiece("animatedtext")
        {
            At = UiKit.TopRight, Offset = new(-110, 100), Size = new(180, 30), Term = "Time left", Color = Rgba.White, FontSize = 22f,
        });
        timeLeft.ShadowColor = Palette.Plum.WithAlpha(0.8f);
        timeLeft.Object.Add<Bounce>().Pulse = 0.05f;
        gm.animatedtext = timeLeft.Object;

        // the more-time offer: its button is the parent, pressable only in the last seconds
        var moreButtonObj = new SceneObject("MoreTimeButton", t);
        moreButtonObj.Add<UiRect>().Place(UiKit.TopRight, new Vector2(-110, 124), new Vector2(190, 62));
        var moreButton = moreButtonObj.Add<Button>();
        moreButton.Interactable = false;
        moreButton.OnClick.AddPersistent(gm.extratime);
        var more = UiKit.Box(moreButtonObj.Transform, new BoxPiece("moretime") { Size = new(190, 62), Color = Palette.Sun, Radius = 30 });
        more.Outline = Palette.SunDark;
        more.OutlineWidth = 4;
        more.RaycastTarget = false;
        UiKit.Icon(more.Transform, new IconPiece("Icon") { Offset = new(-60, 0), Size = 32, Sprite = "video", Color = Palette.Ink });
        UiKit.Text(more.Transform, new TextPiece("Text")
        {
            Offset = new(22, 0), Size = new(120, 50), Term = "+60 s", Color = Palette.Ink, Localize = false,
        });
        more.Object.Add<Bounce>().Pulse = 0.06f;
        more.Object.SetActive(false);
        gm.moretime = more.Object;

        // corners: pause, controls help, skip
        UiKit.RoundButton(t, new RoundButtonPiece("Pause")
        {
            At = UiKit.TopLeft, Offset = new(64, 56), Size = 78,
            Icon = "pause", Style = ButtonStyle.Plain, OnClick = gm.Pause, Key = Key.Pause,
        });
        UiKit.RoundButton(t, new RoundButtonPiece("Help")
        {
            At = UiKit.TopLeft, Offset = new(156, 56), Size = 78,
            Icon = "question", Style = ButtonStyle.Plain, OnClick = gm.ControllsOn, Key = Key.H,
        });
        UiKit.Button(t, new ButtonPiece("Skip")
        {
            At = UiKit.TopRight, Offset = new(-110, 196), Size = new(200, 56),
            Icon = "video", Style = ButtonStyle.Plain, OnClick = () => gm.skipSureDailog.SetActive(true), FontSize = 24f,
        });

        // the instruction panel slides in from the left
        var brief = UiKit.Card(t, new CardPiece("MissionBrief2") { At = UiKit.TopLeft, Offset = new(250, 190), Size = new(420, 110) });
        brief.RaycastTarget = false;
        UiKit.Text(brief.Transform, new TextPiece("Instruction")
        {
            Offset = new(18, 0), Size = new(360, 96), Term = "", Color = Palette.Plum, FontSize = 26f, Localize = false,
        });
        UiKit.Icon(brief.Transform, new IconPiece("Icon")
        {
            At = UiKit.CenterLeft(), Offset = new(30, 0), Size = 30, Sprite = "sparkle", Color = Palette.Coral,
        });
        brief.Object.Add<Animator>();
        brief.Object.Add<SlideIn>();
        gm.MissionBrief2 = brief.Object;

        // on-foot controls, bottom left: turn left, walk, turn right
        var walk = HoldButton(t, "Walk", "walk", UiKit.BottomLeft, new Vector2(200, -160), 112, ButtonStyle.Primary, Key.W,
            () => move()?.PlayerWalk(1f), () => move()?.PlayerWalk(0f));
        // the two turn buttons sit on one pad, which goes away with its picture while driving
        var pad = UiKit.Box(t, new BoxPiece("TurnPad")
        {
            At = UiKit.BottomLeft, Offset = new(200, -74), Size = new(340, 100), Color = Rgba.Clear,
        });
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
        // (which stays up all of the first level) nearer; the one about spots sits under the title.
        // The two about the controls speak of what the player holds: the bound keys, the pad's
        // stick or the buttons on the screen.
        gm.Baloon1 = Balloon(t, "Baloon1", WalkHint.Touch, UiKit.BottomLeft, new Vector2(220, -332));
        Reworded(gm.Baloon1, WalkHint);
        gm.Baloon1.Add<LevelHint>().Level = 0;
        gm.Baloon2 = Balloon(t, "Baloon2", "Walk into the glowing spot", UiKit.TopCenter, new Vector2(0, 122), 340);
        gm.Baloon2.SetActive(false);
        gm.LeftRightBaloon = Balloon(t, "LeftRightBaloon", TurnHint.Touch, UiKit.BottomLeft, new Vector2(220, -258));
        Reworded(gm.LeftRightBaloon, TurnHint);
        gm.LeftRightBaloon.SetActive(false);
        // on the first play of the first level, a pointer to the card with all the controls, under
        // the instruction panel and clear of the walking hints
        var offer = Balloon(t, "HelpOffer", HelpHint.Touch, UiKit.TopLeft, new Vector2(250, 290), 420);
        Reworded(offer, HelpHint);
        offer.Add<HelpOffer>();

        Dialogs(gm);
    }

    /// <summary>What a hint balloon says to a finger or the mouse, to the keyboard (naming the keys bound to <see cref="Names"/>) and to a pad.</summary>
    internal sealed record HintWords(string Touch, string Keyboard, string Pad, Key[] Names);

    internal static readonly HintWords WalkHint = new("Hold the walk button to walk", "Hold {0} to walk", "Push the left stick up to walk", [Key.W]);
    internal static readonly HintWords TurnHint = new("Turn with the left and right buttons", "Turn with {0} and {1}", "Turn with the left stick", [Key.A, Key.D]);
    internal static readonly HintWords HelpHint = new("Tap the ? button to see all the controls", "Press {0} to see all the controls", "Press {0} to see all the controls", [Key.H]);

    static void Reworded(SceneObject balloon, HintWords words)
    {
        var hint = balloon.Add<DeviceHint>();
        hint.Touch = words.Touch;
        hint.Keyboard = words.Keyboard;
        hint.Pad = words.Pad;
        hint.Names = words.Names;
    }

    internal static Button HoldButton(Transform parent, string name, string icon, Vector2 anchor, Vector2 at, float size, ButtonStyle style, Key key,
        Action down, Action up)
    {
        var b = UiKit.RoundButton(parent, new RoundButtonPiece(name)
        {
            At = anchor, Offset = at, Size = size, Icon = icon, Style = style, Key = key,
        });
        b.OnDown.AddPersistent(down);
        b.OnUp.AddPersistent(up);
        return b;
    }

    /// <summary>Where the action, drive and hold buttons stand (one at a time), from the bottom right corner.</summary>
    static readonly Vector2 SpotButtonAt = new(-140, -340);

    static Button SpotButton(Transform parent, string name, string icon, string caption, ButtonStyle style, Action? click)
    {
        var b = UiKit.Button(parent, new ButtonPiece(name)
        {
            At = UiKit.BottomRight, Offset = SpotButtonAt, Size = new(220, 100),
            Term = caption, Icon = icon, Style = style, OnClick = click, FontSize = 34f, Key = Key.E,
        });
        b.Require<Image>().Radius = 50;
        b.Object.Add<Bounce>().Pulse = 0.04f;
        b.Object.SetActive(false);
        return b;
    }

    static Image Gauge(Transform parent, string name, Vector2 anchor, Vector2 at, Rgba color)
    {
        var back = UiKit.Box(parent, new BoxPiece(name + "Back")
        {
            At = anchor, Offset = at, Size = new(260, 30), Color = Palette.Plum.WithAlpha(0.5f), Radius = 15,
        });
        back.RaycastTarget = false;
        var fill = UiKit.Box(back.Transform, new BoxPiece(name) { Size = new(252, 22), Color = color, Radius = 11 });
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        back.Object.Add<GaugeFrame>().Fill = fill;
        fill.Object.Add<GaugeSound>();
        fill.Object.SetActive(false);
        return fill;
    }

    static SceneObject Balloon(Transform parent, string name, string term, Vector2 anchor, Vector2 at, float width = 360)
    {
        var b = UiKit.Box(parent, new BoxPiece(name) { At = anchor, Offset = at, Size = new(width, 64), Color = Rgba.White, Radius = 24 });
        b.Shadow = true;
        b.Outline = Palette.Coral;
        b.OutlineWidth = 3;
        b.RaycastTarget = false;
        UiKit.Text(b.Transform, new TextPiece("Text") { Size = new(width - 24, 58), Term = term, Color = Palette.Plum, FontSize = 24f });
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
        var points = UiKit.Text(win.Transform.Child("Card"), new TextPiece("Points")
        {
            Offset = new(0, -10), Size = new(400, 50), Term = WonPoints.Term, Color = Palette.Coral, FontSize = 34f,
        });
        points.Object.Add<WonPoints>();
        DialogButton(win, "WinNext", "Next", "arrow_right", -ThreeButtons, ButtonStyle.Primary, gm.Next, Key.Enter);
        DialogButton(win, "WinRestart", "Restart", "refresh", 0, ButtonStyle.Warm, gm.Restart);
        DialogButton(win, "WinMenu", "Menu", "home", ThreeButtons, ButtonStyle.Plain, gm.Menu);
        RateCorner(win, "WinRate", gm.Rate);
        win.Add<addsonthis>();
        win.Add<HideBanner>();
        gm.gameWinDailog = win;

        var lost = Dialog(t, "GameOver", "Time's up!", "clock");
        UiKit.Text(lost.Transform.Child("Card"), new TextPiece("Why")
        {
            Offset = new(0, -10), Size = new(560, 44), Term = "Never mind, try it once more!", Color = Palette.PlumSoft, FontSize = 26f,
        });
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
        UiKit.Text(sure.Transform.Child("Card"), new TextPiece("Why")
        {
            Offset = new(0, -8), Size = new(580, 64), Term = "Watch a short video to skip it.", Color = Palette.PlumSoft, FontSize = 26f,
        });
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
            UiKit.Text(help.Transform.Child("Card"), new TextPiece("Line" + i)
            {
                At = UiKit.TopCenter, Offset = new(0, HeadingBelow + 24 + i * 42), Size = new(620, 40),
                Term = lines[i], Color = Palette.Plum, FontSize = 24f,
            });
        DialogButton(help, "HelpOk", "OK", "check", 0, ButtonStyle.Primary, gm.ControllsOff, Key.Escape);
        gm.controllsDailog = help;

        // a level is left after a pause and a blocking load: there is no progress to show
        var (loading, _, _) = ScreenFrame.Loading(LoadingShows.Busy);
        gm.loading = loading;
    }

    internal const float DialogWidth = 700;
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
        var card = UiKit.Card(root.Transform, new CardPiece("Card") { Size = new(DialogWidth, height) });
        // the shade goes under the card
        var shade = UiKit.Shade(root.Transform, "Shade");
        shade.Transform.SiblingIndex = 0;
        UiKit.Icon(card.Transform, new IconPiece("Icon")
        {
            At = UiKit.TopCenter, Offset = new(0, 56), Size = 58, Sprite = icon, Color = Palette.Coral,
        });
        UiKit.Text(card.Transform, new TextPiece("Heading")
        {
            At = UiKit.TopCenter, Offset = new(0, HeadingBelow - 28), Size = new(640, 56),
            Term = heading, Color = Palette.Plum, FontSize = 44f,
        });
        root.SetActive(false);
        return root;
    }

    /// <summary>The star in the card's top right corner that opens the game's store page for rating.</summary>
    internal static void RateCorner(SceneObject dialog, string name, Action rate) =>
        UiKit.RoundButton(dialog.Transform.Child("Card"), new RoundButtonPiece(name)
        {
            At = UiKit.TopRight, Offset = new(-56, 56), Size = 68, Icon = "star", Style = ButtonStyle.Warm, OnClick = rate,
        });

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
        UiKit.Text(card, new TextPiece("Why")
        {
            Offset = new(0, -30), Size = new(560, 44),
            Term = "Take a breath, the family will wait.", Color = Palette.PlumSoft, FontSize = 26f,
        });
        DialogButton(pause, "Resume", "Resume", "play", -ThreeButtons, ButtonStyle.Primary, resume, Key.Escape, rowAbove);
        DialogButton(pause, "PauseRestart", "Restart", "refresh", 0, ButtonStyle.Warm, restart, fromBottom: rowAbove);
        DialogButton(pause, "PauseMenu", "Menu", "home", ThreeButtons, ButtonStyle.Plain, menu, fromBottom: rowAbove);
        // the settings and the rate star share the lower row, centred as a pair
        var settings = SettingsPanel.Build();
        UiKit.Button(card, new ButtonPiece("PauseSettings")
        {
            At = UiKit.BottomCenter, Offset = new(-40, -54), Size = new(300, 60),
            Term = "Settings", Icon = "gear", Style = ButtonStyle.Secondary, OnClick = settings.Open, FontSize = 24f,
        });
        UiKit.RoundButton(card, new RoundButtonPiece("PauseRate")
        {
            At = UiKit.BottomCenter, Offset = new(160, -54), Size = 60, Icon = "star", Style = ButtonStyle.Warm, OnClick = rate,
        });
        return pause;
    }

    internal static void DialogButton(SceneObject dialog, string name, string caption, string icon, float x, ButtonStyle style, Action click,
        Key key = Key.None, float fromBottom = 60)
    {
        var card = dialog.Transform.Child("Card");
        // wide enough for "Recommencer" and "Продолжить" beside their icons
        UiKit.Button(card, new ButtonPiece(name)
        {
            At = UiKit.BottomCenter, Offset = new(x, -fromBottom), Size = new(210, 72),
            Term = caption, Icon = icon, Style = style, OnClick = click, FontSize = 26f, Key = key,
        });
    }
}
