namespace Marrowlane.Platform;

/// <summary>
/// One scene played, as a recording keeps it: what the game was and how it was set when the scene
/// was built, and each frame's time and input from then on, with how the recording ended.
/// </summary>
public sealed record Recording
{
    /// <summary>The version of the game that made it; only that version plays it.</summary>
    public required string GameVersion { get; init; }

    /// <summary>The build of that version (<see cref="GameBuild"/>); only that build plays it.</summary>
    public string Build { get; init; } = "";

    /// <summary>The scene the frames play in.</summary>
    public required string Scene { get; init; }

    /// <summary>The game's own state that shapes play (mode, week and day, cook, money, the save's progress), by name.</summary>
    public required IReadOnlyList<KeyValuePair<string, string>> Facts { get; init; }

    /// <summary>The stored preferences (bindings, play mode and the rest), each an int, a float or a string.</summary>
    public required IReadOnlyList<KeyValuePair<string, object>> Preferences { get; init; }

    /// <summary>The world's random numbers as the scene was built.</summary>
    public required RandomState Random { get; init; }

    /// <summary>The world's clock as the scene was built.</summary>
    public required ClockState Clock { get; init; }

    /// <summary>The screen as the scene was built: width, height, left and right margins.</summary>
    public required (int Width, int Height, int Left, int Right) Screen { get; init; }

    /// <summary>The frames, as an <see cref="InputTape"/> wrote them.</summary>
    public required byte[] Frames { get; init; }

    /// <summary>How many frames <see cref="Frames"/> holds.</summary>
    public required int FrameCount { get; init; }

    /// <summary>The frame (counted from 0) in which the recorded day began; a player skips to it.</summary>
    public int DayStartFrame { get; init; }

    /// <summary>How the day ended, in words ("Won day 2 of week 1 …"), or how far it got before a crash.</summary>
    public required string Outcome { get; init; }

    /// <summary>The hash of the game's state after the last frame; 0 for a recording that ended in a crash.</summary>
    public ulong StateHash { get; init; }

    /// <summary>Whether the game crashed in the last frame.</summary>
    public bool Crashed { get; init; }

    /// <summary>The fact named <paramref name="name"/>, or null.</summary>
    public string? Fact(string name)
    {
        foreach (var fact in Facts)
        {
            if (fact.Key == name)
            {
                return fact.Value;
            }
        }
        return null;
    }

    /// <summary>A reader that plays the frames back.</summary>
    public TapeReader Play() => new(Frames, FrameCount);
}
