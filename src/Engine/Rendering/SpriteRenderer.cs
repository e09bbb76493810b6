namespace Engine;

/// <summary>Draws a sprite centred on its object at native size (100 pixels per world unit), tinted.</summary>
public sealed class SpriteRenderer : Script, IDrawable
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public void Draw(DrawContext ctx)
    {
        if (Sprite is null || Color.A <= 0f) return;
        float w = Sprite.Width / Camera.PixelsPerUnit, h = Sprite.Height / Camera.PixelsPerUnit;
        ctx.DrawSprite(Sprite, new RectF(-w / 2, -h / 2, w, h), Color);
    }
}
