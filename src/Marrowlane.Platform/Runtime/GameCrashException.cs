namespace Marrowlane.Platform;

/// <summary>
/// Thrown out of a frame when a behaviour, routine or timed call failed in the shipped game:
/// the game stops there rather than play on, and maybe save, a state the failure left broken.
/// </summary>
public sealed class GameCrashException : Exception
{
    /// <summary>Wraps what a behaviour threw, naming where.</summary>
    public GameCrashException(string where, Exception inner)
        : base($"Exception in {where}", inner)
    {
    }
}
