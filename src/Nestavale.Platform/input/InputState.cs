namespace Nestavale.Platform.Input;

/// <summary>Keyboard state of this frame, fed by the host before the frame's input step.</summary>
public sealed class InputState
{
    readonly bool[] down = new bool[(int)Key.Count];
    readonly bool[] previous = new bool[(int)Key.Count];
    readonly bool[] playerDown = new bool[(int)Key.Count];
    readonly bool[] scriptDown = new bool[(int)Key.Count];
    // what a script held this frame and the last: all game code sees while the player's input is taken
    readonly bool[] scriptNow = new bool[(int)Key.Count];
    readonly bool[] scriptBefore = new bool[(int)Key.Count];
    // the keyboard as the host reads it, by physical key code; the bindings turn it into game keys
    const int PhysicalCodes = (int)PhysicalKey.RightAlt + 1;
    readonly bool[] physicalDown = new bool[PhysicalCodes];
    readonly bool[] physicalNow = new bool[PhysicalCodes];
    readonly bool[] physicalBefore = new bool[PhysicalCodes];
    static readonly PhysicalKey[] physicalKeys = Enum.GetValues<PhysicalKey>();
    // whether the host reported a physical key changing since the last frame began; the host
    // reports the whole keyboard every frame, and it is mostly still
    bool keyboardMoved;

    /// <summary>Which physical key presses each game key; without any, every key is its own.</summary>
    internal KeyBindings? Bindings { get; set; }

    /// <summary>
    /// The physical key the player pressed this frame, or <see cref="PhysicalKey.None"/>: what the
    /// settings screen binds when it waits for a new key. With several at once, the lowest code.
    /// </summary>
    public PhysicalKey PhysicalPressed { get; private set; }
    readonly bool[] pointerDown = new bool[(int)PointerButton.Count];
    readonly bool[] pendingPointer = new bool[(int)PointerButton.Count];

    /// <summary>
    /// True while something over the whole game (a test advertisement) takes the player's input:
    /// the keys still reach the UI, which routes them to what covers the game, but game code
    /// (<see cref="Input"/>) sees no key of the player's, no mouse movement and no wheel; a
    /// script's keys it still sees.
    /// </summary>
    public bool PlayerInputTaken { get; internal set; }

    /// <summary>Mouse wheel movement of this frame, in notches (forward is positive).</summary>
    public float Wheel { get; private set; }
    float pendingWheel;

    /// <summary>Mouse movement of this frame in screen pixels (x right, y down).</summary>
    public System.Numerics.Vector2 MouseDelta { get; private set; }
    System.Numerics.Vector2 pendingMouse;

    /// <summary>
    /// Sets a key as <paramref name="source"/> holds it; takes effect at the next frame. The player's
    /// hold and a script's are kept apart, so the host's report of an idle keyboard does not
    /// release what the script holds.
    /// </summary>
    public void SetKey(Key key, bool isDown, KeySource source = KeySource.Player) =>
        (source == KeySource.Script ? scriptDown : playerDown)[(int)key] = isDown;
    public void AddWheel(float amount) => pendingWheel += amount;

    /// <summary>Uses up this frame's wheel movement: something under the pointer took it.</summary>
    internal void TakeWheel() => Wheel = 0f;

    /// <summary>
    /// Sets a physical keyboard key as the player holds it; takes effect at the next frame, where
    /// it presses every game key bound to it (Esc is both "back" and, unless rebound, pause).
    /// </summary>
    public void SetPhysicalKey(PhysicalKey key, bool isDown)
    {
        int code = (int)key;
        if (code <= 0 || code >= PhysicalCodes || physicalDown[code] == isDown) return;
        physicalDown[code] = isDown;
        keyboardMoved = true;
    }
    /// <summary>Sets whether a mouse button is held; it shows in the next frame's <see cref="IsMouseDown"/>.</summary>
    public void SetMouseButton(PointerButton button, bool isDown) => pendingPointer[(int)button] = isDown;

    /// <summary>Sets the mouse movement since the last frame, in screen pixels; it shows in the next frame's <see cref="MouseDelta"/>.</summary>
    public void SetMouseDelta(float dx, float dy) => pendingMouse = new System.Numerics.Vector2(dx, dy);

    internal void BeginFrame()
    {
        Array.Copy(down, previous, down.Length);
        Array.Copy(scriptNow, scriptBefore, scriptNow.Length);
        Array.Copy(physicalNow, physicalBefore, physicalNow.Length);
        Array.Copy(physicalDown, physicalNow, physicalNow.Length);
        PhysicalPressed = PhysicalKey.None;
        // a keyboard that did not move since the last frame pressed nothing new
        if (keyboardMoved)
            foreach (var p in physicalKeys)
                if (physicalNow[(int)p] && !physicalBefore[(int)p]) { PhysicalPressed = p; break; }
        keyboardMoved = false;
        var bound = Bindings is { } bindings ? bindings.Current() : KeyBindings.Defaults;
        for (int i = 0; i < down.Length; i++)
        {
            down[i] = playerDown[i] || scriptDown[i] || physicalNow[(int)bound[i]] || (i == (int)Key.Enter && physicalNow[(int)PhysicalKey.KeypadEnter]);
            scriptNow[i] = scriptDown[i];
        }
        Wheel = pendingWheel;
        pendingWheel = 0;
        MouseDelta = pendingMouse;
        pendingMouse = default;
        Array.Copy(pendingPointer, pointerDown, pointerDown.Length);
    }

    /// <summary>Whether the key is down this frame, as the UI sees it (the player's and a script's).</summary>
    public bool IsDown(Key key) => down[(int)key];
    public bool WentDown(Key key) => down[(int)key] && !previous[(int)key];
    public bool WentUp(Key key) => !down[(int)key] && previous[(int)key];

    /// <summary>The key as game code sees it: <see cref="IsDown"/>, less the player's while <see cref="PlayerInputTaken"/>.</summary>
    public bool GameIsDown(Key key) => PlayerInputTaken ? scriptNow[(int)key] : down[(int)key];
    public bool GameWentDown(Key key) => PlayerInputTaken ? scriptNow[(int)key] && !scriptBefore[(int)key] : WentDown(key);
    public bool GameWentUp(Key key) => PlayerInputTaken ? !scriptNow[(int)key] && scriptBefore[(int)key] : WentUp(key);
    public float GameWheel => PlayerInputTaken ? 0f : Wheel;
    /// <summary>Whether the mouse button is held this frame (the UI's own clicks come as pointer events).</summary>
    public bool IsMouseDown(PointerButton button) => pointerDown[(int)button];
    public bool GameIsMouseDown(PointerButton button) => !PlayerInputTaken && pointerDown[(int)button];
    public System.Numerics.Vector2 GameMouseDelta => PlayerInputTaken ? default : MouseDelta;
}
