using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>
/// The pointer's way into the interface, run each frame right after input is polled and before
/// any Update. It finds the topmost element under the pointer that catches it (canvases of higher
/// sorting order first, overlays above world-space canvases, later elements above earlier ones);
/// when there is one, <see cref="InputSnapshot.IsPointerOverInterface"/> is set so the world
/// leaves the pointer alone. A control goes down when the pointer goes down on it, follows drags,
/// and is clicked when the pointer comes up over it. A first touch counts as the pointer.
/// </summary>
public sealed class InterfaceInput : IInputConsumer
{
    private readonly World world;
    private readonly List<Canvas> canvases = [];
    private readonly List<RectTransform> elements = [];
    private bool wasDown;
    private Selectable? hovered;

    internal InterfaceInput(World world) => this.world = world;

    /// <summary>The control held down since the pointer went down on it, if any.</summary>
    public Selectable? Pressed { get; private set; }

    /// <summary>The element hit by the pointer this frame, if any.</summary>
    public RectTransform? Hit { get; private set; }

    /// <inheritdoc />
    public void Consume(InputSnapshot snapshot)
    {
        var (position, isDown, wentDown) = Pointer(snapshot);
        Hit = FindHit(position);
        var control = Hit?.GetComponentInParent<Selectable>();
        SetHovered(control);

        if (Hit is not null || (Pressed is not null && (isDown || wasDown)))
        {
            snapshot.IsPointerOverInterface = true;
        }
        if (wentDown)
        {
            Release(isOver: false);
            if (control is { IsInteractable: true })
            {
                Pressed = control;
                control.IsPressed = true;
                control.PointerDown(position);
            }
        }
        else if (isDown && Pressed is not null)
        {
            Pressed.PointerDrag(position);
        }
        else if (!isDown && wasDown)
        {
            Release(isOver: control is not null && control == Pressed);
        }
        wasDown = isDown;
    }

    private static (Vector2 Position, bool IsDown, bool WentDown) Pointer(InputSnapshot snapshot)
    {
        if (snapshot.TouchCount > 0)
        {
            var touch = snapshot.GetTouch(0);
            var down = touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
            return (touch.Position, down, touch.Phase == TouchPhase.Began);
        }
        var held = snapshot.PrimaryButtonHeld || snapshot.PrimaryButtonPressed;
        return (snapshot.PointerPosition, held, snapshot.PrimaryButtonPressed);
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

    private RectTransform? FindHit(Vector2 screen)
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
