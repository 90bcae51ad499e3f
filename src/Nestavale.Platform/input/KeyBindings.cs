using Nestavale.Platform.Services;

namespace Nestavale.Platform.Input;

/// <summary>
/// Which physical keyboard key presses each of the game's keys. The game reads its own keys
/// (<see cref="Key.W"/> walks whatever the player bound to it); the input state feeds them from
/// these bindings. The player's choices live in the settings store under "Settings.Key." and the
/// game key's name, and are read again whenever the store changes, so a choice made in one scene
/// holds in the next and after a restart; a stored code that is no key, or one the menus keep for
/// themselves, reads the key's default. Keys that cannot be rebound are pressed by their own
/// physical key.
/// </summary>
public sealed class KeyBindings
{
    /// <summary>The prefix of the stored bindings; the game key's name follows.</summary>
    public const string StorePrefix = "Settings.Key.";

    /// <summary>The game's keys a player may rebind, in the order the settings screen lists them.</summary>
    public static readonly IReadOnlyList<Key> Bindable =
        [Key.W, Key.A, Key.D, Key.LeftShift, Key.E, Key.Pause, Key.CameraLeft, Key.CameraRight];

    // Esc cancels a rebinding, Enter and Tab work every menu, F11 and F12 belong to the window,
    // F9 opens the developer's ads test panel
    static readonly PhysicalKey[] Reserved = [PhysicalKey.Escape, PhysicalKey.Enter, PhysicalKey.Tab, PhysicalKey.F9, PhysicalKey.F11, PhysicalKey.F12];

    static readonly HashSet<PhysicalKey> Known = [.. Enum.GetValues<PhysicalKey>()];

    // the stored key of every game key, made once: the bindings are read every frame
    static readonly string[] storeKeys = BuildStoreKeys();

    readonly ISettingsStore store;

    // the physical key of every game key as last read from the store, and the store's change
    // count then: the input state asks for every key every frame
    readonly PhysicalKey[] current = new PhysicalKey[(int)Key.Count];
    int readAt = -1;

    public KeyBindings(ISettingsStore store) => this.store = store;

    static string[] BuildStoreKeys()
    {
        var keys = new string[(int)Key.Count];
        for (int i = 0; i < keys.Length; i++) keys[i] = StorePrefix + (Key)i;
        return keys;
    }

    /// <summary>The stored key that holds the binding of <paramref name="key"/>.</summary>
    public static string StoreKeyOf(Key key) => storeKeys[(int)key];

    public static bool IsBindable(Key key) => key is Key.W or Key.A or Key.D or Key.LeftShift or Key.E or Key.Pause or Key.CameraLeft or Key.CameraRight;

    /// <summary>Whether a player may bind <paramref name="physical"/> to one of the game's keys.</summary>
    public static bool CanBind(PhysicalKey physical) => physical != PhysicalKey.None && Known.Contains(physical) && Array.IndexOf(Reserved, physical) < 0;

    /// <summary>The physical key that presses <paramref name="key"/> out of the box.</summary>
    public static PhysicalKey DefaultOf(Key key) => key switch
    {
        Key.Escape or Key.Pause => PhysicalKey.Escape,
        Key.Enter => PhysicalKey.Enter,
        Key.Space => PhysicalKey.Space,
        Key.Tab => PhysicalKey.Tab,
        Key.Backspace => PhysicalKey.Backspace,
        Key.Up => PhysicalKey.Up,
        Key.Down => PhysicalKey.Down,
        Key.Left or Key.CameraLeft => PhysicalKey.Left,
        Key.Right or Key.CameraRight => PhysicalKey.Right,
        Key.LeftShift => PhysicalKey.LeftShift,
        Key.RightShift => PhysicalKey.RightShift,
        Key.W => PhysicalKey.W,
        Key.A => PhysicalKey.A,
        Key.S => PhysicalKey.S,
        Key.D => PhysicalKey.D,
        Key.E => PhysicalKey.E,
        Key.F => PhysicalKey.F,
        Key.Q => PhysicalKey.Q,
        Key.R => PhysicalKey.R,
        Key.P => PhysicalKey.P,
        Key.M => PhysicalKey.M,
        Key.H => PhysicalKey.H,
        Key.G => PhysicalKey.G,
        Key.F11 => PhysicalKey.F11,
        Key.F12 => PhysicalKey.F12,
        Key.F9 => PhysicalKey.F9,
        _ => PhysicalKey.None,
    };

    /// <summary>The physical key that presses <paramref name="key"/> now: the player's choice, else the default.</summary>
    public PhysicalKey PhysicalOf(Key key) => Current()[(int)key];

    /// <summary>The physical key of every game key, indexed by the game key.</summary>
    internal ReadOnlySpan<PhysicalKey> Current()
    {
        if (readAt != store.Changes)
        {
            for (int i = 0; i < current.Length; i++) current[i] = Read((Key)i);
            readAt = store.Changes;
        }
        return current;
    }

    /// <summary>The physical key of every game key out of the box, indexed by the game key.</summary>
    internal static readonly PhysicalKey[] Defaults = BuildDefaults();

    static PhysicalKey[] BuildDefaults()
    {
        var keys = new PhysicalKey[(int)Key.Count];
        for (int i = 0; i < keys.Length; i++) keys[i] = DefaultOf((Key)i);
        return keys;
    }

    PhysicalKey Read(Key key)
    {
        if (!IsBindable(key)) return DefaultOf(key);
        var storeKey = storeKeys[(int)key];
        if (!store.Has(storeKey)) return DefaultOf(key);
        var stored = (PhysicalKey)store.Get(storeKey);
        return CanBind(stored) ? stored : DefaultOf(key);
    }

    /// <summary>
    /// Binds <paramref name="physical"/> to <paramref name="key"/>. A physical key that another
    /// rebindable key holds is swapped: that key takes over the one <paramref name="key"/> had, so
    /// no control is ever left without a key (<paramref name="swappedWith"/> names it), unless what
    /// it would take over is a key the menus keep (then it is <see cref="BindOutcome.Taken"/>). A
    /// key the menus or the window keep, or a game key that cannot be rebound, is refused; in
    /// neither case does anything change.
    /// </summary>
    public BindOutcome Bind(Key key, PhysicalKey physical, out Key swappedWith)
    {
        swappedWith = Key.None;
        if (!IsBindable(key) || !CanBind(physical)) return BindOutcome.Refused;
        var before = PhysicalOf(key);
        if (before == physical) return BindOutcome.Unchanged;
        foreach (var other in Bindable)
        {
            if (other == key || PhysicalOf(other) != physical) continue;
            swappedWith = other;
            break;
        }
        // Esc, which pauses by default, cannot be handed to another control: nor could it be chosen
        if (swappedWith != Key.None && !CanBind(before)) { swappedWith = Key.None; return BindOutcome.Taken; }
        if (swappedWith != Key.None) store.Set(storeKeys[(int)swappedWith], (int)before);
        store.Set(storeKeys[(int)key], (int)physical);
        return swappedWith != Key.None ? BindOutcome.Swapped : BindOutcome.Bound;
    }

    /// <summary>Gives every rebindable key its default back.</summary>
    public void ResetToDefaults()
    {
        foreach (var key in Bindable) store.Set(storeKeys[(int)key], (int)DefaultOf(key));
    }

    /// <summary>The printed name of the key that presses <paramref name="key"/>, for hints on buttons.</summary>
    public string NameOf(Key key) => NameOf(PhysicalOf(key));

    /// <summary>The printed name of a physical key, as the keycap shows it.</summary>
    public static string NameOf(PhysicalKey key) => key switch
    {
        PhysicalKey.None => "",
        PhysicalKey.Escape => "Esc",
        PhysicalKey.LeftShift or PhysicalKey.RightShift => "Shift",
        PhysicalKey.LeftControl or PhysicalKey.RightControl => "Ctrl",
        PhysicalKey.LeftAlt or PhysicalKey.RightAlt => "Alt",
        PhysicalKey.Up => "↑",
        PhysicalKey.Down => "↓",
        PhysicalKey.Left => "←",
        PhysicalKey.Right => "→",
        PhysicalKey.PageUp => "PgUp",
        PhysicalKey.PageDown => "PgDn",
        PhysicalKey.Delete => "Del",
        PhysicalKey.Insert => "Ins",
        PhysicalKey.KeypadEnter => "Num Enter",
        >= PhysicalKey.Keypad0 and <= PhysicalKey.Keypad9 => "Num " + (char)('0' + (key - PhysicalKey.Keypad0)),
        >= PhysicalKey.Apostrophe and <= PhysicalKey.Grave => ((char)(int)key).ToString(),
        _ => key.ToString(),
    };
}
