using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>Where a line cast met a collider.</summary>
/// <param name="Collider">The collider hit.</param>
/// <param name="Point">The first point of the line inside the collider (the start when it begins inside).</param>
/// <param name="Fraction">How far along the line, 0 at the start and 1 at the end.</param>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, float Fraction);
