using System.Numerics;

namespace Marrowlane.Platform;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by dragging along the
/// slider. The fill element's right anchor and the handle's anchors follow the value.
/// </summary>
public sealed class Slider : Selectable
{
    private const float StepsPerRange = 10f;

    private float minValue;
    private float maxValue = 1f;
    private float value;

    /// <summary>The listeners of a change, given the new value.</summary>
    public InterfaceEvent<float> OnValueChanged { get; } = new();

    /// <summary>The element that fills from the left up to the value; null for none.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The element that sits at the value; null for none.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>Only whole numbers between the bounds.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>The lowest value.</summary>
    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Value = this.value;
        }
    }

    /// <summary>The highest value.</summary>
    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Value = this.value;
        }
    }

    /// <summary>The value, kept within the bounds (and whole with <see cref="WholeNumbers"/>); a change tells the listeners.</summary>
    public float Value
    {
        get => value;
        set
        {
            var clamped = Constrain(value);
            if (clamped == this.value)
            {
                return;
            }
            SetValueWithoutNotify(clamped);
            OnValueChanged.Invoke(World, this.value);
        }
    }

    /// <summary>The value as a fraction from min (0) to max (1).</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + ((maxValue - minValue) * MathUtil.Clamp01(value));
    }

    /// <summary>Changes the value without telling the listeners (settings read back from storage).</summary>
    public void SetValueWithoutNotify(float newValue)
    {
        value = Constrain(newValue);
        ShowValue();
    }

    /// <summary>
    /// Moves the value by <paramref name="steps"/> tenths of its range (with
    /// <see cref="WholeNumbers"/>, by at least 1 each), as the keys slide it; nothing when not interactable.
    /// </summary>
    public void Step(int steps)
    {
        if (!IsInteractable)
        {
            return;
        }
        var step = MathF.Abs(maxValue - minValue) / StepsPerRange;
        Value += steps * (WholeNumbers ? MathF.Max(1f, MathF.Round(step)) : step);
    }

    /// <inheritdoc />
    protected override void Start() => ShowValue();

    internal override void PointerDown(Vector2 screen) => PointerDrag(screen);

    internal override void PointerDrag(Vector2 screen)
    {
        if (!IsInteractable)
        {
            return;
        }
        // The fill's parent is the track the value runs along; without one, the slider itself.
        var track = (FillRect?.ParentRect ?? GetComponent<RectTransform>())?.ScreenRect;
        if (track is { Width: > 0f } rect)
        {
            NormalizedValue = (screen.X - rect.X) / rect.Width;
        }
    }

    private float Constrain(float v)
    {
        var (low, high) = minValue <= maxValue ? (minValue, maxValue) : (maxValue, minValue);
        var clamped = MathUtil.Clamp(v, low, high);
        return WholeNumbers ? MathF.Round(clamped) : clamped;
    }

    private void ShowValue()
    {
        var fraction = NormalizedValue;
        if (FillRect is not null)
        {
            FillRect.AnchorMin = FillRect.AnchorMin with { X = 0f };
            FillRect.AnchorMax = FillRect.AnchorMax with { X = fraction };
        }
        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = HandleRect.AnchorMin with { X = fraction };
            HandleRect.AnchorMax = HandleRect.AnchorMax with { X = fraction };
        }
    }
}
