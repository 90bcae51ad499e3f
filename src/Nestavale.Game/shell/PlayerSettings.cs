using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Shell;

/// <summary>
/// The choices of the settings screen that are not progress: music and effects volume and the
/// size of the screens, in the settings store under "Settings." keys of their own. A stored value
/// outside its range (an old or hand-edited file) reads as its default. Full screen and the key
/// bindings are kept by the engine itself (<see cref="WindowRequests"/>, <see cref="KeyBindings"/>).
/// </summary>
public static class PlayerSettings
{
    public const string MusicVolumeKey = "Settings.MusicVolume";
    public const string EffectsVolumeKey = "Settings.EffectsVolume";
    public const string UiScaleKey = "Settings.UiScale";

    public const int DefaultVolume = 100;
    public const int VolumeStep = 10;
    public const int DefaultUiScale = 100;
    public const int UiScaleStep = 10;
    public static readonly int MinUiScale = (int)MathF.Round(UiSystem.MinUiScale * 100);
    public static readonly int MaxUiScale = (int)MathF.Round(UiSystem.MaxUiScale * 100);

    /// <summary>Music volume, percent (0..100).</summary>
    public static int MusicVolume
    {
        get => Read(MusicVolumeKey, 0, 100, DefaultVolume);
        set { Settings.Set(MusicVolumeKey, Math.Clamp(value, 0, 100)); Apply(); }
    }

    /// <summary>Effects volume, percent (0..100).</summary>
    public static int EffectsVolume
    {
        get => Read(EffectsVolumeKey, 0, 100, DefaultVolume);
        set { Settings.Set(EffectsVolumeKey, Math.Clamp(value, 0, 100)); Apply(); }
    }

    /// <summary>The size of every screen, percent, in steps of <see cref="UiScaleStep"/>.</summary>
    public static int UiScale
    {
        get => Read(UiScaleKey, MinUiScale, MaxUiScale, DefaultUiScale);
        set { Settings.Set(UiScaleKey, Math.Clamp(value, MinUiScale, MaxUiScale)); Apply(); }
    }

    static int Read(string key, int min, int max, int fallback)
    {
        if (!Settings.Has(key)) return fallback;
        int v = Settings.Get(key);
        return v >= min && v <= max ? v : fallback;
    }

    /// <summary>Hands the stored choices to the sound buses and the UI; every scene does it as it opens.</summary>
    public static void Apply()
    {
        var engine = Engine.Require();
        engine.Audio.MusicVolume = MusicVolume / 100f;
        engine.Audio.EffectsVolume = EffectsVolume / 100f;
        float scale = UiScale / 100f;
        if (engine.Ui.UiScale != scale) engine.Ui.UiScale = scale;
    }
}
