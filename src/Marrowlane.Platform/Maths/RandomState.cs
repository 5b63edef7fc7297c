namespace Marrowlane.Platform;

/// <summary>Where a <see cref="GameRandom"/> stands: its seed and the samples drawn since seeding.</summary>
/// <param name="Seed">The seed the sequence started from.</param>
/// <param name="Samples">How many samples have been drawn from it.</param>
public readonly record struct RandomState(int Seed, long Samples);
