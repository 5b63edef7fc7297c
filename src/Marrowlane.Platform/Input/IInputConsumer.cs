namespace Marrowlane.Platform;

/// <summary>
/// Something that sees each frame's input right after it is polled, before any behaviour does:
/// an interface canvas that claims clicks landing on its controls.
/// </summary>
public interface IInputConsumer
{
    /// <summary>Reads the snapshot; may mark the pointer as taken by the interface.</summary>
    void Consume(InputSnapshot snapshot);
}
