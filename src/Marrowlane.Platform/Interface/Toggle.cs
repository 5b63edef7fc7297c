namespace Marrowlane.Platform;

/// <summary>An on/off switch: a click flips <see cref="IsOn"/>; its check mark shows while on.</summary>
public sealed class Toggle : Selectable
{
    private bool isOn;

    /// <summary>The listeners of a change, given the new state.</summary>
    public InterfaceEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The graphic shown while on (enabled) and hidden while off.</summary>
    public Graphic? Checkmark { get; set; }

    /// <summary>On or off; a change shows or hides the check mark and tells the listeners.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
            {
                return;
            }
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(World, value);
        }
    }

    /// <summary>Changes the state without telling the listeners (settings read back from storage).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        ShowCheckmark();
    }

    /// <inheritdoc />
    protected override void Start() => ShowCheckmark();

    internal override void PointerUp(bool isOver)
    {
        if (isOver)
        {
            Submit();
        }
    }

    internal override void Submit()
    {
        if (IsInteractable)
        {
            IsOn = !IsOn;
        }
    }

    private void ShowCheckmark()
    {
        if (Checkmark is not null)
        {
            Checkmark.Enabled = isOn;
        }
    }
}
