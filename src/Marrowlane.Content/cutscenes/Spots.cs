/*
 * Named floor positions for cutscenes, as plain vectors that StoryKit.To and StoryKit.At accept as
 * a place. Those built from RestaurantLayout move with the layout, while the literal coordinates
 * do not and need checking by hand when the room changes.
 */
using System.Numerics;
using Marrowlane.Content.Scenes;

namespace Marrowlane.Content.Cutscenes;

/// <summary>Where people stand in the restaurant's cutscenes, in the restaurant's world units.</summary>
internal static class Spots
{
    public static readonly Vector2 Street = new(RestaurantLayout.EntryLaneX + 0.5f, RestaurantLayout.StreetEntryY);
    public static readonly Vector2 StreetLeft = new(RestaurantLayout.StreetEnds[0], RestaurantLayout.StreetEntryY);
    /// <summary>
    /// Shares its x with Street, so a walk between the two runs straight up or down.
    /// </summary>
    public static readonly Vector2 Door = new(RestaurantLayout.EntryLaneX + 0.5f, 10.6f);
    public static readonly Vector2 RaysTable = new(-4.25f, 8.2f);
    public static readonly Vector2 BesideRay = new(-2.4f, 8f);
    public static readonly Vector2 Window = new(0.8f, 9f);
    public static readonly Vector2 CounterFront = new(-0.5f, RestaurantLayout.CustomerWaitY);
    public static readonly Vector2 CounterFrontLeft = new(-2.5f, RestaurantLayout.CustomerWaitY);
    /// <summary>
    /// Same x as CounterFront, which puts the two people directly opposite each other.
    /// </summary>
    public static readonly Vector2 BehindCounter = new(-0.5f, 0.6f);
    public static readonly Vector2 BehindCounterRight = new(1.5f, 0.6f);
    public static readonly Vector2 Grill = new(-1.8f, -8.3f);
    public static readonly Vector2 Fryer = new(1.2f, -8.3f);
    public static readonly Vector2 Kitchen = new(-0.5f, -6f);
}
