using Nestavale.Platform.Input;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Platform;

/// <summary>
/// The window reports the player's keyboard every frame, pressed or not, while the autoplay bot
/// holds keys through the same controls: neither may undo the other.
/// </summary>
public class InputSourceTests
{
    // One character per frame: what the player's keyboard reports and what the script holds
    // (1 = down), then what the game sees as held, going down and coming up.
    [Theory]
    [InlineData("00000", "01110", "01110", "01000", "00001")] // an idle keyboard reported every frame leaves the script's key held
    [InlineData("01100", "00110", "01110", "01000", "00001")] // the two overlap: one press, one release
    [InlineData("01010", "00000", "01010", "01010", "00101")] // the player alone, as before
    [InlineData("01111", "01000", "01111", "01000", "00000")] // the script lets go of a key the player still holds
    public void The_players_keys_and_a_scripts_keys_both_hold(string player, string script, string held, string wentDown, string wentUp)
    {
        using var e = new BareEngine().Scene("S", () => { });
        e.Engine.Start("S");
        var input = e.Engine.Input;
        string seenHeld = "", seenDown = "", seenUp = "";
        for (int frame = 0; frame < player.Length; frame++)
        {
            input.SetKey(Key.W, player[frame] == '1');
            input.SetKey(Key.W, script[frame] == '1', KeySource.Script);
            e.Step();
            seenHeld += input.IsDown(Key.W) ? '1' : '0';
            seenDown += input.WentDown(Key.W) ? '1' : '0';
            seenUp += input.WentUp(Key.W) ? '1' : '0';
        }
        Assert.Equal((held, wentDown, wentUp), (seenHeld, seenDown, seenUp));
    }
}
