/*
 * Checks which weeks the story selector offers, what a locked week blocks, how the card is laid
 * out, and which scene a choice of cook leads to. Each test opens a MenuWorld with a number of
 * cleared weeks, moves the selector through its arrow methods and reads the texts and buttons.
 * Starting a game goes through GameManager, and Settle lets the scene change finish before the
 * scene is compared. Weeks are numbered from 1 on the screen but from 0 in SelectedLevel and
 * CurrentLevelIndex.
 */
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Tests.Menus;

[Collection(SceneCollection.Name)]
public sealed class LevelSelectTests
{
    /// <summary>
    /// Each cook can be chosen by a button or a portrait, and a lock has to disable both.
    /// </summary>
    private static readonly string[] CookButtons = ["Dorrin Button", "Odalie Button", "Dorrin Portrait", "Odalie Portrait"];

    /// <summary>
    /// With 2 weeks cleared the selector opens on week 3, and the locked week 4 can still be looked
    /// at. There are five weeks, so 5 or 9 cleared both stop at week 5 with no next arrow.
    /// </summary>
    [Theory]
    [InlineData(0, "Week 1", true, false)]
    [InlineData(2, "Week 3", true, true)]
    [InlineData(5, "Week 5", false, true)]
    [InlineData(9, "Week 5", false, true)]
    public void The_selector_opens_on_the_first_week_not_completed_and_steps_on_to_the_locked_one_after_it(int cleared, string week, bool next, bool previous)
    {
        using var menu = new MenuWorld().OpenMenu(cleared);

        Assert.Equal(week, menu.Get<Text>("Week Text").Value);
        Assert.Equal((next, previous), (menu.Get<Button>("Next Week Button").Interactable, menu.Get<Button>("Previous Week Button").Interactable));
    }

    /// <summary>
    /// Steps are counted from the week the selector opens on: 2 cleared and 1 step shows week 4,
    /// locked behind week 3. With 4 cleared the step has nowhere to go and week 5 stays.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Week 1", "")]
    [InlineData(0, 1, "Week 2", "Clear week 1 first")]
    [InlineData(2, 0, "Week 3", "")]
    [InlineData(2, 1, "Week 4", "Clear week 3 first")]
    [InlineData(2, -1, "Week 2", "")]
    [InlineData(4, 1, "Week 5", "")]
    [InlineData(9, 1, "Week 5", "")]
    public void Only_a_locked_week_names_the_week_to_clear_first_and_its_cooks_cannot_be_chosen(int cleared, int steps, string week, string message)
    {
        using var menu = new MenuWorld().OpenMenu(cleared);
        var select = menu.World.FindFirst<StoryLevelSelect>()!;
        for (var i = 0; i < Math.Abs(steps); i++)
        {
            if (steps > 0)
            {
                select.IncrementSelectedLevel();
            }
            else
            {
                select.DecrementSelectedLevel();
            }
        }

        Assert.Equal((week, message), (menu.Get<Text>("Week Text").Value, menu.Get<Text>("Locked Week Text").Value));
        // An expected message doubles as the sign that the week is locked, so text and buttons are
        // held to the same case.
        var locked = message.Length > 0;
        Assert.All(CookButtons, name => Assert.Equal(!locked, menu.On<StoryLevelSelect>(name).Interactable));
    }

    [Fact]
    public void Everything_on_the_story_card_sits_on_its_white_area_and_nothing_covers_anything_else()
    {
        using var menu = new MenuWorld().OpenMenu(0);
        menu.Get<Button>("Story Button").Click();
        var card = menu.World.FindFirst<StoryLevelSelect>()!.Transform.Children.Single(c => c.GameObject.Name == "Card").GameObject.GetComponent<RectTransform>()!;
        var cardRect = card.CanvasRect;
        // The card's art leaves 5 pixels at the sides, 36 at the top (the banner) and 8 at the bottom.
        var white = new Rect(cardRect.X + 5f, cardRect.Y + 8f, cardRect.Width - 11f, cardRect.Height - 44f);
        // The title is left out of both the area check and the overlap check.
        var parts = card.GameObject.Transform.Children.Where(c => c.GameObject.Name != "Title").Select(c => (c.GameObject.Name, Rect: c.GameObject.GetComponent<RectTransform>()!.CanvasRect)).ToList();

        Assert.Contains(parts, p => p.Name == "Mode Toggle");
        Assert.Contains(parts, p => p.Name == "Relaxed Note");
        Assert.All(parts, p => Assert.True(Inside(white, p.Rect), $"{p.Name} {p.Rect} leaves the card's white area {white}"));
        // Compares each pair once. Inner trims half a pixel from every side, so two parts meeting
        // at x = 100 end at 99.5 and start at 100.5 and do not count as overlapping.
        var overlaps = parts.SelectMany((a, i) => parts.Skip(i + 1).Where(b => Inner(a.Rect).Overlaps(Inner(b.Rect))).Select(b => $"{a.Name} / {b.Name}"));
        Assert.Empty(overlaps);
        // The line break is turned into a space so that the wording is tested and not where it
        // wraps.
        Assert.Equal("More patient customers, fewer of them", menu.Get<Text>("Relaxed Note").Value.Replace('\n', ' '));
    }

    [Fact]
    public void A_cook_chosen_under_a_locked_week_starts_nothing()
    {
        using var menu = new MenuWorld().OpenMenu(0);
        var select = menu.World.FindFirst<StoryLevelSelect>()!;
        select.IncrementSelectedLevel();

        // Calls the method directly, past the disabled buttons, so the selector itself has to
        // refuse the locked week.
        select.StartOdalieGame();
        menu.Settle();

        Assert.Equal(MainMenuScene.Name, menu.Scene);
    }

    [Fact]
    public void The_arrows_stay_between_week_1_and_the_week_after_the_first_not_completed()
    {
        using var menu = new MenuWorld().OpenMenu(2);
        var select = menu.World.FindFirst<StoryLevelSelect>()!;

        select.DecrementSelectedLevel();
        select.DecrementSelectedLevel();
        // Two steps lead from week 3 to week 1; the third must change nothing.
        select.DecrementSelectedLevel();
        Assert.Equal(("Week 1", true, false), Shown(menu));

        select.IncrementSelectedLevel();
        Assert.Equal(("Week 2", true, true), Shown(menu));
        select.IncrementSelectedLevel();
        Assert.Equal(("Week 3", true, true), Shown(menu));
        select.IncrementSelectedLevel();
        // The step before reaches week 4, the locked one after the first not completed; this one
        // must stay there.
        select.IncrementSelectedLevel();
        Assert.Equal(("Week 4", false, true), Shown(menu));
        Assert.Equal(3, select.SelectedLevel);
    }

    /// <summary>
    /// The columns are weeks cleared, index of the week to play, object clicked, expected cook and
    /// expected scene.
    /// </summary>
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
        // Only steps down, so a row's week must not lie beyond the one the selector opens on:
        // index 2 for 2 cleared.
        while (select.SelectedLevel > week)
        {
            select.DecrementSelectedLevel();
        }

        var game = GameManager.Instance!;
        // Money left from an earlier game, as the story's last cutscene leaves it.
        game.CustomerController_OnOrderSuccess(null, EventArgs.Empty);

        menu.Get<Button>("Story Button").Click();
        menu.On<StoryLevelSelect>(choice).Click();
        // Checked before Settle, so the click itself must have set the cook and the week and put
        // the score back to 0.
        Assert.Equal((player, week, 0), (game.Player, game.CurrentLevelIndex, game.Score));
        menu.Settle();

        Assert.Equal(scene, menu.Scene);
        // The scene change must keep the same GameManager, since it carries the cook and the week
        // into the next scene.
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

        // The arcade has no week to select; its level must be the current one once the restaurant
        // is open.
        Assert.True(GameManager.Instance!.CurrentLevel.IsArcadeLevel);
        Assert.Equal(PlayerCharacter.Odalie, GameManager.Instance.Player);
        Assert.Equal(GameplayScene.Name, menu.Scene);
    }

    /// <summary>
    /// Edges count as inside, so a part may lie flush against the border of the white area.
    /// </summary>
    private static bool Inside(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    // Rectangles that only touch along an edge do not cover each other.
    private static Rect Inner(Rect r) => new(r.X + 0.5f, r.Y + 0.5f, r.Width - 1f, r.Height - 1f);

    /// <summary>
    /// Gives the week text, then whether the next and the previous arrow can be used, in that
    /// order.
    /// </summary>
    private static (string, bool, bool) Shown(MenuWorld menu) =>
        (menu.Get<Text>("Week Text").Value, menu.Get<Button>("Next Week Button").Interactable, menu.Get<Button>("Previous Week Button").Interactable);
}
