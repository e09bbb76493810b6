using Engine;

namespace Lunaquill.Tests.Art;

/// <summary>
/// How far apart two icons look at a glance: each is laid on the button's pale card, blurred to a quarter of its
/// size (what the eye takes in before it looks closely), and the CIELAB colour difference (CIE76) is averaged over
/// the pixels where either icon is drawn, so that a small item counts as much as a big one. Icons are already
/// centred and zoomed on their drawn box, so they come aligned. An icon laid on the face (make-up) has the face
/// for its card: only where it differs from the bare face is it drawn.
/// </summary>
internal static class IconLook
{
    private const int Cell = 4;

    /// <summary>The Lab pixels of <paramref name="icon"/>, blurred over cells of 4 x 4; with a
    /// <paramref name="backdrop"/> (the bare face under make-up) only what differs from it counts as drawn.</summary>
    public static (float L, float A, float B, float Ink)[] Of(Sprite icon, SpriteImage? backdrop = null)
    {
        var img = icon.Image;
        int w = icon.Width, h = icon.Height, cw = w / Cell, ch = h / Cell;
        var sums = new (double R, double G, double B, double Ink)[cw * ch];
        for (int y = 0; y < ch * Cell; y++)
            for (int x = 0; x < cw * Cell; x++)
            {
                // the card is a warm white
                double r = 1, g = 0.98, b = 0.96, a = 0;
                int ix = x - img.OffsetX, iy = y - img.OffsetY;
                if (ix >= 0 && iy >= 0 && ix < img.Width && iy < img.Height)
                {
                    int i = (iy * img.Width + ix) * 4;
                    a = img.Rgba[i + 3] / 255.0;
                    r = r * (1 - a) + Linear(img.Rgba[i]) * a;
                    g = g * (1 - a) + Linear(img.Rgba[i + 1]) * a;
                    b = b * (1 - a) + Linear(img.Rgba[i + 2]) * a;
                }
                if (backdrop is { } bare) a = Differs(img, bare, x, y) ? 1 : 0;
                ref var s = ref sums[y / Cell * cw + x / Cell];
                s = (s.R + r, s.G + g, s.B + b, s.Ink + a);
            }
        const int n = Cell * Cell;
        return [.. sums.Select(s =>
        {
            var (l, a, b) = Lab(s.R / n, s.G / n, s.B / n);
            return (l, a, b, (float)(s.Ink / n));
        })];
    }

    /// <summary>The mean ΔE between two icons' blurred Lab pixels.</summary>
    public static double Distance((float L, float A, float B, float Ink)[] p, (float L, float A, float B, float Ink)[] q)
    {
        // a cell a tenth covered counts as drawn
        const float drawn = 0.1f;
        double sum = 0;
        int cells = 0;
        for (int i = 0; i < p.Length; i++)
        {
            if (p[i].Ink < drawn && q[i].Ink < drawn) continue;
            cells++;
            float dl = p[i].L - q[i].L, da = p[i].A - q[i].A, db = p[i].B - q[i].B;
            sum += Math.Sqrt(dl * dl + da * da + db * db);
        }
        return cells == 0 ? 0 : sum / cells;
    }

    private static bool Differs(SpriteImage p, SpriteImage q, int x, int y)
    {
        var (a, b) = (At(p, x, y), At(q, x, y));
        return Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) + Math.Abs(a.A - b.A) > 16;
    }

    private static (int R, int G, int B, int A) At(SpriteImage img, int x, int y)
    {
        int ix = x - img.OffsetX, iy = y - img.OffsetY;
        if (ix < 0 || iy < 0 || ix >= img.Width || iy >= img.Height) return (0, 0, 0, 0);
        int i = (iy * img.Width + ix) * 4;
        return (img.Rgba[i], img.Rgba[i + 1], img.Rgba[i + 2], img.Rgba[i + 3]);
    }

    private static double Linear(byte v)
    {
        double c = v / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    private static (float L, float A, float B) Lab(double r, double g, double b)
    {
        double x = (0.4124 * r + 0.3576 * g + 0.1805 * b) / 0.95047;
        double y = 0.2126 * r + 0.7152 * g + 0.0722 * b;
        double z = (0.0193 * r + 0.1192 * g + 0.9505 * b) / 1.08883;
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116;
        double fx = F(x), fy = F(y), fz = F(z);
        return ((float)(116 * fy - 16), (float)(500 * (fx - fy)), (float)(200 * (fy - fz)));
    }
}
