namespace Nestavale.Desktop.App;

/// <summary>
/// A reason this run cannot start at all, told to the player in plain words: the program prints
/// <see cref="Exception.Message"/> and ends with <see cref="ExitCode"/>, never a stack trace.
/// </summary>
public sealed class StartupException(string message, int exitCode) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}
