namespace Marrowlane.Platform;

/// <summary>A recording that cannot be played: not one, damaged, or made by another version of the game.</summary>
public sealed class RecordingException : Exception
{
    /// <summary>Makes the exception with the message the player is shown.</summary>
    public RecordingException(string message)
        : base(message)
    {
    }

    /// <summary>Makes the exception with no message.</summary>
    public RecordingException()
    {
    }

    /// <summary>Makes the exception with a message and its cause.</summary>
    public RecordingException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
