namespace Marrowlane;

/// <summary>How demanding customers are, chosen on the level select and kept in the preferences.</summary>
public enum PlayMode
{
    /// <summary>The game as the levels are tuned; the only mode whose arcade days set the high score.</summary>
    Standard = 0,

    /// <summary>More patient customers who come in less often.</summary>
    Relaxed = 1,
}
