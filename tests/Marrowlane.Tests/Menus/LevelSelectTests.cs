/*
 * Drives the story and arcade level selects in the real main menu, from saved progress to the
 * scene a choice opens. A test opens a MenuWorld with a number of cleared weeks, works the arrows
 * or cook buttons, and reads the outcome from labels, GameManager.Instance or the active scene.
 * The manager and the current save are static state, and the shared xUnit collection keeps its
 * tests from running in parallel with one another.
 */
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Tests.Menus;

[Collection(SceneCollection.Name)]
public sealed class LevelSelectTests
{
    /// <summary>
    /// The cleared count acts as the zero-based index of the week shown, capped at the last one: 2
    /// cleared gives Week 3, while 5 and 9 both give Week 5.
    /// </summary>
    [Theory]
    [InlineData(0, "Week 1", false, false)]
    [InlineData(2, "Week 3", false, true)]
    [InlineData(5, "Week 5", false, true)]
    [InlineData(9, "Week 5", false, true)]
    public void The_selector_opens_on_the_first_week_not_completed(int cleared, string week, bool next, bool previous)
    {
        using var menu = new MenuWorld().OpenMenu(cleared);

        Assert.Equal(week, menu.Get<Text>("Week Text").Value);
        Assert.Equal((next, previous), (menu.Get<Button>("Next Week Button").Interactable, menu.Get<Button>("Previous Week Button").Interactable));
    }

    /// <summary>
    /// The message needs a next week that exists and is locked. With 2 cleared the menu stands on
    /// week 3 and week 4 is locked; one step back, week 3 comes next and is open, so the text is
    /// empty. With 4 cleared it stands on week 5, which has no next week.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Clear week 1 first")]
    [InlineData(2, 0, "Clear week 3 first")]
    [InlineData(2, 1, "")]
    [InlineData(4, 0, "")]
    [InlineData(9, 0, "")]
    public void A_locked_next_week_names_the_week_to_clear_first(int cleared, int stepsBack, string message)
    {
        using var menu = new MenuWorld().OpenMenu(cleared);
        for (var i = 0; i < stepsBack; i++)
        {
            menu.World.FindFirst<StoryLevelSelect>()!.DecrementSelectedLevel();
        }

        Assert.Equal(message, menu.Get<Text>("Locked Week Text").Value);
    }

    [Fact]
    public void The_arrows_stay_between_week_1_and_the_first_week_not_completed()
    {
        using var menu = new MenuWorld().OpenMenu(2);
        var select = menu.World.FindFirst<StoryLevelSelect>()!;

        // Two steps reach week 1 from week 3; the third must change nothing.
        select.DecrementSelectedLevel();
        select.DecrementSelectedLevel();
        select.DecrementSelectedLevel();
        Assert.Equal(("Week 1", true, false), Shown(menu));

        select.IncrementSelectedLevel();
        Assert.Equal(("Week 2", true, true), Shown(menu));
        select.IncrementSelectedLevel();
        // Already on week 3 here, so this step must stop at the lock.
        select.IncrementSelectedLevel();
        Assert.Equal(("Week 3", false, true), Shown(menu));
        Assert.Equal(2, select.SelectedLevel);
    }

    public static TheoryData<int, int, string, PlayerCharacter, string> Starts => new()
    {
        // Week 1 has an intro; week 2 has none, though week 1's ending is due before it; week 3 has its own intro.
        { 0, 0, "Dorrin Button", PlayerCharacter.Dorrin, "CutsceneWeek1IntroDorrin" },
        { 2, 1, "Odalie Button", PlayerCharacter.Odalie, GameplayScene.Name },
        { 2, 2, "Odalie Portrait", PlayerCharacter.Odalie, "CutsceneWeek3IntroOdalie" },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void Choosing_a_cook_starts_the_selected_week_with_its_own_intro_or_the_restaurant(int cleared, int week, string choice, PlayerCharacter player, string scene)
    {
        using var menu = new MenuWorld().OpenMenu(cleared);
        var select = menu.World.FindFirst<StoryLevelSelect>()!;
        // The menu opens on the index equal to the cleared count and this loop only steps back, so
        // a row's week must not exceed its cleared count.
        while (select.SelectedLevel > week)
        {
            select.DecrementSelectedLevel();
        }

        var game = GameManager.Instance!;
        // Money left from an earlier game, as the story's last cutscene leaves it.
        game.CustomerController_OnOrderSuccess(null, EventArgs.Empty);

        menu.Get<Button>("Story Button").Click();
        menu.On<StoryLevelSelect>(choice).Click();
        // Checked before the fade: the click itself must set the cook and the week and clear the
        // leftover money.
        Assert.Equal((player, week, 0), (game.Player, game.CurrentLevelIndex, game.Score));
        menu.Settle();

        Assert.Equal(scene, menu.Scene);
        Assert.Same(game, GameManager.Instance);
    }

    [Fact]
    public void The_arcade_screen_makes_the_arcade_level_current_and_opens_the_restaurant()
    {
        using var menu = new MenuWorld().OpenMenu(5, arcadeUnlocked: true);

        menu.Get<Button>("Arcade Button").Click();
        Assert.True(menu.Get<Canvas>("Arcade Canvas").Enabled);
        menu.On<ArcadeLevelSelect>("Odalie Button").Click();
        menu.Settle();

        Assert.True(GameManager.Instance!.CurrentLevel.IsArcadeLevel);
        Assert.Equal(PlayerCharacter.Odalie, GameManager.Instance.Player);
        Assert.Equal(GameplayScene.Name, menu.Scene);
    }

    private static (string, bool, bool) Shown(MenuWorld menu) =>
        (menu.Get<Text>("Week Text").Value, menu.Get<Button>("Next Week Button").Interactable, menu.Get<Button>("Previous Week Button").Interactable);
}
