using System.Collections;
using Nestavale.Game.Episode1;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Story;

/// <summary>Types the current level's task, in the player's language, into the text on its object, one character at a time.</summary>
public sealed class Typing : Behaviour
{
    public Label? txt;
    public string story = "";
    public float typingSpeed = 0.01f;
    public int currentLevel;

    protected override void Start()
    {
        currentLevel = StoredIndex.Level(Keys.CurentLevel);
        txt = Require<Label>();
        // the slot keeps the last Episode 1 manager after its scene is gone: only a living one has a task to type
        if (GameManager.instance is not { } gm || !gm.IsAlive()) return;
        // the task is typed in the player's language; a half-typed text must not be looked up again
        story = Localization.Translate(gm.Tasks[currentLevel]);
        txt.Localize = false;
        txt.Type(story);
        StartRoutine(PlayText());
    }

    /// <summary>
    /// The first character at once, then one more every <see cref="typingSpeed"/> seconds of
    /// game time; the task is laid out whole from the start, so its lines hold still.
    /// </summary>
    public IEnumerator PlayText()
    {
        for (int i = 0; i < story.Length; i++)
        {
            if (i > 0) yield return Wait.Seconds(typingSpeed);
            if (txt != null) txt.Revealed = i + 1;
        }
    }
}
