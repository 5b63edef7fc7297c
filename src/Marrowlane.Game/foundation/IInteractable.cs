using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>Something the cook interacts with by tapping it or walking into it.</summary>
public interface IInteractable
{
    GameEvent<EventArgs> OnPlayerInteracted { get; }

    void InteractWithPlayer();
}
