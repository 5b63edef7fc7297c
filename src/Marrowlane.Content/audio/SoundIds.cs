/*
 * Holds compile-time ids for SoundLibrary.Get, which matches them exactly, case included, and
 * throws InvalidOperationException when no description has that id, so a renamed file needs its
 * constant changed too.
 */
namespace Marrowlane.Content.Audio;

/// <summary>The ids of the shipped sounds, as <see cref="SoundLibrary"/> knows them.</summary>
public static class SoundIds
{
    public const string Glitch = "effects/glitch";
    public const string FoodPrepareStart = "effects/foodPrepareStart";
    public const string FoodPrepareSpeedUp = "effects/foodPrepareSpeedUp";
    public const string FoodPrepareComplete = "effects/foodPrepareComplete";
    public const string FoodTaken = "effects/foodTaken";
    public const string OrderSet = "effects/orderSet";
    public const string OrderSuccess = "effects/orderSuccess";
    public const string OrderFail = "effects/orderFail";
    public const string DrivethruEnterComplete = "effects/drivethruEnterComplete";
    public const string ButtonClick = "effects/buttonClick";

    /// <summary>
    /// The library cuts ".tune" from "music/day.tune" to get this id; that extension, not the
    /// folder, selects the tune parser.
    /// </summary>
    public const string DayMusic = "music/day";
    public const string EasterEggMusic = "music/easterEgg";
    public const string MenuMusic = "music/menu";
}
