namespace Nestavale.Platform;

public enum LogLevel { Info, Warning, Error }
