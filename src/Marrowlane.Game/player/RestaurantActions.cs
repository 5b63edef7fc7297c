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

    // The four ways through the room (the pick) and through a menu.
    public const string Up = "Up";
    public const string Down = "Down";
    public const string Left = "Left";
    public const string Right = "Right";

    // Round the room's figures in a fixed order, as Tab goes round a form.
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
        new(Up, [Key.Up]) { PadButtons = [PadButton.DPadUp, PadButton.StickUp] },
        new(Down, [Key.Down]) { PadButtons = [PadButton.DPadDown, PadButton.StickDown] },
        new(Left, [Key.Left]) { PadButtons = [PadButton.DPadLeft, PadButton.StickLeft] },
        new(Right, [Key.Right]) { PadButtons = [PadButton.DPadRight, PadButton.StickRight] },
        // Before the four directions these held the arrows and the D-pad.
        new(Next, []) { PadButtons = [PadButton.RightShoulder], FormerKeys = [Key.Right, Key.Down], FormerPadButtons = [PadButton.DPadRight, PadButton.DPadDown, PadButton.StickRight, PadButton.StickDown] },
        new(Previous, []) { PadButtons = [PadButton.LeftShoulder], FormerKeys = [Key.Left, Key.Up], FormerPadButtons = [PadButton.DPadLeft, PadButton.DPadUp, PadButton.StickLeft, PadButton.StickUp] },
    ];

    /// <summary>Take or serve at counter place <paramref name="index"/>, from 0 on the left.</summary>
    public static string Place(int index) => "Place" + (index + 1);

    /// <summary>Use station <paramref name="index"/>, in the menu's order.</summary>
    public static string Station(int index) => "Station" + (index + 1);

    /// <summary>Go to kitchen worker <paramref name="index"/>, in the crew's order.</summary>
    public static string Crew(int index) => "Crew" + (index + 1);
}
