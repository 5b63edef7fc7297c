namespace Marrowlane.Saving;

/// <summary>What a progress record may hold: weeks up to <see cref="Weeks"/>, days up to <see cref="DaysPerWeek"/>, health up to <see cref="MaxHealth"/>.</summary>
public readonly record struct WeekProgressLimits(int Weeks, int DaysPerWeek, int MaxHealth);
