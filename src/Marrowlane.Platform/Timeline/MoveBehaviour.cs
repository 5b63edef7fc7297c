using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>A <see cref="MoveClip"/>'s line during one playback.</summary>
public sealed class MoveBehaviour(Vector2 from, Vector2 to) : ClipBehaviour
{
    /// <summary>Where the line begins.</summary>
    public Vector2 From { get; } = from;

    /// <summary>Where the line ends.</summary>
    public Vector2 To { get; } = to;
}
