/*
 * Checks the pixel font twice over: the shipped sheet's letters, widths and line spacing, and the
 * parser on small fonts written inline. A letter is an array of equally wide rows from top to
 * bottom, with '#' for ink and '.' for bare, so the tests compare shapes as strings. Letters are
 * looked up by code point, and widths come from the sheet's metrics.
 */
using System.Text;
using Marrowlane.Content.Art;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Art;

public sealed class FontSheetTests
{
    [Fact]
    public void The_shipped_font_has_every_printable_letter()
    {
        var sheet = FontSheet.Default;

        Assert.Equal(10, sheet.Height);
        // From space (32) to tilde (126), both included: 126 - 32 + 1 = 95 codes.
        Assert.All(Enumerable.Range(' ', '~' - ' ' + 1), code => Assert.True(sheet.Letters.ContainsKey(code), $"no letter {(char)code}"));
    }

    [Theory]
    [InlineData("áéóúñüöäß„“”«»", 5)]
    [InlineData("¿ÁÉÓÚÑÜÖÄ", 6)]
    [InlineData("Í", 3)]
    [InlineData("í", 2)]
    [InlineData("¡", 1)]
    public void The_shipped_font_writes_spanish_and_german_letters_and_quotes_as_wide_as_drawn(string letters, int width) =>
        Assert.All(letters, letter => Assert.Equal((letter, width), (letter, FontSheet.Default.Metrics.LetterWidth(new Rune(letter)))));

    public static TheoryData<char, char> AccentedLetters => new()
    {
        { 'á', 'a' }, { 'é', 'e' }, { 'í', 'i' }, { 'ó', 'o' }, { 'ú', 'u' }, { 'ñ', 'n' }, { 'ü', 'u' }, { 'ö', 'o' }, { 'ä', 'a' },
        { 'Á', 'A' }, { 'É', 'E' }, { 'Í', 'I' }, { 'Ó', 'O' }, { 'Ú', 'U' }, { 'Ñ', 'N' }, { 'Ü', 'U' }, { 'Ö', 'O' }, { 'Ä', 'A' },
    };

    // The mark takes the two top rows, which no plain letter inks, so marked capitals stacked as
    // labels stack their lines stay clear of the line above; a small letter keeps a bare row
    // between its mark and its body, and every letter keeps its foot on the baseline.
    [Theory]
    [MemberData(nameof(AccentedLetters))]
    public void An_accented_letter_keeps_its_base_letters_foot_with_its_mark_in_the_two_top_rows(char accented, char letter)
    {
        var (marked, plain) = (FontSheet.Default.Letters[accented], FontSheet.Default.Letters[letter]);
        var width = marked[0].Length;
        // The plain letter is filled out on the right to the marked one's width so that their rows
        // can be compared as strings.
        string[] padded = [.. plain.Select(row => row.PadRight(width, '.'))];

        // Only the small i grows, from 1 column to 2, to make room for its mark.
        Assert.Equal(plain[0].Length + (letter == 'i' ? 1 : 0), width);
        // Rows 7 to 9, the foot of a ten-row letter, must be the same.
        Assert.Equal(padded[7..], marked[7..]);
        Assert.DoesNotContain('#', plain[0]);
        Assert.Contains('#', marked[0] + marked[1]);
        // A small letter must match from row 2 down. A capital may be reshaped in rows 2 to 6 to
        // fit under its mark.
        if (char.IsLower(letter))
        {
            Assert.Equal(padded[2..], marked[2..]);
        }
    }

    [Fact]
    public void Stacked_lines_keep_bare_rows_between_one_lines_descenders_and_the_next_lines_accents()
    {
        // The row numbers that carry ink in any letter; the smallest and largest are the font's
        // extremes.
        var inked = FontSheet.Default.Letters.Values.SelectMany(rows => Enumerable.Range(0, rows.Length).Where(y => rows[y].Contains('#'))).ToList();

        // Lines are a letter's height and the gap apart.
        var bare = FontSheet.Default.Height + PixelFontMetrics.LineGap - (inked.Max() + 1) + inked.Min();
        // Were there ink in both row 0 and row 9 of the ten, the sum would be 10 + gap - 10 + 0,
        // the gap alone.
        Assert.True(bare >= 1, $"only {bare} bare rows between stacked lines");
    }

    [Fact]
    public void A_font_without_an_em_dash_gets_one_on_the_hyphens_inked_rows_as_long_as_two_hyphens_and_their_gap()
    {
        // The hyphen is 3 wide with its ink on the middle row, so the dash is 3 + 1 + 3 = 7 wide,
        // solid on that row and bare on the others.
        var sheet = FontSheet.Parse("f.txt", "height 3\nletter 63 ?\n#\n#\n#\nletter 45 -\n...\n.#.\n...\n");

        Assert.Equal(".......|#######|.......", string.Join('|', sheet.Letters['\u2014']));
        Assert.Equal(7, sheet.Metrics.LetterWidth(new Rune('\u2014')));
    }

    [Fact]
    public void A_fonts_own_em_dash_is_kept()
    {
        // Code 8212 is U+2014. A dash built from this hyphen would be 2 + 1 + 2 = 5 wide and
        // solid, so "#.#" can only be the font's own.
        var sheet = FontSheet.Parse("f.txt", "height 1\nletter 63 ?\n#\nletter 45 -\n##\nletter 8212 \u2014\n#.#\n");

        Assert.Equal("#.#", Assert.Single(sheet.Letters['\u2014']));
    }

    [Theory]
    [InlineData("letter 63 ?\n#\n", "f.txt:1: a letter before the font's height")]
    [InlineData("height 3\nletter 63 ?\n#\n", "f.txt:2: letter 63 has fewer than 3 rows")]
    [InlineData("height 2\nletter 63 ?\n#\n##\n", "f.txt:3: letter 63's rows must be equally wide and only '#' or '.'")]
    [InlineData("height 1\nletter 63 ?\nx\n", "f.txt:3: letter 63's rows must be equally wide and only '#' or '.'")]
    [InlineData("height 1\nletter 63 ?\n#\nletter 63 ?\n.\n", "f.txt:4: letter 63 is there twice")]
    [InlineData("height 1\nwidth 3\n", "f.txt:2: 'width 3' is neither 'height N' nor 'letter CODE CHARACTER'")]
    [InlineData("height 1\nletter 65 A\n#\n", "f.txt:4: the font needs its height and a '?' for letters it lacks")]
    public void A_damaged_font_is_refused_naming_the_line_at_fault(string text, string message) =>
        Assert.Equal(message, Assert.Throws<ArtFormatException>(() => FontSheet.Parse("f.txt", text)).Message);
}
