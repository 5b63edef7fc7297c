using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane.Content.Art;

/// <summary>
/// A sheet turned into pictures: one texture with a row per entry and a column per frame, a sprite
/// per frame and a clip per clip entry, all at the game's one pixel size.
/// </summary>
public sealed class SheetAtlas
{
    private SheetAtlas(PixelSheet sheet, Texture2D texture, Dictionary<string, Sprite[]> frames, Dictionary<string, AnimationClip> clips)
    {
        Sheet = sheet;
        Texture = texture;
        Frames = frames;
        Clips = clips;
    }

    /// <summary>The map it was made from, without its frames' rows (they are in <see cref="Texture"/>).</summary>
    public PixelSheet Sheet { get; }

    /// <summary>All the sheet's pixels.</summary>
    public Texture2D Texture { get; }

    /// <summary>Frames by entry name.</summary>
    public IReadOnlyDictionary<string, Sprite[]> Frames { get; }

    /// <summary>Clips by entry name (clip entries only).</summary>
    public IReadOnlyDictionary<string, AnimationClip> Clips { get; }

    /// <summary>Paints a sheet's frames into a texture and cuts its sprites and clips.</summary>
    public static SheetAtlas Build(PixelSheet sheet, Palette palette, float pixelsPerUnit)
    {
        var columns = sheet.Entries.Max(e => e.Frames.Count);
        var w = columns * sheet.FrameWidth;
        var h = sheet.Entries.Count * sheet.FrameHeight;
        // Painted with the palette's few colours, a sheet keeps one byte a pixel.
        var indices = new byte[w * h];
        var texture = new Texture2D(sheet.Name, w, h, indices, palette.Colours);
        var pivot = new Vector2((float)sheet.PivotX / sheet.FrameWidth, (float)sheet.PivotY / sheet.FrameHeight);
        var frames = new Dictionary<string, Sprite[]>();
        var clips = new Dictionary<string, AnimationClip>();
        for (var row = 0; row < sheet.Entries.Count; row++)
        {
            var entry = sheet.Entries[row];
            var id = IdOf(sheet, entry.Name);
            var sprites = new Sprite[entry.Frames.Count];
            for (var column = 0; column < sprites.Length; column++)
            {
                var left = column * sheet.FrameWidth;
                var top = row * sheet.FrameHeight;
                Paint(entry.Frames[column], palette, indices, w, left, top);
                var region = new Rect(left, top, sheet.FrameWidth, sheet.FrameHeight);
                sprites[column] = new Sprite(sprites.Length == 1 ? id : $"{id}.{column}", texture, region, pixelsPerUnit, pivot);
            }
            frames[entry.Name] = sprites;
            if (entry.IsClip)
            {
                clips[entry.Name] = new AnimationClip(id, sprites, entry.FramesPerSecond, entry.Loop);
            }
        }
        // Painted, the rows of palette letters live on as the texture's pixels: some thirty
        // thousand strings that need not stay for the whole run.
        var painted = sheet with { Entries = [.. sheet.Entries.Select(e => e with { Frames = [] })] };
        return new SheetAtlas(painted, texture, frames, clips);
    }

    /// <summary>The catalogue id of an entry: "sheet.entry", or the sheet's own id for the entry "-".</summary>
    public static string IdOf(PixelSheet sheet, string entry) => entry == SelfEntry ? sheet.Name : $"{sheet.Name}.{entry}";

    /// <summary>The entry name that stands for the sheet itself.</summary>
    public const string SelfEntry = "-";

    private static void Paint(string[] rows, Palette palette, byte[] indices, int stride, int left, int top)
    {
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                indices[((top + y) * stride) + left + x] = palette.Index(rows[y][x]);
            }
        }
    }
}
