/*
 * Checks the shared colour palettes as plain data, with nothing drawn: skin tones must darken from
 * each index to the next, the hair swatches keep their free and locked split, and no palette holds
 * a see-through or repeated colour.
 */
using Engine;

namespace Lunaquill.Tests.Art;

public class PalettesTests
{
    private static double Luminance(Color c) => 0.2126 * c.R + 0.7152 * c.G + 0.0722 * c.B;

    [Fact]
    public void Skin_tones_run_from_light_to_deep()
    {
        var tones = Palettes.SkinTones;
        Assert.True(tones.Count >= 12);
        // The comparison is strict, so two neighbouring tones of equal luminance fail too.
        for (int i = 1; i < tones.Count; i++)
            Assert.True(Luminance(tones[i]) < Luminance(tones[i - 1]), $"tone {i} is not deeper than tone {i - 1}");
    }

    [Fact]
    public void Hair_has_thirty_one_free_and_five_locked_swatches()
    {
        Assert.Equal(36, Palettes.HairSwatches.Count);
        // The other 36 - 31 = 5 swatches are the locked ones.
        Assert.Equal(31, Palettes.HairSwatchFree);
    }

    [Fact]
    public void Every_palette_is_opaque_and_without_repeats()
    {
        foreach (var palette in new[] { Palettes.SkinTones, Palettes.HairSwatches, Palettes.WingSwatches })
        {
            Assert.All(palette, c => Assert.Equal(1f, c.A));
            Assert.Equal(palette.Count, palette.Distinct().Count());
        }
        Assert.True(Palettes.WingSwatches.Count >= 12);
    }
}
