using System.Numerics;

namespace Marrowlane.Content.Cutscenes;

/// <summary>An actor walking from wherever it stands to <see cref="To"/>, starting with its beat.</summary>
internal sealed record Walk(Actor Who, Vector2 To);
