namespace Marrowlane;

/// <summary>The achievement just earned.</summary>
public record AchievementEventArgs(Achievement Achievement) : EventArgs;
