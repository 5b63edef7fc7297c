/*
 * Checks that cutting text counts and keeps whole letters as a reader sees them, so that no
 * surrogate pair, combining mark or joined emoji is split. One theory shortens with dots, the
 * other cuts from either end.
 */
using System.Globalization;
using System.Text;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Interface;

public sealed class TextElementsTests
{
    [Theory]
    [InlineData("plain, fits", "abcdef", "abcdef")]
    [InlineData("plain, cut", "abcdefg", "abc...")]
    [InlineData("accented, fits", "àéîõüç", "àéîõüç")]
    [InlineData("accented, cut", "àéîõüçñ", "àéî...")]
    [InlineData("an emoji is one letter, fits", "ab😀def", "ab😀def")]
    [InlineData("an emoji at the cut", "ab😀defg", "ab😀...")]
    [InlineData("an emoji just past the cut", "abc😀efg", "abc...")]
    [InlineData("a combining mark at the cut", "abe\u0301defg", "abe\u0301...")]
    [InlineData("a family of joined emoji at the cut", "ab👨‍👩‍👧defg", "ab👨‍👩‍👧...")]
    public void A_shortened_text_keeps_whole_letters(string what, string text, string shown)
    {
        // The limit of 6 includes the dots: seven letters become three and "...".
        Assert.True(shown == TextElements.Shortened(text, 6), what);
    }

    [Theory]
    [InlineData("ab😀de\u0301f👨‍👩‍👧g")]
    [InlineData("𝔘𝔫𝔦𝔠𝔬𝔡𝔢")]
    public void No_head_or_tail_splits_a_letter(string text)
    {
        var letters = TextElements.Count(text);
        // Goes one past the letter count, where a cut must return all the letters.
        for (var n = 0; n <= letters + 1; n++)
        {
            foreach (var cut in new[] { TextElements.Head(text, n), TextElements.Tail(text, n) })
            {
                // A lone surrogate enumerates as the replacement character, so finding one means a
                // pair was split.
                Assert.DoesNotContain(cut.EnumerateRunes(), rune => rune == Rune.ReplacementChar);
                Assert.False(cut.Length > 0 && CharUnicodeInfo.GetUnicodeCategory(cut, 0) == UnicodeCategory.NonSpacingMark, $"'{cut}' starts with a mark");
                Assert.Equal(Math.Min(n, letters), TextElements.Count(cut));
            }
        }
        // Head and tail must meet without loss or overlap.
        Assert.Equal(text, TextElements.Head(text, 2) + TextElements.Tail(text, letters - 2));
    }
}
