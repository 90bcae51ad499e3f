using System.Numerics;
using Nestavale.Game.Story;
using Nestavale.Platform;

namespace Nestavale.Game.SceneBuilders;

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

        var card = UiKit.Card(canvas.Transform, "DialogueBox", UiKit.BottomCenter, new Vector2(0, -CardSize.Y / 2 - 22), CardSize);
        card.Object.Add<MenuPanel>();

        var tag = UiKit.Box(card.Transform, "NameTag", UiKit.TopLeft, new Vector2(190, 0), new Vector2(300, 54), Palette.Coral, 27f);
        tag.Outline = Palette.CoralDark;
        tag.OutlineWidth = 3f;
        tag.Shadow = true;
        var name = UiKit.Text(tag.Transform, "Name", "", UiKit.Center, Vector2.Zero, new Vector2(270, 46), 28f, Rgba.White);
        name.ShadowColor = Palette.CoralDark.WithAlpha(0.9f);

        // the typed sentence is already in the player's language: it is not looked up again
        var text = UiKit.Text(card.Transform, "DialogueText", "", UiKit.CenterLeft(), new Vector2(40 + TextSize.X / 2, 12), TextSize,
            30f, Palette.Ink, TextAlign.Left, localize: false);

        UiKit.RoundButton(card.Transform, CloseButton, "close", UiKit.TopRight, new Vector2(-32, 32), 46, ButtonStyle.Plain, manager.EndDialogue);
        UiKit.Button(card.Transform, SkipButton, "Skip", CenterRight, new Vector2(-ControlsFromRight, -20), new Vector2(200, 50),
            ButtonStyle.Plain, manager.SkipDialogue, fontSize: 24f, shortcut: Key.Escape);
        UiKit.Button(card.Transform, NextButton, "Next", CenterRight, new Vector2(-ControlsFromRight, 52), new Vector2(200, 70),
            ButtonStyle.Primary, () => manager.DisplayNextSentence(true), "arrow_right", 28f, Key.Enter);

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
