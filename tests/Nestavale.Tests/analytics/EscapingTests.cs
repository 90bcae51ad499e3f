using Nestavale.Platform.Services;

namespace Nestavale.Tests.Analytics;

/// <summary>The escaping of the hits' free-text values (app name, device id, screen, event).</summary>
public class EscapingTests
{
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData(" ", "+")]
    [InlineData("Main Menu", "Main+Menu")]
    [InlineData("@", "%40")]
    [InlineData("&", "%26")]
    [InlineData(";", "%3b")]
    [InlineData(":", "%3a")]
    [InlineData("<", "%3c")]
    [InlineData(">", "%3e")]
    [InlineData("=", "%3d")]
    [InlineData("?", "%3f")]
    [InlineData("\"", "%22")]
    [InlineData("'", "%27")]
    [InlineData("/", "%2f")]
    [InlineData("\\", "%5c")]
    [InlineData("!", "%21")]
    [InlineData("#", "%23")]
    [InlineData("%", "%25")]
    [InlineData("+", "%2b")]
    [InlineData("$", "%24")]
    [InlineData(",", "%2c")]
    [InlineData("{", "%7b")]
    [InlineData("}", "%7d")]
    [InlineData("|", "%7c")]
    [InlineData("^", "%5e")]
    [InlineData("[", "%5b")]
    [InlineData("]", "%5d")]
    [InlineData("`", "%60")]
    [InlineData("AZaz09-_.~*()", "AZaz09-_.~*()")]          // everything else printable stays
    [InlineData("é", "%c3%a9")]                             // UTF-8 bytes, lower-case hex
    [InlineData("Ж", "%d0%96")]
    [InlineData("😀", "%f0%9f%98%80")]
    [InlineData("\u00a0", "%c2%a0")]                        // a no-break space is not a space
    [InlineData("\0\t\n\r\u001f", "%00%09%0a%0d%1f")]       // control bytes
    [InlineData("\u007f", "%7f")]
    [InlineData("a b+c", "a+b%2bc")]                        // an escaped "+" stays apart from a space
    public void ValuesAreEscapedByteByByte(string? text, string escaped)
    {
        Assert.Equal(escaped, Http.Escape(text));
    }
}
