namespace Marrowlane.Platform;

/// <summary>
/// Where a sprite renderer stands in the draw order this frame, taken once so that sorting
/// compares plain numbers: sorting layer, order in layer, height on screen (higher first), then
/// the order the renderers were enabled, which makes every key unique.
/// </summary>
internal readonly record struct DrawOrderKey(int Layer, int Order, float Y, int Sequence, SpriteRenderer Renderer)
{
    /// <summary>True when <paramref name="other"/> is drawn before this key.</summary>
    public bool ComesAfter(in DrawOrderKey other)
    {
        if (Layer != other.Layer)
        {
            return Layer > other.Layer;
        }
        if (Order != other.Order)
        {
            return Order > other.Order;
        }
        var byHeight = other.Y.CompareTo(Y);
        return byHeight != 0 ? byHeight > 0 : Sequence > other.Sequence;
    }
}
