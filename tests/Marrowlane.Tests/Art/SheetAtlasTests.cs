using System.Numerics;

namespace Marrowlane.Tests.Art;

public sealed class SheetAtlasTests
{
    [Fact]
    public void Frames_are_painted_a_row_per_entry_and_cut_at_one_pixel_size()
    {
        var atlas = ArtFixtures.Atlas();

        // Two entries, at most two frames: 6x4 pixels.
        Assert.Equal((6, 4), (atlas.Texture.Width, atlas.Texture.Height));
        Assert.Equal(0xFF0000FFu, Pixel(atlas.Texture, 2, 0)); // still, 'r' at top right
        Assert.Equal(0u, Pixel(atlas.Texture, 1, 0));
        Assert.Equal(0x000000FFu, Pixel(atlas.Texture, 3, 2)); // blink frame 1, top row 'kkk'
        var second = atlas.Frames["blink"][1];
        // The second blink frame sits one frame width across and one row of frames down: (1 * 3, 1
        // * 2).
        Assert.Equal((3f, 2f), (second.Region.X, second.Region.Y));
        Assert.Equal("thing.blink.1", second.Name);
        Assert.Equal(16f, second.PixelsPerUnit);
        // The map gives the pivot in pixels, (1, 0); the sprite holds it as a fraction of the
        // frame, 1/3 and 0/2.
        Assert.Equal(new Vector2(1f / 3f, 0f), second.Pivot);
    }

    [Fact]
    public void Only_clip_entries_become_clips_and_keep_rate_and_looping()
    {
        var atlas = ArtFixtures.Atlas();

        var clip = Assert.Single(atlas.Clips).Value;
        Assert.Equal(("thing.blink", 2, 4f, false), (clip.Name, clip.Frames.Count, clip.FramesPerSecond, clip.Loop));
        Assert.Equal("thing.still", Assert.Single(atlas.Frames["still"]).Name);
    }

    // Read back through the bytes a backend uploads, not the texture's own store.
    private static uint Pixel(Marrowlane.Platform.Texture2D texture, int x, int y)
    {
        var rgba = new byte[texture.Width * texture.Height * 4];
        texture.CopyRgba(rgba);
        var at = ((y * texture.Width) + x) * 4;
        return ((uint)rgba[at] << 24) | ((uint)rgba[at + 1] << 16) | ((uint)rgba[at + 2] << 8) | rgba[at + 3];
    }
}
