using System.Globalization;
using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.Desktop;

/// <summary>
/// The language a run starts in: the one asked for on the command line, else the one the player
/// chose before, else on a first run the system's where the game has it, else English.
/// </summary>
internal static class SystemLanguage
{
    /// <summary>
    /// The system's language among <paramref name="codes"/>: the locale variables in the order the
    /// C library reads them (LC_ALL, LC_MESSAGES, LANG; "de_DE.UTF-8" is "de"), then the user
    /// interface's culture; null when none of them is one the game speaks.
    /// </summary>
    public static string? Pick(Func<string, string?> environment, CultureInfo uiCulture, IReadOnlyList<string> codes)
    {
        foreach (var variable in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            if (environment(variable) is { Length: > 0 } locale)
            {
                // The first variable set decides, as it does for every program; "C" and "POSIX" speak none of ours.
                var code = locale.Split('_', '.', '@', '-')[0].ToLowerInvariant();
                return codes.Contains(code) ? code : null;
            }
        }
        var ui = uiCulture.TwoLetterISOLanguageName;
        return codes.Contains(ui) ? ui : null;
    }

    /// <summary>Sets the run's language in <paramref name="world"/> before its first scene, and keeps a choice made here as the player's.</summary>
    public static void Apply(World world, string? asked)
    {
        var prefs = world.Prefs;
        var code = asked
            ?? (prefs.HasKey(SettingsManager.LanguagePreference) ? null : Pick(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture, world.Words.Languages));
        if (code is not null && world.Words.SetLanguage(code))
        {
            prefs.SetString(SettingsManager.LanguagePreference, code);
        }
    }
}
