using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>A scale then a shift: how a point of an element's frame lands in an enclosing frame.</summary>
/// <param name="Offset">Where the frame's origin lands.</param>
/// <param name="Scale">How much the frame's units are stretched.</param>
internal readonly record struct RectMapping(Vector2 Offset, Vector2 Scale)
{
    public static readonly RectMapping Identity = new(Vector2.Zero, Vector2.One);

    public Vector2 Apply(Vector2 point) => Offset + (point * Scale);

    /// <summary>The rectangle mapped; a negative scale flips it, and the result is kept upright.</summary>
    public Rect Apply(Rect rect)
    {
        var a = Apply(rect.Min);
        var b = Apply(rect.Max);
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>This mapping after <paramref name="inner"/>: inner's frame straight into this one's target.</summary>
    public RectMapping Then(RectMapping inner) => new(Apply(inner.Offset), Scale * inner.Scale);
}
