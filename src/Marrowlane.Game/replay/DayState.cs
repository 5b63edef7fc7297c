using Marrowlane.Platform;

namespace Marrowlane.Replay;

/// <summary>
/// The state a replay must reach to match its recording: the money, the cook's health, the day,
/// the orders served and failed, and each customer's state and place; hashed, and told in words.
/// </summary>
public static class DayState
{
    private const ulong Offset = 14695981039346656037;
    private const ulong Prime = 1099511628211;

    /// <summary>A 64-bit FNV-1a hash of the state of the gameplay scene in <paramref name="world"/>.</summary>
    public static ulong Hash(World world, DayTally tally)
    {
        var hash = Offset;
        void Mix(long value)
        {
            for (var i = 0; i < 8; i++)
            {
                hash = (hash ^ (byte)(value >> (i * 8))) * Prime;
            }
        }
        Mix(GameManager.Instance?.Score ?? -1);
        Mix(Cook(world)?.Health ?? -1);
        Mix(DayManager.Instance?.Day ?? -1);
        Mix(tally.Served);
        Mix(tally.Failed);
        foreach (var customer in CustomerManager.Instance?.Customers ?? [])
        {
            Mix((int)customer.State);
            var place = customer.Transform.Position;
            Mix(BitConverter.SingleToInt32Bits(place.X));
            Mix(BitConverter.SingleToInt32Bits(place.Y));
        }
        return hash;
    }

    /// <summary>How the day stands, as a line: "Won day 2 (Tuesday) of week 1: 9 served, 1 failed, $45, health 2".</summary>
    public static string Describe(World world, DayTally tally)
    {
        var day = DayManager.Instance;
        var game = GameManager.Instance;
        var health = Cook(world)?.Health ?? 0;
        var ending = day is { IsDayActive: true } ? "Still playing" : health > 0 ? "Won" : "Lost";
        var week = game is null ? "" : game.CurrentLevel == game.ArcadeLevel ? " of the arcade" : $" of week {game.CurrentLevelIndex + 1}";
        var dayName = day is null ? "" : $" day {day.Day} ({day.GetDayOfWeek()})";
        return $"{ending}{dayName}{week}: {tally.Served} served, {tally.Failed} failed, ${game?.Score ?? 0}, health {health}";
    }

    private static PlayerController? Cook(World world) => world.FindWithTag("Player")?.GetComponent<PlayerController>();
}
