using Marrowlane.Content.Scenes;
using Marrowlane.Desktop;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Desktop;

/// <summary>The widths the game sizes its labels by, without a window, are those of the letters the painters draw.</summary>
[Collection(SceneCollection.Name)]
public sealed class PixelFontTests
{
    private static readonly PixelFont Font = PixelFont.LoadDefault();

    public static TheoryData<string> Texts =>
    [
        string.Concat(Enumerable.Range(' ', 224).Select(c => (char)c)),
        "Continue \u2014 Week 2, Thursday",
        "<color=#FF0000>Soup</color> and bread\nfor two, \u0100 lacking",
        " Spaced  out \n\nafter a bare line",
    ];

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_worlds_font_measures_a_label_as_the_painters_lay_it_out_at_every_magnification(string text)
    {
        using var world = new World(Scenes.Create());
        var metrics = world.Graphics.Font;

        foreach (var scale in new[] { 1, 2, 3 })
        {
            // The first and last lines have letters, so the lines' extent is the whole block's.
            var drawn = PixelText.Measure(Font, TextMarkup.Parse(text), new Rect(0f, 0f, 4000f, 400f), Font.BaseSize * scale, TextAnchor.UpperLeft)!.Value;
            Assert.Equal((metrics.Width(text) * scale, metrics.Height(text) * scale), ((int)drawn.Width, (int)drawn.Height));
        }
    }
}
