namespace Marrowlane.Platform;

/// <summary>The running totals of a <see cref="GameClock"/> between two frames.</summary>
/// <param name="Time">Game seconds since the world began.</param>
/// <param name="RealTime">Real seconds since the world began.</param>
/// <param name="FixedAccumulator">Game seconds not yet taken by fixed steps.</param>
/// <param name="FrameCount">Frames begun since the world began.</param>
public readonly record struct ClockState(double Time, double RealTime, double FixedAccumulator, long FrameCount);
