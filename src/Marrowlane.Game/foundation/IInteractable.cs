namespace Marrowlane;

/// <summary>Something the cook interacts with by tapping it or walking into it.</summary>
public interface IInteractable
{
    event EventHandler<EventArgs>? OnPlayerInteracted;

    void InteractWithPlayer();
}
