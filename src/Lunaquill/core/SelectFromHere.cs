using Engine;

namespace Lunaquill;

/// <summary>
/// The sprite catalogue of the editor scene. Entry k of a category's list is what a stored index k of that
/// category shows; entry 0 of every item list is the "nothing" choice. The lists are scene data and start empty.
/// </summary>
public sealed class SelectFromHere : Script
{
    public List<Color> bodyColor = [];
    public List<Sprite?> hairSprite = [];
    public List<Sprite?> eyeSprite = [];
    public List<Sprite?> eyeBrowSprite = [];
    public List<Sprite?> mouthSprite = [];
    public List<Sprite?> tShirtSprite = [];
    public List<Sprite?> pentSprite = [];
    public List<Sprite?> fullTopSprite = [];
    public List<Sprite?> makeupSprite = [];
    public List<Sprite?> necklessSprite = [];
    public List<Sprite?> JwellarySprite = [];
    public List<Sprite?> gogleSprite = [];
    public List<Sprite?> wingSprite = [];
    public List<Sprite?> sockSprite = [];
    public List<Sprite?> shoeSprite = [];

    /// <summary>Item <paramref name="index"/> of a category's sprite list (see <see cref="CatalogueRead"/>).</summary>
    public Sprite? SpriteOf(WardrobeCategory category, int index)
    {
        var list = category.Sprites?.Invoke(this)
            ?? throw new ArgumentException("The skin tone is a list of colours; read it with SkinToneOf.", nameof(category));
        return CatalogueRead.Entry(list, category.ListName, index, null);
    }

    /// <summary>Skin tone <paramref name="index"/> of <see cref="bodyColor"/>.</summary>
    public Color SkinToneOf(int index) => CatalogueRead.Entry(bodyColor, WardrobeCatalogue.SkinTone.ListName, index, Color.White);
}
