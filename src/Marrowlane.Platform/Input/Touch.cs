using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>One finger on the screen.</summary>
/// <param name="FingerId">Stable while the finger stays down.</param>
/// <param name="Phase">What the finger did this frame.</param>
/// <param name="Position">Screen position in pixels, origin at the top left.</param>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position);
