/*
 * Turns a .NET culture into the language number that the engine keeps as its system language.
 * FromCulture chooses by the two-letter language code and looks at the full culture name only to
 * tell the Chinese scripts apart.
 */
using System.Globalization;

namespace OrbitPop.Engine;

/// <summary>Unity's SystemLanguage numbers for the cultures a player may have.</summary>
public static class SystemLanguages
{
    /// <summary>
    /// FromCulture never returns this number; Chinese cultures get 40 or 41.
    /// </summary>
    public const int Chinese = 6;
    public const int English = 10;
    public const int French = 14;
    public const int German = 15;
    public const int Indonesian = 20;
    public const int Japanese = 22;
    public const int Korean = 23;
    public const int Portuguese = 28;
    public const int Spanish = 34;
    public const int Thai = 36;
    public const int ChineseSimplified = 40;
    public const int ChineseTraditional = 41;
    public const int Unknown = 42;

    /// <summary>The number of a culture; traditional Chinese scripts map to 41, other Chinese to 40.</summary>
    public static int FromCulture(CultureInfo culture)
    {
        string name = culture.Name;
        // The invariant culture reports "iv" and counts as English, while an unlisted language
        // gives Unknown; zh-TW gives 41 and zh-CN 40.
        return culture.TwoLetterISOLanguageName switch
        {
            "zh" => name.Contains("Hant") || name.EndsWith("TW") || name.EndsWith("HK") || name.EndsWith("MO") ? ChineseTraditional : ChineseSimplified,
            "en" => English,
            "fr" => French,
            "de" => German,
            "id" => Indonesian,
            "ja" => Japanese,
            "ko" => Korean,
            "pt" => Portuguese,
            "es" => Spanish,
            "th" => Thai,
            "iv" => English,
            _ => Unknown,
        };
    }
}
