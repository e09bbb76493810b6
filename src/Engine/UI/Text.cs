using System.Numerics;

namespace Engine;

public enum TextAlign
{
    Start,
    Center,
    End,
}

/// <summary>
/// A text label inside its object's layout rectangle. Lines wrap at word breaks to fit the width, and a word too
/// long for a line breaks between its letters; a label allowed to shrink takes the largest size down to its
/// smallest share at which all its lines fit the rectangle. An outline is drawn by repeating the text around itself.
/// </summary>
public sealed class Text : Script, IDrawable
{
    public string Value { get; set; } = "";

    public float Size { get; set; } = 32f;

    public Color Color { get; set; } = Color.Black;

    public TextAlign Horizontal { get; set; } = TextAlign.Center;

    public TextAlign Vertical { get; set; } = TextAlign.Center;

    public bool Wrap { get; set; } = true;

    public Color Outline { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; }

    /// <summary>The smallest share of <see cref="Size"/> the label shrinks to so its lines fit; 1 never shrinks.</summary>
    public float SmallestShare { get; set; } = 1f;

    private const float LineSpacing = 1.15f;
    private const float ShrinkStep = 0.02f;

    /// <summary>The size, in layout units, at which <paramref name="value"/> is drawn: the largest that fits, or the smallest allowed.</summary>
    public float FittedSize(IRenderer renderer, string value)
    {
        if (SmallestShare >= 1f || Owner.Rect is null) return Size;
        for (float share = 1f; share > SmallestShare; share -= ShrinkStep)
            if (FitsAt(renderer, value, Size * share)) return Size * share;
        return Size * SmallestShare;
    }

    /// <summary>Whether <paramref name="value"/> fits the rectangle at the smallest size allowed, outline included.</summary>
    public bool Fits(IRenderer renderer, string value) => Owner.Rect is null || FitsAt(renderer, value, Size * MathF.Min(1f, SmallestShare));

    /// <summary>How wide a line may be drawn in a rectangle <paramref name="width"/> wide, at a drawing scale.</summary>
    internal float WrapWidth(float width, float scale) =>
        !Wrap ? float.MaxValue : SmallestShare < 1f ? width - 2f * OutlineWidth * scale : width;

    private bool FitsAt(IRenderer renderer, string value, float size)
    {
        var box = Owner.Rect!.Size - new Vector2(2f * OutlineWidth);
        var lines = Layout(renderer, value, size, Wrap ? box.X : float.MaxValue);
        return lines.Count * size * LineSpacing <= box.Y && lines.All(l => l.width <= box.X);
    }

    public void Draw(DrawContext ctx)
    {
        var rect = Owner.Rect;
        if (rect is null || Value.Length == 0 || Color.A <= 0f) return;
        var q = ctx.Place(rect.LocalBounds);
        if (!q.Bounds.Intersects(ctx.Clip)) return;
        float scale = q.Dest.Height / MathF.Max(1e-3f, rect.Height);
        float size = FittedSize(ctx.Renderer, Value) * scale;
        var lines = Layout(ctx.Renderer, Value, size, WrapWidth(q.Dest.Width, scale));
        float lineHeight = size * LineSpacing;
        float total = lines.Count * lineHeight;
        float y = Vertical switch
        {
            TextAlign.Start => q.Dest.Y,
            TextAlign.End => q.Dest.Top - total,
            _ => q.Dest.Y + (q.Dest.Height - total) / 2,
        };
        foreach (var (line, width) in lines)
        {
            float x = Horizontal switch
            {
                TextAlign.Start => q.Dest.X,
                TextAlign.End => q.Dest.Right - width,
                _ => q.Dest.X + (q.Dest.Width - width) / 2,
            };
            if (OutlineWidth > 0 && Outline.A > 0)
            {
                float o = OutlineWidth * scale;
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4;
                    ctx.Renderer.DrawText(line, new Vector2(x + MathF.Cos(a) * o, y + MathF.Sin(a) * o), size, Outline);
                }
            }
            ctx.Renderer.DrawText(line, new Vector2(x, y), size, Color);
            y += lineHeight;
        }
    }

    /// <summary>
    /// Splits text into lines no wider than <paramref name="maxWidth"/>, breaking at spaces, and inside a word (between
    /// the letters the player sees) only where the word alone is wider than a line.
    /// </summary>
    internal static List<(string line, float width)> Layout(IRenderer renderer, string text, float size, float maxWidth)
    {
        var lines = new List<(string, float)>();
        float Width(string s) => renderer.MeasureText(s, size).X;
        foreach (var paragraph in text.Split('\n'))
        {
            string current = "";
            foreach (var word in paragraph.Split(' '))
            {
                string candidate = current.Length == 0 ? word : current + " " + word;
                if (Width(candidate) <= maxWidth)
                {
                    current = candidate;
                    continue;
                }
                if (current.Length > 0)
                {
                    lines.Add((current, Width(current)));
                    current = "";
                    if (Width(word) <= maxWidth)
                    {
                        current = word;
                        continue;
                    }
                }
                // a word wider than a line goes letter by letter
                var letters = System.Globalization.StringInfo.GetTextElementEnumerator(word);
                while (letters.MoveNext())
                {
                    string next = current + letters.GetTextElement();
                    if (current.Length > 0 && Width(next) > maxWidth)
                    {
                        lines.Add((current, Width(current)));
                        current = letters.GetTextElement();
                    }
                    else current = next;
                }
            }
            lines.Add((current, Width(current)));
        }
        return lines;
    }
}
