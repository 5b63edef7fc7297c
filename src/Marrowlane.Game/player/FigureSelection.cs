using System.Numerics;
using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// A pick among the restaurant's figures for the pad and the arrow keys. Up, Down, Left and Right
/// move it through the room to the nearest figure that lies that way; Next and Previous step
/// along <see cref="figures"/> (round from the last to the first). Either way it passes over what
/// a tap could not land on and the counter places where nobody waits, and Confirm sends the cook
/// where a tap on the picked one would. The pick shows on the first move or press, or when a pad
/// is plugged in, and hides after a click; it answers only while the clock runs, when these
/// actions are not the menus'.
/// </summary>
public sealed class FigureSelection : Behaviour
{
    // A figure lies that way when it is within 60 degrees of the direction; of those, going
    // sideways counts double, so the one most nearly straight that way wins over a closer one askew.
    private static readonly float ConeSlope = MathF.Sqrt(3f);
    private const float SidewaysWeight = 2f;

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
        var direction = Direction(input);
        var turn = (bindings.IsPressed(input, RestaurantActions.Next) ? 1 : 0) - (bindings.IsPressed(input, RestaurantActions.Previous) ? 1 : 0);
        // Alt+Enter is the window's full-screen switch.
        var confirm = bindings.IsPressed(input, RestaurantActions.Confirm) && !input.IsKeyHeld(Key.Alt);
        if (!IsShown)
        {
            // The first press only shows where the pick is.
            if (direction != Vector2.Zero || turn != 0 || confirm)
            {
                Show();
            }
            return;
        }
        if (direction != Vector2.Zero)
        {
            MoveToward(Vector2.Normalize(direction));
        }
        else if (turn != 0)
        {
            Step(turn);
        }
        if (confirm)
        {
            cook.SendTo(figures[index]);
        }
    }

    // The room's up is the world's: the counter lies above the kitchen.
    private Vector2 Direction(InputSnapshot input)
    {
        var direction = Vector2.Zero;
        foreach (var (action, way) in (ReadOnlySpan<(string, Vector2)>)[(RestaurantActions.Up, Vector2.UnitY), (RestaurantActions.Down, -Vector2.UnitY), (RestaurantActions.Left, -Vector2.UnitX), (RestaurantActions.Right, Vector2.UnitX)])
        {
            if (bindings!.IsPressed(input, action))
            {
                direction += way;
            }
        }
        return direction;
    }

    private void Show()
    {
        IsShown = true;
        if (!IsPickable(figures[index]))
        {
            Step(1);
        }
    }

    /// <summary>On to the nearest figure that lies that way and can be picked; with none, the pick stays.</summary>
    private void MoveToward(Vector2 direction)
    {
        var from = figures[index].TapCentre;
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < figures.Length; i++)
        {
            if (i == index || !IsPickable(figures[i]))
            {
                continue;
            }
            var offset = figures[i].TapCentre - from;
            var along = Vector2.Dot(offset, direction);
            var across = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            var score = along + (SidewaysWeight * across);
            if (along > 0f && across <= along * ConeSlope && score < bestScore)
            {
                (best, bestScore) = (i, score);
            }
        }
        if (best >= 0)
        {
            index = best;
        }
    }

    /// <summary>On to the next figure in the order that way that can be picked; with none, the pick stays.</summary>
    private void Step(int direction)
    {
        for (var k = 1; k < figures.Length; k++)
        {
            var candidate = (((index + (direction * k)) % figures.Length) + figures.Length) % figures.Length;
            if (IsPickable(figures[candidate]))
            {
                index = candidate;
                return;
            }
        }
    }

    // A tap could land on it, and a counter place only while someone waits there.
    private static bool IsPickable(InteractionTrigger figure) =>
        figure.IsTappable && figure.GetComponent<CustomerController>() is not { IsAtCounter: false };
}
