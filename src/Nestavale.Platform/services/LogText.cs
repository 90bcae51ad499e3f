using System.Globalization;
using System.Text;

namespace Nestavale.Platform.Services;

/// <summary>
/// How a value from outside the game (a file, a server's answer, the command line, the environment)
/// goes into a log line: shortened, so a huge value cannot flood the log, and with its control
/// characters written as visible escapes, so a value holding a line break cannot forge a line of
/// its own. Every such value passes through <see cref="Outside"/>.
/// </summary>
public static class LogText
{
    /// <summary>How much of a value the log shows by default: enough to recognise an address or a name.</summary>
    public const int Length = 200;
    /// <summary>How much of a file's path or a system message naming one the log shows: real ones fit whole.</summary>
    public const int PathLength = 1024;

    /// <summary>
    /// <paramref name="text"/> as a log line shows it: at most its first <paramref name="length"/> characters,
    /// followed by "…(N chars)" with its whole length when it is longer; line breaks and tabs as <c>\n</c>,
    /// <c>\r</c>, <c>\t</c>, every other control, format or separator character as <c>\uXXXX</c>, and a
    /// backslash as <c>\\</c>, so an escape always means the character it names. Nothing else changes:
    /// an ordinary value reads exactly as it is. Null reads as an empty text.
    /// </summary>
    public static string Outside(string? text, int length = Length)
    {
        if (string.IsNullOrEmpty(text)) return "";
        int keep = Math.Min(Math.Max(length, 0), text.Length);
        // the cut never splits a letter written as two UTF-16 halves
        if (keep > 0 && keep < text.Length && char.IsHighSurrogate(text[keep - 1]) && char.IsLowSurrogate(text[keep])) keep--;
        if (keep == text.Length && !NeedsEscape(text)) return text;

        var sb = new StringBuilder(keep + 24);
        for (int i = 0; i < keep; i++)
        {
            char c = text[i];
            if (char.IsSurrogatePair(text, i))
            {
                sb.Append(c).Append(text[++i]);
                continue;
            }
            switch (c)
            {
                case '\\': sb.Append(@"\\"); break;
                case '\n': sb.Append(@"\n"); break;
                case '\r': sb.Append(@"\r"); break;
                case '\t': sb.Append(@"\t"); break;
                default:
                    if (Hidden(c)) sb.Append(@"\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        if (keep < text.Length) sb.Append("…(").Append(text.Length.ToString(CultureInfo.InvariantCulture)).Append(" chars)");
        return sb.ToString();
    }

    static bool NeedsEscape(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsSurrogatePair(text, i)) { i++; continue; }
            if (c == '\\' || Hidden(c)) return true;
        }
        return false;
    }

    // Controls (C0, DEL, C1), format characters (direction overrides that reorder what a reader sees,
    // zero-width marks), line and paragraph separators, and halves of letters that stand alone.
    static bool Hidden(char c) => char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate;
}
