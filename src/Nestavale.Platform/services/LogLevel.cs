/*
 * Ranks log lines by rising severity; Info is 0, the default value.
 */
namespace Nestavale.Platform.Services;

public enum LogLevel { Info, Warning, Error }
