using Marrowlane.Content.Art;

namespace Marrowlane.Tests.Art;

/// <summary>A two-colour palette and a tiny map for the pipeline tests.</summary>
internal static class ArtFixtures
{
    public static readonly Palette Palette = Palette.Parse("test.pal", "# test colours\nk 000000 ink\nr ff0000 red\n");

    /// <summary>A 3x2 sheet: one sprite and a two-frame clip.</summary>
    public const string Map = """
        sheet thing
        size 3 2
        pivot 1 0
        sprite still
        k.r
        rrr
        clip blink 4 once
        ...
        .k.

        kkk
        ...
        """;

    public static SheetAtlas Atlas(string map = Map) => SheetAtlas.Build(PixelMapParser.Parse("thing.px", map, Palette), Palette, 16f);
}
