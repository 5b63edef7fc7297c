namespace Marrowlane.Platform;

/// <summary>One reason the game clock stands still: what holds it, and under which name.</summary>
/// <param name="Holder">The behaviour holding the claim; the claim dies with it.</param>
/// <param name="Name">What the claim is for, such as "pause" or "glitch"; one holder may hold several.</param>
public readonly record struct TimeScaleClaim(Behaviour Holder, string Name)
{
    /// <inheritdoc />
    public override string ToString() => $"{Name} ({Holder})";
}
