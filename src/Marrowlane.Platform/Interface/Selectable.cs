using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>
/// The base of controls the pointer works: buttons, sliders, toggles. The world's
/// <see cref="InterfaceInput"/> tells it when the pointer enters, leaves, goes down, drags and comes up.
/// Its look (tint and sprite of <see cref="TargetGraphic"/>) follows <see cref="State"/>.
/// </summary>
public abstract class Selectable : Behaviour
{
    private Graphic? targetGraphic;

    /// <summary>Whether it responds; a non-interactable control still catches the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>
    /// The control the key focus lands on when its screen comes up, in place of the first in
    /// reading order: the answer of a question that keeps what the player has.
    /// </summary>
    public bool IsFocusedFirst { get; set; }

    /// <summary>The graphic whose look changes; by default the first graphic on the object.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ??= GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    /// <summary>The look when nothing happens.</summary>
    public ControlLook NormalLook { get; set; } = new(Color.White);

    /// <summary>The look with the pointer over it.</summary>
    public ControlLook HoverLook { get; set; } = new(new Color(0.92f, 0.92f, 0.92f));

    /// <summary>The look while held down.</summary>
    public ControlLook PressedLook { get; set; } = new(new Color(0.75f, 0.75f, 0.75f));

    /// <summary>The look when not interactable.</summary>
    public ControlLook DisabledLook { get; set; } = new(new Color(0.75f, 0.75f, 0.75f, 0.5f));

    /// <summary>True while the pointer is over it.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>True between the pointer going down on it and coming up.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Interactable, enabled, active, and not locked by a <see cref="CanvasGroup"/>.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>The state its look shows.</summary>
    public SelectionState State => !IsInteractable ? SelectionState.Disabled
        : IsPressed && IsHovered ? SelectionState.Pressed
        : IsHovered ? SelectionState.Hover
        : SelectionState.Normal;

    /// <summary>The look of the current state.</summary>
    public ControlLook CurrentLook => State switch
    {
        SelectionState.Disabled => DisabledLook,
        SelectionState.Pressed => PressedLook,
        SelectionState.Hover => HoverLook,
        _ => NormalLook,
    };

    /// <summary>The pointer went down on it, at a screen position.</summary>
    internal virtual void PointerDown(Vector2 screen)
    {
    }

    /// <summary>The pointer moved while held after going down on it.</summary>
    internal virtual void PointerDrag(Vector2 screen)
    {
    }

    /// <summary>The pointer came up after going down on it, over it or not.</summary>
    internal virtual void PointerUp(bool isOver)
    {
    }

    /// <summary>Pressed from the keys or a gamepad (<see cref="InterfaceFocus.Submit"/>) as a click would press it.</summary>
    internal virtual void Submit()
    {
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
    }
}
