/*
 * Checks the conversion between a colour and the three floats stored for it. Writing multiplies
 * each channel by 255 without rounding, and reading cuts the fraction off.
 */
using Engine;

namespace Lunaquill.Tests;

public class StoredTintTests
{
    [Theory]
    [InlineData(127.5f, 127.5f, 127.5f, 127, 127, 127)]
    [InlineData(255f, 255f, 255f, 255, 255, 255)]
    [InlineData(10.9f, 20.2f, 30.0f, 10, 20, 30)]
    [InlineData(75.9f, 1f, 254.99f, 75, 1, 254)]
    [InlineData(0.5f, 200f, 200f, 0, 200, 200)] // only exactly 0.0 means "no colour"
    [InlineData(255f, 0f, 0f, 76, 76, 76)]
    [InlineData(0f, 100f, 100f, 76, 76, 76)]
    [InlineData(100f, 100f, 0f, 76, 76, 76)]
    [InlineData(0f, 0f, 0f, 76, 76, 76)]
    public void Stored_channels_read_back_truncated_or_as_the_default_grey(float r, float g, float b, int er, int eg, int eb)
    {
        // 75.9 reads as 75, not 76. One channel at exactly 0 turns all three into 76, so 255, 0, 0
        // comes back grey, while 0.5 only truncates to 0.
        var tint = StoredTint.FromChannels(r, g, b);
        Assert.Equal((er, eg, eb, 1f), (tint.R8, tint.G8, tint.B8, tint.A));
        Assert.Equal(er / 255f, tint.R);
    }

    [Fact]
    public void A_tint_is_saved_times_255_unrounded_and_loads_truncated()
    {
        var store = PrefStore.InMemory();
        StoredTint.Hair.Write(store, 7, new Color(0.5f, 0.25f, 1.0f));

        // These products are exact in a float, so they can be compared without a tolerance.
        Assert.Equal(127.5f, store.GetFloat("CurrentObj7HairColorR"));
        Assert.Equal(63.75f, store.GetFloat("CurrentObj7HairColorG"));
        Assert.Equal(255.0f, store.GetFloat("CurrentObj7HairColorB"));
        var loaded = StoredTint.Hair.Read(store, 7);
        Assert.Equal(((byte)127, (byte)63, (byte)255), (loaded.R8, loaded.G8, loaded.B8));
        // Only the hair tint was written for doll 7, so its wing tint has no channels to read and
        // gives the default.
        Assert.Equal(StoredTint.Default, StoredTint.Wing.Read(store, 7));
    }
}
