/*
 * Checks the sound synthesiser by measuring what it renders instead of comparing stored audio.
 * Most tests render a tone or a sequence to samples, then read pitch from zero crossings and
 * loudness as a root mean square, both over a window given in seconds. An envelope without fades
 * keeps those readings free of attack and release. The loop tests look at how the last sample
 * meets the first. Centring and turning a loop change its buffer in place, so those tests record
 * what they need beforehand.
 */
using Nestavale.Platform.Services.Audio;

namespace Nestavale.Tests.Platform.Audio;

public class SynthTests
{
    const int Rate = Synth.SampleRate;

    /// <summary>Frequency of a steady signal over <paramref name="from"/>..<paramref name="to"/> seconds, from its upward zero crossings.</summary>
    static float MeasuredHz(float[] s, float from, float to)
    {
        int a = (int)(from * Rate), b = (int)(to * Rate);
        // Counting starts at -1 because n crossings enclose only n - 1 whole cycles: crossings at
        // samples 100, 200 and 300 give 2 cycles over 200 samples. A window with fewer than two
        // crossings returns 0.
        int first = -1, last = -1, cycles = -1;
        for (int i = a + 1; i < b; i++)
            if (s[i - 1] < 0f && s[i] >= 0f)
            {
                if (first < 0) first = i;
                last = i;
                cycles++;
            }
        return cycles <= 0 ? 0f : cycles * Rate / (float)(last - first);
    }

    static float Rms(float[] s, float from, float to)
    {
        // The window must hold at least one sample: with b equal to a, the division below is 0 / 0
        // and the result is NaN.
        int a = (int)(from * Rate), b = (int)(to * Rate);
        double sum = 0;
        for (int i = a; i < b; i++) sum += s[i] * s[i];
        return (float)Math.Sqrt(sum / (b - a));
    }

    /// <summary>
    /// No attack, no decay, full sustain, no release: the tone stands at its own volume for the
    /// whole held time and adds no tail.
    /// </summary>
    static SynthEnvelope Steady => new(0f, 0f, 1f, 0f);

    /// <summary>
    /// B#3 must equal C4, so a sharp can carry a note past the top of its octave number, and c5
    /// shows that a small letter is accepted.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A3", 220f)]
    [InlineData("C4", 261.626f)]
    [InlineData("F#3", 184.997f)]
    [InlineData("Bb2", 116.541f)]
    [InlineData("B#3", 261.626f)]
    [InlineData("c5", 523.251f)]
    public void Named_notes_have_their_equal_tempered_frequencies(string name, float hz) =>
        Assert.Equal(hz, Synth.Note(name), 2);

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("C10")]
    [InlineData("4C")]
    public void A_name_that_is_not_a_note_is_refused_with_the_name_in_the_message(string name)
    {
        Assert.False(Synth.TryNote(name, out _));
        Assert.Contains($"\"{name}\"", Assert.Throws<FormatException>(() => Synth.Note(name)).Message);
    }

    /// <summary>
    /// At full scale a sine has an RMS of 1/√2, about 0.707, a square 1, and a triangle or saw
    /// 1/√3, about 0.577.
    /// </summary>
    [Theory]
    [InlineData(SynthWave.Sine, 0.707f)]
    [InlineData(SynthWave.Square, 1f)]
    [InlineData(SynthWave.Triangle, 0.577f)]
    [InlineData(SynthWave.Saw, 0.577f)]
    public void Every_wave_sounds_at_its_frequency_with_its_own_loudness(SynthWave wave, float rmsAtFullScale)
    {
        var s = SynthBuffer.Of(new SynthTone { Wave = wave, Frequency = 441f, Seconds = 0.5f, Volume = 1f, Envelope = Steady }).Samples;
        Assert.Equal(441f, MeasuredHz(s, 0.05f, 0.45f), 0);
        Assert.Equal(rmsAtFullScale, Rms(s, 0.05f, 0.45f), 2);
        Assert.InRange(s.Max(), 0.98f, 1.0001f);
    }

    [Fact]
    public void A_slide_moves_the_pitch_over_the_held_time_then_stays()
    {
        var s = SynthBuffer.Of(new SynthTone { Frequency = 200f, EndFrequency = 800f, Seconds = 1f, Envelope = new SynthEnvelope(0f, 0f, 1f, 0.5f), Volume = 1f }).Samples;
        // The release comes on top of the held time: 1 s held plus 0.5 s of release gives 1.5 s.
        Assert.Equal(1.5f, s.Length / (float)Rate, 3);
        // an even slide in octaves: half way through it is one octave up
        Assert.InRange(MeasuredHz(s, 0f, 0.05f), 200f, 215f);
        Assert.InRange(MeasuredHz(s, 0.48f, 0.52f), 390f, 410f);
        // This window lies in the release. Fading does not move the zero crossings, so the end
        // pitch can still be read there.
        Assert.Equal(800f, MeasuredHz(s, 1.05f, 1.3f), 0);
    }

    /// <summary>
    /// Halfway down the decay, at 0.2 s, the level is 1 - 0.5 × 0.1 / 0.2 = 0.75; halfway through
    /// the release, at 1.2 s, it is 0.5 × 0.5 = 0.25.
    /// </summary>
    [Theory]
    // attack 0.1, decay 0.2 to 0.5, release 0.4, held 1 s
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(1.2f, 0.25f)]
    [InlineData(1.4f, 0f)]
    [InlineData(-0.1f, 0f)]
    public void An_envelope_rises_falls_holds_and_releases(float t, float level) =>
        Assert.Equal(level, new SynthEnvelope(0.1f, 0.2f, 0.5f, 0.4f).Level(t, held: 1f), 3);

    [Fact]
    public void A_note_let_go_during_its_attack_releases_from_where_it_got()
    {
        // Let go at 0.1 s of a 0.2 s attack, the level has reached 0.5; half of the 0.1 s release
        // later it is 0.25. A release starting from the sustain level would jump up to 1 first.
        var env = new SynthEnvelope(0.2f, 0f, 1f, 0.1f);
        Assert.Equal(0.5f, env.Level(0.1f, held: 0.1f), 3);
        Assert.Equal(0.25f, env.Level(0.15f, held: 0.1f), 3);
    }

    [Theory]
    // a low-pass at 500 Hz keeps a 100 Hz tone and softens a 5 kHz one; a high-pass at 500 Hz does the reverse
    [InlineData(false, 100f, 0.9f, 1.01f)]
    [InlineData(false, 5000f, 0f, 0.15f)]
    [InlineData(true, 100f, 0f, 0.25f)]
    [InlineData(true, 5000f, 0.9f, 1.01f)]
    public void Filters_keep_their_side_of_the_cutoff(bool highPass, float hz, float minKept, float maxKept)
    {
        var tone = new SynthTone { Frequency = hz, Seconds = 0.5f, Volume = 1f, Envelope = Steady };
        var dry = Rms(SynthBuffer.Of(tone).Samples, 0.1f, 0.5f);
        // The filter gets a second rendering of the same tone, so the dry reading cannot be
        // affected if filtering rewrites its buffer.
        var buffer = SynthBuffer.Of(tone);
        var wet = Rms((highPass ? buffer.HighPass(500f) : buffer.LowPass(500f)).Samples, 0.1f, 0.5f);
        Assert.InRange(wet / dry, minKept, maxKept);
    }

    [Fact]
    public void Noise_is_the_same_for_a_seed_and_another_for_another_seed()
    {
        var tone = new SynthTone { Wave = SynthWave.Noise, Seconds = 0.1f, Volume = 1f, Envelope = Steady };
        var a = SynthBuffer.Of(tone).Samples;
        Assert.Equal(a, SynthBuffer.Of(tone).Samples);
        Assert.NotEqual(a, SynthBuffer.Of(tone with { Seed = 7 }).Samples);
        // Average and loudness are held to one decimal only, since noise merely comes near them;
        // 0.577 is the RMS of values spread evenly over -1 to 1.
        Assert.Equal(0f, a.Average(), 1);
        Assert.Equal(0.577f, Rms(a, 0f, 0.1f), 1);
    }

    [Fact]
    public void Mixing_places_a_sound_at_its_time_and_the_end_is_cut_or_clipped_to_full_scale()
    {
        var chirp = new SynthBuffer(0.1f).Add(new SynthTone { Wave = SynthWave.Square, Frequency = 1000f, Seconds = 0.1f, Volume = 0.8f, Envelope = Steady });
        // Only the first 0.05 s of the chirp fits after 0.2 s, at 0.8 × 2 = 1.6. Placed at -0.05
        // s, its first half is dropped and the rest sounds from 0 to 0.05 s.
        var mix = new SynthBuffer(0.25f).Mix(chirp, at: 0.2f, gain: 2f).Mix(chirp, at: -0.05f);
        Assert.Equal(0f, Rms(mix.Samples, 0.06f, 0.19f));
        Assert.Equal(0.8f, Rms(mix.Samples, 0f, 0.05f), 2);
        Assert.Equal(1.6f, Rms(mix.Samples, 0.2f, 0.25f), 2);

        // Mixing may leave samples beyond 1; they are limited only on conversion. The lower limit
        // is -32767, the mirror of the upper one, not short.MinValue.
        var pcm = mix.ToPcm();
        Assert.Equal(mix.Samples.Length, pcm.Length);
        Assert.Equal(short.MaxValue, pcm.Max());
        Assert.Equal(-short.MaxValue, pcm.Min());
        Assert.Equal(0.5f, new SynthBuffer(0.1f).Mix(chirp).Normalize(0.5f).Samples.Max(), 4);
    }

    [Fact]
    public void A_sequence_plays_its_steps_at_tempo_holds_notes_and_wraps_its_last_ring_round_to_the_start()
    {
        // 120 beats a minute, two steps a beat: a step is 0.25 s
        var song = new SynthSequence { Tempo = 120, StepsPerBeat = 2 }
            .Track(new SynthTrack { Notes = ". A4 - | . . A3+E4", Wave = SynthWave.Sine, Envelope = new SynthEnvelope(0f, 0f, 1f, 0.2f), Volume = 0.5f });
        // The bar line takes no step of its own: rest, A4, hold, rest, rest and chord make six, so
        // the loop lasts 6 × 0.25 = 1.5 s with no tail added.
        Assert.Equal(6, song.Steps);
        var s = song.RenderBuffer().Samples;
        Assert.Equal(1.5f, s.Length / (float)Rate, 3);

        // The wrapped release of the last chord fills the first 0.2 s, so only the end of this
        // opening rest is silent.
        Assert.Equal(0f, Rms(s, 0.2f, 0.25f), 3);
        // A4 held for two steps, then its release
        Assert.Equal(440f, MeasuredHz(s, 0.25f, 0.75f), 0);
        // A4 ends at 0.75 s and its release at 0.95 s; the next sound is the chord at 1.25 s.
        Assert.Equal(0f, Rms(s, 0.96f, 1.25f), 3);
        Assert.True(Rms(s, 0.75f, 0.8f) > 0.1f, "the held note's release rings on after it");
        // the chord of the last step rings past the loop's end into its first step
        Assert.True(Rms(s, 0f, 0.05f) > 0.1f, "the last chord's release should come round to the start");
        // Two sines of amplitude 0.5 at different pitches add in power: √(0.125 + 0.125) = 0.5.
        Assert.Equal(0.5f, Rms(s, 1.3f, 1.5f), 1);

        var pcm = song.Render();
        Assert.Equal(s.Length, pcm.Length);
    }

    [Theory]
    [InlineData("C4 X4")]
    [InlineData("C4+Q")]
    public void A_sequence_with_a_token_that_is_not_a_note_says_which(string notes)
    {
        // Adding the track does not throw; the bad token is reported on rendering. In a chord the
        // message quotes the faulty part alone, Q and not C4+Q.
        var song = new SynthSequence().Track(new SynthTrack { Notes = notes });
        var bad = notes.Contains('X') ? "X4" : "Q";
        Assert.Contains($"\"{bad}\"", Assert.Throws<FormatException>(() => song.Render()).Message);
    }
    /// <summary>The step from a loop's last sample round to its first, and the largest step inside it.</summary>
    static (float join, float inside) Steps(float[] s)
    {
        float inside = 0f;
        for (int i = 1; i < s.Length; i++) inside = Math.Max(inside, Math.Abs(s[i] - s[i - 1]));
        return (Math.Abs(s[0] - s[^1]), inside);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_looping_filter_comes_round_from_the_loops_end_into_its_start(bool highPass)
    {
        // a second of whole cycles: the loop itself joins, only the filter can break it
        SynthBuffer Loop() => new SynthBuffer(1f).Add(new SynthTone { Wave = SynthWave.Sine, Frequency = 441f, Seconds = 1f, Volume = 0.5f, Envelope = Steady });
        SynthBuffer Filter(SynthBuffer b, bool looping) => highPass ? b.HighPass(300f, looping) : b.LowPass(1500f, looping);

        var (join, inside) = Steps(Filter(Loop(), looping: true).Samples);
        // A seamless join is no larger than an ordinary step between neighbouring samples, so the
        // largest inner step serves as the limit, with 1% to spare.
        Assert.True(join <= inside * 1.01f, $"the looped filter jumps {join:0.000} at the join, {inside:0.000} at most inside");
        // from rest, the same filter breaks the join: the test can tell
        var (rough, roughInside) = Steps(Filter(Loop(), looping: false).Samples);
        Assert.True(rough > roughInside * 1.1f, $"from rest the join jumps {rough:0.000}, {roughInside:0.000} inside");
    }

    [Fact]
    public void Centring_takes_a_loops_offset_away_and_leaves_its_swing()
    {
        // a thin square sits mostly low: its average is well below silence
        var b = SynthBuffer.Of(new SynthTone { Wave = SynthWave.Square, Frequency = 441f, Seconds = 1f, Volume = 0.5f, Duty = 0.3f, Envelope = Steady });
        // High for 30% of the cycle and low for 70%: 0.5 × 0.3 - 0.5 × 0.7 = -0.2.
        Assert.Equal(-0.2f, b.Samples.Average(), 2);
        float swing = b.Samples.Max() - b.Samples.Min();
        b.Centre();
        Assert.Equal(0f, b.Samples.Average(), 4);
        Assert.Equal(swing, b.Samples.Max() - b.Samples.Min(), 4);
    }
    [Fact]
    public void A_loop_turned_to_start_at_rest_begins_next_to_silence_and_is_the_same_loop()
    {
        // a cosine: it starts at its peak
        var b = new SynthBuffer(1f).Add(new SynthTone { Wave = SynthWave.Triangle, Frequency = 441f, Seconds = 1f, Volume = 0.5f, Envelope = Steady });
        var before = b.Samples.ToArray();
        b.StartAtRest();
        Assert.InRange(b.Samples[0], 0f, 0.03f);
        Assert.True(b.Samples[^1] < 0f, "the loop should come round to its start from below silence");
        Assert.Equal(before.OrderBy(v => v), b.Samples.OrderBy(v => v));
        // The new first sample, looked up in the old order, tells how far the loop was turned;
        // rotating the copy by that much must reproduce each sample in place.
        int turned = Array.IndexOf(before, b.Samples[0]);
        Assert.Equal(before[turned..].Concat(before[..turned]), b.Samples);
    }
}
