using Nestavale.Platform.Core;
using Nestavale.Platform.Input;

namespace Nestavale.Game.Story;

/// <summary>
/// Space moves an open dialogue on, as Enter does. When a button holds the keyboard focus, Space
/// presses that button instead, as it does on every screen.
/// </summary>
public sealed class DialogueSpaceKey : Behaviour
{
    public DialogueManager? manager;

    protected override void Update()
    {
        if (manager is null || !manager.isDialoging || !Input.GetKeyDown(Key.Space)) return;
        if (Engine.Require().Ui.Focused != null) return;
        manager.DisplayNextSentence(true);
    }
}
