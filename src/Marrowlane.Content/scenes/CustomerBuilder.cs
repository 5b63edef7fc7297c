/*
 * Builds each customer place as an interactable object with a coin effect and a walking figure as
 * children. Counter and DriveThru differ only in positions, looks, speed and route; Place and
 * Figure make the parts they share. A figure's route is given as start points, an enter path, an
 * exit path and end points, all in the room's coordinates.
 */
using System.Numerics;
using Marrowlane.Pathfinding;
using Marrowlane.Platform;
using static Marrowlane.Content.Scenes.RestaurantLayout;

namespace Marrowlane.Content.Scenes;

/// <summary>The customer places at the counter and the drive-thru hatch, each with its walking figure.</summary>
internal static class CustomerBuilder
{
    /// <summary>
    /// The hatch must stay last: FigureSelectionBuilder takes the last customer as the drive-thru
    /// and sorts the rest from left to right.
    /// </summary>
    public static CustomerController[] Build(World world) =>
        [.. CounterPlaces.Select(x => Counter(world, x)), DriveThru(world)];

    // Walk in from either end of the street, through the door, along the entry lane and down
    // to the counter; leave along the exit lane and out to either end.
    private static CustomerController Counter(World world, float x)
    {
        var customer = Place(world, "Customer " + x, new Vector2(x, CounterPlaceY), CounterTriggerOffset, CounterTriggerSize, CounterStandOffset);
        var figure = Figure(world, customer, Looks("customer", CustomerLooks), Looks("customer.grey", GrayscaleCustomerLooks), 16, 28, WaitingMarkOffset);
        figure.moveSpeed = CustomerSpeed;
        figure.startPoints = [.. StreetEnds.Select(end => new Vector2(end, StreetEntryY))];
        // Each leg changes only X or only Y, beginning from a start point on the same
        // StreetEntryY, so the figure turns square corners. The last point is the waiting row at
        // this place's own x, where the exit path takes over.
        figure.enterPath = [new(EntryLaneX, StreetEntryY), new(EntryLaneX, EntryLaneY), new(x, EntryLaneY), new(x, CustomerWaitY)];
        figure.exitPath = [new(x, ExitLaneY), new(ExitLaneX, ExitLaneY), new(ExitLaneX, StreetExitY)];
        figure.endPoints = [.. StreetEnds.Select(end => new Vector2(end, StreetExitY))];
        return customer;
    }

    // A car drives down the lane, stops at the hatch and drives on.
    private static CustomerController DriveThru(World world)
    {
        var customer = Place(world, "Drive-thru", DriveThruPlace, DriveThruTriggerOffset, DriveThruTriggerSize, DriveThruStandOffset);
        var car = Figure(world, customer, Looks("car", CarLooks), Looks("car.grey", GrayscaleCarLooks), 24, 32, CarWaitingMarkOffset);
        car.isDrivethruCustomer = true;
        car.moveSpeed = CarSpeed;
        car.startPoints = [new(LaneX, CarStartY)];
        car.enterPath = [new(LaneX, CarStopY)];
        // The car leaves by a point one unit below its stop, in the same lane, before it heads for
        // the end point.
        car.exitPath = [new(LaneX, CarStopY - 1f)];
        car.endPoints = [new(LaneX, CarEndY)];
        return customer;
    }

    private static CustomerController Place(World world, string name, Vector2 at, Vector2 areaOffset, Vector2 areaSize, Vector2 standOffset)
    {
        var go = SceneKit.Place(world, name, at);
        SceneKit.Interactable(go, areaOffset, areaSize, standOffset);
        var customer = go.AddComponent<CustomerController>();
        customer.partialOrderTimeBonus = PartialOrderTimeBonus;
        // The offset leads from the place up or down to the waiting row: with a place at Y 2 and a
        // waiting row at 3.5 it is 1.5. Moving the place therefore leaves the row where it was.
        customer.characterOffset = new Vector2(0f, CustomerWaitY - at.Y);
        var coin = SceneKit.Place(world, "Coin", at + CoinOffset, go.Transform);
        SceneKit.Draw(coin, SpriteSlots.Sprite("coin.still", 12, 12), GameLayers.EffectOrder);
        var effect = coin.AddComponent<CoinEffectController>();
        effect.displayTime = CoinDisplayTime;
        effect.moveSpeed = CoinRiseSpeed;
        return customer;
    }

    private static CustomerCharacterController Figure(World world, CustomerController customer, string[] looks, string[] grayLooks, int width, int height, Vector2 waitingMarkOffset)
    {
        var go = SceneKit.Place(world, "Figure", customer.Transform.Position2D, customer.Transform);
        // The first look supplies the standing sprite, so there must be at least one.
        SceneKit.Draw(go, SpriteSlots.Standing(looks[0], width, height));
        go.AddComponent<Animator>();
        go.AddComponent<PathNavigator>();
        go.AddComponent<CharacterAnimationController>();
        var figure = go.AddComponent<CustomerCharacterController>();
        figure.animatorControllers = [.. looks.Select(SpriteSlots.Controller)];
        // The gray looks go in a list of their own, so their count may differ from the ordinary
        // ones.
        figure.easterEggAnimatorControllers = [.. grayLooks.Select(SpriteSlots.Controller)];

        // The impatience mark rides above the figure's head.
        var mark = SceneKit.Place(world, "Impatience", go.Transform.Position2D + ImpatienceOffset, go.Transform);
        SceneKit.Draw(mark, SpriteSlots.Sprite("impatient.none", 12, 12), GameLayers.EffectOrder);
        mark.AddComponent<Animator>().Controller = SpriteSlots.Controller("impatient");
        var shake = mark.AddComponent<CustomerShakeController>();
        shake.impatientThreshold = ImpatientThreshold;
        shake.maximumShakeSpeed = MaximumShakeSpeed;

        var waiting = SceneKit.Place(world, "Waiting", go.Transform.Position2D + waitingMarkOffset, go.Transform);
        // The mark starts on its last stage: with four stages it shows waiting.3, while the array
        // below runs from waiting.0 to waiting.3. Sprite and array share one count, so a new stage
        // needs art with the next number.
        SceneKit.Draw(waiting, SpriteSlots.Sprite("waiting." + (WaitingMarkStages - 1), 9, 11), GameLayers.EffectOrder);
        waiting.AddComponent<WaitingMarker>().stages = [.. Enumerable.Range(0, WaitingMarkStages).Select(i => SpriteSlots.Sprite("waiting." + i, 9, 11))];
        return figure;
    }

    /// <summary>
    /// Looks are numbered from 1, unlike the waiting stages: "car" with a count of 3 gives car.1,
    /// car.2 and car.3. A count of zero gives an empty array, which Figure cannot use for its
    /// ordinary looks.
    /// </summary>
    private static string[] Looks(string sheet, int count) => [.. Enumerable.Range(1, count).Select(i => $"{sheet}.{i}")];
}
