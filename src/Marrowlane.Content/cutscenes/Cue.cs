using System.Numerics;

namespace Marrowlane.Content.Cutscenes;

/// <summary>An actor on the stage and where it stands when the cutscene begins.</summary>
internal sealed record Cue(Actor Who, Vector2 At);
