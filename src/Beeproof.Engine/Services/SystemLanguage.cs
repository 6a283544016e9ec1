/*
 * Picks the language name from an environment override or, failing that, from a culture's name and
 * two-letter code. Nothing is cached, so each detection reads both sources afresh.
 */
using System.Globalization;

namespace Beeproof.Engine.Services;

/// <summary>The player's language as an engine-style name ("Chinese", "English", ...).</summary>
public static class SystemLanguage
{
    public const string Chinese = "Chinese";
    public const string ChineseSimplified = "ChineseSimplified";
    public const string ChineseTraditional = "ChineseTraditional";
    public const string English = "English";

    /// <summary>Reads BEEPROOF_LANG when set, else the current UI culture.</summary>
    public static string Detect()
    {
        var forced = Environment.GetEnvironmentVariable("BEEPROOF_LANG");
        // A blank value counts as unset. Other text is returned trimmed but not checked against
        // the known names, so callers can receive any string.
        if (!string.IsNullOrWhiteSpace(forced)) return forced.Trim();
        return FromCulture(CultureInfo.CurrentUICulture);
    }

    public static string FromCulture(CultureInfo culture)
    {
        var name = culture.Name;
        // Script and region appear only in the full name: "zh-Hant-TW" gives ChineseTraditional,
        // "zh-CN" ChineseSimplified.
        if (name.StartsWith("zh", StringComparison.OrdinalIgnoreCase))
            return name.Contains("TW", StringComparison.OrdinalIgnoreCase) || name.Contains("HK", StringComparison.OrdinalIgnoreCase) || name.Contains("Hant", StringComparison.OrdinalIgnoreCase)
                ? ChineseTraditional
                : ChineseSimplified;
        // "iv" is the invariant culture's code.
        return culture.TwoLetterISOLanguageName switch
        {
            "en" or "iv" => English,
            "fr" => "French",
            "de" => "German",
            "es" => "Spanish",
            "ja" => "Japanese",
            "ko" => "Korean",
            "ru" => "Russian",
            "pt" => "Portuguese",
            "it" => "Italian",
            _ => English,
        };
    }

    /// <summary>
    /// The shared prefix matches all three Chinese constants; case matters, so "chinese" gives
    /// false.
    /// </summary>
    public static bool IsChinese(string language) => language.StartsWith(Chinese, StringComparison.Ordinal);
}
