/*
 * Checks the shipped art through the default SpriteCatalogue, which the tests share and only read.
 * They look at sheet scale and palette size, at the pixels of each animation state, and at the ids
 * written in two documents. HasInk reads a sprite's own part of its texture, and IdPattern picks
 * the ids out of the Markdown tables.
 */
using System.Text.RegularExpressions;
using Marrowlane.Content.Art;
using Marrowlane.Tests.Suite;

namespace Marrowlane.Tests.Art;

/// <summary>The art that ships: it loads, keeps to the palette, and has every id the docs promise.</summary>
public sealed partial class PackedArtTests
{
    private static readonly SpriteCatalogue Catalogue = SpriteCatalogue.Default;

    [Fact]
    public void Every_map_parses_into_the_catalogue_within_the_palette_limit()
    {
        Assert.InRange(Catalogue.Palette.Count, 1, Palette.MaxColours);
        Assert.NotEmpty(Catalogue.Sheets);
        Assert.All(Catalogue.Sheets, s => Assert.Equal(SpriteCatalogue.PixelsPerUnit, s.Frames.Values.First()[0].PixelsPerUnit));
    }

    [Fact]
    public void Every_state_of_every_machine_shows_something()
    {
        Assert.NotEmpty(Catalogue.ControllerIds);
        foreach (var id in Catalogue.ControllerIds)
        {
            var controller = Catalogue.Controller(id);
            Assert.NotEmpty(controller.States);
            foreach (var (state, clip) in controller.States)
            {
                Assert.NotEmpty(clip.Frames);
                // The calm state of the impatience mark is blank on purpose; everything else must draw.
                if (state != "none")
                {
                    Assert.True(clip.Frames.All(HasInk), $"{id}/{state} has an empty frame");
                }
            }
        }
    }

    [Theory]
    [InlineData("src/Marrowlane.Content/data/art/README.md")]
    [InlineData("src/Marrowlane.Content/scenes/SPRITES.md")]
    public void Every_id_a_table_lists_is_in_the_catalogue(string document)
    {
        // A table line starts with '|', so splitting it there leaves an empty piece 0 and the
        // first column as piece 1.
        var path = Path.Combine(Repository.Root, document);
        // Ids sit in backticks in the first column of the tables.
        var ids = File.ReadLines(path)
            .Where(line => line.StartsWith("| `", StringComparison.Ordinal))
            .SelectMany(line => IdPattern().Matches(line.Split('|')[1]).Select(m => m.Groups[1].Value))
            .ToList();

        // Without this, a table whose layout changed would yield no ids and the test would pass
        // having checked nothing.
        Assert.NotEmpty(ids);
        // An id may name a sprite, a clip or a controller; it is missing when it is none of them.
        var missing = ids.Where(id => !Catalogue.HasSprite(id) && !Catalogue.ClipIds.Contains(id) && !Catalogue.ControllerIds.Contains(id));
        Assert.Empty(missing);
    }

    /// <summary>
    /// Looks for one pixel that is not fully transparent, within the sprite's region only, since a
    /// sheet's frames share one texture and a neighbour's ink must not count.
    /// </summary>
    private static bool HasInk(Marrowlane.Platform.Sprite sprite)
    {
        var t = sprite.Texture;
        for (var y = (int)sprite.Region.Y; y < sprite.Region.Y + sprite.Region.Height; y++)
        {
            for (var x = (int)sprite.Region.X; x < sprite.Region.X + sprite.Region.Width; x++)
            {
                // Pixels are stored row by row, and alpha is the low byte: 0xFF0000FF, opaque red,
                // counts as ink.
                if ((t.RgbaAt((y * t.Width) + x) & 0xFF) != 0)
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>
    /// Takes lower-case letters, digits and dots between backticks; group 1 leaves the backticks
    /// out. An id with any other character is not matched.
    /// </summary>
    [GeneratedRegex("`([a-z0-9.]+)`")]
    private static partial Regex IdPattern();
}
