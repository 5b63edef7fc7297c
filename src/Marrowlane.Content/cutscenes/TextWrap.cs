using System.Text;

namespace Marrowlane.Content.Cutscenes;

/// <summary>Breaks prose into lines for labels, which do not wrap by themselves.</summary>
internal static class TextWrap
{
    /// <summary>Greedy word wrap at <paramref name="width"/> characters; a longer word gets a line of its own.</summary>
    public static string Wrap(string text, int width)
    {
        var result = new StringBuilder();
        var lineLength = 0;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (lineLength > 0 && lineLength + 1 + word.Length > width)
            {
                result.Append('\n');
                lineLength = 0;
            }
            else if (lineLength > 0)
            {
                result.Append(' ');
                lineLength++;
            }
            result.Append(word);
            lineLength += word.Length;
        }
        return result.ToString();
    }
}
