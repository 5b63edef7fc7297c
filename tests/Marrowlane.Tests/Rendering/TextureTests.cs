/*
 * Checks that a Texture2D made from colour indices gives the same pixels as one made from RGBA
 * bytes, and that wrong sizes and indices are refused.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Rendering;

public sealed class TextureTests
{
    /// <summary>
    /// Packed with red in the top byte and alpha in the lowest: 0xFF8000FF becomes the bytes FF,
    /// 80, 00, FF.
    /// </summary>
    private static readonly uint[] Colours = [0x00000000, 0xFF8000FF, 0x10203040];

    [Fact]
    public void A_picture_by_colour_index_reads_and_uploads_as_the_same_picture_in_rgba()
    {
        byte[] indices = [0, 1, 2, 1, 1, 0];
        var rgba = indices.SelectMany(i => new[] { (byte)(Colours[i] >> 24), (byte)(Colours[i] >> 16), (byte)(Colours[i] >> 8), (byte)Colours[i] }).ToArray();
        var indexed = new Texture2D("indexed", 3, 2, indices, Colours);
        var whole = new Texture2D("whole", 3, 2, rgba);

        var uploaded = new byte[rgba.Length];
        indexed.CopyRgba(uploaded);
        Assert.Equal(rgba, uploaded);
        Assert.All(Enumerable.Range(0, indices.Length), i => Assert.Equal((Colours[indices[i]], Colours[indices[i]]), (indexed.RgbaAt(i), whole.RgbaAt(i))));
    }

    [Fact]
    public void A_picture_naming_a_colour_it_lacks_or_of_the_wrong_size_is_refused_with_its_name()
    {
        // Three colours have indices 0 to 2, so 3 is the first one refused.
        Assert.Contains("'sheet' names colour 3 of 3", Assert.Throws<ArgumentException>(() => new Texture2D("sheet", 2, 1, [0, 3], Colours)).Message);
        Assert.Contains("'sheet' needs 2 bytes, got 3", Assert.Throws<ArgumentException>(() => new Texture2D("sheet", 2, 1, [0, 1, 2], Colours)).Message);
        // Two pixels take 8 bytes, so a target of 7 is one short.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D("sheet", 2, 1, new byte[8]).CopyRgba(new byte[7]));
    }
}
