/*
 * Checks how the starting language is settled, from the command line through to the stored
 * preference. GameCommandLine.Parse accepts or refuses a code, SystemLanguage.Pick chooses one
 * from locale variables and a culture, and SystemLanguage.Apply sets it on a world. The Pick cases
 * get their variables from a dictionary, so the machine's own locale does not affect them. The
 * Apply cases each use a world with its own temporary data folder, which keeps stored choices
 * apart.
 */
using System.Globalization;
using Marrowlane.Desktop;
using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.Tests.Desktop;

/// <summary>The language a run starts in: --language, a stored choice, and on a first run the system's.</summary>
[Collection(SceneCollection.Name)]
public sealed class LanguageChoiceTests
{
    private static readonly string[] Codes = ["en", "es", "de"];

    [Fact]
    public void Language_names_the_runs_language_and_an_unknown_code_is_a_usage_error()
    {
        var (output, error) = (new StringWriter(), new StringWriter());
        Assert.Equal("de", GameCommandLine.Parse(["--language", "de"], "1.0.0", output, error).Options!.Language);
        Assert.Null(GameCommandLine.Parse([], "1.0.0", output, error).Options!.Language);
        // The three parses share one error writer, so it must still be empty here for the later
        // text to belong to the refused code.
        Assert.Equal("", error.ToString());

        var wrong = GameCommandLine.Parse(["--language", "fr"], "1.0.0", output, error);

        // A usage error gives no options and exit code 2.
        Assert.Equal((null, 2), (wrong.Options, wrong.ExitCode));
        Assert.StartsWith("--language fr: the game speaks en, es, de.", error.ToString(), StringComparison.Ordinal);
        Assert.Contains("--language <CODE>", error.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("de_DE.UTF-8", null, null, "en-US", "de")]
    [InlineData(null, null, "es_MX.UTF-8", "en-US", "es")]
    [InlineData(null, "de_AT@euro", "en_GB.UTF-8", "en-US", "de")]
    // The first variable set decides, as for every program: C speaks none of the game's languages.
    [InlineData("C", null, "de_DE.UTF-8", "de-DE", null)]
    [InlineData(null, null, "fr_FR.UTF-8", "de-DE", null)]
    // An empty variable is no variable; without any, the user interface's culture.
    [InlineData("", null, null, "es-ES", "es")]
    [InlineData(null, null, null, "ja-JP", null)]
    public void The_system_language_is_the_first_locale_variable_set_or_else_the_interfaces_culture(string? all, string? messages, string? lang, string culture, string? expected)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        // Territory, encoding and modifier are ignored in a match: de_AT@euro gives de, even with
        // LANG set to en_GB.UTF-8.
        Assert.Equal(expected, SystemLanguage.Pick(name => variables.GetValueOrDefault(name), CultureInfo.GetCultureInfo(culture), Codes));
    }

    [Fact]
    public void A_language_asked_for_is_spoken_and_kept_as_the_players_choice()
    {
        using var folder = new Storage.TempFolder();
        using var world = new World(new SceneRegistry()) { DataFolder = folder.Path };

        SystemLanguage.Apply(world, "es");

        Assert.Equal("es", world.Words.Language);
        Assert.Equal("es", world.Prefs.GetString(SettingsManager.LanguagePreference));
    }

    [Fact]
    public void A_stored_choice_is_not_replaced_by_the_systems_language()
    {
        using var folder = new Storage.TempFolder();
        using var world = new World(new SceneRegistry()) { DataFolder = folder.Path };
        // The choice has to be stored before Apply runs with null, which stands for no language
        // asked for on the command line.
        world.Prefs.SetString(SettingsManager.LanguagePreference, "de");

        SystemLanguage.Apply(world, null);

        Assert.Equal("de", world.Prefs.GetString(SettingsManager.LanguagePreference));
    }
}
