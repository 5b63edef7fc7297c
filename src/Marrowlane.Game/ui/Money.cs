using System.Globalization;
using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// Sums of money as labels show them: in full ("$1234") wherever the label has room for every
/// digit, else shortened to thousands or millions ("$12K", "$2.2M"), never rounded up.
/// </summary>
public static class Money
{
    /// <summary>A sum's figure shortened, without the sign the message puts beside it: "9999", "12K", "2.2M".</summary>
    public static string Short(int amount) => amount switch
    {
        < 10_000 => amount.ToString(CultureInfo.InvariantCulture),
        < 1_000_000 => string.Create(CultureInfo.InvariantCulture, $"{amount / 1_000}K"),
        < 10_000_000 => string.Create(CultureInfo.InvariantCulture, $"{amount / 1_000_000}.{amount / 100_000 % 10}M"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{amount / 1_000_000}M"),
    };

    /// <summary>
    /// The message <paramref name="line"/> makes of <paramref name="amount"/>: with the sum in full
    /// when that fits <paramref name="label"/>'s width in the world's language, else shortened.
    /// </summary>
    public static Line Fitted(Text label, int amount, Func<object, Line> line)
    {
        var font = label.World.Graphics.Font;
        var full = line(amount);
        var room = label.RectTransform.Rect.Width * font.LetterHeight / label.FontSize;
        return font.Width(label.World.Words.Format(full), label.RichText) <= room ? full : line(Short(amount));
    }
}
