
/*
 * Forwards each call to the localization table of the engine running at that moment, keeping no
 * table of its own.
 */
using Nestavale.Platform.Core;

namespace Nestavale.Platform.Services;

public static class Localization
{
    static LocalizationTable T => Engine.Require().Localization;
    public static string Translate(string term) => T.Translate(term);
    /// <summary>
    /// Also saves the choice, since persist defaults to true; a code not offered changes nothing,
    /// and the table's false is dropped.
    /// </summary>
    public static void SetLanguage(string code) => T.SetLanguage(code);
    public static string Current => T.CurrentCode;
    public static IReadOnlyList<Language> Languages => T.Languages;
}
