namespace Marrowlane.Platform;

/// <summary>A control that calls its <see cref="OnClick"/> listeners when pressed and released over it.</summary>
public sealed class Button : Selectable
{
    /// <summary>The listeners of a click.</summary>
    public InterfaceEvent OnClick { get; } = new();

    /// <summary>Clicks the button as the pointer would; nothing happens when it is not interactable.</summary>
    public void Click()
    {
        if (IsInteractable)
        {
            OnClick.Invoke(World);
        }
    }

    internal override void Submit() => Click();

    internal override void PointerUp(bool isOver)
    {
        if (isOver)
        {
            Click();
        }
    }
}
