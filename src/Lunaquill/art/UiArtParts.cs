/*
 * Paints the UI's pieces onto a canvas from sizes and colours alone, keeping no state between
 * calls. UiArt calls the public methods while its sprites are rendered, passing each sprite's own
 * size, so the margins here must hold the shadows. Buttons stack shadow, white rim, Lit body,
 * Shine and Symbol in that order, because each layer covers part of the one before. Clips sit
 * between Save and Restore so that later steps are not cut off.
 */
using SkiaSharp;
using static Lunaquill.ArtStyle;

namespace Lunaquill;

/// <summary>
/// How each UI part is drawn. Everything shares one recipe: a soft plum shadow under the part, a white rim, a body
/// lit from the top and, on coloured parts, a white symbol with a faint shadow of the body's own hue.
/// </summary>
internal static class UiArtParts
{
    private static readonly SKColor white = SKColors.White;
    private static readonly SKColor gold = Hex(0xFFCF4D);

    private static void Lit(SKCanvas c, SKPath path, SKColor color)
    {
        // The gradient follows the path's own bounds, so a body of any size runs from its lightest
        // at the top to slightly darker at the bottom.
        var b = path.Bounds;
        using var p = Vertical(b.Top, b.Bottom, Light(color, 0.38f), color, Dark(color, 0.06f));
        c.DrawPath(path, p);
    }

    /// <summary>A band of shine across the top half of a body.</summary>
    private static void Shine(SKCanvas c, SKPath body, float alpha = 0.35f)
    {
        var b = body.Bounds;
        c.Save();
        // The band is a plain rounded rectangle, so without this clip its corners could stick out
        // of a round body. It ends at 0.06 + 0.42 = 48% of the height, just before the gradient
        // turns clear at 50%, so no lower edge shows.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using var p = Vertical(b.Top, b.Top + b.Height * 0.5f, Alpha(white, alpha), Alpha(white, 0));
        c.DrawRoundRect(b.Left + b.Width * 0.08f, b.Top + b.Height * 0.06f, b.Width * 0.84f, b.Height * 0.42f,
            b.Height * 0.2f, b.Height * 0.2f, p);
        c.Restore();
    }

    /// <summary>Prints a 100-unit symbol centred on (cx, cy) at the given size, with a faint shadow; disposes it.</summary>
    private static void Symbol(SKCanvas c, SKPath glyph, float cx, float cy, float size, SKColor color, SKColor shadow)
    {
        // Takes over the glyph: it is changed in place and then disposed, so callers must pass a
        // path made for this one call.
        using (glyph)
        {
            float s = size / 100;
            // Scales first, then moves. With size 50 and centre (60, 60), s is 0.5 and the shift
            // 35, so the box's middle at 50 lands on 25 + 35 = 60.
            glyph.Transform(SKMatrix.CreateScaleTranslation(s, s, cx - size / 2, cy - size / 2));
            using (var p = Fill(shadow))
            {
                // Only the shadow is shifted down; Restore puts the canvas back so the symbol
                // itself prints in its true place.
                c.Save();
                c.Translate(0, size * 0.035f);
                c.DrawPath(glyph, p);
                c.Restore();
            }
            using var ink = Fill(color);
            c.DrawPath(glyph, ink);
        }
    }

    public static void RoundButton(SKCanvas c, float size, SKColor tone, SKPath? glyph)
    {
        // At size 120 the radius is 52.8 and the centre is raised to y 57.6, leaving 4.8 above the
        // rim and 9.6 below it, where the shadow falls.
        float r = size * 0.44f, cx = size / 2, cy = size / 2 - size * 0.02f;
        using var rim = Circle(cx, cy, r);
        SoftShadow(c, rim, size * 0.035f, size * 0.03f);
        using (var p = Fill(white)) c.DrawPath(rim, p);
        using var disc = Circle(cx, cy, r * 0.86f);
        Lit(c, disc, tone);
        Shine(c, disc);
        // Without a glyph the button stays plain, which is how UiArt makes its symbol-free round
        // button.
        if (glyph is not null)
            Symbol(c, glyph, cx, cy, r * 1.05f, white, Alpha(Dark(tone, 0.35f), 0.45f));
    }

    public static void Tab(SKCanvas c, float w, float h, bool selected, SKPath glyph, SKColor accent, SKColor soft,
        SKColor muted)
    {
        // A selected tab starts 10 higher with the same bottom edge, so it stands taller and,
        // through size, gets a bigger symbol: at h 112 about 66 against 60.
        float top = selected ? 6 : 16;
        using var shape = RoundRect(8, top, w - 8, h - 6, 30);
        SoftShadow(c, shape, 3, 4, selected ? 0.24f : 0.12f);
        using (var p = Fill(white)) c.DrawPath(shape, p);
        using var body = RoundRect(13, top + 5, w - 13, h - 11, 25);
        Lit(c, body, selected ? accent : Light(soft, 0.35f));
        if (selected) Shine(c, body);
        float size = (h - top) * 0.62f;
        // An unselected tab has a pale body, so its symbol is printed in the muted colour over a
        // white echo instead of a dark shadow.
        Symbol(c, glyph, w / 2, (top + h - 6) / 2, size, selected ? white : muted,
            selected ? Alpha(Dark(accent, 0.35f), 0.45f) : Alpha(white, 0.9f));
    }

    public static void CategoryButton(SKCanvas c, float s, bool selected, SKPath glyph, SKColor accent, SKColor muted)
    {
        using var shape = RoundRect(8, 6, s - 8, s - 10, 28);
        SoftShadow(c, shape, 3, 4, selected ? 0.26f : 0.14f);
        using (var p = Fill(white)) c.DrawPath(shape, p);
        using var body = RoundRect(13, 11, s - 13, s - 15, 23);
        Lit(c, body, selected ? accent : Hex(0xFBF6FF));
        if (selected) Shine(c, body);
        // (s - 4) / 2 is the middle of the button's shape, which runs from 6 to s - 10, and not of
        // the whole sprite.
        Symbol(c, glyph, s / 2, (s - 4) / 2, s * 0.56f, selected ? white : muted,
            selected ? Alpha(Dark(accent, 0.35f), 0.45f) : Alpha(white, 0.9f));
    }

    /// <summary>A bottom panel: rounded top corners, a soft shadow above it and a faint dotted print.</summary>
    public static void Panel(SKCanvas c, float w, float h, SKColor fill, SKColor print, SKColor edge)
    {
        // The shape runs 60 past the bottom of the sprite, so its lower rounded corners fall
        // outside and only the top ones show. Starting at y 20 leaves room for the shadow that
        // rises above it.
        using var shape = Path(p => p.AddRoundRect(new SKRoundRect(new SKRect(0, 20, w, h + 60), 48)));
        SoftShadow(c, shape, -4, 8, 0.18f);
        using (var body = Vertical(20, h, Light(fill, 0.5f), fill))
            c.DrawPath(shape, body);
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        int row = 0;
        // Odd rows start 17 further right, half the spacing of 34, so the dots interlock: row 0
        // begins at x 20 and row 1 at x 37.
        for (float y = 60; y < h; y += 34, row++)
            for (float x = 20 + row % 2 * 17; x < w; x += 34)
                Dot(c, x, y, 3, Alpha(print, 0.7f));
        c.Restore();
        // The edge comes after the dots, and outside their clip, so it covers dots cut at the
        // border and keeps its full width.
        using var line = Stroke(edge, 4);
        c.DrawPath(shape, line);
        using var inner = Stroke(Alpha(edge, 0.8f), 3);
        using var lace = Path(p => p.AddRoundRect(new SKRoundRect(new SKRect(10, 30, w - 10, h + 60), 40)));
        inner.PathEffect = SKPathEffect.CreateDash([10, 8], 0);
        c.DrawPath(lace, inner);
    }

    public static void PopupCard(SKCanvas c, float w, float h, SKColor fill, SKColor accent, SKColor soft)
    {
        using var card = RoundRect(20, 16, w - 20, h - 28, 48);
        SoftShadow(c, card, 8, 10, 0.25f);
        using (var p = Vertical(16, h, white, fill)) c.DrawPath(card, p);
        c.Save();
        // The header is drawn with square corners right across the sprite; this clip gives it the
        // card's outline.
        c.ClipPath(card, SKClipOperation.Intersect, true);
        using (var header = Path(p =>
               {
                   p.MoveTo(0, 0);
                   p.LineTo(w, 0);
                   p.LineTo(w, 120);
                   // The scallops run from right to left. At w 600 each is 56 wide, with ends at x
                   // 524, 468 and so on down to 20. A curve reaches only halfway to its control
                   // point, so between ends at y 124 it dips to 135, not 146.
                   const int scallops = 10;
                   float step = (w - 40) / scallops;
                   for (int i = scallops - 1; i >= 0; i--)
                       p.QuadTo(20 + step * (i + 0.5f), 146, 20 + step * i, 124);
                   p.LineTo(0, 124);
                   p.Close();
               }))
            Lit(c, header, Light(accent, 0.45f));
        c.Restore();
        Flat(c, Twinkle(70, 64, 16), Alpha(white, 0.9f));
        Flat(c, Twinkle(w - 74, 56, 12), Alpha(white, 0.9f));
        Dot(c, w - 104, 84, 4, Alpha(white, 0.9f));
        // Drawn once the clip is gone, or the outer half of the stroke would be lost, and after
        // the header, so that it frames it.
        using var edge = Stroke(soft, 6);
        c.DrawPath(card, edge);
    }

    public static void Footer(SKCanvas c, float w, float h, SKColor fill, SKColor edge)
    {
        // As in Panel, the shape runs past the bottom so only the top corners look round. The fill
        // is slightly see-through at 0.96.
        using var shape = Path(p => p.AddRoundRect(new SKRoundRect(new SKRect(0, 20, w, h + 60), 44)));
        SoftShadow(c, shape, -4, 8, 0.2f);
        using (var p = Vertical(20, h, Alpha(Light(fill, 0.5f), 0.96f), Alpha(fill, 0.96f))) c.DrawPath(shape, p);
        using var line = Stroke(edge, 4);
        c.DrawPath(shape, line);
    }

    public static void Pill(SKCanvas c, float w, float h, SKColor tone)
    {
        // A tone is pale when its channels average above 225, a sum over 675. 0xF2ECFF gives 733
        // and gets the fixed lilac lip; 0xFF8FB8 gives 582 and gets a darker shade of itself.
        bool pale = tone.Red + tone.Green + tone.Blue > 3 * 225;
        var lip = pale ? Hex(0xD8CCF0) : Dark(tone, 0.18f);
        using var outer = RoundRect(6, 6, w - 6, h - 12, (h - 18) / 2);
        SoftShadow(c, outer, 5, 4);
        // The lip is the outer shape moved down by 6. The white painted next hides all but a strip
        // along the bottom, which makes the pill look thick.
        using (var lower = RoundRect(6, 12, w - 6, h - 6, (h - 18) / 2))
        using (var p = Fill(lip))
            c.DrawPath(lower, p);
        using (var p = Fill(white)) c.DrawPath(outer, p);
        using var body = RoundRect(11, 11, w - 11, h - 17, (h - 28) / 2);
        Lit(c, body, tone);
        Shine(c, body, 0.45f);
    }

    public static void ItemCard(SKCanvas c, float s, SKColor edge)
    {
        using var card = RoundRect(6, 6, s - 6, s - 6, 28);
        SoftShadow(c, card, 3, 3, 0.14f);
        using (var p = Vertical(6, s - 6, white, Hex(0xFFF6FA))) c.DrawPath(card, p);
        using var line = Stroke(edge, 3);
        c.DrawPath(card, line);
    }

    /// <summary>The dark veil over a locked button, the same rounded square as the item card.</summary>
    public static void Shade(SKCanvas c, float s)
    {
        // Keep this rectangle and radius equal to ItemCard's, or the veil would no longer cover
        // the card exactly.
        using var veil = RoundRect(6, 6, s - 6, s - 6, 28);
        using var p = Fill(Alpha(Hex(0x3A2448), 0.5f));
        c.DrawPath(veil, p);
    }

    /// <summary>A gold padlock; open, its shackle lifted free and its body a quiet lilac.</summary>
    public static void LockBadge(SKCanvas c, float s, bool open = false)
    {
        // The coordinates below are laid out in a 64-unit box; u stretches them to the badge's
        // real size.
        float u = s / 64;
        // Closed, both legs reach y 30, 2 inside the body that begins at 28. Open, the right leg
        // stops at 18, clear of the body, while the left one ends at 24.
        using var shackle = Svg(open ? "M22 24 L22 14 C22 0 42 0 42 14 L42 18" : "M22 30 L22 22 C22 8 42 8 42 22 L42 30", 0, 0, u);
        using var body = RoundRect(12 * u, 28 * u, 52 * u, 58 * u, 9 * u);
        var tone = open ? Hex(0xC9B8F0) : gold;
        // The wide white line lies under the steel one drawn later, leaving (15 - 7) / 2 = 4 of
        // rim on either side. The body is lit after both, so it covers the ends of a closed
        // shackle.
        using (var rimLine = Stroke(white, 15 * u)) c.DrawPath(shackle, rimLine);
        using (var rimBody = Stroke(white, 7 * u))
        {
            // Filling as well as stroking gives a solid white base that reaches 3.5u beyond the
            // body as its rim.
            rimBody.Style = SKPaintStyle.StrokeAndFill;
            SoftShadow(c, body, 2 * u, 2 * u, 0.3f);
            c.DrawPath(body, rimBody);
        }
        using (var steel = Stroke(Hex(0x9C90B8), 7 * u)) c.DrawPath(shackle, steel);
        Lit(c, body, tone);
        Shine(c, body, 0.5f);
        Dot(c, 32 * u, 40 * u, 5 * u, Dark(tone, 0.45f));
        using (var slot = RoundRect(30 * u, 42 * u, 34 * u, 51 * u, 2 * u)) using (var p = Fill(Dark(tone, 0.45f)))
            c.DrawPath(slot, p);
    }

    public static void VideoBadge(SKCanvas c, float s, SKColor tone)
    {
        float r = s * 0.42f, cx = s / 2, cy = s / 2 - 2;
        using var rim = Circle(cx, cy, r);
        SoftShadow(c, rim, 3, 3, 0.3f);
        using (var p = Fill(white)) c.DrawPath(rim, p);
        using var disc = Circle(cx, cy, r * 0.82f);
        Lit(c, disc, tone);
        Shine(c, disc);
        // The point reaches further right, 0.42r, than the back reaches left, 0.26r, which puts
        // the triangle's centre of mass close to the disc's centre.
        using var triangle = Polygon(new(cx - r * 0.26f, cy - r * 0.38f), new(cx + r * 0.42f, cy), new(cx - r * 0.26f, cy + r * 0.38f));
        using var corner = SKPathEffect.CreateCorner(r * 0.12f);
        using var ink = Fill(white);
        ink.PathEffect = corner;
        c.DrawPath(triangle, ink);
    }

    public static void SelectionMarker(SKCanvas c, float s, SKColor accent, SKColor mint)
    {
        using var ring = RoundRect(7, 7, s - 7, s - 7, 28);
        // The blurred glow goes down first so that the crisp accent line lies on top of it.
        using (var glow = Stroke(Alpha(Hex(0xFFE27A), 0.8f), 10))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            c.DrawPath(ring, glow);
        }
        using (var line = Stroke(accent, 6)) c.DrawPath(ring, line);
        // With a radius of 19, a centre 26 from the top and right edges leaves a margin of 7, the
        // same as the ring's.
        float bx = s - 26, by = 26;
        using var badge = Circle(bx, by, 19);
        SoftShadow(c, badge, 2, 2, 0.3f);
        using (var p = Fill(white)) c.DrawPath(badge, p);
        using var dot = Circle(bx, by, 15);
        Lit(c, dot, mint);
        using var tick = Svg("M-7 0 L-2 5 L7 -5", bx, by);
        using var pen = Stroke(white, 4);
        c.DrawPath(tick, pen);
    }

    public static void Toggle(SKCanvas c, float w, float h, bool on, SKColor tone)
    {
        using var track = RoundRect(6, 8, w - 6, h - 8, (h - 16) / 2);
        SoftShadow(c, track, 2, 2, 0.16f);
        using (var p = Fill(white)) c.DrawPath(track, p);
        using var inner = RoundRect(10, 12, w - 10, h - 12, (h - 24) / 2);
        Lit(c, inner, tone);
        // At 112 x 64 the radius is 23 and the knob's centre is at x 82 when on and 30 when off, 1
        // inside the track at either end.
        float r = (h - 16) / 2 - 1, kx = on ? w - 6 - r - 1 : 6 + r + 1, ky = h / 2;
        using var knob = Circle(kx, ky, r);
        SoftShadow(c, knob, 2, 2, 0.25f);
        using (var p = Vertical(ky - r, ky + r, white, Hex(0xF2ECFA))) c.DrawPath(knob, p);
        if (on)
        {
            // The tick is drawn in units of the knob's radius, so it grows with the toggle; it
            // appears only in the on state.
            using var tick = Svg("M-0.35 0 L-0.08 0.28 L0.38 -0.25", kx, ky, r);
            using var pen = Stroke(tone, 4);
            c.DrawPath(tick, pen);
        }
    }

    /// <summary>The dim veil of square capture around a clear square window, framed in white with accent corners.</summary>
    public static void SquareOverlay(SKCanvas c, float w, float h, SKRect window, SKColor accent)
    {
        using (var veil = Path(p =>
               {
                   p.AddRect(new SKRect(0, 0, w, h));
                   // The window runs against the outer rectangle's direction, so the two windings
                   // cancel inside it and the fill leaves a clear hole.
                   p.AddRect(window, SKPathDirection.CounterClockwise);
               }))
        using (var p = Fill(Alpha(Hex(0x2A1838), 0.45f)))
            c.DrawPath(veil, p);
        using (var frame = Stroke(white, 6))
        {
            // SKRect is a struct, so this copy leaves window unchanged for the corners below.
            // Growing it by 3, half the stroke's width, puts the frame's inner edge exactly on the
            // window and keeps white out of it.
            var around = window;
            around.Inflate(3, 3);
            c.DrawRect(around, frame);
        }
        using var corner = Stroke(accent, 10);
        const float arm = 56;
        // dx and dy point from each corner towards the window's inside, so one bracket drawing
        // serves all four.
        foreach (var (x, y, dx, dy) in new[]
                 {
                     (window.Left, window.Top, 1, 1), (window.Right, window.Top, -1, 1), (window.Left, window.Bottom, 1, -1),
                     (window.Right, window.Bottom, -1, -1),
                 })
        {
            // The bracket is pushed 8 outwards; its stroke reaches 5 back in, so it stays 3 clear
            // of the window.
            float ox = x - dx * 8, oy = y - dy * 8;
            using var bracket = Path(p =>
            {
                p.MoveTo(ox, oy + dy * arm);
                p.LineTo(ox, oy);
                p.LineTo(ox + dx * arm, oy);
            });
            c.DrawPath(bracket, corner);
        }
    }

    /// <summary>The small badge that saved pictures carry: a moon and the game's name on a white pill.</summary>
    public static void Logo(SKCanvas c, float w, float h, SKColor accent, SKColor lavender)
    {
        using var pill = RoundRect(6, 6, w - 6, h - 10, (h - 16) / 2);
        SoftShadow(c, pill, 3, 4, 0.25f);
        using (var p = Vertical(6, h, white, Hex(0xFFF2F8))) c.DrawPath(pill, p);
        using (var edge = Stroke(Light(accent, 0.4f), 3)) c.DrawPath(pill, edge);
        float my = (h - 4) / 2;
        // The crescent is a disc with a smaller one, set 12 to the right and 8 higher, cut out of
        // it.
        using (var moon = Cut(Circle(44, my, 24), Circle(56, my - 8, 20)))
            Lit(c, moon, Hex(0xFFD84A));
        Flat(c, Twinkle(62, my + 12, 7), lavender);
        // The name is placed at the middle of the span from 66 to w, 173 at w 280 and not the
        // pill's 140, leaving the left end to the moon.
        Lettering(c, "Lunaquill", 31, (w + 66) / 2, my + 11, accent, lavender, white, 2.5f);
    }
}
