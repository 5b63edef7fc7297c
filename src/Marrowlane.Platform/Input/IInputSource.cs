namespace Marrowlane.Platform;

/// <summary>A device layer that fills each frame's snapshot: the desktop window, or a test script.</summary>
public interface IInputSource
{
    /// <summary>Writes this frame's input into a cleared snapshot.</summary>
    void Poll(InputSnapshot snapshot);
}
