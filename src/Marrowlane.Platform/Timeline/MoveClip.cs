using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>A straight walk on a <see cref="MoveTrack"/>: from one 2D position to another at an even pace over the clip.</summary>
public sealed class MoveClip : ClipAsset
{
    /// <summary>Where the object stands when the clip begins.</summary>
    public Vector2 From { get; set; }

    /// <summary>Where the object stands when the clip ends.</summary>
    public Vector2 To { get; set; }

    /// <inheritdoc />
    public override ClipBehaviour CreateBehaviour() => new MoveBehaviour(From, To);
}
