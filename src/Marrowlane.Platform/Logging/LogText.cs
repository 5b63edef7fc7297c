using System.Globalization;
using System.Text;

namespace Marrowlane.Platform;

/// <summary>
/// Text from outside the game put into a log line: a path (a data folder given on the command line
/// may hold a newline), or a system's error message, which names the path. Control characters are
/// written as escapes ("\n", "\t", "\u001B"), so the text cannot end the line or start a forged one.
/// </summary>
public static class LogText
{
    /// <summary><paramref name="text"/> with its control characters escaped; text without any comes back as it is.</summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text) || !text.Any(IsEscaped))
        {
            return text ?? "";
        }
        var escaped = new StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            _ = c switch
            {
                '\n' => escaped.Append("\\n"),
                '\r' => escaped.Append("\\r"),
                '\t' => escaped.Append("\\t"),
                _ when IsEscaped(c) => escaped.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}"),
                _ => escaped.Append(c),
            };
        }
        return escaped.ToString();
    }

    // The C0 and C1 controls, and the separators some readers take for a line's end.
    private static bool IsEscaped(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';
}
