using Engine;
using SkiaSharp;
using Xunit.Abstractions;

namespace Lunaquill.Tests.Art;

public class EarringVisibilityTests(ITestOutputHelper output)
{
    // hair falls over the ears in a few styles on purpose (a cloud, long curls); most must leave an earring seen
    private const double Most = 0.8;

    [Fact]
    public void Every_earring_shows_on_the_doll_under_most_hairstyles()
    {
        var hair = WardrobeArt.Parts(WardrobeList.Hair);
        var earrings = WardrobeArt.Parts(WardrobeList.Earrings);
        Sprite.RenderAll([.. hair, .. earrings, DollArt.Body, DollArt.Face]);
        var brown = Color.FromBytes(120, 80, 60);
        var hidden = new List<string>();
        for (int e = 1; e < earrings.Count; e++)
        {
            var under = new List<int>();
            for (int h = 1; h < hair.Count; h++)
            {
                var bare = Doll(hair[h]!, null, brown);
                var worn = Doll(hair[h]!, earrings[e]!, brown);
                if (Changed(bare, worn) < 20) under.Add(h);
            }
            double shown = 1 - under.Count / (double)(hair.Count - 1);
            output.WriteLine($"earring {e}: shows under {shown:P0} of the hairstyles; hidden by {string.Join(" ", under)}");
            if (shown < Most) hidden.Add($"{e} (hidden by hair {string.Join(", ", under)})");
        }
        Assert.True(hidden.Count == 0, "earrings hidden under most hairstyles: " + string.Join("; ", hidden));
    }

    // the doll's left ear and what hangs from it (earrings are drawn alike on both sides)
    private static readonly SKRectI Ear = new(0, 120, 140, 380);

    /// <summary>The doll wearing the hairstyle (and the earring), cut to the box round its left ear.</summary>
    private static byte[] Doll(Sprite hair, Sprite? earring, Color tint)
    {
        using var bitmap = new SKBitmap(Ear.Width, Ear.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var c = new SKCanvas(bitmap);
        c.Translate(-Ear.Left, -Ear.Top);
        WardrobeArt.DrawDoll(c, Palettes.SkinTones[2], list => list switch
        {
            WardrobeList.Hair => (hair, tint),
            WardrobeList.Earrings when earring is not null => (earring, Color.White),
            _ => null,
        });
        return bitmap.Bytes;
    }

    /// <summary>How many pixels of the two pictures differ by more than a faint edge.</summary>
    private static int Changed(byte[] a, byte[] b)
    {
        int count = 0;
        for (int i = 0; i < a.Length; i += 4)
            if (Math.Abs(a[i] - b[i]) + Math.Abs(a[i + 1] - b[i + 1]) + Math.Abs(a[i + 2] - b[i + 2]) + Math.Abs(a[i + 3] - b[i + 3]) > 24) count++;
        return count;
    }
}
