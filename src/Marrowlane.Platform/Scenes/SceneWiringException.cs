namespace Marrowlane.Platform;

/// <summary>
/// A scene whose builder left a required field unset or broke a build-order rule; thrown when the
/// scene is built, before any of its objects wakes. The message holds one line per fault.
/// </summary>
public sealed class SceneWiringException : InvalidOperationException
{
    /// <summary>Makes the error from the faults found, each already naming its scene.</summary>
    public SceneWiringException(IReadOnlyList<string> faults)
        : base(string.Join(Environment.NewLine, faults))
    {
        Faults = faults;
    }

    /// <summary>One line per fault, such as "Gameplay: GameCanvas.dayText is not set (Game Canvas)".</summary>
    public IReadOnlyList<string> Faults { get; }
}
