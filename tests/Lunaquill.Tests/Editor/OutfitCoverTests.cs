using System.Security.Cryptography;

namespace Lunaquill.Tests.Editor;

[Collection(ClassWideStateCollection.Name)]
public class OutfitCoverTests : IDisposable
{
    // the real artwork: a sweater's sleeves and long trousers' legs reach past every full outfit's edges
    private readonly WardrobeEditing s = new(art: SceneArt.FromArtwork());

    public void Dispose() => s.Dispose();

    [Theory]
    [InlineData(1)] // a short-sleeved dress
    [InlineData(2)] // a strappy sundress
    [InlineData(4)] // dungarees
    public void A_full_outfit_hides_the_shirt_and_trousers_worn_under_it_and_keeps_them_chosen(int outfit)
    {
        var tee = WardrobeCatalogue.TShirt;
        var trousers = WardrobeCatalogue.Trousers;
        var full = WardrobeCatalogue.FullOutfit;
        s.Open(full);
        var bare = Picture();
        s.TapItem(full, outfit);
        var alone = Picture();

        s.TapItem(tee, 4);
        s.TapItem(trousers, 1);
        s.Open(full);
        var over = Picture();

        Assert.Equal(alone, over);
        Assert.Equal((4, 1), (s.Working(tee), s.Working(trousers)));
        Assert.NotNull(s.Part(tee.PartNames[0]).Sprite);

        // taken off, the outfit leaves the shirt and trousers drawn again
        s.TapItem(full, outfit);
        Assert.NotEqual(bare, Picture());
    }

    private string Picture()
    {
        s.H.Step(0.1);
        return Convert.ToHexString(SHA256.HashData(s.H.Host.Screen.ReadScreen()));
    }
}
