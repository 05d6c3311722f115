using System.Globalization;
using System.Reflection;

namespace Engine;

/// <summary>
/// Reads what the program needs to know about the machine at start-up (the system language and the
/// program's version) and fills in <see cref="Application"/>.
/// </summary>
public static class PlatformInfo
{
    /// <summary>Sets <see cref="Application.SystemLanguage"/> and <see cref="Application.Version"/>.</summary>
    public static void Apply(Assembly? program = null)
    {
        Application.SystemLanguage = DetectLanguage();
        var version = VersionOf(program ?? Assembly.GetEntryAssembly());
        if (version != null)
            Application.Version = version;
    }

    /// <summary>
    /// The user's language as an IETF tag. On Linux and other Unix systems the locale variables decide
    /// (LC_ALL, then LC_MESSAGES, then LANG); elsewhere the user's interface culture. "en" when unknown.
    /// </summary>
    public static string DetectLanguage()
    {
        if (!OperatingSystem.IsWindows())
        {
            foreach (var name in localeVariables)
            {
                var value = Environment.GetEnvironmentVariable(name);
                if (!string.IsNullOrEmpty(value))
                    return FromLocale(value);
            }
        }
        var culture = CultureInfo.CurrentUICulture.Name;
        return string.IsNullOrEmpty(culture) ? "en" : FromCultureName(culture);
    }

    static readonly string[] localeVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>Turns a POSIX locale such as "zh_CN.UTF-8" or "de_AT@euro" into a tag ("zh-Hans", "de-AT").</summary>
    public static string FromLocale(string locale)
    {
        var end = locale.IndexOfAny(['.', '@']);
        var core = end < 0 ? locale : locale[..end];
        if (core.Length == 0 || core == "C" || core == "POSIX")
            return "en";
        return FromCultureName(core.Replace('_', '-'));
    }

    // Chinese is told apart by script, since the text tables are per script, not per country.
    static string FromCultureName(string name)
    {
        var parts = name.Split('-');
        var language = parts[0].ToLowerInvariant();
        if (language == "zh")
            return ChineseTag(parts);
        return parts.Length > 1 && parts[1].Length == 2 ? $"{language}-{parts[1].ToUpperInvariant()}" : language;
    }

    // A named script decides; otherwise the regions that write traditional characters do. Chinese
    // with neither stays "zh", which the game reads as it reads any other unqualified Chinese.
    static string ChineseTag(string[] parts)
    {
        if (parts.Length == 1)
            return "zh";
        for (var i = 1; i < parts.Length; i++)
        {
            if (parts[i].Equals("Hant", StringComparison.OrdinalIgnoreCase))
                return "zh-Hant";
            if (parts[i].Equals("Hans", StringComparison.OrdinalIgnoreCase))
                return "zh-Hans";
        }
        for (var i = 1; i < parts.Length; i++)
            if (parts[i].ToUpperInvariant() is "TW" or "HK" or "MO")
                return "zh-Hant";
        return "zh-Hans";
    }

    static string? VersionOf(Assembly? assembly)
    {
        var informational = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(informational))
            return assembly?.GetName().Version?.ToString(3);
        var plus = informational.IndexOf('+');
        return plus < 0 ? informational : informational[..plus];
    }
}
