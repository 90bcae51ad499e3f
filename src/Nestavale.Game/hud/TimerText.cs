using System.Globalization;

namespace Nestavale.Game.Hud;

/// <summary>
/// The texts of the level timers. Both are read every frame and change every second, so every
/// text a level can show is made once, up front: a running clock allocates nothing.
/// </summary>
public static class TimerText
{
    static readonly string[] counts = Enumerable.Range(0, 1000).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>Minutes the m:s table covers; a level lasts a few minutes even with its extra time.</summary>
    const int TabledMinutes = 60;

    /// <summary>"m:s" for m below <see cref="TabledMinutes"/> and s from 0 to 60 (rounding shows "0:60"), at [m * 61 + s]; about 3,700 short texts, made on the first m:s clock.</summary>
    static readonly Lazy<string[]> minutesSeconds = new(() =>
        [.. Enumerable.Range(0, TabledMinutes * 61).Select(i => counts[i / 61] + ":" + counts[i % 61])]);

    /// <summary>A count of seconds as Episode 1 shows it: the bare number.</summary>
    public static string Seconds(int count) =>
        count >= 0 && count < counts.Length ? counts[count] : count.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Minutes and seconds as Episode 2 shows them, without leading zeros: 65 s reads "1:5".
    /// The minutes are the whole seconds divided by 60; the seconds are the rest rounded to the
    /// nearest whole number, so 59.6 s already reads "0:60".
    /// </summary>
    public static string MinutesSeconds(float t)
    {
        int m = (int)t / 60;
        int s = (int)MathF.Round(t % 60f, MidpointRounding.AwayFromZero);
        return m >= 0 && m < TabledMinutes && s >= 0 ? minutesSeconds.Value[m * 61 + s] : Seconds(m) + ":" + Seconds(s);
    }
}
