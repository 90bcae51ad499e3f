namespace Nestavale.Game.Ads;

/// <summary>One entry of a <see cref="ToDoList"/>.</summary>
public sealed class TextObject
{
    public string s = "empty content item";
    public State state = State.UnChecked;
    /// <summary>For the view that edits the list; the game never reads it.</summary>
    public bool show = true;
    /// <summary>Set when a deletion was asked for, so the editing view can ask first; the game never reads it.</summary>
    public bool deleteQuestion;
}
