/*
 * Passes each call to the logger of the engine that Engine.Require returns at that moment, so no
 * logger is held here between calls.
 */
using Nestavale.Platform.Core;

namespace Nestavale.Platform.Services;

/// <summary>Static face of the running engine's log.</summary>
public static class Log
{
    /// <summary>
    /// The text is handed on unchanged; values from outside the game go through LogText.Outside
    /// first, as LocalizationTable does.
    /// </summary>
    public static void Info(string text) => Engine.Require().Logger.Info(text);
    public static void Warning(string text) => Engine.Require().Logger.Warning(text);
    public static void Error(string text) => Engine.Require().Logger.Error(text);
    /// <inheritdoc cref="Logger.Exception(System.Exception, object, string)"/>
    public static void Exception(Exception e, string where, string step) => Engine.Require().Logger.Exception(e, where, step);
    /// <inheritdoc cref="Logger.FirstTime"/>
    public static bool FirstTime(string area, string topic) => Engine.Require().Logger.FirstTime(area, topic);
}
