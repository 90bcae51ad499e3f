using System.Globalization;

namespace Nestavale.Platform.Services.Audio;

/// <summary>
/// The synthesiser's small helpers: named notes and single oscillator values. Sounds are built with
/// <see cref="SynthBuffer"/> (effects) and <see cref="SynthSequence"/> (music loops).
/// </summary>
public static class Synth
{
    public const int SampleRate = AudioService.SampleRate;

    static readonly int[] semitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G above C

    /// <summary>
    /// The frequency of a named note: a letter A-G, an optional '#' or 'b', an octave number
    /// ("A4" is 440 Hz, "C4" middle C, "F#3", "Bb2").
    /// </summary>
    public static float Note(string name)
    {
        if (!TryNote(name, out var hz)) throw new FormatException($"\"{name}\" is not a note (a letter A-G, maybe # or b, and an octave, such as C4 or F#3)");
        return hz;
    }

    /// <summary>As <see cref="Note"/>, false for a name that is not a note.</summary>
    public static bool TryNote(ReadOnlySpan<char> name, out float hz)
    {
        hz = 0f;
        if (name.Length < 2) return false;
        int letter = char.ToUpperInvariant(name[0]) - 'A';
        if (letter < 0 || letter > 6) return false;
        int semitone = semitones[letter];
        var rest = name[1..];
        if (rest[0] == '#') { semitone++; rest = rest[1..]; }
        else if (rest[0] == 'b') { semitone--; rest = rest[1..]; }
        if (!int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave) || octave < -1 || octave > 9) return false;
        int midi = (octave + 1) * 12 + semitone;
        hz = 440f * MathF.Pow(2f, (midi - 69) / 12f);
        return true;
    }

    /// <summary>One value, -1..1, of <paramref name="wave"/> at <paramref name="phase"/> cycles (only its fraction counts).</summary>
    public static float Oscillator(SynthWave wave, double phase, float duty = 0.5f)
    {
        double p = phase - Math.Floor(phase);
        return wave switch
        {
            SynthWave.Sine => MathF.Sin((float)(p * Math.Tau)),
            SynthWave.Square => p < duty ? 1f : -1f,
            SynthWave.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            SynthWave.Saw => (float)(2 * p - 1),
            _ => 0f,
        };
    }

    /// <summary>The next value, -1..1, of a seeded noise; <paramref name="state"/> must not start at 0.</summary>
    public static float Noise(ref uint state)
    {
        // xorshift: cheap, and the same seed gives the same hiss every run
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}
