using Engine;
using SkiaSharp;

namespace Lunaquill;

/// <summary>The fourteen item lists of the wardrobe, in the order of the catalogue.</summary>
internal enum WardrobeList { Hair, Eyes, Eyebrows, Mouth, TShirt, Trousers, FullOutfit, MakeUp, Necklace, Earrings, Goggles, Wings, Socks, Shoes }

/// <summary>
/// The wardrobe's sprites. In every list entry 0 is the empty choice, entries 1 to FreeCount − 1 are free and
/// the rest are locked. A part sprite covers the whole doll canvas so it lines up on the doll; an icon is the
/// same drawing zoomed onto the item for its button.
/// </summary>
internal static class WardrobeArt
{
    public const int IconSize = 112;

    private static readonly WardrobeSet Shared = new();

    public static int FreeCount(WardrobeList list) => WardrobeSet.Lists[list].Free;

    public static IReadOnlyList<Sprite?> Parts(WardrobeList list) => Shared.Parts(list);

    public static IReadOnlyList<Sprite?> Icons(WardrobeList list) => Shared.Icons(list);

    /// <summary>The set the game draws with.</summary>
    public static WardrobeSet Set => Shared;

    /// <summary>Each item worn by the doll, cut to the part of the doll it dresses (for the review sheets).</summary>
    public static IReadOnlyList<Sprite?> Worn(WardrobeList list)
    {
        var info = WardrobeSet.Lists[list];
        var focus = info.Focus;
        return Parts(list).Select((part, k) => (Sprite?)new Sprite($"worn/{list}/{k}", (int)focus.Width, (int)focus.Height,
            () => ArtKit.Render((int)focus.Width, (int)focus.Height, c =>
            {
                c.Translate(-focus.Left, -focus.Top);
                var skin = Palettes.SkinTones[2];
                if (part is not null && list == WardrobeList.Wings) ArtKit.Draw(c, part, Palettes.WingSwatches[3]);
                ArtKit.Draw(c, DollArt.Body, skin);
                ArtKit.Draw(c, DollArt.Face, skin);
                if (part is not null && list != WardrobeList.Wings) ArtKit.Draw(c, part, info.IconTint ?? Color.White);
            }))).ToList();
    }

    /// <summary>The doll's sixteen parts in drawing order, as the game stacks them.</summary>
    private static readonly WardrobeList?[] Stack =
    [
        WardrobeList.Wings, null, null, WardrobeList.Earrings, WardrobeList.Eyebrows, WardrobeList.Eyes, WardrobeList.MakeUp,
        WardrobeList.Goggles, WardrobeList.Mouth, WardrobeList.Socks, WardrobeList.Trousers, WardrobeList.TShirt,
        WardrobeList.Shoes, WardrobeList.FullOutfit, WardrobeList.Necklace, WardrobeList.Hair,
    ];

    /// <summary>Draws the doll in <paramref name="skin"/> wearing what <paramref name="worn"/> gives for each list
    /// (nothing, or a part and its tint), stacked in the game's order.</summary>
    public static void DrawDoll(SKCanvas c, Color skin, Func<WardrobeList, (Sprite Part, Color Tint)?> worn)
    {
        var skinParts = new Queue<Sprite>([DollArt.Body, DollArt.Face]);
        foreach (var layer in Stack)
        {
            if (layer is not { } list) ArtKit.Draw(c, skinParts.Dequeue(), skin);
            else if (worn(list) is var (part, tint)) ArtKit.Draw(c, part, tint);
        }
    }

    /// <summary>A few whole dolls dressed from every list, stacked in the game's order (for the review sheets).</summary>
    public static IReadOnlyList<Sprite?> Dressed(int count) => Enumerable.Range(0, count).Select(n => (Sprite?)new Sprite(
        $"dressed/{n}", DollArt.CanvasWidth, DollArt.CanvasHeight, () => ArtKit.Render(DollArt.CanvasWidth, DollArt.CanvasHeight, c =>
            DrawDoll(c, Palettes.SkinTones[n * 5 % Palettes.SkinTones.Count], list =>
            {
                // dresses and separates take turns; glasses and wings now and then
                bool skip = list switch
                {
                    WardrobeList.FullOutfit => n % 2 == 0,
                    WardrobeList.TShirt or WardrobeList.Trousers => n % 2 == 1,
                    WardrobeList.Goggles => n % 3 != 1,
                    WardrobeList.Wings => n % 3 != 2,
                    _ => false,
                };
                if (skip) return null;
                var parts = Parts(list);
                var tint = list switch
                {
                    WardrobeList.Hair => Palettes.HairSwatches[n * 11 % Palettes.HairSwatches.Count],
                    WardrobeList.Wings => Palettes.WingSwatches[n * 3 % Palettes.WingSwatches.Count],
                    _ => Color.White,
                };
                return (parts[1 + (n * 7 + (int)list * 3) % (parts.Count - 1)]!, tint);
            })))).ToList();
}

/// <summary>One complete set of wardrobe sprites, built at once but drawn only on first use.</summary>
internal sealed class WardrobeSet
{
    /// <summary>How a list looks in the game: free count (the catalogue's), locked extras, its designs, where its icon looks and
    /// the colour an icon shows for parts that the game tints.</summary>
    internal sealed record ListInfo(int Free, int Locked, Func<IReadOnlyList<Action<SKCanvas>>> Designs, SKRect Focus,
        Color? IconTint = null, bool IconLeftHalf = false, bool IconOnFace = false)
    {
        public int Count => Free + Locked;
    }

    private static readonly SKRect Head = new(40, 40, 320, 320), Upper = new(30, 250, 330, 640),
        Lower = new(60, 420, 300, 880), Whole = new(10, 240, 350, 880), Neck = new(70, 230, 290, 470),
        Feet = new(70, 560, 290, 880), Tall = new(0, 20, 360, 660), Back = new(0, 160, 360, 820);

    public static readonly Dictionary<WardrobeList, ListInfo> Lists = new()
    {
        [WardrobeList.Hair] = new(WardrobeCatalogue.Hair.FreeCount, 6, WardrobeHair.Designs, Tall, Color.FromBytes(150, 100, 72)),
        [WardrobeList.Eyes] = new(WardrobeCatalogue.Eyes.FreeCount, 6, WardrobeFace.Eyes, Head, IconLeftHalf: true),
        [WardrobeList.Eyebrows] = new(WardrobeCatalogue.Eyebrows.FreeCount, 6, WardrobeFace.Eyebrows, Head, IconLeftHalf: true),
        [WardrobeList.Mouth] = new(WardrobeCatalogue.Mouth.FreeCount, 6, WardrobeFace.Mouths, Head),
        [WardrobeList.TShirt] = new(WardrobeCatalogue.TShirt.FreeCount, 6, WardrobeTops.Designs, Upper),
        [WardrobeList.Trousers] = new(WardrobeCatalogue.Trousers.FreeCount, 6, WardrobeBottoms.Trousers, Lower),
        [WardrobeList.FullOutfit] = new(WardrobeCatalogue.FullOutfit.FreeCount, 6, WardrobeOutfits.Designs, Whole),
        [WardrobeList.MakeUp] = new(WardrobeCatalogue.MakeUp.FreeCount, 6, WardrobeFace.MakeUp, Head, IconLeftHalf: true, IconOnFace: true),
        [WardrobeList.Necklace] = new(WardrobeCatalogue.Necklace.FreeCount, 6, WardrobeAccessories.Necklaces, Neck),
        [WardrobeList.Earrings] = new(WardrobeCatalogue.Earrings.FreeCount, 6, WardrobeAccessories.Earrings, new SKRect(10, 60, 350, 320), IconLeftHalf: true),
        [WardrobeList.Goggles] = new(WardrobeCatalogue.Goggles.FreeCount, 6, WardrobeAccessories.Goggles, Head),
        [WardrobeList.Wings] = new(WardrobeCatalogue.Wings.FreeCount, 6, WardrobeAccessories.Wings, Back, Color.FromBytes(196, 170, 240)),
        [WardrobeList.Socks] = new(WardrobeCatalogue.Socks.FreeCount, 6, WardrobeBottoms.Socks, Feet),
        [WardrobeList.Shoes] = new(WardrobeCatalogue.Shoes.FreeCount, 6, WardrobeBottoms.Shoes, Feet),
    };

    private readonly Dictionary<WardrobeList, (Sprite?[] Parts, Sprite?[] Icons)> sprites = [];

    public WardrobeSet()
    {
        foreach (var (list, info) in Lists)
        {
            var designs = info.Designs();
            if (designs.Count < info.Count - 1)
                throw new InvalidOperationException($"{list} has {designs.Count} designs, needs {info.Count - 1}.");
            var parts = new Sprite?[info.Count];
            var icons = new Sprite?[info.Count];
            string key = list.ToString().ToLowerInvariant();
            for (int k = 1; k < info.Count; k++)
            {
                var draw = designs[k - 1];
                var part = ArtKit.Sprite($"wardrobe/{key}/{k}", DollArt.CanvasWidth, DollArt.CanvasHeight, draw);
                parts[k] = part;
                icons[k] = ArtKit.Sprite($"wardrobe/{key}/{k}/icon", WardrobeArt.IconSize, WardrobeArt.IconSize,
                    c => DrawIcon(c, part, draw, info));
            }
            sprites[list] = (parts, icons);
        }
    }

    public IReadOnlyList<Sprite?> Parts(WardrobeList list) => sprites[list].Parts;

    public IReadOnlyList<Sprite?> Icons(WardrobeList list) => sprites[list].Icons;

    public IEnumerable<Sprite> All() => sprites.Values.SelectMany(s => s.Parts.Concat(s.Icons)).OfType<Sprite>();

    /// <summary>The box of the visible pixels left of <paramref name="right"/>, in canvas coordinates.</summary>
    private static SKRect DrawnBox(SpriteImage img, int right)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        int width = Math.Min(img.Width, right - img.OffsetX);
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < width; x++)
            {
                if (img.Rgba[(y * img.Width + x) * 4 + 3] < 16) continue;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        return maxX < 0
            ? new SKRect(0, 0, DollArt.CanvasWidth, DollArt.CanvasHeight)
            : new SKRect(img.OffsetX + minX, img.OffsetY + minY, img.OffsetX + maxX + 1, img.OffsetY + maxY + 1);
    }

    /// <summary>Draws the item again, zoomed so its drawn box (from the rendered part) fills the icon.</summary>
    private static void DrawIcon(SKCanvas c, Sprite part, Action<SKCanvas> draw, ListInfo info)
    {
        Frame(c, part, info);
        if (info.IconOnFace) ArtKit.Draw(c, DollArt.Face, Palettes.SkinTones[1]);
        if (info.IconTint is { } tint)
        {
            using var layer = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(ArtKit.ToSk(tint), SKBlendMode.Modulate) };
            c.SaveLayer(layer);
            draw(c);
            c.Restore();
        }
        else
            draw(c);
    }

    /// <summary>What an icon laid on the face shows without its item: the face alone, framed as the icon frames it.</summary>
    public static SpriteImage BareFace(Sprite part, ListInfo info) =>
        ArtKit.Render(WardrobeArt.IconSize, WardrobeArt.IconSize, c =>
        {
            Frame(c, part, info);
            ArtKit.Draw(c, DollArt.Face, Palettes.SkinTones[1]);
        });

    /// <summary>Sets the canvas to the icon's frame: centred and zoomed on the part's drawn box.</summary>
    private static void Frame(SKCanvas c, Sprite part, ListInfo info)
    {
        var box = DrawnBox(ArtKit.PixelsOf(part), info.IconLeftHalf ? (int)DollShape.CentreX : DollArt.CanvasWidth);
        float side = Math.Max(box.Width, box.Height) * 1.08f + 4f;
        const float margin = 4f;
        // small items (a mouth, a stud) are zoomed, but not so far that their lines turn heavy
        float scale = Math.Min(2.4f, (WardrobeArt.IconSize - 2 * margin) / side);
        c.Translate(WardrobeArt.IconSize / 2f, WardrobeArt.IconSize / 2f);
        c.Scale(scale);
        c.Translate(-box.MidX, -box.MidY);
        if (info.IconLeftHalf) c.ClipRect(new SKRect(0, 0, DollShape.CentreX, DollArt.CanvasHeight));
    }
}
