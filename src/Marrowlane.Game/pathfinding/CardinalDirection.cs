using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Pathfinding;

/// <summary>The four facings a character can show, and how a movement direction maps onto them.</summary>
internal static class CardinalDirection
{
    public const int None = -1;
    public const int Down = 0;
    public const int Up = 1;
    public const int Left = 2;
    public const int Right = 3;

    /// <summary>The unit vector of <paramref name="v"/>, or zero for a zero vector.</summary>
    public static Vector2 Normalized(Vector2 v) => v == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(v);

    /// <summary>The facing of an exact cardinal direction, tried down, up, left, right; <see cref="None"/> otherwise.</summary>
    public static int Facing(Vector2 direction) =>
        MathUtil.Approximately(direction, -Vector2.UnitY) ? Down
        : MathUtil.Approximately(direction, Vector2.UnitY) ? Up
        : MathUtil.Approximately(direction, -Vector2.UnitX) ? Left
        : MathUtil.Approximately(direction, Vector2.UnitX) ? Right
        : None;
}
