/*
 * Boots the restaurant through GameplayHost and compares what stands in its world with literal
 * values: stations, kitchen workers, regular characters and food icons. The second test also
 * prepares and collects one portion of fries, to follow the food's icon into the bubble that
 * targets the cook. Sprites are turned into catalogue ids by reference, so a mismatch is reported
 * by a readable name.
 */
using Marrowlane.Content.Art;
using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Tests.Restaurant;

/// <summary>The restaurant booted as the game boots makes what the shipped menu says, as it always did.</summary>
[Collection(SceneCollection.Name)]
public sealed class ShippedMenuTests
{
    [Fact]
    public void Stations_and_kitchen_workers_keep_their_foods_times_places_and_art()
    {
        using var game = new GameplayHost(seed: 6);
        game.StartFirstDay();

        // Each tuple is food, x, y, preparation time, speed-up time and animator controller name.
        // The sequences are compared element by element, so the order of the stations counts too.
        Assert.Equal(
            [
                (Food.Burger, -6f, -11f, 4f, 1.2f, "station.burger"),
                (Food.Fries, -4f, -11f, 3f, 1f, "station.fries"),
                (Food.Drink, 3f, -11f, 2f, 0.8f, "station.drink"),
                (Food.IceCream, 5f, -11f, 2.5f, 1f, "station.icecream"),
            ],
            game.Stations.Select(s => (s.food, s.Transform.Position2D.X, s.Transform.Position2D.Y, s.preparationTime, s.speedUpTime, s.GetComponent<Animator>()!.Controller!.Name)));
        // Each worker becomes one string of character and foods, so a changed order of workers or
        // of their foods fails as well.
        Assert.Equal(
            ["Bastable: Burger, Fries", "Tinmond: Drink, IceCream"],
            game.Workers.Select(w => $"{w.Character}: {string.Join(", ", w.foods)}"));
        Assert.Equal(
            [NonPlayerCharacter.OtherPlayer, NonPlayerCharacter.Wexley, NonPlayerCharacter.RayDorrin],
            NPCManager.Instance!.RegularNPCs.Select(n => n.Character));
    }

    [Fact]
    public void Every_food_bubble_shows_each_food_in_its_own_icon_and_a_collected_food_shows_on_the_cook()
    {
        using var game = new GameplayHost(seed: 6);
        game.StartFirstDay();

        var bubbles = game.World.Objects.Select(o => o.GetComponent<FoodBubble>()).OfType<FoodBubble>().ToArray();
        // Assert.All passes on an empty array, so without this check a world with no bubbles would
        // pass.
        Assert.NotEmpty(bubbles);
        Assert.All(bubbles, b => Assert.Equal(
            ["food.burger", "food.fries", "food.drink", "food.icecream"],
            new[] { Food.Burger, Food.Fries, Food.Drink, Food.IceCream }.Select(food => IdOf(FoodPicture.Find(b.foodPictures, food)?.sprite))));

        // Past the day's opening fade, which takes the taps while it covers the screen.
        game.Host.StepSeconds(2f);
        var fries = game.Stations.Single(s => s.food == Food.Fries);
        game.Tap(fries);
        game.Host.StepUntil(() => fries.State == StationController.StationState.Done, maxFrames: 900);
        // The first tap has the fries made and this one collects them, which is why it waits for
        // the station to be Done.
        game.Tap(fries);
        game.Host.StepUntil(() => game.Cook.ContainsFood(Food.Fries), maxFrames: 300);

        var cookBubble = bubbles.Single(b => b.Target == game.Cook.GameObject);
        Assert.Equal("food.fries", IdOf(cookBubble.FoodImages[0].Sprite));
    }

    // The catalogue's id of a sprite, "none" for none or one it does not hold.
    private static string IdOf(Sprite? sprite) =>
        SpriteCatalogue.Default.SpriteIds.FirstOrDefault(id => sprite is not null && ReferenceEquals(SpriteCatalogue.Default.Sprite(id), sprite)) ?? "none";
}
