namespace Marrowlane.Platform;

/// <summary>How a request to bind a key to an action went.</summary>
/// <param name="Succeeded">Whether the key is now bound to the action.</param>
/// <param name="Message">Why it was refused, to show the player; empty on success.</param>
/// <param name="Holder">The action that has the input, when that was the refusal; otherwise null.</param>
public readonly record struct RebindResult(bool Succeeded, string Message, string? Holder = null)
{
    /// <summary>The key was bound.</summary>
    public static RebindResult Done => new(true, "");

    /// <summary>The key was not bound, for the reason given.</summary>
    public static RebindResult Refused(string message, string? holder = null) => new(false, message, holder);
}
