namespace Marrowlane.Tests.Dialogue;

/// <summary>The words by which a line names one of the foods.</summary>
internal static class FoodWords
{
    private static readonly Dictionary<Food, string[]> Words = new()
    {
        [Food.Burger] = ["burger", "burgers", "patty", "patties", "bun", "buns", "cheese", "lettuce", "meat"],
        [Food.Fries] = ["fries", "fry", "chips", "potato", "potatoes"],
        [Food.Drink] = ["drink", "drinks", "soda", "cola", "cup", "fizz", "slurp", "coffee"],
        [Food.IceCream] = ["cone", "cones", "scoop", "sprinkles", "sundae", "shake", "icecream", "freeze"],
    };

    /// <summary>The foods a line names ("ice cream" counts as one word).</summary>
    public static HashSet<Food> Named(string line)
    {
        var words = new string([.. line.ToLowerInvariant().Replace("ice cream", "icecream", StringComparison.Ordinal).Select(c => char.IsLetter(c) ? c : ' ')])
            .Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return [.. Words.Where(w => w.Value.Intersect(words).Any()).Select(w => w.Key)];
    }
}
