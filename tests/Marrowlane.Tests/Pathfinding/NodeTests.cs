/*
 * Pins the order of Node.CompareTo, where a positive result means the node ranks higher, by
 * comparing each pair both ways and a node with itself.
 */
using System.Numerics;
using Marrowlane.Pathfinding;

namespace Marrowlane.Tests.Pathfinding;

public sealed class NodeTests
{
    private static Node WithCosts(int g, int h) => new(Vector2.Zero, (0, 0), true) { gCost = g, hCost = h };

    /// <summary>
    /// Equal totals fall to the lower hCost: 20 + 10 beats 10 + 20. The total wraps on overflow, so
    /// int.MaxValue + 1 counts as int.MinValue and beats 0.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 10, 20, 0)]
    [InlineData(10, 20, 20, 20, 1)]
    [InlineData(30, 0, 10, 10, -1)]
    [InlineData(20, 10, 10, 20, 1)]
    [InlineData(10, 20, 20, 10, -1)]
    [InlineData(5, -3, 0, 2, 1)]
    [InlineData(0, int.MinValue, 0, int.MaxValue, 1)]
    [InlineData(int.MinValue, 0, int.MaxValue, 0, 1)]
    [InlineData(int.MaxValue, 1, 0, 0, 1)]
    [InlineData(-7, int.MaxValue, int.MaxValue, -7, -1)]
    public void Lower_total_ranks_higher_then_lower_estimate(int g, int h, int otherG, int otherH, int expected)
    {
        var node = WithCosts(g, h);
        var other = WithCosts(otherG, otherH);

        Assert.Equal(expected, node.CompareTo(other));
        Assert.Equal(-expected, other.CompareTo(node));
        Assert.Equal(0, node.CompareTo(node));
    }
}
