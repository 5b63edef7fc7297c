namespace Marrowlane.Content.Cutscenes;

/// <summary>
/// One step of a cutscene: a line shown for <see cref="Seconds"/>, the walks that start with it,
/// whether the restaurant looks drained of colour meanwhile, whether it opens with a glitch and
/// who fades from the stage and what sounds as it begins.
/// </summary>
internal sealed record Beat(float Seconds, BeatWords Line, Walk[] Walks, bool Gray = false, bool Glitch = false)
{
    public Actor[] Vanishes { get; init; } = [];

    /// <summary>A sound id played as the beat begins, or null.</summary>
    public string? Sound { get; init; }
}
