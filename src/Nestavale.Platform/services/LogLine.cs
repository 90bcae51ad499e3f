/*
 * Pairs a log text with its level; lines equal in both compare equal.
 */
namespace Nestavale.Platform.Services;

public readonly record struct LogLine(LogLevel Level, string Text);
