/*
 * Builds the episode choice as two cards from one helper, EpisodeCard, and wires them to a
 * ModeSelection component. Episode 1's card can be pressed from the start. Episode 2's card and
 * its play badge both begin not interactable, while the offer laid over the card calls
 * UnlockEpisodeTwo. That card's children keep a fixed order, and the component receives the whole
 * card as episode2Btn, so a new child belongs after the existing ones. The loading panel, its bar
 * and its percentage text are handed over last.
 */
using System.Numerics;
using Nestavale.Game.Engagement;
using Nestavale.Game.Shell;
using Nestavale.Platform;

namespace Nestavale.Game.SceneBuilders;

/// <summary>"Mode Selection": two episode cards; Episode 2 stays locked until earned or unlocked for an advertisement.</summary>
public sealed class ModeSelectionSceneBuilder : SceneBuilder
{
    public override string Name => SceneNames.ModeSelection;

    /// <summary>
    /// With centres at -250 and 250, a width of 430 leaves 70 between the cards: the first ends at
    /// -35 and the second starts at 35.
    /// </summary>
    static readonly Vector2 CardSize = new(430, 450);

    protected override void Build()
    {
        AnalyticsObjects.Build();
        ReminderObjects.Build();
        Backdrop.Build(orbitSpeed: 5f, distance: 15f);
        var screen = new SceneObject("ModeSelection").Add<ModeSelection>();
        new SceneObject("PopupView").Add<PopupView>();
        var canvas = ScreenFrame.Canvas("Choose an Episode", screen.Back, screen.Rate);
        var t = canvas.Transform;

        var ep1 = EpisodeCard(t, "Episode1", "Episode 1", "Home Sweet Home", "home", Palette.Coral, Palette.CoralDark, new Vector2(-250, 50));
        ep1.OnClick.AddPersistent(screen.LoadEpisode1);
        // Child 0 is the caption group, the one child EpisodeCard makes, so the badge joins the
        // caption. It is a plain box: the load handler sits on the card itself.
        var badge = UiKit.Box(ep1.Object.Transform.GetChild(0), "PlayBadge", UiKit.BottomCenter, new Vector2(0, -50), new Vector2(220, 66), Palette.Cream, 28);
        badge.Outline = Palette.PlumSoft;
        badge.OutlineWidth = 4;
        UiKit.Icon(badge.Transform, "Icon", "play", UiKit.Center, new Vector2(-70, 0), 36, Palette.Plum);
        UiKit.Text(badge.Transform, "Text", "Play", UiKit.Center, new Vector2(22, 0), new Vector2(150, 56), 30f, Palette.Plum);

        var ep2 = EpisodeCard(t, "Episode2", "Episode 2", "A Growing Family", "baby", Palette.Teal, Palette.TealDark, new Vector2(250, 50));
        ep2.OnClick.AddPersistent(screen.LoadEpisode2);
        ep2.Interactable = false;
        var e = ep2.Object.Transform;

        // child 0: the locked face laid over the card's colour
        var locked = new SceneObject("LockedFace", e);
        locked.Add<UiRect>().Fill();
        var lockedImg = locked.Add<Image>();
        lockedImg.Color = Palette.Lilac;
        // The same radius as the card's own image, so the corners coincide.
        lockedImg.Radius = 28;
        lockedImg.RaycastTarget = false;
        // Made after the caption, the face would be drawn over the picture and the texts. At index
        // 0 it is drawn first, beneath them, and the caption moves to index 1.
        locked.Transform.SiblingIndex = 0;

        // child 1 (the caption) was made by EpisodeCard; child 2: the padlock and the watch-to-unlock offer
        var lockGroup = UiKit.FillGroup(e, "Locked");
        UiKit.Icon(lockGroup.Transform, "Padlock", "lock", UiKit.TopRight, new Vector2(-44, 44), 52, Rgba.White);
        UiKit.Button(lockGroup.Transform, "UnlockEpisode2", "Watch to unlock", UiKit.BottomCenter, new Vector2(0, -128),
            new Vector2(350, 66), ButtonStyle.Warm, screen.UnlockEpisodeTwo, "video", 26f);

        // child 3: the play badge, pressable once the episode is open
        var playBadge = UiKit.Button(e, "PlayEpisode2", "Play", UiKit.BottomCenter, new Vector2(0, -50), new Vector2(220, 66),
            ButtonStyle.Plain, screen.LoadEpisode2, "play", 30f);
        // The badge is a button of its own, so opening the episode means making both it and the
        // card interactable.
        playBadge.Interactable = false;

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
        // One group holds the picture and the texts, so they count as a single child of the card;
        // the child indexes used in Build depend on that.
        var caption = UiKit.FillGroup(o.Transform, "Caption");
        var c = caption.Transform;
        // A radius of 75 on a side of 150 makes a circle, which leaves 25 on each side of the 100
        // wide picture.
        UiKit.Box(c, "Halo", UiKit.TopCenter, new Vector2(0, 105), new Vector2(150, 150), Rgba.White.WithAlpha(0.25f), 75).RaycastTarget = false;
        UiKit.Icon(c, "Picture", icon, UiKit.TopCenter, new Vector2(0, 105), 100, Rgba.White);
        var label = UiKit.Text(c, "Name", title, UiKit.TopCenter, new Vector2(0, 212), new Vector2(400, 60), 48f, Rgba.White);
        label.ShadowColor = edge;
        UiKit.Text(c, "Subtitle", subtitle, UiKit.TopCenter, new Vector2(0, 258), new Vector2(400, 40), 28f, Rgba.White.WithAlpha(0.92f));
        return b;
    }
}
