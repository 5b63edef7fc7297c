namespace Marrowlane.Platform;

/// <summary>
/// Class-wide counters and subscriptions that must not outlive a world. Classes that keep such
/// state register a reset once; every world's teardown runs them all, so one test never sees
/// another's leftovers.
/// </summary>
public static class ClassWideState
{
    private static readonly List<Action> Resets = [];

    /// <summary>Registers a reset; registering the same delegate twice keeps one.</summary>
    public static void Register(Action reset)
    {
        lock (Resets)
        {
            if (!Resets.Contains(reset))
            {
                Resets.Add(reset);
            }
        }
    }

    /// <summary>Runs every registered reset.</summary>
    public static void ResetAll()
    {
        Action[] snapshot;
        lock (Resets)
        {
            snapshot = [.. Resets];
        }
        foreach (var reset in snapshot)
        {
            reset();
        }
    }
}
