using System.Numerics;

namespace Engine;

public enum TextAlign
{
    Start,
    Center,
    End,
}

/// <summary>
/// A text label inside its object's layout rectangle. Lines wrap at word breaks to fit the width; an outline
/// is drawn by repeating the text around itself.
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

    public void Draw(DrawContext ctx)
    {
        var rect = Owner.Rect;
        if (rect is null || Value.Length == 0 || Color.A <= 0f) return;
        var q = ctx.Place(rect.LocalBounds);
        if (!q.Bounds.Intersects(ctx.Clip)) return;
        float scale = q.Dest.Height / MathF.Max(1e-3f, rect.Height);
        float size = Size * scale;
        var lines = Layout(ctx.Renderer, Value, size, Wrap ? q.Dest.Width : float.MaxValue);
        float lineHeight = size * 1.15f;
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

    /// <summary>Splits text into lines no wider than <paramref name="maxWidth"/>, breaking at spaces.</summary>
    internal static List<(string line, float width)> Layout(IRenderer renderer, string text, float size, float maxWidth)
    {
        var lines = new List<(string, float)>();
        foreach (var paragraph in text.Split('\n'))
        {
            var words = paragraph.Split(' ');
            string current = "";
            foreach (var word in words)
            {
                string candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && renderer.MeasureText(candidate, size).X > maxWidth)
                {
                    lines.Add((current, renderer.MeasureText(current, size).X));
                    current = word;
                }
                else current = candidate;
            }
            lines.Add((current, renderer.MeasureText(current, size).X));
        }
        return lines;
    }
}
