namespace Marrowlane.Platform;

/// <summary>
/// Shows full-screen video adverts by placement. Every <see cref="Show"/> is answered by one
/// finish notification to the listeners, also when the placement was not ready (then
/// <see cref="ShowResult.Failed"/>). Notifications arrive on the main loop, never inside a call
/// of the service.
/// </summary>
public interface IAdvertisingService
{
    /// <summary>Starts the service for the game's account; placements become ready later.</summary>
    void Initialize(string gameId, bool testMode);

    /// <summary>Whether a show of <paramref name="placementId"/> would play now.</summary>
    bool IsReady(string placementId);

    /// <summary>Requests a show of <paramref name="placementId"/>.</summary>
    void Show(string placementId, ShowOptions? options = null);

    /// <summary>Registers a listener for every notification; adding one twice keeps one.</summary>
    void AddListener(IAdvertisingListener listener);

    /// <summary>Unregisters a listener; unknown ones are ignored.</summary>
    void RemoveListener(IAdvertisingListener listener);
}
