namespace Marrowlane.Platform;

/// <summary>Receives every notification of an advertising service while registered, on the main loop.</summary>
public interface IAdvertisingListener
{
    /// <summary>A placement can be shown now.</summary>
    void OnReady(string placementId);

    /// <summary>A show of the placement began.</summary>
    void OnStart(string placementId);

    /// <summary>Something went wrong.</summary>
    void OnError(string message);

    /// <summary>A show request ended; every request gets exactly one of these.</summary>
    void OnFinish(string placementId, ShowResult result);
}
