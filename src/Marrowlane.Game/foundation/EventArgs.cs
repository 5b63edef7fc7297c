namespace Marrowlane;

/// <summary>
/// The argument of every game event. Records are made by the raiser and shared by reference
/// with every handler; events without data pass <see cref="Empty"/>.
/// </summary>
public record EventArgs
{
    public static readonly EventArgs Empty = new();
}
