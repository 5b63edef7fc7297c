namespace Marrowlane.Saving;

/// <summary>The shape records.json must have: one row for each of <see cref="Weeks"/> story weeks, of <see cref="DaysPerWeek"/> days.</summary>
public readonly record struct RecordsLimits(int Weeks, int DaysPerWeek);
