using Engine;
using SkiaSharp;
using static Lunaquill.DollShape;

namespace Lunaquill;

/// <summary>
/// The doll's two skin parts. Both are drawn near-white with soft grey shading, because the game multiplies
/// them by the chosen skin tone; every other part of the doll is drawn on the same canvas.
/// </summary>
internal static class DollArt
{
    public const int CanvasWidth = 360, CanvasHeight = 900;

    public static Sprite Body { get; } = NewBody();

    public static Sprite Face { get; } = NewFace();

    /// <summary>A fresh, not yet rendered copy of the body (the bench times cold renders with it).</summary>
    public static Sprite NewBody() => ArtKit.Sprite("doll/body", CanvasWidth, CanvasHeight, DrawBody);

    public static Sprite NewFace() => ArtKit.Sprite("doll/face", CanvasWidth, CanvasHeight, DrawFace);

    public static void DrawBody(SKCanvas c)
    {
        var skin = ArtStyle.Tintable;
        foreach (var side in new[] { false, true })
        {
            ArtStyle.Shape(c, Side(Foot(), side), skin);
            ArtStyle.Shape(c, Side(Arm(), side), skin);
            ArtStyle.Shape(c, Side(HandShape(), side), skin);
        }
        var legs = ArtStyle.Pair(Leg(HipY, AnkleY + 4f));
        ArtStyle.Shape(c, ArtStyle.Union(Torso(), Neck(), legs), skin, 3f, n =>
        {
            // the chin's soft shadow on the neck
            using var shadow = ArtStyle.Fill(new SKColor(0, 0, 0, 34));
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
            n.DrawOval(CentreX, NeckTop + 10f, 30f, 18f, shadow);
        });
        // a hint of knees and a tummy line keep the body from looking flat
        foreach (var side in new[] { false, true })
        {
            var knee = ArtStyle.Path(k =>
            {
                k.MoveTo(KneeOuter + 10f, KneeY + 4f);
                k.QuadTo(FootX + 4f, KneeY + 10f, KneeInner - 8f, KneeY + 3f);
            });
            ArtStyle.Detail(c, Side(knee, side), skin, 2f, 70);
        }
        var navel = ArtStyle.Svg("M-3 470 Q0 476 3 470", CentreX, 0);
        ArtStyle.Detail(c, navel, skin, 2f, 90);
    }

    public static void DrawFace(SKCanvas c)
    {
        var skin = ArtStyle.Tintable;
        foreach (var side in new[] { false, true })
        {
            var ear = Side(Ear(), side);
            ArtStyle.Shape(c, ear, skin);
            float x = side ? 2 * CentreX - EarX : EarX;
            var inner = ArtStyle.Path(a => a.AddArc(new SKRect(x - 8f, EarY - 12f, x + 8f, EarY + 12f), side ? -60f : 120f, 140f));
            ArtStyle.Detail(c, inner, skin, 2f, 90);
        }
        ArtStyle.Shape(c, Head(), skin, 3f, h =>
        {
            // rosy cheeks: pink stays pink-ish under any tone
            using var blush = ArtStyle.Fill(new SKColor(255, 170, 180, 70));
            blush.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9f);
            h.DrawOval(CheekX, CheekY, 22f, 13f, blush);
            h.DrawOval(2 * CentreX - CheekX, CheekY, 22f, 13f, blush);
            // a soft light on the forehead
            ArtStyle.Shine(h, 150f, 104f, 34f, 18f, 70);
        });
        var nose = ArtStyle.Svg("M-4 0 Q0 4 4 0", CentreX, NoseY);
        ArtStyle.Detail(c, nose, skin, 2.4f, 120);
    }

    /// <summary>The shape itself for the left side, its mirror for the right.</summary>
    public static SKPath Side(SKPath left, bool right) => right ? ArtStyle.Mirror(left) : left;
}
