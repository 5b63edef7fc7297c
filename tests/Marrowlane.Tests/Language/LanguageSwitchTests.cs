/*
 * Opens the shipped main menu and follows its language through the button, the stored preference
 * and the words on screen. The first test steps from English through Spanish and German and back,
 * comparing the snapshots that Labels takes of the world's texts. The other two store a value
 * before the menu opens, one a language the game has and one it lacks, and check what the menu
 * then speaks.
 */
using Marrowlane.Platform;
using Marrowlane.Saving;
using Marrowlane.Tests.Menus;

namespace Marrowlane.Tests.Language;

/// <summary>The language on the shipped main menu: the settings' button, the stored choice, and every label following a change at once.</summary>
[Collection(SceneCollection.Name)]
public sealed class LanguageSwitchTests
{
    [Fact]
    public void The_language_button_steps_through_the_languages_named_in_themselves_and_every_label_follows_at_once()
    {
        // Two cleared levels put the menu at week 3, which the check of the week's label relies
        // on.
        using var menu = new MenuWorld().OpenMenu(levelsCleared: 2);
        menu.Get<Button>("Settings Button").Click();
        menu.Get<Button>("Story Button").Click();
        menu.Host.Step();
        // Taken after both clicks and a step, so that the later snapshots show the same screens
        // and differ by language alone.
        var english = Labels(menu);
        Assert.Equal("English", menu.Label("Language Button"));
        Assert.Equal("Week 3", menu.Get<Text>("Week Text").Value);

        menu.Get<Button>("Language Button").Click();
        menu.Host.Step();

        var words = menu.World.Words;
        Assert.Equal(("es", "es"), (words.Language, menu.World.Prefs.GetString(SettingsManager.LanguagePreference)));
        Assert.Equal("Español", menu.Label("Language Button"));
        var spanish = Labels(menu);
        // Every label that holds a message says it in Spanish now, those made by the scene's builders and those its screens wrote.
        Assert.All(menu.World.Objects.Select(o => o.GetComponent<Text>()).OfType<Text>().Where(t => t.Message is not null),
            text => Assert.Equal(words.Format(text.Message!), text.Value));
        Assert.NotEqual(english["Week Text"], spanish["Week Text"]);
        Assert.NotEqual(english["Story Button"], spanish["Story Button"]);
        // The lookup by key throws if a label has gone, so this also needs each English label to
        // be there in Spanish.
        Assert.True(english.Count(pair => spanish[pair.Key] != pair.Value) >= 20, "most of the menu's words change");

        // No frame is stepped between these clicks and their checks, so the labels have to change
        // within the click itself.
        menu.Get<Button>("Language Button").Click();
        Assert.Equal("Deutsch", menu.Label("Language Button"));
        menu.Get<Button>("Language Button").Click();
        Assert.Equal("English", menu.Label("Language Button"));
        Assert.Equal(english, Labels(menu));
    }

    [Theory]
    [InlineData("de", "de")]
    [InlineData("en", "en")]
    public void A_stored_language_is_spoken_from_the_first_frame(string stored, string spoken)
    {
        using var menu = new MenuWorld();
        // Has to come before OpenMenu, as the stored choice is to hold from the menu's first
        // frame.
        menu.World.Prefs.SetString(SettingsManager.LanguagePreference, stored);
        menu.OpenMenu();

        Assert.Equal(spoken, menu.World.Words.Language);
        // The expected words come from the message service, so a reworded translation does not
        // break this.
        Assert.Equal(menu.World.Words.Format("menu-custom-weeks"), menu.Label("Custom Weeks Button"));
    }

    [Fact]
    public void A_stored_language_the_game_does_not_have_is_refused_like_any_value_it_could_not_have_stored()
    {
        using var menu = new MenuWorld();
        menu.World.Prefs.SetString(SettingsManager.LanguagePreference, "tlh");
        menu.OpenMenu();

        Assert.Equal("en", menu.World.Words.Language);
        // The refused value is removed as well as passed over, so it is not left to be met again.
        Assert.False(menu.World.Prefs.HasKey(SettingsManager.LanguagePreference));
        Assert.True(menu.Host.Logged(LogLevel.Warning, "Preferences file was damaged (\"Language\" holds \"tlh\", not one of en, es, de); it was not on disk and started with defaults."));
    }

    // Each label's words by its object's name; of names that repeat, the last.
    private static Dictionary<string, string> Labels(MenuWorld menu)
    {
        var labels = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var text in menu.World.Objects.Select(o => o.GetComponent<Text>()).OfType<Text>())
        {
            // A text named "Caption" is filed under its parent, as in "Story Button"; otherwise
            // the captions would all share one key and overwrite each other.
            var owner = text.GameObject.Name == "Caption" ? text.Transform.Parent!.GameObject.Name : text.GameObject.Name;
            labels[owner] = text.Value;
        }
        return labels;
    }
}
