namespace Nestavale.Platform.Services.Audio;

/// <summary>The shapes an oscillator makes.</summary>
public enum SynthWave
{
    Sine,
    Square,
    Triangle,
    Saw,
    /// <summary>White noise, the same every time (seeded); its frequency is ignored.</summary>
    Noise,
}
