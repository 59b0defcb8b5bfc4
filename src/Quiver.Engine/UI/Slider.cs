using System.Numerics;

namespace Quiver.Engine.UI;

/// <summary>
/// A value between Min and Max set by dragging a finger across the slider's rect (the value jumps to
/// where the finger lands). The optional fill rect is anchored from the start to the value, the optional
/// handle rect anchored at the value. Every change of the value raises OnValueChanged with the new value.
/// </summary>
public sealed class Slider : Selectable
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;
    private SliderDirection direction = SliderDirection.LeftToRight;
    private UIRect? fill;
    private UIRect? handle;
    // Not readonly: clones copy the bindings.
    private InterfaceValueEvent<float> onValueChanged = new();
    private float keyStep;

    /// <summary>A focused slider's Left and Right move the value by a tenth of the range (at least 1 for whole numbers).</summary>
    public const float KeyStepFraction = 0.1f;

    public float Min { get => minValue; set => SetRange(value, maxValue); }

    public float Max { get => maxValue; set => SetRange(minValue, value); }

    public float Value { get => value; set => Set(value, notify: true); }

    /// <summary>Round the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            // Rounds the current value at once, so 2.5 in a 0 to 10 range becomes 3; turning
            // rounding off does not bring the 2.5 back.
            Set(this.value, notify: true);
        }
    }

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>Where the value sits between Min (0) and Max (1).</summary>
    public float NormalizedValue
    {
        // An empty range reads as 0, which avoids dividing zero by zero.
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public UIRect? Fill
    {
        get => fill;
        set
        {
            fill = value;
            UpdateVisuals();
        }
    }

    public UIRect? Handle
    {
        get => handle;
        set
        {
            handle = value;
            UpdateVisuals();
        }
    }

    public InterfaceValueEvent<float> OnValueChanged => onValueChanged;

    /// <summary>How far Left and Right move the value while the slider has a menu's focus, in value units; 0 takes a tenth of the range.</summary>
    public float KeyStep
    {
        get => keyStep;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A slider's key step must be 0 or more value units.");
            keyStep = value;
        }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    internal override bool Adjust(int step)
    {
        float size = keyStep > 0f ? keyStep : (maxValue - minValue) * KeyStepFraction;
        if (wholeNumbers) size = MathF.Max(1f, MathF.Round(size));
        Value = value + step * size;
        return true;
    }

    private protected override bool OnFingerDown(Vector2 screenPosition)
    {
        OnFingerDrag(screenPosition);
        return true;
    }

    private protected override void OnFingerDrag(Vector2 screenPosition)
    {
        UIFrame frame = Frame;
        RectArea rect = frame.CanvasRect;
        Vector2 point = frame.Space.ScreenToCanvas(screenPosition);
        // Distance is measured from the end where the value is Min. Right to left, with X 100,
        // width 200 and a finger at 150, it is (300 - 150) / 200 = 0.75.
        float? along = direction switch
        {
            SliderDirection.LeftToRight => Fraction(point.X - rect.X, rect.Width),
            SliderDirection.RightToLeft => Fraction(rect.X + rect.Width - point.X, rect.Width),
            SliderDirection.BottomToTop => Fraction(point.Y - rect.Y, rect.Height),
            _ => Fraction(rect.Y + rect.Height - point.Y, rect.Height),
        };
        if (along is { } fraction) NormalizedValue = fraction;
    }

    private protected override void OnLiveChanged(bool live)
    {
        base.OnLiveChanged(live);
        if (live) UpdateVisuals();
    }

    /// <summary>
    /// Null for a rect without length, so the drag leaves the value alone.
    /// </summary>
    private static float? Fraction(float distance, float length) => length > 0f ? Math.Clamp(distance / length, 0f, 1f) : null;

    private void SetRange(float min, float max)
    {
        // Checked before either field changes, so a rejected range leaves the old one in place. To
        // move 0..1 up to 5..10, set Max first, since Min 5 above Max 1 throws.
        if (!float.IsFinite(min) || !float.IsFinite(max) || max < min)
            throw new ArgumentOutOfRangeException(nameof(min), $"A slider needs finite Min <= Max, got {min} and {max}.");
        minValue = min;
        maxValue = max;
        Set(value, notify: true);
    }

    private void Set(float requested, bool notify)
    {
        // NaN would pass through Clamp, so it becomes Min.
        float clamped = float.IsNaN(requested) ? minValue : Math.Clamp(requested, minValue, maxValue);
        if (wholeNumbers) clamped = MathF.Round(clamped, MidpointRounding.AwayFromZero);
        bool changed = clamped != value;
        value = clamped;
        UpdateVisuals();
        // Raised last, so a handler that reads the slider sees the new value and anchors.
        if (changed && notify && IsAttached) onValueChanged.Invoke(this, nameof(OnValueChanged), clamped);
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        bool horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool reversed = direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        float start = reversed ? 1f - n : 0f;
        float end = reversed ? 1f : n;
        // Right to left at n = 0.25, the fill spans 0.75 to 1 and the handle sits at 0.75.
        float at = reversed ? 1f - n : n;
        fill?.SetAnchors(horizontal ? new Vector2(start, 0f) : new Vector2(0f, start), horizontal ? new Vector2(end, 1f) : new Vector2(1f, end));
        handle?.SetAnchors(horizontal ? new Vector2(at, 0f) : new Vector2(0f, at), horizontal ? new Vector2(at, 1f) : new Vector2(1f, at));
    }
}
