using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>The messages that follow the game's enumerations: cooks, days, foods, play modes; and money.</summary>
public static class GameWords
{
    /// <summary>The id of a cook's name: "cook-dorrin".</summary>
    public static string CookId(PlayerCharacter cook) => "cook-" + Lower(cook);

    /// <summary>A cook's name.</summary>
    public static Line Cook(PlayerCharacter cook) => new(CookId(cook));

    /// <summary>A day's name: "Monday".</summary>
    public static Line Day(DayOfWeek day) => new("day-" + Lower(day));

    /// <summary>A day's three letters, as the days screen lists them: "Mon".</summary>
    public static Line ShortDay(DayOfWeek day) => new("day-short-" + Lower(day));

    /// <summary>A day's letter, under its bar of the week chart: "M".</summary>
    public static Line DayInitial(DayOfWeek day) => new("day-initial-" + Lower(day));

    /// <summary>A food's name: "Ice cream".</summary>
    public static Line Food(Food food) => new("food-" + Lower(food));

    /// <summary>How a run was played, from the name the records keep ("Standard", "Relaxed", "Assisted"); a name the game does not know stays as it is.</summary>
    public static object Mode(string mode) => mode is "Standard" or "Relaxed" or "Assisted" ? new Line("mode-" + mode.ToLowerInvariant()) : mode;

    /// <summary>A sum of whole dollars: "$25".</summary>
    public static Line Money(int amount) => Line.Of("money-sum", ("amount", amount));

    /// <summary>A sum where room is least, under a chart's bar or in a table's column: "$25", or a shortened figure: "$2.2M".</summary>
    public static Line ShortMoney(object amount) => Line.Of("money-short", ("amount", amount));

    private static string Lower<T>(T value)
        where T : struct, Enum => value.ToString().ToLowerInvariant();
}
