namespace Marrowlane.Platform;

/// <summary>
/// An advertising service that needs no network: after <see cref="ReadyDelay"/> real seconds
/// from <see cref="Initialize"/> its <see cref="PlacementIds"/> are ready, and a show is a timer
/// of <see cref="AdvertDuration"/> real seconds (the game clock may stand still meanwhile) that
/// finishes, or ends as skipped when <see cref="Skip"/> is called once <see cref="SkipAfter"/>
/// seconds of it have played. Notifications are delivered
/// from its Update, so put it on an object that lives for the whole run.
/// </summary>
public sealed class SimulatedAdvertisingService : Behaviour, IAdvertisingService
{
    private readonly List<IAdvertisingListener> listeners = [];
    private readonly Queue<Action<IAdvertisingListener>> pending = new();
    private float untilReady;
    private bool announcedReady;

    /// <summary>The placements this service can show.</summary>
    public string[] PlacementIds { get; set; } = [];

    /// <summary>Real seconds from initialisation until the placements are ready.</summary>
    public float ReadyDelay { get; set; } = 1f;

    /// <summary>Real seconds one advert lasts.</summary>
    public float AdvertDuration { get; set; } = 3f;

    /// <summary>Real seconds of an advert that play before it may be skipped; 0 allows it at once.</summary>
    public float SkipAfter { get; set; }

    /// <summary>Whether <see cref="Initialize"/> has been called.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The game identifier it was initialised with.</summary>
    public string GameId { get; private set; } = "";

    /// <summary>Whether it was initialised in test mode.</summary>
    public bool IsTestMode { get; private set; }

    /// <summary>The placement being shown, or null; drawing puts a placeholder advert over the game meanwhile.</summary>
    public string? ShowingPlacement { get; private set; }

    /// <summary>Real seconds left of the advert being shown.</summary>
    public float RemainingSeconds { get; private set; }

    /// <summary>Real seconds the advert being shown has played.</summary>
    public float ElapsedSeconds => ShowingPlacement is null ? 0f : AdvertDuration - RemainingSeconds;

    /// <summary>Whether an advert is showing and has played long enough to be skipped.</summary>
    public bool CanSkip => ShowingPlacement is not null && ElapsedSeconds >= SkipAfter;

    /// <inheritdoc />
    public void Initialize(string gameId, bool testMode)
    {
        if (IsInitialized)
        {
            return;
        }
        IsInitialized = true;
        GameId = gameId;
        IsTestMode = testMode;
        untilReady = ReadyDelay;
    }

    /// <inheritdoc />
    public bool IsReady(string placementId) =>
        IsInitialized && untilReady <= 0f && ShowingPlacement is null && Array.IndexOf(PlacementIds, placementId) >= 0;

    /// <inheritdoc />
    public void Show(string placementId, ShowOptions? options = null)
    {
        if (!IsReady(placementId))
        {
            var message = $"Placement {placementId} is not ready.";
            pending.Enqueue(l => l.OnError(message));
            pending.Enqueue(l => l.OnFinish(placementId, ShowResult.Failed));
            return;
        }
        ShowingPlacement = placementId;
        RemainingSeconds = AdvertDuration;
        pending.Enqueue(l => l.OnStart(placementId));
    }

    /// <summary>
    /// Ends the advert being shown as skipped, as a player pressing its skip button would; before
    /// <see cref="SkipAfter"/> seconds of it have played (or with none showing) nothing happens.
    /// </summary>
    public void Skip()
    {
        if (CanSkip)
        {
            End(ShowResult.Skipped);
        }
    }

    /// <inheritdoc />
    public void AddListener(IAdvertisingListener listener)
    {
        if (!listeners.Contains(listener))
        {
            listeners.Add(listener);
        }
    }

    /// <inheritdoc />
    public void RemoveListener(IAdvertisingListener listener) => listeners.Remove(listener);

    /// <inheritdoc />
    protected override void Update()
    {
        var elapsed = World.Clock.UnscaledDeltaTime;
        if (IsInitialized && !announcedReady && (untilReady -= elapsed) <= 0f)
        {
            announcedReady = true;
            AnnounceReady();
        }
        if (ShowingPlacement is not null && (RemainingSeconds -= elapsed) <= 0f)
        {
            End(ShowResult.Finished);
        }
        Deliver();
    }

    private void End(ShowResult result)
    {
        var placementId = ShowingPlacement!;
        ShowingPlacement = null;
        RemainingSeconds = 0f;
        pending.Enqueue(l => l.OnFinish(placementId, result));
        // A real service loads the next advert; this one has it at once.
        AnnounceReady();
    }

    private void AnnounceReady()
    {
        foreach (var placementId in PlacementIds)
        {
            pending.Enqueue(l => l.OnReady(placementId));
        }
    }

    private void Deliver()
    {
        while (pending.TryDequeue(out var notification))
        {
            // Listeners may unregister while being told.
            foreach (var listener in listeners.ToArray())
            {
                notification(listener);
            }
        }
    }
}
