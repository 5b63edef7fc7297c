namespace Marrowlane.Content.Art;

/// <summary>One named picture or clip of a sheet, as written in its map.</summary>
/// <param name="Name">The name within the sheet.</param>
/// <param name="IsClip">True for a clip, false for a single sprite.</param>
/// <param name="FramesPerSecond">Playback rate of a clip; 0 for a sprite.</param>
/// <param name="Loop">Whether a clip starts over.</param>
/// <param name="Line">The line that declares it.</param>
/// <param name="Frames">The frames, each its rows of palette characters.</param>
public sealed record PixelEntry(string Name, bool IsClip, float FramesPerSecond, bool Loop, int Line, IReadOnlyList<string[]> Frames);
