using System.Globalization;

namespace Marrowlane.Content.Audio;

/// <summary>
/// One meaningful line of a description: its words, with comments (from a '#' that begins a word) and blank space
/// removed, and where it came from, so that every reading error can point at it.
/// </summary>
internal sealed class DescriptionLine
{
    private DescriptionLine(string file, int number, string[] words)
    {
        File = file;
        LineNumber = number;
        Words = words;
    }

    public string File { get; }

    /// <summary>The line number, counted from 1.</summary>
    public int LineNumber { get; }

    public IReadOnlyList<string> Words { get; }

    /// <summary>The first word: the setting or block the line is about.</summary>
    public string Keyword => Words[0];

    /// <summary>The lines of a text that hold words, numbered from 1.</summary>
    public static IEnumerable<DescriptionLine> Split(string file, string text)
    {
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var content = lines[i];
            var comment = CommentStart(content);
            if (comment >= 0)
            {
                content = content[..comment];
            }
            var words = content.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length > 0)
            {
                yield return new DescriptionLine(file, i + 1, words);
            }
        }
    }

    // A comment starts with a '#' that begins a word, so that sharps such as C#4 stay notes.
    private static int CommentStart(string content)
    {
        for (var i = 0; i < content.Length; i++)
        {
            if (content[i] == '#' && (i == 0 || char.IsWhiteSpace(content[i - 1])))
            {
                return i;
            }
        }
        return -1;
    }

    public SoundFormatException Error(string problem) => new(File, LineNumber, problem);

    /// <summary>Fails unless the keyword is followed by between <paramref name="min"/> and <paramref name="max"/> values.</summary>
    public void ExpectValues(int min, int max)
    {
        var count = Words.Count - 1;
        if (count < min || count > max)
        {
            var wanted = min == max ? $"{min}" : $"{min} to {max}";
            throw Error($"'{Keyword}' takes {wanted} value{(max == 1 ? "" : "s")}, found {count}");
        }
    }

    /// <summary>The value at <paramref name="index"/> (1 is the first after the keyword) as a number in [min, max].</summary>
    public float Number(int index, float min, float max)
    {
        var word = Words[index];
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
        {
            throw Error($"'{Keyword}' needs a number, found '{word}'");
        }
        if (value < min || value > max)
        {
            throw Error($"'{Keyword}' must lie between {min.ToString(CultureInfo.InvariantCulture)} and {max.ToString(CultureInfo.InvariantCulture)}, found {word}");
        }
        return value;
    }

    /// <summary>The value at <paramref name="index"/> as a whole number in [min, max].</summary>
    public int WholeNumber(int index, int min, int max)
    {
        var value = Number(index, min, max);
        return value == MathF.Floor(value) ? (int)value : throw Error($"'{Keyword}' needs a whole number, found {Words[index]}");
    }

    /// <summary>An optional number: <paramref name="fallback"/> when the line stops before <paramref name="index"/>.</summary>
    public float NumberOr(int index, float min, float max, float fallback) =>
        index < Words.Count ? Number(index, min, max) : fallback;
}
