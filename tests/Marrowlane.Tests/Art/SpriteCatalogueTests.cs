/*
 * Checks how a catalogue built from several maps names what it holds and how it looks those names
 * up. Ids take the form sheet.entry, with a frame number added for clips. Each test builds its own
 * small catalogue from inline maps, so the shipped art does not affect the result.
 */
using Marrowlane.Content.Art;

namespace Marrowlane.Tests.Art;

public sealed class SpriteCatalogueTests
{
    [Fact]
    public void Ids_cover_sprites_frames_clips_the_sheet_itself_and_machines()
    {
        var catalogue = SpriteCatalogue.Build(ArtFixtures.Palette, [
            ("thing.px", ArtFixtures.Map),
            ("solo.px", "sheet solo\nsize 1 1\nsprite -\nk"),
        ]);

        Assert.Equal(["thing.still", "thing.blink", "thing.blink.0", "thing.blink.1", "solo"], catalogue.SpriteIds);
        Assert.Equal("thing.blink.1", catalogue.Sprite("thing.blink.1").Name);
        // A clip's bare id, used as a sprite, gives its first frame, the very same object as id
        // ".0".
        Assert.Same(catalogue.Sprite("thing.blink.0"), catalogue.Sprite("thing.blink"));
        Assert.Equal(["thing.blink"], catalogue.ClipIds);
        Assert.Empty(catalogue.ControllerIds);
        Assert.Contains("'nothing'", Assert.Throws<KeyNotFoundException>(() => catalogue.Sprite("nothing")).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_sheet_may_span_files_but_an_id_defined_twice_names_the_second_file_and_line()
    {
        // The two files share the sheet name but differ in frame size, which is allowed because
        // their entries differ.
        var split = SpriteCatalogue.Build(ArtFixtures.Palette, [("a.px", "sheet wall\nsize 2 1\nsprite back\nkk"), ("b.px", "sheet wall\nsize 1 1\nsprite side\nk")]);
        Assert.True(split.HasSprite("wall.back") && split.HasSprite("wall.side"));

        var error = Assert.Throws<ArtFormatException>(() => SpriteCatalogue.Build(ArtFixtures.Palette, [
            ("a.px", "sheet wall\nsize 2 1\nsprite back\nkk"),
            ("b.px", "sheet wall\nsize 1 1\n# again\nsprite back\nk"),
        ]));
        Assert.StartsWith("b.px:4: ", error.Message, StringComparison.Ordinal);
    }
}
