namespace Engine;

/// <summary>
/// A number in a range, set by pressing or dragging. The fill and the handle move within their parents.
/// </summary>
public class Slider : Control, IDragHandler
{
    readonly ObservableValue<float> number = new();

    [Authored] float min;
    [Authored] float max = 1;
    [Authored] bool wholeSteps;
    [Authored] bool vertical;
    [Authored] Rect? fill, handle;

    public float Min
    {
        get => min;
        set => SetRange(value, max);
    }

    public float Max
    {
        get => max;
        set => SetRange(min, value);
    }

    public float Value
    {
        get => Allowed(number.Value);
        set
        {
            var before = number.Value;
            SetSilently(value);
            if (number.Value != before)
                number.Notify();
        }
    }

    public float NormalizedValue
    {
        get => Maths.InverseLerp(min, max, Value);
        set => Value = Maths.Lerp(min, max, value);
    }

    /// <summary>The current value at once, and then each change that was not made silently.</summary>
    public IObservable<float> Values
    {
        get
        {
            SetSilently(Value);
            return number;
        }
    }

    // Content may give the value before the range, so it is held to the range only when it is used.
    [Authored] float value { get => number.Value; set => number.SetSilently(value); }

    /// <summary>Sets the value without notification.</summary>
    public void SetSilently(float newValue)
    {
        number.SetSilently(Allowed(newValue));
        var along = NormalizedValue;
        var end = vertical ? new Vector2(1, along) : new Vector2(along, 1);
        fill?.Span = new(Vector2.Zero, end);
        handle?.Span = new(vertical ? end with { X = 0 } : end with { Y = 0 }, end);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsPressed)
            return;
        var track = (handle ?? fill)?.Transform.Parent?.Get<Rect>() ?? Rect;
        var (area, axis) = (track.Area, vertical ? 1 : 0);
        NormalizedValue = Maths.InverseLerp(area.Min[axis], area.Max[axis], track.FromScreen(pointer.Position)[axis]);
    }

    protected internal override void OnEnabled() => SetSilently(Value);

    float Allowed(float wanted) => MathF.Max(min, MathF.Min(max, wholeSteps ? MathF.Round(wanted) : wanted));

    void SetRange(float least, float most)
    {
        (min, max) = (least, most);
        Value = number.Value;
    }
}
