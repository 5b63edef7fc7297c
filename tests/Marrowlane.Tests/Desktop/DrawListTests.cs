/*
 * Compares two recorded command lists and checks which rectangles end up in a DirtyArea. Row
 * records the same ten sprites each time, optionally edited first, so the edit is the only
 * difference between the lists. The last test fills a DirtyArea directly, to check how it merges
 * many rectangles.
 */
using Marrowlane.Desktop;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Desktop;

/// <summary>What a frame's recorded commands, compared with the last frame's, mark to paint again.</summary>
public sealed class DrawListTests
{
    private static readonly Texture2D Sheet = new("sheet", 4, 4, new byte[4 * 4 * 4]);

    // Ten sprites in a row, 10 pixels apart, each 8 wide.
    private static DrawList Row(Action<List<DrawCommand>>? change = null)
    {
        // Sprite i covers x from 10i to 10i + 8, so an expected rectangle shows which sprite it
        // belongs to.
        var commands = Enumerable.Range(0, 10).Select(i => new DrawCommand(Sheet, new Rect(0, 0, 4, 4), new Rect(i * 10, 0, 8, 8), Color.White)).ToList();
        change?.Invoke(commands);
        var list = new DrawList();
        foreach (var c in commands)
        {
            c.PaintOnto(list);
        }
        return list;
    }

    /// <summary>
    /// Marked rectangles are given as left, top, right and bottom. A moved sprite marks its old and
    /// new places together: 40..48 by 0..8 joined with 43..51 by 2..10 gives (40, 0, 51, 10).
    /// </summary>
    private static readonly Dictionary<string, (Action<List<DrawCommand>> Change, PixelRect[] Marked)> Changes = new()
    {
        ["nothing"] = (_ => { }, []),
        ["one moved"] = (c => c[4] = c[4] with { Dest = new Rect(43, 2, 8, 8) }, [new(40, 0, 51, 10)]),
        ["one recoloured"] = (c => c[7] = c[7] with { Tint = Color.Black }, [new(70, 0, 78, 8)]),
        ["one put in the middle"] = (c => c.Insert(5, new DrawCommand(null, default, new Rect(52, 20, 4, 4), Color.White)), [new(52, 20, 56, 24)]),
        ["one taken out"] = (c => c.RemoveAt(2), [new(20, 0, 28, 8)]),
        // Either one may be taken as the one that moved.
        ["two changing places"] = (c => (c[5], c[6]) = (c[6], c[5]), [new(60, 0, 68, 8)]),
        ["the last gone"] = (c => c.RemoveAt(9), [new(90, 0, 98, 8)]),
    };

    [Theory]
    [InlineData("nothing")]
    [InlineData("one moved")]
    [InlineData("one recoloured")]
    [InlineData("one put in the middle")]
    [InlineData("one taken out")]
    [InlineData("two changing places")]
    [InlineData("the last gone")]
    public void Only_what_changed_is_marked(string what)
    {
        var (change, marked) = Changes[what];
        var dirty = new DirtyArea();
        // Large enough to hold every sprite, so no expected rectangle is cut at the edge.
        dirty.Reset(200, 100);

        DrawList.Compare(Row(), Row(change), dirty);

        // SequenceEqual also fails on an extra rectangle or a different order.
        Assert.True(marked.SequenceEqual(dirty.Rectangles.ToArray()), $"{what}: {string.Join(", ", dirty.Rectangles.ToArray())}");
    }

    [Fact]
    public void Many_changes_merge_into_a_few_rectangles_that_hold_them_all()
    {
        var dirty = new DirtyArea();
        dirty.Reset(1000, 1000);
        // Thirty 3 by 3 squares, each 31 right of and 17 below the one before, so none touch and
        // the limit on rectangles can be met only by merging.
        var changes = Enumerable.Range(0, 30).Select(i => new PixelRect(i * 31 % 997, i * 17 % 991, (i * 31 % 997) + 3, (i * 17 % 991) + 3)).ToList();

        foreach (var c in changes)
        {
            dirty.Add(c);
        }

        Assert.InRange(dirty.Rectangles.Length, 1, DirtyArea.MostRectangles);
        // An intersection equal to the change itself means that one rectangle holds it whole, not
        // several in pieces.
        Assert.All(changes, c => Assert.Contains(dirty.Rectangles.ToArray(), r => r.Intersect(c) == c));
    }
}
