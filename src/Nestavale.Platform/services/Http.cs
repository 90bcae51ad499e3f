using Nestavale.Platform.Core;

namespace Nestavale.Platform.Services;

/// <summary>Static face of the running engine's HTTP client.</summary>
public static class Http
{
    /// <summary>Starts a GET whose answer may be at most <paramref name="maxBytes"/> long; see <see cref="HttpService.Get(string, long, TimeSpan?)"/>.</summary>
    public static HttpRequest Get(string url, long maxBytes, TimeSpan? within = null) => Engine.Require().Http.Get(url, maxBytes, within);

    /// <summary>
    /// Escapes text for a query value: UTF-8, a space as "+", and as lower-case "%xx" every byte
    /// outside 32..126 and every character that means something in an address.
    /// </summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        var sb = new System.Text.StringBuilder(bytes.Length * 3);
        foreach (var b in bytes)
        {
            if (b == (byte)' ') sb.Append('+');
            else if (b < 32 || b > 126 || Reserved.Contains((char)b))
            {
                sb.Append('%');
                sb.Append(Hex[b >> 4]);
                sb.Append(Hex[b & 15]);
            }
            else sb.Append((char)b);
        }
        return sb.ToString();
    }

    const string Reserved = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";
    const string Hex = "0123456789abcdef";
}
