namespace Marrowlane.Platform;

/// <summary>A listener tied to a behaviour; the engine drops it when the behaviour stops being enabled.</summary>
internal abstract class OwnedListener
{
    /// <summary>True once dropped: a raise already under way passes it over.</summary>
    public bool IsDropped { get; private set; }

    /// <summary>Stops the listener for good and takes it off its list.</summary>
    public void Drop()
    {
        IsDropped = true;
        Detach();
    }

    private protected abstract void Detach();
}
