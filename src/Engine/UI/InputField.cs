using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>
/// A one-line or multi-line text field. It edits only while it has the UI's editing focus: typed text goes in at
/// the caret, backspace and delete remove, the arrows, Home and End move the caret, Enter ends a one-line edit,
/// and the length cap holds. Lengths and caret steps count whole characters as the player sees them (text
/// elements), so an emoji or an accented letter typed as two code points is one character. It shows its value
/// through its text label, the placeholder while the value is empty, and a blinking caret while focused.
/// </summary>
public sealed class InputField : Script, IDrawable, IHitArea
{
    /// <summary>Seconds the caret stays on, then off.</summary>
    private const double BlinkHalfPeriod = 0.5;

    private string value = "";
    private int caret;
    private double blinkStart;
    private Text? textView;
    private Text? placeholder;

    /// <summary>Raised with the new value whenever it changes, typed or set in code.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised with the value when the field loses the editing focus.</summary>
    public event Action<string>? EditEnded;

    public string Value
    {
        get => value;
        set
        {
            if (value == this.value) return;
            this.value = value;
            caret = SnapToElement(Math.Min(caret, value.Length));
            Show();
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Most characters the player may type; 0 is no limit. Text set in code is kept whole.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Whether a value may stand, tried for each typed character: the field stops taking characters once it says no.</summary>
    public Func<string, bool>? Accepts { get; set; }

    /// <summary>A press on the field gives it the focus; off when code decides (text items on the scene).</summary>
    public bool FocusOnPress { get; set; } = true;

    /// <summary>Enter starts a new line instead of ending the edit.</summary>
    public bool MultiLine { get; set; }

    public bool IsFocused => World.UI.Focused == this;

    /// <summary>Caret index in <see cref="Value"/> (UTF-16 units), always at a character boundary.</summary>
    public int Caret
    {
        get => caret;
        set => caret = SnapToElement(Math.Clamp(value, 0, this.value.Length));
    }

    /// <summary>The label that shows the value.</summary>
    public Text? TextView
    {
        get => textView;
        set
        {
            textView = value;
            Show();
        }
    }

    /// <summary>The label shown instead while the value is empty.</summary>
    public Text? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            Show();
        }
    }

    public RectF? HitRect => Owner.Rect?.LocalBounds;

    /// <summary>
    /// Builds a one-line field of <paramref name="width"/> x <paramref name="height"/>: a white box with its text
    /// label and its placeholder inside.
    /// </summary>
    public static InputField Create(SceneObject parent, string name, float width, float height, string placeholderText = "")
    {
        var o = UiCanvas.Add(parent, name, width, height);
        o.AddScript<Image>(i => i.Color = Color.White);
        Text Label(string labelName, string text, Color color)
        {
            var label = UiCanvas.Add(o, labelName, width, height);
            label.Rect!.Stretch(height * 0.15f);
            return label.AddScript<Text>(t =>
            {
                t.Value = text;
                t.Size = height * 0.6f;
                t.Color = color;
                t.Horizontal = TextAlign.Start;
                t.Wrap = false;
            });
        }
        var shown = Label("Text", "", Color.Black);
        var hint = Label("Placeholder", placeholderText, new Color(0.55f, 0.55f, 0.6f));
        return o.AddScript<InputField>(f =>
        {
            f.TextView = shown;
            f.Placeholder = hint;
        });
    }

    public void GiveFocus() => World.UI.Focus(this);

    public void TakeFocus()
    {
        if (IsFocused) World.UI.Focus(null);
    }

    /// <summary>A field that is hidden while being edited stops editing.</summary>
    protected override void OnHidden() => TakeFocus();

    internal void FocusChanged(bool focused)
    {
        if (focused)
        {
            caret = value.Length;
            blinkStart = World.Now;
        }
        else EditEnded?.Invoke(value);
    }

    internal void Edit(InputFrame input)
    {
        if (input.Typed.Length > 0) Insert(input.Typed);
        var keys = input.KeysPressed;
        if (keys.Count == 0) return;
        if (keys.Contains(Key.Backspace) && caret > 0) RemoveRange(PreviousElement(caret), caret);
        if (keys.Contains(Key.Delete) && caret < value.Length) RemoveRange(caret, NextElement(caret));
        if (keys.Contains(Key.Left)) MoveCaret(PreviousElement(caret));
        if (keys.Contains(Key.Right)) MoveCaret(NextElement(caret));
        if (keys.Contains(Key.Home)) MoveCaret(0);
        if (keys.Contains(Key.End)) MoveCaret(value.Length);
        if (keys.Contains(Key.Enter))
        {
            if (MultiLine) Insert("\n");
            else TakeFocus();
        }
    }

    public void Draw(DrawContext ctx)
    {
        if (!IsFocused || textView?.Owner.Rect is not { } rect || !textView.Owner.IsShown) return;
        // The caret blinks by the clock alone: a frame when it next turns on or off.
        World.RequestFrameAt(blinkStart + (Math.Floor((World.Now - blinkStart) / BlinkHalfPeriod) + 1) * BlinkHalfPeriod);
        if ((World.Now - blinkStart) % (2 * BlinkHalfPeriod) >= BlinkHalfPeriod) return;
        var saved = ctx.Matrix;
        ctx.Matrix = textView.Owner.WorldMatrix;
        var caretRect = CaretRect(ctx.Renderer, ctx.Place(rect.LocalBounds).Dest, rect.Height);
        ctx.Matrix = saved;
        if (caretRect.Intersects(ctx.Clip)) ctx.Renderer.FillRect(caretRect, textView.Color);
    }

    /// <summary>The caret in renderer pixels, laid out as the label lays out its lines.</summary>
    private RectF CaretRect(IRenderer renderer, RectF dest, float layoutHeight)
    {
        var label = textView!;
        float size = label.FittedSize(renderer, value) * dest.Height / MathF.Max(1e-3f, layoutHeight);
        float maxWidth = label.WrapWidth(dest.Width, dest.Height / MathF.Max(1e-3f, layoutHeight));
        var lines = Text.Layout(renderer, value, size, maxWidth);
        var before = Text.Layout(renderer, value[..caret], size, maxWidth);
        int line = Math.Min(before.Count - 1, lines.Count - 1);
        float lineHeight = size * 1.15f;
        float top = label.Vertical switch
        {
            TextAlign.Start => dest.Y,
            TextAlign.End => dest.Top - lines.Count * lineHeight,
            _ => dest.Y + (dest.Height - lines.Count * lineHeight) / 2,
        };
        float lineWidth = lines[line].width;
        float left = label.Horizontal switch
        {
            TextAlign.Start => dest.X,
            TextAlign.End => dest.Right - lineWidth,
            _ => dest.X + (dest.Width - lineWidth) / 2,
        };
        float width = MathF.Max(1f, size * 0.08f);
        return new RectF(left + before[^1].width - width / 2, top + line * lineHeight, width, lineHeight);
    }

    /// <summary>Inserts typed text at the caret, dropping control characters and whatever exceeds the cap.</summary>
    private void Insert(string typed)
    {
        var kept = new System.Text.StringBuilder();
        int at = caret;
        int room = CharacterLimit > 0 ? CharacterLimit - new StringInfo(value).LengthInTextElements : int.MaxValue;
        var elements = StringInfo.GetTextElementEnumerator(typed);
        while (room > 0 && elements.MoveNext())
        {
            var element = elements.GetTextElement();
            if (char.IsControl(element[0]) && !(MultiLine && element == "\n")) continue;
            if (Accepts is { } accepts && !accepts(value[..at] + kept + element + value[at..])) break;
            kept.Append(element);
            room--;
        }
        if (kept.Length == 0) return;
        caret = at + kept.Length;
        Value = value[..at] + kept + value[at..];
        blinkStart = World.Now;
    }

    private void RemoveRange(int start, int end)
    {
        caret = start;
        Value = value[..start] + value[end..];
        blinkStart = World.Now;
    }

    private void MoveCaret(int to)
    {
        caret = to;
        blinkStart = World.Now;
    }

    private int PreviousElement(int index)
    {
        int previous = 0;
        for (int i = 0; i < index; i += StringInfo.GetNextTextElementLength(value, i)) previous = i;
        return previous;
    }

    private int NextElement(int index) =>
        index >= value.Length ? value.Length : index + StringInfo.GetNextTextElementLength(value, index);

    /// <summary>The character boundary at or before <paramref name="index"/>.</summary>
    private int SnapToElement(int index)
    {
        int boundary = 0;
        for (int i = 0; i < value.Length; i += StringInfo.GetNextTextElementLength(value, i))
        {
            if (i > index) break;
            boundary = i;
        }
        return index >= value.Length ? value.Length : boundary;
    }

    /// <summary>Puts the value on the label and shows the placeholder only while the value is empty.</summary>
    private void Show()
    {
        if (textView is not null) textView.Value = value;
        placeholder?.Owner.SetShown(value.Length == 0);
    }
}
