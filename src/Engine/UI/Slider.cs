using System.Numerics;

namespace Engine;

/// <summary>
/// A horizontal slider over a range. A press on it jumps the value to the pointer and dragging follows it. It
/// shows the value through two optional children that it places: the fill, stretched from the left edge to the
/// value, and the handle, centred on the value. Value changes, from code or the pointer, are reported once each.
/// </summary>
public sealed class Slider : Script, IPointerHandler, IHitArea
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;
    private SceneObject? fill;
    private SceneObject? handle;

    public event Action<float>? ValueChanged;

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Value = this.value;
            Refresh();
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Value = this.value;
            Refresh();
        }
    }

    /// <summary>Rounds every value to a whole number.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Value = this.value;
        }
    }

    /// <summary>Kept between the range's ends (and whole when asked).</summary>
    public float Value
    {
        get => value;
        set
        {
            float v = Math.Clamp(value, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
            if (wholeNumbers) v = MathF.Round(v);
            if (v == this.value) return;
            this.value = v;
            Refresh();
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>Where the value lies in the range, 0 at the minimum and 1 at the maximum.</summary>
    public float NormalizedValue => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);

    public SceneObject? Fill
    {
        get => fill;
        set
        {
            fill = value;
            Refresh();
        }
    }

    public SceneObject? Handle
    {
        get => handle;
        set
        {
            handle = value;
            Refresh();
        }
    }

    public RectF? HitRect => Owner.Rect?.LocalBounds;

    /// <summary>Builds a slider of <paramref name="width"/> x <paramref name="height"/>: a track image with a fill and a handle.</summary>
    public static Slider Create(SceneObject parent, string name, float width, float height)
    {
        var o = UiCanvas.Add(parent, name, width, height);
        o.AddScript<Image>(i => i.Color = new Color(0.86f, 0.84f, 0.9f));
        var fillObject = UiCanvas.Add(o, "Fill", 0f, 0f);
        fillObject.AddScript<Image>(i => i.Color = new Color(0.96f, 0.62f, 0.76f));
        var handleObject = UiCanvas.Add(o, "Handle", height * 1.6f, height * 1.6f);
        handleObject.AddScript<Image>(i => i.Color = Color.White);
        return o.AddScript<Slider>(s =>
        {
            s.Fill = fillObject;
            s.Handle = handleObject;
        });
    }

    public void OnPress(PointerEvent e) => Follow(e.Position);

    public void OnDrag(PointerEvent e) => Follow(e.Position);

    public void OnRelease(PointerEvent e)
    {
    }

    private void Follow(Vector2 screen)
    {
        if (Owner.Rect is not { } rect || rect.Width <= 0f) return;
        var bounds = rect.LocalBounds;
        float t = Math.Clamp((UiCanvas.FromScreen(Owner, screen).X - bounds.X) / bounds.Width, 0f, 1f);
        Value = minValue + t * (maxValue - minValue);
    }

    private void Refresh()
    {
        float t = Math.Clamp(NormalizedValue, 0f, 1f);
        if (fill?.Rect is { } f)
        {
            f.AnchorMin = Vector2.Zero;
            f.AnchorMax = new Vector2(t, 1f);
            f.SizeDelta = Vector2.Zero;
            f.AnchoredPosition = Vector2.Zero;
        }
        if (handle?.Rect is { } h)
        {
            h.Anchor = new Vector2(t, 0.5f);
            h.AnchoredPosition = Vector2.Zero;
        }
    }
}
