namespace Marrowlane.Platform;

/// <summary>Something put aside for a while: ending the scope puts it back, once.</summary>
public sealed class Scope(Action restore) : IDisposable
{
    private Action? restore = restore;

    /// <inheritdoc />
    public void Dispose()
    {
        var action = restore;
        restore = null;
        action?.Invoke();
    }
}
