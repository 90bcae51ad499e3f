namespace Nestavale.Platform;

public readonly record struct LogLine(LogLevel Level, string Text);
