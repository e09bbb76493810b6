using SkiaSharp;

namespace Lunaquill;

/// <summary>
/// Where everything sits on the doll canvas. Every part of the wardrobe is drawn against these marks, which is
/// what makes all parts line up when centred on the same canvas. Left and right are as seen on screen; right
/// hand shapes are the left ones mirrored about <see cref="CentreX"/>.
/// </summary>
internal static class DollShape
{
    public const float CentreX = 180f;

    // Head: a wide, round chibi head with full cheeks.
    public const float HeadTop = 62f, HeadLeft = 64f, HeadRight = 296f, ChinY = 292f;
    public const float EarY = 192f, EarX = 66f;
    public const float EarLobeY = 214f, EarLobeX = 58f;

    // Face marks (left eye; the right one mirrors it).
    public const float EyeX = 128f, EyeY = 206f;
    public const float NoseY = 236f;
    public const float MouthY = 254f;
    public const float CheekX = 106f, CheekY = 244f;

    // Neck and torso.
    public const float NeckLeft = 162f, NeckTop = 272f, NeckBottom = 322f;
    public const float ShoulderX = 118f;
    public const float ChestY = 380f, WaistY = 440f, WaistX = 130f, HipY = 500f, HipX = 123f, CrotchY = 548f;

    // Arms (left): from the shoulder joint down to the wrist, hand below.
    public static readonly SKPoint Shoulder = new(128f, 344f), Wrist = new(88f, 508f), Hand = new(84f, 528f);
    public const float ArmTopWidth = 36f, ArmWristWidth = 26f;

    // Legs (left): outer and inner edge at hip, knee and ankle.
    public const float KneeY = 664f, AnkleY = 794f, SoleY = 848f;
    public const float ThighOuter = 123f, ThighInner = 180f, KneeOuter = 133f, KneeInner = 175f;
    public const float AnkleOuter = 139f, AnkleInner = 170f;
    public const float FootX = 152f;

    public static SKPath Head() => ArtStyle.Path(p =>
    {
        p.MoveTo(CentreX, HeadTop);
        p.CubicTo(254f, HeadTop, HeadRight, 108f, HeadRight, 176f);
        p.CubicTo(HeadRight, 240f, 258f, ChinY, CentreX, ChinY);
        p.CubicTo(102f, ChinY, HeadLeft, 240f, HeadLeft, 176f);
        p.CubicTo(HeadLeft, 108f, 106f, HeadTop, CentreX, HeadTop);
        p.Close();
    });

    /// <summary>The left ear; it peeks out from the side of the head.</summary>
    public static SKPath Ear() => ArtStyle.Oval(EarX, EarY, 17f, 24f);

    /// <summary>The neck, flaring softly into the shoulders.</summary>
    public static SKPath Neck() => ArtStyle.Path(p =>
    {
        float r = 2 * CentreX - NeckLeft;
        p.MoveTo(NeckLeft, NeckTop);
        p.LineTo(r, NeckTop);
        p.LineTo(r, NeckBottom - 26f);
        p.QuadTo(r + 2f, NeckBottom - 4f, r + 26f, NeckBottom + 4f);
        p.LineTo(NeckLeft - 26f, NeckBottom + 4f);
        p.QuadTo(NeckLeft - 2f, NeckBottom - 4f, NeckLeft, NeckBottom - 26f);
        p.Close();
    });

    /// <summary>Shoulders to the top of the legs.</summary>
    public static SKPath Torso()
    {
        var pts = new SKPoint[]
        {
            new(150f, 314f), new(ShoulderX, 334f), new(122f, ChestY), new(WaistX, WaistY),
            new(HipX, HipY), new(134f, 534f), new(CentreX, CrotchY),
        };
        return Symmetric(pts);
    }

    public static SKPath Arm(float fromT = 0f, float toT = 1f, float grow = 0f)
    {
        var a = Lerp(Shoulder, Wrist, fromT);
        var b = Lerp(Shoulder, Wrist, toT);
        float wa = Lerp(ArmTopWidth, ArmWristWidth, fromT) / 2f + grow;
        float wb = Lerp(ArmTopWidth, ArmWristWidth, toT) / 2f + grow;
        var dir = Normal(Shoulder, Wrist);
        using var p = new SKPathBuilder();
        p.MoveTo(a.X - dir.X * wa, a.Y - dir.Y * wa);
        p.LineTo(b.X - dir.X * wb, b.Y - dir.Y * wb);
        p.LineTo(b.X + dir.X * wb, b.Y + dir.Y * wb);
        p.LineTo(a.X + dir.X * wa, a.Y + dir.Y * wa);
        p.Close();
        if (fromT <= 0f) p.AddCircle(a.X, a.Y, wa);
        if (toT >= 1f) p.AddCircle(b.X, b.Y, wb);
        using var all = p.Detach();
        return all.Simplify() ?? new SKPath(all);
    }

    public static SKPath HandShape()
    {
        using var p = new SKPathBuilder();
        p.AddOval(new SKRect(Hand.X - 18f, Hand.Y - 20f, Hand.X + 17f, Hand.Y + 19f));
        p.AddOval(new SKRect(Hand.X + 8f, Hand.Y - 18f, Hand.X + 22f, Hand.Y + 2f));
        using var all = p.Detach();
        return all.Simplify() ?? new SKPath(all);
    }

    /// <summary>The left leg from <paramref name="top"/> down to <paramref name="bottom"/>, widened by
    /// <paramref name="grow"/> on both sides.</summary>
    public static SKPath Leg(float top = HipY, float bottom = AnkleY, float grow = 0f)
    {
        var outer = new List<SKPoint>();
        var inner = new List<SKPoint>();
        for (int i = 0; i <= 12; i++)
        {
            float y = top + (bottom - top) * i / 12f;
            var (o, n) = LegEdges(y);
            outer.Add(new SKPoint(o - grow, y));
            inner.Add(new SKPoint(n + grow, y));
        }
        inner.Reverse();
        return ArtStyle.Polygon([.. outer, .. inner]);
    }

    /// <summary>Outer and inner x of the left leg at height y.</summary>
    public static (float Outer, float Inner) LegEdges(float y)
    {
        if (y <= KneeY)
        {
            float t = Math.Clamp((y - HipY) / (KneeY - HipY), 0f, 1f);
            float s = t * t * (3 - 2 * t);
            return (Lerp(ThighOuter, KneeOuter, s), Lerp(ThighInner, KneeInner, s));
        }
        float u = Math.Clamp((y - KneeY) / (AnkleY - KneeY), 0f, 1f);
        float bulge = MathF.Sin(u * MathF.PI) * 4f;
        return (Lerp(KneeOuter, AnkleOuter, u) - bulge, Lerp(KneeInner, AnkleInner, u) + bulge * 0.3f);
    }

    /// <summary>The bare left foot, toes a little outward.</summary>
    public static SKPath Foot()
    {
        var pts = new SKPoint[]
        {
            new(AnkleOuter + 1f, AnkleY - 8f), new(AnkleInner - 1f, AnkleY - 8f), new(AnkleInner + 4f, 826f),
            new(168f, SoleY - 3f), new(140f, SoleY), new(126f, SoleY - 10f), new(130f, 818f),
        };
        return ArtStyle.Smooth(pts);
    }

    /// <summary>A shape symmetric about the centre line from its left half, listed top to bottom, ending on
    /// the centre line.</summary>
    public static SKPath Symmetric(IReadOnlyList<SKPoint> left)
    {
        var all = new List<SKPoint>(left);
        for (int i = left.Count - 2; i >= 0; i--)
            all.Add(new SKPoint(2 * CentreX - left[i].X, left[i].Y));
        // the first point's mirror closes the outline; drop the closing duplicate on the centre line
        return ArtStyle.Smooth(all.Distinct().ToList());
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(Lerp(a.X, b.X, t), Lerp(a.Y, b.Y, t));

    /// <summary>The unit normal of the segment a→b, pointing to its left side.</summary>
    public static SKPoint Normal(SKPoint a, SKPoint b)
    {
        float dx = b.X - a.X, dy = b.Y - a.Y, len = MathF.Sqrt(dx * dx + dy * dy);
        return new SKPoint(-dy / len, dx / len);
    }
}
