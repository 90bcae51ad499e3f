using System.Globalization;

namespace Nestavale.Game.Hud;

/// <summary>
/// The texts of the level timers. Both are read every frame or every second, so a text is made
/// only when the shown value changes: a steady frame allocates nothing.
/// </summary>
public sealed class TimerText
{
    static readonly string[] counts = Enumerable.Range(0, 1000).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    int minutes = -1, seconds = -1;
    string text = "";

    /// <summary>A count of seconds as Episode 1 shows it: the bare number.</summary>
    public static string Seconds(int count) =>
        count >= 0 && count < counts.Length ? counts[count] : count.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Minutes and seconds as Episode 2 shows them, without leading zeros: 65 s reads "1:5".
    /// The minutes are the whole seconds divided by 60; the seconds are the rest rounded to the
    /// nearest whole number, so 59.6 s already reads "0:60".
    /// </summary>
    public string MinutesSeconds(float t)
    {
        int m = (int)t / 60;
        int s = (int)MathF.Round(t % 60f, MidpointRounding.AwayFromZero);
        if (m != minutes || s != seconds)
        {
            minutes = m;
            seconds = s;
            text = Seconds(m) + ":" + Seconds(s);
        }
        return text;
    }
}
