using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Content.Scenes;

/// <summary>
/// Everything a designer tunes about the restaurant's room, in one place; what the kitchen
/// makes, and where its stations stand along the wall, is the menu (data/menu.json). World
/// units; 16 pixels make a unit and the camera shows 270×480 pixels (30 units high, 16.875
/// wide), scaled up by a whole number to the window, so a 540×960 phone-shaped window is
/// exactly twice the art's size.
/// Positions of characters and furniture are where their feet (the sprite's pivot) stand.
///
/// From the top of the screen down: the street (customers arrive from either side), the back
/// wall with the door, the dining room, the serving counter, the kitchen with its island, and
/// the stations against the kitchen's bottom wall. A drive-thru lane runs down the right
/// edge past a hatch in the kitchen wall.
/// </summary>
internal static class RestaurantLayout
{
    // Camera
    public const float PixelsPerUnit = 16f;
    public const int ReferenceWidth = 270;
    public const int ReferenceHeight = 480;
    public const float CameraSize = ReferenceHeight / PixelsPerUnit / 2f;
    public const float ScreenLeft = -ReferenceWidth / PixelsPerUnit / 2f;
    public const float ScreenRight = -ScreenLeft;

    // Rooms: Span(left, right, bottom, top)
    public static readonly Rect Street = Span(ScreenLeft, ScreenRight, 12.5f, CameraSize);
    public static readonly Rect DiningFloor = Span(-8f, 6f, 2.5f, 11.5f);
    public static readonly Rect KitchenFloor = Span(-8f, 6f, -11f, 1.5f);
    public static readonly Rect FooterFloor = Span(ScreenLeft, ScreenRight, -CameraSize, -12f);
    public static readonly Rect DriveThruLane = Span(6.5f, ScreenRight, -CameraSize, 12.5f);

    // Walls and fixed furniture: solid for the cook's path search
    public static readonly Rect[] BackWall = [Span(ScreenLeft, 2.5f, 11.5f, 12.5f), Span(5f, 6.5f, 11.5f, 12.5f)];
    public static readonly Rect Door = Span(2.5f, 5f, 11.5f, 12.5f);
    public static readonly Rect LeftWall = Span(ScreenLeft, -8f, -12f, 11.5f);
    public static readonly Rect RightWall = Span(6f, 6.5f, -12f, 11.5f);
    public static readonly Rect KitchenWall = Span(ScreenLeft, 6.5f, -12f, -11f);
    public static readonly Rect Counter = Span(-8f, 6f, 1.5f, 2.5f);
    public static readonly Rect DriveThruWindow = Span(6f, 6.5f, -4f, -2f);
    public static readonly Rect KitchenIsland = Span(-3f, 1f, -5f, -4f);
    public static readonly Vector2[] Tables = [new(-6f, 9.3f), new(-2.5f, 9.3f), new(-6f, 6.6f), new(-2.5f, 6.6f)];
    public const float ChairGap = 1.4f;
    public static readonly Vector2[] Plants = [new(-7.4f, 10.6f), new(5.5f, 10.6f), new(-7.4f, 3f)];

    // The cook's walking grid covers the kitchen floor below the counter, one cell a unit.
    public static readonly Vector2 GridCenter = new(-1f, -5f);
    public static readonly Vector2 GridSize = new(14f, 12f);
    public const float GridNodeSize = 1f;
    public const float GridNodePadding = 0.1f;

    // The cook starts on a grid cell between the two kitchen workers, clear of where they stand and wander.
    public static readonly Vector2 CookStart = new(-0.5f, -7.5f);
    public const float CookSpeed = 7f;
    public const int CookHealth = 3;
    public const int CookCarries = 3;

    // The day
    public const int DaysPerWeek = 7;
    public const float DayTime = 60f;
    public const float MaxEmptyTime = 3f;
    public const int ScorePerCustomer = 5;

    // Stations stand against the kitchen's bottom wall, where the menu places them along it;
    // the cook stands one cell in front.
    public const float StationY = -11f;
    public static readonly Vector2 StationStandOffset = new(0f, 1.5f);
    public static readonly Vector2 StationSolidSize = new(1.8f, 1f);

    // Customers at the counter: they walk in from the street through the door, along the
    // entry lane and down to their place; they leave along the exit lane and out the door.
    public static readonly float[] CounterPlaces = [-6.5f, -4.5f, -2.5f, -0.5f, 1.5f];
    public const float CounterPlaceY = 2f;
    public const float CustomerWaitY = 2.9f;
    public const float EntryLaneX = 3.25f;
    public const float EntryLaneY = 5f;
    public const float ExitLaneX = 4.25f;
    public const float ExitLaneY = 4.2f;
    public const float StreetEntryY = 13.6f;
    public const float StreetExitY = 13f;
    public static readonly float[] StreetEnds = [-9.5f, 10f];
    public static readonly Vector2 CounterStandOffset = new(0f, -1.5f);
    public static readonly Vector2 CounterTriggerOffset = new(0f, 0.6f);
    public static readonly Vector2 CounterTriggerSize = new(1.8f, 4.8f);
    public const float CustomerSpeed = 4.5f;
    public const float PartialOrderTimeBonus = 0.35f;
    public const int CustomerLooks = 14;
    public const int GrayscaleCustomerLooks = 2;

    // The drive-thru: a car comes down the lane, stops at the hatch and drives on.
    public static readonly Vector2 DriveThruPlace = new(6f, -3f);
    public const float LaneX = 7.45f;
    public const float CarStopY = -3.6f;
    public const float CarStartY = 17.5f;
    public const float CarEndY = -18f;
    public static readonly Vector2 DriveThruStandOffset = new(-0.5f, 0f);
    public static readonly Vector2 DriveThruTriggerOffset = new(0.7f, 0f);
    public static readonly Vector2 DriveThruTriggerSize = new(2.6f, 2.4f);
    public const float CarSpeed = 6f;
    public const int CarLooks = 3;
    public const int GrayscaleCarLooks = 1;

    // Feedback above a waiting customer
    public static readonly Vector2 ImpatienceOffset = new(0f, 1.9f);
    public const float ImpatientThreshold = 0.65f;
    public const float MaximumShakeSpeed = 3f;
    // The hourglass of a customer not yet served sits beside the head, clear of the impatience
    // mark and the patience bar; a car's rides on its roof, left of the mark.
    public static readonly Vector2 WaitingMarkOffset = new(0.75f, 1.1f);
    public static readonly Vector2 CarWaitingMarkOffset = new(-0.7f, 2f);
    public const int WaitingMarkStages = 9;
    public static readonly Vector2 CoinOffset = new(0f, 2.2f);
    public const float CoinDisplayTime = 0.75f;
    public const float CoinRiseSpeed = 1.6f;

    // Non-player characters. Kitchen workers (the menu's cooks) stand between the stations and
    // cook on their own; the cook collects from in front of them. Hidden walkers are put where
    // they were going.
    public static readonly CrewSpot[] Crew =
    [
        new(NonPlayerCharacter.Bastable, "npc.bastable", new(-1.8f, -8.3f), [new(0f, 2f), new(-1f, 2f)]),
        new(NonPlayerCharacter.Tinmond, "npc.tinmond", new(1.2f, -8.3f), [new(0f, 2f), new(1f, 2f)]),
        new(NonPlayerCharacter.OtherPlayer, "", new(-5.5f, -3f), [new(0f, -2.5f), new(2f, 0f)]),
        new(NonPlayerCharacter.Wexley, "npc.wexley", new(0.8f, 9f), [new(0f, -2.2f)], PlaySpecial: true),
        new(NonPlayerCharacter.RayDorrin, "npc.raydorrin", new(-4.25f, 8.2f), [], PlaySpecial: true,
            SpawnPositions: [new(-4.25f, 8.2f), new(-7f, 4f), new(0.5f, 6f)]),
    ];
    public static readonly Vector2 CrewStandOffset = new(0f, -1.2f);
    public static readonly Vector2 CrewTriggerSize = new(1.4f, 3f);
    public const float CrewWalkSpeed = 2f;
    public const float CrewWalkInterval = 3f;
    public const int CrewWalkChance = 2;

    // Every character's body, for the cook's trigger overlaps.
    public static readonly Vector2 CookBodyOffset = new(0f, 0.3f);
    public static readonly Vector2 CookBodySize = new(0.8f, 0.6f);

    private static Rect Span(float left, float right, float bottom, float top) => new(left, bottom, right - left, top - bottom);
}
