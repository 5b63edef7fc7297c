/*
 * Tests the built restaurant interface through its own buttons, cards and icons. Open registers a
 * shop scene, with a camera, adverts, a day manager and a cook around GameplayInterface.Build, and
 * an empty menu scene. It then loads the shop and steps 60 frames, and each test starts from that
 * state. Tests find objects by name or type, click or add food, and compare what the display and
 * the clock show.
 */
using System.Numerics;
using Marrowlane.Content.Art;
using Marrowlane.Content.Scenes;
using Marrowlane.Monetization;
using Marrowlane.Pathfinding;
using Marrowlane.Platform;
using Marrowlane.Tests.Progression;
using Marrowlane.UI;

namespace Marrowlane.Tests.UI;

[Collection(SceneCollection.Name)]
public sealed class GameplayInterfaceTests
{
    private const string Shop = "Shop";

    private static ProgressionWorld Open()
    {
        var scenes = new SceneRegistry().SetUpWorlds(FontSheet.Install).Register(Shop, w =>
        {
            UiHost.MainCamera(w, RestaurantLayout.CameraSize);
            w.CreateObject("Customers").AddComponent<ProgressionWorld.FakeOccupancy>().CustomersInRestaurant = 1;
            AdvertisingBuilder.Build(w);
            w.CreateObject("DayManager").AddComponent<DayManager>();
            var cook = w.CreateObject("Player");
            cook.Tag = "Player";
            cook.AddComponent<PathNavigator>();
            cook.AddComponent<PlayerController>().inventoryCapacity = 3;
            // Takes the cook with its components already added, which is why it comes last.
            GameplayInterface.Build(w, cook, [], [], [], "Menu", Shop);
        }).Register("Menu", _ => { });
        var game = new ProgressionWorld([new Level { Name = "Week1" }], extraScenes: scenes).Start();
        game.Host.LoadScene(Shop).Step(60);
        return game;
    }

    /// <summary>
    /// The first object of that name wins. First throws when there is none, so a renamed button
    /// fails the test here.
    /// </summary>
    private static Button ButtonNamed(World w, string name) => w.Objects.First(o => o.Name == name).GetComponent<Button>()!;

    [Fact]
    public void The_pause_and_resume_buttons_stop_and_restart_the_clock_and_show_the_pause_card()
    {
        using var game = Open();
        var pause = game.World.Objects.First(o => o.Name == "Pause Canvas").GetComponent<Canvas>()!;

        ButtonNamed(game.World, "Pause Button").Click();
        // The time scale and the card are compared as a pair, because a card over a running game,
        // or a stopped game without a card, would both be wrong.
        Assert.Equal((0f, true), (game.World.Clock.TimeScale, pause.Enabled));

        ButtonNamed(game.World, "Resume Button").Click();
        Assert.Equal((1f, false), (game.World.Clock.TimeScale, pause.Enabled));
    }

    [Fact]
    public void The_win_cards_button_closes_it_and_starts_the_next_day_behind_the_fade()
    {
        using var game = Open();
        var hud = game.World.FindFirst<GameCanvas>()!;

        game.DayCycle.WinDay();
        Assert.True(hud.winCanvas.Enabled);
        ButtonNamed(game.World, "Next Day Button").Click();
        // Ninety frames leave room for the fade, behind which the day changes.
        game.Host.Step(90);

        // The button closes the card as well; GameCanvas.EndDay by itself leaves it open.
        Assert.False(hud.winCanvas.Enabled);
        Assert.Equal(2, game.DayCycle.Day);
        Assert.Equal("Week 1\nTuesday", hud.dayText.Value);
    }

    [Fact]
    public void The_cooks_bubble_lines_up_what_the_cook_carries_on_the_matching_background()
    {
        using var game = Open();
        var hud = game.World.FindFirst<GameCanvas>()!;
        var cook = game.World.FindFirst<PlayerController>()!;

        cook.AddFood([Food.Burger, Food.Fries]);
        game.Host.Step();

        var bubble = hud.inventory!;
        Assert.True(bubble.GameObject.ActiveSelf);
        Assert.Equal(["food.burger", "food.fries"], bubble.FoodImages.Where(i => i.GameObject.ActiveSelf).Select(i => i.Sprite!.Name));
        // Positions are pixels divided by 16. The icons start at 3 and 21 pixels, a step of 18: 16
        // for the icon and 2 for the gap.
        Assert.Equal([new Vector2(3f, 6f) / 16f, new Vector2(21f, 6f) / 16f], bubble.FoodImages.Take(2).Select(i => i.RectTransform.AnchoredPosition));
        Assert.Equal("bubble.food.2", bubble.GetComponent<Image>()!.Sprite!.Name);
    }

    /// <summary>
    /// Each further food widens the background by 18 pixels: 22 for one, 22 + 2 × 18 = 58 for three
    /// and 22 + 3 × 18 = 76 for four.
    /// </summary>
    [Theory]
    [InlineData(1, "bubble.food.1", 22f)]
    [InlineData(3, "bubble.food.3", 58f)]
    [InlineData(4, "bubble.food.4", 76f)]
    public void A_bubble_takes_the_background_made_for_its_number_of_foods_up_to_an_arcade_order_of_four(int foods, string art, float width)
    {
        using var game = Open();
        var bubble = game.World.FindFirst<GameCanvas>()!.inventory!;
        // The cook carries at most 3, so the bubble needs a fourth slot before AddFood can take a
        // fourth drink.
        bubble.SetImageCount(4);

        for (var i = 0; i < foods; i++)
        {
            bubble.AddFood(Food.Drink);
        }
        game.Host.Step();

        var background = bubble.GetComponent<Image>()!;
        Assert.Equal((art, new Vector2(width, 25f) / 16f), (background.Sprite!.Name, background.RectTransform.SizeDelta));
        // The last icon ends 3 pixels before the background's right edge.
        Assert.Equal(width - 3f, (bubble.FoodImages[foods - 1].RectTransform.AnchoredPosition.X * 16f) + 16f, 3);
    }

    [Fact]
    public void The_continue_button_plays_the_rewarded_advert_once_its_placement_is_ready()
    {
        using var game = Open();
        var button = ButtonNamed(game.World, GameplayInterface.ContinueButtonName);
        var rewarded = button.GetComponent<RewardedAdsButton>()!;
        var ads = game.World.FindFirst<SimulatedAdvertisingService>()!;

        // The 60 frames in Open are not enough to ready the placement, so the button must still be
        // locked here.
        Assert.Equal((false, false), (rewarded.IsReady, button.Interactable));
        // Waits on the button itself, since a click counts only once it is interactable.
        game.Host.StepUntil(() => button.Interactable);
        button.Click();

        Assert.Equal("rewardedVideo", ads.ShowingPlacement);
    }
}
