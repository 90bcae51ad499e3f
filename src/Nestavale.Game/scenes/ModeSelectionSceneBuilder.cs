/*
 * Build lays out the episode menu in code: the ModeSelection component first, then the canvas
 * whose buttons call its methods, then the loading panel. EpisodeCard makes what both cards share
 * and returns a Button with no handler. Build then wires each one and adds what differs: a play
 * badge on the first, and a locked face, an unlock offer and a separate play button on the second.
 * The last lines hand the created objects to ModeSelection's fields.
 */
using System.Numerics;
using Nestavale.Game.Engagement;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.SceneBuilders;

/// <summary>"Mode Selection": two episode cards; Episode 2 stays locked until earned or unlocked for an advertisement.</summary>
public sealed class ModeSelectionSceneBuilder : SceneBuilder
{
    public override string Name => SceneNames.ModeSelection;

    /// <summary>
    /// Offsets inside the card count on this height. The subtitle ends 278 below the top and the
    /// unlock button starts at 450 - 128 - 33 = 289, so a card more than 11 shorter would make them
    /// overlap.
    /// </summary>
    static readonly Vector2 CardSize = new(430, 450);

    protected override void Build()
    {
        AnalyticsObjects.Build();
        ReminderObjects.Build();
        Backdrop.Build(orbitSpeed: 5f, distance: 15f);
        // Created before the canvas and cards because its methods are passed to them as click
        // handlers.
        var screen = new SceneObject("ModeSelection").Add<ModeSelection>();
        new SceneObject("PopupView").Add<PopupView>();
        var canvas = ScreenFrame.Canvas("Choose an Episode", screen.Back, screen.Rate);
        var t = canvas.Transform;

        var ep1 = EpisodeCard(t, "Episode1", "Episode 1", "Home Sweet Home", "home", Palette.Coral, Palette.CoralDark, new Vector2(-250, 50));
        ep1.OnClick.AddPersistent(screen.LoadEpisode1);
        // Child 0 is the Caption group, the card's sole child at this point. The badge is a plain
        // box with no handler of its own; the click belongs to the card.
        var badge = UiKit.Box(ep1.Object.Transform.GetChild(0), new BoxPiece("PlayBadge")
        {
            At = UiKit.BottomCenter, Offset = new(0, -50), Size = new(220, 66), Color = Palette.Cream, Radius = 28,
        });
        badge.Outline = Palette.PlumSoft;
        badge.OutlineWidth = 4;
        UiKit.Icon(badge.Transform, new IconPiece("Icon") { Offset = new(-70, 0), Size = 36, Sprite = "play", Color = Palette.Plum });
        UiKit.Text(badge.Transform, new TextPiece("Text")
        {
            Offset = new(22, 0), Size = new(150, 56), Term = "Play", Color = Palette.Plum, FontSize = 30f,
        });

        var ep2 = EpisodeCard(t, "Episode2", "Episode 2", "A Growing Family", "baby", Palette.Teal, Palette.TealDark, new Vector2(250, 50));
        ep2.OnClick.AddPersistent(screen.LoadEpisode2);
        // The card itself starts unpressable, so its LoadEpisode2 handler stays idle while the
        // unlock button, a separate Button inside it, can still be pressed.
        ep2.Interactable = false;
        var e = ep2.Object.Transform;

        // child 0: the locked face laid over the card's colour
        var locked = new SceneObject("LockedFace", e);
        locked.Add<UiRect>().Fill();
        var lockedImg = locked.Add<Image>();
        lockedImg.Color = Palette.Lilac;
        lockedImg.Radius = 28;
        lockedImg.RaycastTarget = false;
        // A new child goes last, which would draw this face over the picture and name. Index 0
        // puts it beneath them and moves the caption to 1.
        locked.Transform.SiblingIndex = 0;

        // child 1 (the caption) was made by EpisodeCard; child 2: the padlock and the watch-to-unlock offer
        var lockGroup = UiKit.FillGroup(e, "Locked");
        UiKit.Icon(lockGroup.Transform, new IconPiece("Padlock")
        {
            At = UiKit.TopRight, Offset = new(-44, 44), Size = 52, Sprite = "lock", Color = Rgba.White,
        });
        // Centred 128 above the card's bottom edge, it spans 95 to 161, clear of the play button
        // below, which spans 17 to 83.
        UiKit.Button(lockGroup.Transform, new ButtonPiece("UnlockEpisode2")
        {
            At = UiKit.BottomCenter, Offset = new(0, -128), Size = new(350, 66),
            Term = "Watch to unlock", Icon = "video", Style = ButtonStyle.Warm, OnClick = screen.UnlockEpisodeTwo, FontSize = 26f,
        });

        // child 3: the play badge, pressable once the episode is open
        var playBadge = UiKit.Button(e, new ButtonPiece("PlayEpisode2")
        {
            At = UiKit.BottomCenter, Offset = new(0, -50), Size = new(220, 66),
            Term = "Play", Icon = "play", Style = ButtonStyle.Plain, OnClick = screen.LoadEpisode2,
        });
        // It shares the card's handler, so it starts off as the card does; otherwise it would open
        // the episode while locked.
        playBadge.Interactable = false;

        // This is the card's object, not its Button, so the children numbered above can be reached
        // from it. Adding or reordering children shifts those numbers.
        screen.episode2Btn = ep2.Object;
        var (panel, bar, percent) = ScreenFrame.Loading();
        screen.loading = panel;
        screen.loadingSlider = bar;
        screen.LoadingText = percent;
    }

    /// <summary>A big card button: its picture, the episode's name and a subtitle grouped in one caption child.</summary>
    static Button EpisodeCard(Transform parent, string name, string title, string subtitle, string icon, Rgba face, Rgba edge, Vector2 offset)
    {
        var o = new SceneObject(name, parent);
        o.Add<UiRect>().Place(UiKit.Center, offset, CardSize);
        var img = o.Add<Image>();
        img.Color = face;
        img.Outline = edge;
        img.OutlineWidth = 5;
        img.Radius = 28;
        img.Shadow = true;
        var b = o.Add<Button>();
        // Must stay the first child made here: Build fetches it with GetChild(0) and numbers the
        // second card's children around it.
        var caption = UiKit.FillGroup(o.Transform, "Caption");
        var c = caption.Transform;
        // A radius of half the size makes a circle, centred on the picture by the same offset. It
        // ignores raycasts so that presses reach the card.
        UiKit.Box(c, new BoxPiece("Halo")
        {
            At = UiKit.TopCenter, Offset = new(0, 105), Size = new(150, 150), Color = Rgba.White.WithAlpha(0.25f), Radius = 75,
        }).RaycastTarget = false;
        UiKit.Icon(c, new IconPiece("Picture")
        {
            At = UiKit.TopCenter, Offset = new(0, 105), Size = 100, Sprite = icon, Color = Rgba.White,
        });
        var label = UiKit.Text(c, new TextPiece("Name")
        {
            At = UiKit.TopCenter, Offset = new(0, 212), Size = new(400, 60), Term = title, Color = Rgba.White, FontSize = 48f,
        });
        label.ShadowColor = edge;
        UiKit.Text(c, new TextPiece("Subtitle")
        {
            At = UiKit.TopCenter, Offset = new(0, 258), Size = new(400, 40), Term = subtitle, Color = Rgba.White.WithAlpha(0.92f),
        });
        return b;
    }
}
