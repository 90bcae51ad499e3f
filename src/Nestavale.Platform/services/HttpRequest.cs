using Nestavale.Platform.Core;

namespace Nestavale.Platform.Services;

/// <summary>
/// One HTTP GET. The request runs in the background; its result becomes visible on the main
/// thread at the start of a frame, so game code and routines only ever see it there.
/// </summary>
public sealed class HttpRequest : IWait
{
    internal Task<(int status, byte[]? body, string? error)>? Task;

    internal HttpRequest(string url) => Url = url;

    public string Url { get; }
    public bool IsDone { get; internal set; }
    public bool IsOver => IsDone;
    /// <summary>HTTP status code, or 0 when no answer came.</summary>
    public int StatusCode { get; internal set; }
    public byte[]? Body { get; internal set; }
    public string? Error { get; internal set; }
    public string Text => Body is null ? "" : System.Text.Encoding.UTF8.GetString(Body);
    public bool Succeeded => IsDone && Error is null && StatusCode is >= 200 and < 300;
}
