using Nestavale.Platform.Core;
using Nestavale.Platform.Input;

namespace Nestavale.Desktop.Checks;

/// <summary>
/// Puts the check scene's buttons into the states worth looking at: keyboard focus on the first
/// button, and one button held down, as a player would.
/// </summary>
public sealed class HostTestDriver : Behaviour
{
    int frame;

    protected override void Update()
    {
        var engine = Engine.Current!;
        frame++;
        if (frame == 2) engine.Input.SetKey(Key.Tab, true, KeySource.Script);
        if (frame == 3) engine.Input.SetKey(Key.Tab, false, KeySource.Script);
        if (frame == 4) engine.Ui.Hold("Hold");
    }
}
