namespace Marrowlane.Content.Replay;

/// <summary>How a replay ended.</summary>
/// <param name="Outcome">The day's outcome in words, or the frame it crashed in.</param>
/// <param name="StateHash">The hash of the final state; 0 after a crash.</param>
/// <param name="Matches">Whether it ended as the recording did: the same hash, or a crash in the same frame.</param>
/// <param name="CrashedInFrame">The frame the game crashed in, or null.</param>
public readonly record struct ReplayResult(string Outcome, ulong StateHash, bool Matches, long? CrashedInFrame);
