using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// A <see cref="Food"/> value the game has no counter or picture for: a programming error, never
/// quietly taken for another food.
/// </summary>
internal static class UnknownFood
{
    public static string Message(Food food) => $"Food {(int)food} is not on the menu!";

    /// <summary>Logs the error and gives the failure to throw.</summary>
    public static InvalidOperationException Fail(Log log, Food food)
    {
        log.Error(Message(food));
        return new InvalidOperationException(Message(food));
    }
}
