using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>
/// The pointer's way into the interface, run each frame right after input is polled and before
/// any Update. It finds the topmost element under the pointer that catches it (canvases of higher
/// sorting order first, overlays above world-space canvases, later elements above earlier ones);
/// when there is one, <see cref="InputSnapshot.IsPointerOverInterface"/> is set so the world
/// leaves the pointer alone. A control goes down when the pointer goes down on it, follows drags,
/// and is clicked when the pointer comes up over it; the frame's presses and releases are played
/// in their order, so a click within one frame clicks. A first touch counts as the pointer.
/// The pointer going down hides the key focus's frame (<see cref="InterfaceFocus.IsHighlighted"/>).
/// </summary>
public sealed class InterfaceInput : IInputConsumer
{
    private readonly World world;
    private readonly List<Canvas> canvases = [];
    private readonly List<RectTransform> elements = [];
    private Selectable? hovered;

    internal InterfaceInput(World world) => this.world = world;

    /// <summary>The control held down since the pointer went down on it, if any.</summary>
    public Selectable? Pressed { get; private set; }

    /// <summary>The element hit by the pointer this frame, if any.</summary>
    public RectTransform? Hit { get; private set; }

    /// <inheritdoc />
    public void Consume(InputSnapshot snapshot)
    {
        var touching = snapshot.TouchCount > 0;
        Hit = FindHit(touching ? snapshot.GetTouch(0).Position : snapshot.PointerPosition);
        SetHovered(Hit?.GetComponentInParent<Selectable>());
        if (snapshot.PrimaryButtonPressed || (touching && snapshot.GetTouch(0).Phase == TouchPhase.Began))
        {
            world.Graphics.Focus.IsHighlighted = false;
        }
        var claimed = Hit is not null || Pressed is not null;
        claimed |= touching ? FollowTouch(snapshot.GetTouch(0)) : FollowButton(snapshot);
        if (claimed)
        {
            snapshot.IsPointerOverInterface = true;
        }
    }

    // Plays the frame's presses and releases in order, so a click shorter than a frame still
    // clicks. True when a press landed on the interface.
    private bool FollowButton(InputSnapshot snapshot)
    {
        var landed = false;
        var wentDown = false;
        foreach (var e in snapshot.Events)
        {
            if (e.Kind == InputEventKind.ButtonDown)
            {
                landed |= Down(e.Position);
                wentDown = true;
            }
            else if (e.Kind == InputEventKind.ButtonUp)
            {
                Up(e.Position);
            }
        }
        if (!snapshot.PrimaryButtonHeld)
        {
            // A source may let the button go without reporting the release.
            Up(snapshot.PointerPosition);
        }
        else if (!wentDown)
        {
            Pressed?.PointerDrag(snapshot.PointerPosition);
        }
        return landed;
    }

    private bool FollowTouch(Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                return Down(touch.Position);
            case TouchPhase.Ended or TouchPhase.Canceled:
                Up(touch.Position);
                break;
            default:
                Pressed?.PointerDrag(touch.Position);
                break;
        }
        return false;
    }

    private bool Down(Vector2 position)
    {
        // A press while the last is still held down: the device let go of it unreported (a quick
        // second click between two polls), so that one ends here, as a click when it is over its control.
        Up(position);
        var hit = FindHit(position);
        if (hit?.GetComponentInParent<Selectable>() is { IsInteractable: true } control)
        {
            Pressed = control;
            control.IsPressed = true;
            control.PointerDown(position);
        }
        return hit is not null;
    }

    private void Up(Vector2 position)
    {
        if (Pressed is not null)
        {
            Release(isOver: FindHit(position)?.GetComponentInParent<Selectable>() == Pressed);
        }
    }

    private void Release(bool isOver)
    {
        var pressed = Pressed;
        if (pressed is null)
        {
            return;
        }
        Pressed = null;
        pressed.IsPressed = false;
        if (!pressed.IsDestroyed)
        {
            pressed.PointerUp(isOver);
        }
    }

    private void SetHovered(Selectable? control)
    {
        if (hovered == control)
        {
            return;
        }
        if (hovered is not null)
        {
            hovered.IsHovered = false;
        }
        hovered = control;
        if (control is not null)
        {
            control.IsHovered = true;
        }
    }

    /// <summary>The topmost element at a screen point that catches the pointer, as a click there would find it.</summary>
    public RectTransform? FindHit(Vector2 screen)
    {
        world.Graphics.GetCanvasOrder(canvases);
        foreach (var mode in (ReadOnlySpan<CanvasRenderMode>)[CanvasRenderMode.ScreenSpaceOverlay, CanvasRenderMode.WorldSpace])
        {
            for (var c = canvases.Count - 1; c >= 0; c--)
            {
                var canvas = canvases[c];
                if (canvas.RenderMode != mode || canvas.Region != CanvasRegion.Screen || !canvas.IsActiveAndEnabled)
                {
                    continue;
                }
                canvas.GetElements(elements);
                for (var i = elements.Count - 1; i >= 0; i--)
                {
                    var element = elements[i];
                    if (CatchesPointer(element) && element.ScreenRect.Contains(screen))
                    {
                        return element;
                    }
                }
            }
        }
        return null;
    }

    private static bool CatchesPointer(RectTransform element)
    {
        var go = element.GameObject;
        var catches = go.GetComponent<Selectable>() is { IsActiveAndEnabled: true }
            || go.GetComponent<Graphic>() is { IsActiveAndEnabled: true, RaycastTarget: true };
        return catches && CanvasGroup.AllowsRaycasts(go);
    }
}
