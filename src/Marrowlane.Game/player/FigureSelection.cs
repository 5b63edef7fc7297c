using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// A pick among the restaurant's figures for the pad and the arrow keys: Next and Previous step
/// along <see cref="figures"/> (round from the last to the first), passing over those a tap could
/// not land on, and Confirm sends the cook where a tap on the picked one would. The pick shows on
/// the first step or press, or when a pad is plugged in, and hides after a click; it answers only
/// while the clock runs, when these actions are not the menus'.
/// </summary>
public sealed class FigureSelection : Behaviour
{
    public KeyBindings? bindings;
    public PlayerController? cook;
    public InteractionTrigger[] figures = [];

    private int index;
    private bool wasPadConnected;

    /// <summary>The pick is on screen (while the clock runs).</summary>
    public bool IsShown { get; private set; }

    /// <summary>The picked figure while the pick shows; null while hidden.</summary>
    public InteractionTrigger? Selected => IsShown ? figures[index] : null;

    protected override void Update()
    {
        if (bindings is null || cook is null || figures.Length == 0)
        {
            return;
        }
        var input = World.Input;
        if (input.PadConnected && !wasPadConnected)
        {
            Show();
        }
        wasPadConnected = input.PadConnected;
        if (input.PointerWentDown)
        {
            IsShown = false;
        }
        if (!CookCommands.AreHeard(World) || !World.Clock.RanAtFrameStart)
        {
            return;
        }
        var next = bindings.IsPressed(input, RestaurantActions.Next);
        var previous = bindings.IsPressed(input, RestaurantActions.Previous);
        // Alt+Enter is the window's full-screen switch.
        var confirm = bindings.IsPressed(input, RestaurantActions.Confirm) && !input.IsKeyHeld(Key.Alt);
        if (!IsShown)
        {
            // The first press only shows where the pick is.
            if (next || previous || confirm)
            {
                Show();
            }
            return;
        }
        if (next != previous)
        {
            Step(next ? 1 : -1);
        }
        if (confirm)
        {
            cook.SendTo(figures[index]);
        }
    }

    private void Show()
    {
        IsShown = true;
        if (!figures[index].IsTappable)
        {
            Step(1);
        }
    }

    /// <summary>On to the nearest figure that way that takes a tap; with none, the pick stays.</summary>
    private void Step(int direction)
    {
        for (var k = 1; k < figures.Length; k++)
        {
            var candidate = (((index + (direction * k)) % figures.Length) + figures.Length) % figures.Length;
            if (figures[candidate].IsTappable)
            {
                index = candidate;
                return;
            }
        }
    }
}
