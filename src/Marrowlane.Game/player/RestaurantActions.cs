using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>The named actions the game answers and the keys and pad buttons they have until the player remaps them.</summary>
public static class RestaurantActions
{
    public const string Hatch = "Hatch";
    public const string MostImpatient = "MostImpatient";
    public const string Pause = "Pause";
    public const string Confirm = "Confirm";
    public const string Back = "Back";
    public const string Next = "Next";
    public const string Previous = "Previous";

    private static readonly Key[] PlaceKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5];

    // In the shipped menu's station order: burger, fries, drink, ice cream.
    private static readonly Key[] StationKeys = [Key.Q, Key.W, Key.E, Key.R];

    private static readonly Key[] CrewKeys = [Key.A, Key.S];

    /// <summary>Every action with its default keys.</summary>
    public static IReadOnlyList<ActionBinding> Defaults { get; } =
    [
        .. PlaceKeys.Select((key, i) => new ActionBinding(Place(i), [key])),
        new(Hatch, [Key.H]),
        .. StationKeys.Select((key, i) => new ActionBinding(Station(i), [key])),
        .. CrewKeys.Select((key, i) => new ActionBinding(Crew(i), [key])),
        new(MostImpatient, [Key.Tab]) { PadButtons = [PadButton.Y] },
        new(Pause, [Key.Escape, Key.P]) { PadButtons = [PadButton.Start] },
        new(Confirm, [Key.Enter]) { PadButtons = [PadButton.A] },
        new(Back, [Key.Backspace]) { PadButtons = [PadButton.B] },
        new(Next, [Key.Right, Key.Down]) { PadButtons = [PadButton.DPadRight, PadButton.DPadDown, PadButton.StickRight, PadButton.StickDown] },
        new(Previous, [Key.Left, Key.Up]) { PadButtons = [PadButton.DPadLeft, PadButton.DPadUp, PadButton.StickLeft, PadButton.StickUp] },
    ];

    /// <summary>Take or serve at counter place <paramref name="index"/>, from 0 on the left.</summary>
    public static string Place(int index) => "Place" + (index + 1);

    /// <summary>Use station <paramref name="index"/>, in the menu's order.</summary>
    public static string Station(int index) => "Station" + (index + 1);

    /// <summary>Go to kitchen worker <paramref name="index"/>, in the crew's order.</summary>
    public static string Crew(int index) => "Crew" + (index + 1);
}
