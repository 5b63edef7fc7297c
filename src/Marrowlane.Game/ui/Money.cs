using System.Globalization;
using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// Sums of money as labels show them: in full ("$1234") wherever the label has room for every
/// digit, else shortened to thousands or millions ("$12K", "$2.2M"), never rounded up.
/// </summary>
public static class Money
{
    public static string Full(int amount) => string.Create(CultureInfo.InvariantCulture, $"${amount}");

    public static string Short(int amount) => amount switch
    {
        < 10_000 => Full(amount),
        < 1_000_000 => string.Create(CultureInfo.InvariantCulture, $"${amount / 1_000}K"),
        < 10_000_000 => string.Create(CultureInfo.InvariantCulture, $"${amount / 1_000_000}.{amount / 100_000 % 10}M"),
        _ => string.Create(CultureInfo.InvariantCulture, $"${amount / 1_000_000}M"),
    };

    /// <summary><paramref name="line"/> with <paramref name="amount"/> in full when that fits <paramref name="label"/>'s width, else with it shortened.</summary>
    public static string Fitted(Text label, int amount, Func<string, string> line)
    {
        var font = label.World.Graphics.Font;
        var full = line(Full(amount));
        var room = label.RectTransform.Rect.Width * font.LetterHeight / label.FontSize;
        return font.Width(full, label.RichText) <= room ? full : line(Short(amount));
    }
}
