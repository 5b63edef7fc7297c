using System.Globalization;

namespace Marrowlane.Platform;

/// <summary>
/// Cuts of a text that keep whole letters as a reader sees them: a letter made of two UTF-16 units
/// (an emoji, a letter outside the basic plane) or a letter with its combining marks is never split,
/// which would leave half a letter that draws as '?'. Counts are of such letters, not of units.
/// </summary>
public static class TextElements
{
    private const string Ellipsis = "...";

    /// <summary>How many letters <paramref name="text"/> holds.</summary>
    public static int Count(string text) => StringInfo.ParseCombiningCharacters(text).Length;

    /// <summary>The first <paramref name="count"/> letters of <paramref name="text"/>, or all of it when it holds no more.</summary>
    public static string Head(string text, int count)
    {
        var starts = StringInfo.ParseCombiningCharacters(text);
        return count >= starts.Length ? text : text[..starts[Math.Max(count, 0)]];
    }

    /// <summary>The last <paramref name="count"/> letters of <paramref name="text"/>, or all of it when it holds no more.</summary>
    public static string Tail(string text, int count)
    {
        var starts = StringInfo.ParseCombiningCharacters(text);
        return count >= starts.Length ? text : count <= 0 ? "" : text[starts[^count]..];
    }

    /// <summary><paramref name="text"/> as it is when it holds at most <paramref name="most"/> letters, else its start and "..." in that many.</summary>
    public static string Shortened(string text, int most) =>
        Count(text) <= most ? text : Head(text, most - Ellipsis.Length) + Ellipsis;
}
