using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>Keys and pad buttons as the player reads them on the controls screen and the key hints.</summary>
public static class InputNames
{
    /// <summary>A binding cell's line holds about this many letters.</summary>
    public const int CellLetters = 14;

    /// <summary>A key's short name: the digits as digits, the rest by their name.</summary>
    public static string Of(Key key) => key is >= Key.Digit0 and <= Key.Digit9
        ? ((char)('0' + (key - Key.Digit0))).ToString()
        : key.ToString();

    /// <summary>A pad button's name as printed on most pads, or where it sits.</summary>
    public static string Of(PadButton button) => button switch
    {
        PadButton.LeftShoulder => "Left shoulder",
        PadButton.RightShoulder => "Right shoulder",
        PadButton.DPadUp => "D-pad up",
        PadButton.DPadDown => "D-pad down",
        PadButton.DPadLeft => "D-pad left",
        PadButton.DPadRight => "D-pad right",
        PadButton.StickUp => "Stick up",
        PadButton.StickDown => "Stick down",
        PadButton.StickLeft => "Stick left",
        PadButton.StickRight => "Stick right",
        _ => button.ToString(),
    };

    /// <summary>The keys of one action for a binding cell, each named once; "—" for none.</summary>
    public static string Cell(IReadOnlyList<Key> keys) => Cell(keys.Select(Of).ToList());

    /// <summary>The pad buttons of one action for a binding cell, each named once; "—" for none.</summary>
    public static string Cell(IReadOnlyList<PadButton> buttons) => Cell(buttons.Select(Of).ToList());

    private static string Cell(List<string> names)
    {
        if (names.Count == 0)
        {
            return "—";
        }
        // On one line while they fit, else one a line (the shipped bindings have two at most).
        var all = string.Join(", ", names);
        return all.Length <= CellLetters ? all : string.Join("\n", names);
    }
}
