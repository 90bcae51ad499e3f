/*
 * Copies two keys, a mouse axis and the wheel into public fields on each Update, so a test can
 * step a frame and then read what game code saw.
 */
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;

namespace Nestavale.Tests.Platform.Ads;

/// <summary>What game code read from the input this frame.</summary>
public sealed class InputProbe : Behaviour
{
    public bool Walk;
    public bool ScriptedUp;
    public float MouseX;
    public float Wheel;

    protected override void Update()
    {
        Walk = Input.GetKey(Key.W);
        ScriptedUp = Input.GetKey(Key.Up);
        MouseX = Input.GetAxis("Mouse X");
        Wheel = Input.Wheel;
    }
}
