using SkiaSharp;
using static Lunaquill.ArtStyle;

namespace Lunaquill;

/// <summary>
/// The title's progress bar while the artwork is first made: a soft white pill card, a lilac track, and a pink
/// fill the whole length of the track with its round right end also on its own, so the scene can show the fill
/// cut to any length and close the cut with the round end.
/// </summary>
internal static class TitleArtBar
{
    public const int CardWidth = 600, CardHeight = 112;
    public const int TrackWidth = 480, TrackHeight = 32;
    public const int FillHeight = 24, FillInset = (TrackHeight - FillHeight) / 2, FillWidth = TrackWidth - 2 * FillInset;
    public const int EndWidth = FillHeight / 2;

    private static readonly SKColor pink = Hex(0xFF7FB4);

    public static void Card(SKCanvas c)
    {
        using var card = RoundRect(8, 6, CardWidth - 8, CardHeight - 10, (CardHeight - 16) / 2f);
        SoftShadow(c, card, 4, 6, 0.18f);
        using var p = Fill(Alpha(SKColors.White, 0.92f));
        c.DrawPath(card, p);
    }

    public static void Track(SKCanvas c)
    {
        using var track = RoundRect(1, 1, TrackWidth - 1, TrackHeight - 1, (TrackHeight - 2) / 2f);
        using (var p = Fill(Hex(0xEDE4FF))) c.DrawPath(track, p);
        // a soft inner shadow along the top makes it read as a groove the fill runs in
        c.Save();
        c.ClipPath(track, SKClipOperation.Intersect, true);
        using (var shade = Stroke(Alpha(Hex(0x7A5AC8), 0.28f), 6))
        {
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            c.Translate(0, 2);
            c.DrawPath(track, shade);
        }
        c.Restore();
        using var edge = Stroke(Hex(0xD8CCF0), 2);
        c.DrawPath(track, edge);
    }

    public static void FillBar(SKCanvas c) => FillFrom(c, 0);

    public static void FillBarEnd(SKCanvas c) => FillFrom(c, FillWidth - EndWidth);

    /// <summary>The fill as seen through a window starting <paramref name="from"/> along it.</summary>
    private static void FillFrom(SKCanvas c, float from)
    {
        const float length = FillWidth, h = FillHeight;
        c.Translate(-from, 0);
        using var body = RoundRect(0, 0, length, h, h / 2);
        using (var p = Vertical(0, h, Light(pink, 0.4f), pink, Dark(pink, 0.08f))) c.DrawPath(body, p);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using (var shine = Vertical(0, h * 0.5f, Alpha(SKColors.White, 0.55f), Alpha(SKColors.White, 0)))
            c.DrawRect(0, h * 0.1f, length, h * 0.4f, shine);
        c.Restore();
    }
}
