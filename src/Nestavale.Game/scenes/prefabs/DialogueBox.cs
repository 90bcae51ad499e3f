using System.Numerics;
using Nestavale.Game.Story;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Input;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.SceneBuilders.Prefabs;

/// <summary>
/// The dialogue box along the bottom of the screen: the speaker's name on a tag over the card's
/// edge, the sentence being typed, and the controls to move on (click Next, Enter or Space), to
/// close it and to skip the rest of the conversation (Esc). It is a menu for the keyboard while open.
/// </summary>
public static class DialogueBox
{
    public const string CanvasName = "DialogueCanvas";
    public const string NextButton = "DialogueNext";
    public const string SkipButton = "DialogueSkip";
    public const string CloseButton = "DialogueClose";

    /// <summary>The card's size; the sentence takes its left part, the controls a column on the right.</summary>
    public static readonly Vector2 CardSize = new(1040, 210);
    static readonly Vector2 TextSize = new(730, 150);
    const float ControlsFromRight = 130f;
    static readonly Vector2 CenterRight = new(1f, 0.5f);

    /// <summary>Builds the box, closed, on a canvas of its own above the level's controls; returns the scene's dialogue manager.</summary>
    public static DialogueManager Build(int sortOrder = 40)
    {
        var canvas = UiKit.Canvas(CanvasName, sortOrder);
        var manager = canvas.Add<DialogueManager>();

        var card = UiKit.Card(canvas.Transform, new CardPiece("DialogueBox")
        {
            At = UiKit.BottomCenter, Offset = new(0, -CardSize.Y / 2 - 22), Size = CardSize,
        });
        card.Object.Add<MenuPanel>();

        var tag = UiKit.Box(card.Transform, new BoxPiece("NameTag")
        {
            At = UiKit.TopLeft, Offset = new(190, 0), Size = new(300, 54), Color = Palette.Coral, Radius = 27f,
        });
        tag.Outline = Palette.CoralDark;
        tag.OutlineWidth = 3f;
        tag.Shadow = true;
        var name = UiKit.Text(tag.Transform, new TextPiece("Name") { Size = new(270, 46), Term = "", Color = Rgba.White });
        name.ShadowColor = Palette.CoralDark.WithAlpha(0.9f);

        // the typed sentence is already in the player's language: it is not looked up again
        var text = UiKit.Text(card.Transform, new TextPiece("DialogueText")
        {
            At = UiKit.CenterLeft(), Offset = new(40 + TextSize.X / 2, 12), Size = TextSize,
            Term = "", Color = Palette.Ink, FontSize = 30f, Align = TextAlign.Left, Localize = false,
        });

        UiKit.RoundButton(card.Transform, new RoundButtonPiece(CloseButton)
        {
            At = UiKit.TopRight, Offset = new(-32, 32), Size = 46, Icon = "close", Style = ButtonStyle.Plain, OnClick = manager.EndDialogue,
        });
        UiKit.Button(card.Transform, new ButtonPiece(SkipButton)
        {
            At = CenterRight, Offset = new(-ControlsFromRight, -20), Size = new(200, 50),
            Term = "Skip", Style = ButtonStyle.Plain, OnClick = manager.SkipDialogue, FontSize = 24f, Key = Key.Escape,
        });
        UiKit.Button(card.Transform, new ButtonPiece(NextButton)
        {
            At = CenterRight, Offset = new(-ControlsFromRight, 52), Size = new(200, 70),
            Term = "Next", Icon = "arrow_right", Style = ButtonStyle.Primary, OnClick = () => manager.DisplayNextSentence(true),
            FontSize = 28f, Key = Key.Enter,
        });

        var animator = canvas.Add<Animator>();
        var motion = canvas.Add<DialogueBoxMotion>();
        motion.box = card.Require<UiRect>();
        canvas.Add<DialogueSpaceKey>().manager = manager;
        card.Object.SetActive(false);

        manager.nameText = name;
        manager.dialogueText = text;
        manager.DialogueBoxAnimation = animator;
        return manager;
    }
}
