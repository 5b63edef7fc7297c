namespace Marrowlane;

/// <summary>What each play mode does to a day's customer values; every tuning of the modes is here.</summary>
public static class PlayModeRules
{
    /// <summary>Relaxed customers wait this many times as long.</summary>
    public const float RelaxedPatienceFactor = 1.5f;

    /// <summary>Relaxed customers come in this many times less often: their entry chance and gap grow by it.</summary>
    public const float RelaxedArrivalFactor = 1.5f;

    /// <summary>Seconds a customer waits, before the order-length bonus.</summary>
    public static int WaitTime(this PlayMode mode, int waitTime) =>
        mode == PlayMode.Relaxed ? (int)(waitTime * RelaxedPatienceFactor) : waitTime;

    /// <summary>The one-in-n chance of an idle customer entering.</summary>
    public static int OrderChance(this PlayMode mode, int orderChance) =>
        mode == PlayMode.Relaxed ? (int)(orderChance * RelaxedArrivalFactor) : orderChance;

    /// <summary>Seconds between one customer beginning to enter and the next rolling its way in.</summary>
    public static float EntryGap(this PlayMode mode, float entryGap) =>
        mode == PlayMode.Relaxed ? entryGap * RelaxedArrivalFactor : entryGap;

    /// <summary>Whether a lost arcade day's money may become the high score.</summary>
    public static bool CountsForHighScore(this PlayMode mode) => mode == PlayMode.Standard;
}
