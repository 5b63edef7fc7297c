/*
 * Compares rectangles in world space to prove that nothing is drawn over the cook. One test moves
 * each crew member's bounds, on paper, to the places its layout entry lists and checks them
 * against the cook's starting sprite. The other walks a fully loaded cook to each food holder,
 * waits until the holder has food to show, and checks the visible bubbles against the cook.
 */
using System.Numerics;
using Marrowlane.Content;
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Tests.Restaurant;

/// <summary>The cook stays in sight: where a day starts, and where it stands to collect food.</summary>
[Collection(SceneCollection.Name)]
public sealed class FigurePlacementTests
{
    private static readonly Food[] FullHands = [Food.Burger, Food.Fries, Food.Drink];

    [Fact]
    public void The_cook_starts_the_day_clear_of_every_crew_member_wherever_they_may_stand()
    {
        using var game = new GameplayHost(seed: 6);
        game.StartFirstDay();
        game.Host.Step();
        var cook = CookSprite(game);

        foreach (var npc in NPCManager.Instance!.GetAllNPCs())
        {
            // Single makes the test fail if a crew member has no layout entry or more than one.
            var spot = RestaurantLayout.Crew.Single(c => c.Character == npc.Character);
            // Move targets are offsets from home, while spawn positions are used as they are and
            // may be null.
            var places = spot.MoveTargets.Select(offset => spot.Home + offset).Concat(spot.SpawnPositions ?? []).Append(spot.Home);
            var sprite = npc.GetComponent<SpriteRenderer>()!;
            foreach (var place in places)
            {
                // The sprite's bounds belong to where the figure stands now, so they are shifted
                // by the difference: standing at x 2 with a place at x 5, they move by 3.
                var bounds = Shifted(sprite.Bounds, place - npc.Transform.Position2D);
                Assert.False(bounds.Overlaps(cook.Bounds), $"{npc.Character} at {place} overlaps the cook's start");
            }
        }
    }

    /// <summary>
    /// These names must match the scene's object names, such as "Station Burger", because the test
    /// looks the holder up by name.
    /// </summary>
    public static TheoryData<string> FoodHolders() =>
    [
        .. MenuLibrary.Shipped.stations.Select(s => "Station " + s.food),
        .. RestaurantLayout.Crew.Where(c => MenuLibrary.Shipped.FoodsCookedBy(c.Character).Length > 0).Select(c => c.Character.ToString()),
    ];

    [Theory]
    [MemberData(nameof(FoodHolders))]
    public void No_food_bubble_covers_the_cook_standing_at_a_food_holder(string holderName)
    {
        using var game = new GameplayHost(seed: 6);
        game.StartFirstDay();
        // Past the day's opening fade, which takes the taps while it covers the screen.
        game.Host.StepSeconds(2f);
        var holder = game.World.Objects.Single(o => o.Name == holderName);
        var station = holder.GetComponent<StationController>();
        var worker = holder.GetComponent<KitchenNPCController>();
        if (worker is not null)
        {
            game.Host.StepUntil(() => worker.IsFoodPrepared, maxFrames: 3000);
        }
        // Full hands: the cook's bubble is at its widest, and a worker keeps its food in sight.
        game.Cook.AddFood(FullHands);
        game.Tap(holder.GetComponent<InteractionTrigger>()!);
        var stand = holder.GetComponent<InteractionTrigger>()!.MovementTarget;
        // Standing still is not enough, as the cook may not have set off yet; it must also have
        // reached the holder's movement target.
        game.Host.StepUntil(() => !game.Cook.IsMoving && MathUtil.Approximately(game.Cook.Transform.Position2D, stand), maxFrames: 600);
        if (station is not null)
        {
            game.Host.StepUntil(() => station.State == StationController.StationState.Done, maxFrames: 600);
        }
        game.Host.Step(2);

        var shown = game.World.Objects.Select(o => o.GetComponent<FoodBubble>()).OfType<FoodBubble>()
            .Where(b => b.GameObject.ActiveInHierarchy).ToArray();
        // Both bubbles must be showing, or the overlap loop below could pass without having
        // checked them.
        Assert.Contains(shown, b => b.Target == game.Cook.GameObject);
        Assert.Contains(shown, b => b.Target == holder);
        var cook = CookSprite(game).Bounds;
        foreach (var bubble in shown)
        {
            var bounds = WorldRect(bubble.GetComponent<RectTransform>()!);
            Assert.False(bounds.Overlaps(cook), $"{bubble.GameObject.Name} {bounds} covers the cook {cook}");
        }
    }

    private static SpriteRenderer CookSprite(GameplayHost game) => game.Cook.GetComponent<SpriteRenderer>()!;

    private static Rect Shifted(Rect rect, Vector2 by) => new(rect.X + by.X, rect.Y + by.Y, rect.Width, rect.Height);

    /// <summary>
    /// Bubbles are laid out in canvas units and the cook in world units, so both corners are
    /// converted before the two are compared.
    /// </summary>
    private static Rect WorldRect(RectTransform element)
    {
        var canvas = element.Canvas!;
        var min = canvas.CanvasToWorld(element.CanvasRect.Min);
        var max = canvas.CanvasToWorld(element.CanvasRect.Max);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
