using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>Keys and pad buttons as the player reads them on the controls screen and the key hints.</summary>
public static class InputNames
{
    /// <summary>A binding cell's line holds about this many letters.</summary>
    public const int CellLetters = 14;

    /// <summary>A key's short name: the digits as digits, the letters as letters, the rest by their name in words.</summary>
    public static Line Of(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => Printed(((char)('0' + (key - Key.Digit0))).ToString()),
        >= Key.A and <= Key.Z or Key.F11 => Printed(key.ToString()),
        _ => new Line("key-" + key.ToString().ToLowerInvariant()),
    };

    /// <summary>A pad button's name as printed on most pads, or where it sits.</summary>
    public static Line Of(PadButton button) => button switch
    {
        PadButton.LeftShoulder => new("pad-left-shoulder"),
        PadButton.RightShoulder => new("pad-right-shoulder"),
        PadButton.DPadUp => new("pad-dpad-up"),
        PadButton.DPadDown => new("pad-dpad-down"),
        PadButton.DPadLeft => new("pad-dpad-left"),
        PadButton.DPadRight => new("pad-dpad-right"),
        PadButton.StickUp => new("pad-stick-up"),
        PadButton.StickDown => new("pad-stick-down"),
        PadButton.StickLeft => new("pad-stick-left"),
        PadButton.StickRight => new("pad-stick-right"),
        _ => Printed(button.ToString()),
    };

    /// <summary>The keys of one action for a binding cell, each named once; "—" for none.</summary>
    public static string Cell(Words words, IReadOnlyList<Key> keys) => Cell(words, keys.Select(Of).ToList());

    /// <summary>The pad buttons of one action for a binding cell, each named once; "—" for none.</summary>
    public static string Cell(Words words, IReadOnlyList<PadButton> buttons) => Cell(words, buttons.Select(Of).ToList());

    private static string Cell(Words words, List<Line> names)
    {
        if (names.Count == 0)
        {
            return words.Format("controls-none");
        }
        // On one line while they fit, else one a line (the shipped bindings have two at most).
        var named = names.Select(words.Format).ToList();
        var all = string.Join(", ", named);
        return all.Length <= CellLetters ? all : string.Join("\n", named);
    }

    // As printed on the key or button, the same in every language.
    private static Line Printed(string name) => Line.Of("input-name", ("name", name));
}
