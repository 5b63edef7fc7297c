/*
 * Deletes the preference file; an I/O or permission failure is only logged, so the caller carries
 * on either way.
 */
using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>--reset-settings: the stored settings are forgotten before the game reads them; the progress stays.</summary>
internal static class SettingsReset
{
    public static void Apply(string dataFolder, Log log)
    {
        var path = Path.Combine(dataFolder, PreferenceStore.FileName);
        try
        {
            // File.Delete accepts a missing file but throws when its folder is missing, so this
            // check lets a folder not yet created count as reset.
            if (File.Exists(path))
            {
                File.Delete(path);
            }
            log.Info("Settings reset to their defaults.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The settings could not be reset ({LogText.Escape(ex.Message)}); the stored ones stay in use.");
        }
    }
}
