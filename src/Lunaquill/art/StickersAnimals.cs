/*
 * Builds the design tables of the animal families, six designs each, which StickerArt indexes by
 * variant; a table with fewer would fail there. Cat, Bunny, Bear, Fox and Panda each return a
 * layer list from back to front: ears, head, markings, features, then the extras that tell one
 * design from another. Paired parts are written once, with side -1 or 1 multiplying their offset
 * from the middle. The tables are filled once, in the order of the text, so a tone or shape field
 * must stand above the table that uses it, or it would still be null.
 */
using SkiaSharp;
using static Lunaquill.StickerKit;

namespace Lunaquill;

/// <summary>Sticker designs of animals' faces: cats, bunnies, bears, foxes, pandas and other critters.</summary>
internal static class StickersAnimals
{
    /// <summary>
    /// These fixed tones ignore the sticker's hue, as the furs do; only parts painted in Main or
    /// Pop change with it.
    /// </summary>
    private static readonly Tone earPink = Hex(0xFFB8CF);
    private static readonly Tone nose = Hex(0xFF8FAF);
    /// <summary>
    /// Slightly off pure white, and distinct from the kit's White, which differs only in its
    /// capital letter.
    /// </summary>
    private static readonly Tone white = Hex(0xFCFAFF);
    private static readonly Tone leaf = Hex(0x7FD88F);
    /// <summary>
    /// An alpha of 110 out of 255 lets the fur show through. It is used on the pandas and the frog,
    /// which draw their features without a Face layer.
    /// </summary>
    private static readonly Tone blush = new SKColor(255, 120, 150, 110);
    /// <summary>
    /// Serves as body, clip and second outline, so the three coincide. It spans x 6 to 94 and y 21
    /// to 95.
    /// </summary>
    private static readonly Shape catHead = Oval(50, 58, 44, 37);
    /// <summary>
    /// Mirror-symmetric about x 50, and shared by the fur, the clip of the white lower face and the
    /// outline, which must match.
    /// </summary>
    private static readonly Shape foxHead =
        Svg("M50 90 C34 88 10 72 2 52 C10 40 16 30 28 26 Q50 18 72 26 C84 30 90 40 98 52 C90 72 66 88 50 90 Z");

    /// <summary>
    /// The striped cat's lines start at y 18, above the head's top at y 21, and the clip trims them
    /// to the head. The patched cat asks for a second outline because its patches spill over the
    /// edge. The party hat's bobble reaches y -7, outside the box but within StickerArt's margin of
    /// 9.
    /// </summary>
    public static readonly Layer[][] Cats =
    [
        Cat(Hex(0xCFCBDC), FaceLook.Dots, [], false, Bow(76, 22, 28, Main, false)),
        Cat(Hex(0xFFB86E), FaceLook.Happy,
            [.. new[] { 42f, 50f, 58f }.Select(x => Line(x, 18, x, 32, Hex(0xFFB86E).Dark(0.2f), 3.5f))], false),
        Cat(white, FaceLook.Happy, [], false, Blossom(78, 24, 14, Main)),
        Cat(Hex(0x9A9CC8), FaceLook.Sparkly, [], false),
        Cat(white, FaceLook.Wink, [Flat(Circle(24, 30, 20), Hex(0xFFB86E)), Flat(Circle(80, 34, 17), Hex(0x7A6A7E))], true),
        Cat(Hex(0xF6D9B0), FaceLook.Sleepy, [], false,
            Body(Polygon(new(38, 26), new(62, 26), new(50, -2)), Main, false),
            Body(Circle(50, -2, 5), Pop, false)),
    ];

    /// <summary>A cat's face; markings lie on the head, which is outlined again over them if asked.</summary>
    private static Layer[] Cat(Tone fur, FaceLook look, Layer[] markings, bool outlineOver, params Layer[] extras) =>
    [
        Sides(side => Group(Body(CatEar(50 + side * 30, 18, side), fur, false),
            Flat(CatEarInner(50 + side * 30, 20, side), earPink))),
        Body(catHead, fur),
        Clip(catHead, markings),
        outlineOver ? Edge(catHead, fur.Line, OutlineWidth) : Group(),
        Whiskers(50, 70, fur.Dark(0.3f)),
        Face(50, 60, 32, look),
        Flat(Polygon(new(46, 65), new(54, 65), new(50, 69)), nose),
        .. extras,
    ];

    /// <summary>A pointed cat ear leaning outwards.</summary>
    private static Shape CatEar(float cx, float cy, int side) =>
        RoundedPolygon(3, new(cx - side * 16, cy + 22), new(cx + side * 4, cy - 16), new(cx + side * 18, cy + 20));

    /// <summary>
    /// Follows CatEar with smaller offsets so that a rim of fur remains: the right ear's tip is at
    /// (84, 2) and the inner one's at (83, 12).
    /// </summary>
    private static Shape CatEarInner(float cx, float cy, int side) =>
        RoundedPolygon(2, new(cx - side * 8, cy + 16), new(cx + side * 3, cy - 8), new(cx + side * 11, cy + 16));

    /// <summary>
    /// The radius comes first because the points are a params list.
    /// </summary>
    private static Shape RoundedPolygon(float radius, params SKPoint[] points) => Rounded(Polygon(points), radius);

    /// <summary>
    /// Two lines a side, spreading outwards: around (50, 70) the right ones end at (94, 62) and
    /// (94, 74), close to the edge of the cat's head.
    /// </summary>
    private static Layer Whiskers(float cx, float cy, Tone color) => Sides(side => Group(
        Line(cx + side * 24, cy - 4, cx + side * 44, cy - 8, color, 1.8f),
        Line(cx + side * 24, cy + 2, cx + side * 44, cy + 4, color, 1.8f)));

    /// <summary>Bunnies; box 85 x 100.</summary>
    public static readonly Layer[][] Bunnies =
    [
        Bunny(white, FaceLook.Dots, false),
        Bunny(Hex(0xE8C9A8), FaceLook.Happy, true),
        Bunny(Hex(0xFFC8DA), FaceLook.Sparkly, false, Blossom(64, 44, 14, Pop)),
        Bunny(Hex(0xCBC8D8), FaceLook.Wink, false),
        Bunny(white, FaceLook.Happy, false, Bow(42.5f, 40, 30, Main, false)),
        Bunny(Hex(0xF8E8C8), FaceLook.Sleepy, false,
            Body(Polygon(new(60, 86), new(82, 64), new(86, 70), new(66, 92)), Hex(0xFFA24D), false),
            Body(Oval(84, 62, 7, 3), leaf, false)),
    ];

    /// <summary>A bunny's face; a lop-eared bunny's right ear flops down.</summary>
    private static Layer[] Bunny(Tone fur, FaceLook look, bool lopEared, params Layer[] extras) =>
    [
        Sides(side =>
        {
            bool lop = lopEared && side == 1;
            // Half the ear's height. The centre is placed at 48 - length, so the ear's foot stays
            // at y 48 for either length, and the inner oval's foot at y 43.
            float length = lop ? 21 : 26;
            // Positive degrees turn clockwise, so side * 10 leans both upright ears outwards,
            // while 58 drops the lop ear to the right. Both ovals of an ear take the same turn and
            // pivot, which keeps the pink inside the fur.
            var (degrees, px, py) = lop ? (58f, 42.5f + side * 12, 46f) : (side * 10, 42.5f + side * 15, 50f);
            return Group(
                Body(Oval(42.5f + side * 15, 48 - length, 11, length).Turned(degrees, px, py), fur, false),
                Flat(Oval(42.5f + side * 15, 50 - length, 5.5f, length - 7).Turned(degrees, px, py), earPink));
        }),
        Body(Oval(42.5f, 68, 38, 31), fur),
        Face(42.5f, 68, 28, look),
        Flat(Oval(42.5f, 73, 3.5f, 2.5f), nose),
        .. extras,
    ];

    /// <summary>
    /// The bow tie is one polygon that passes through (50, 92) twice, giving two triangles, and the
    /// small circle covers the point where they meet. The woolly hat's dome peaks at y 11.5, so the
    /// bobble, which reaches down to y 12, just touches it.
    /// </summary>
    public static readonly Layer[][] Bears =
    [
        Bear(Hex(0xC9946A), null, FaceLook.Dots),
        Bear(Hex(0xF2C47A), null, FaceLook.Dots, Body(Heart(80, 82, 22), Main)),
        Bear(Hex(0xFFB8CC), null, FaceLook.Dots, Bow(74, 24, 26, Main, false)),
        Bear(white, Hex(0xE8E2F4), FaceLook.Dots),
        Bear(Hex(0xD8A77C), null, FaceLook.Happy,
            Body(Polygon(new(50, 92), new(34, 84), new(34, 100), new(50, 92), new(66, 84), new(66, 100)), Main, false),
            Body(Circle(50, 92, 4), Main.Dark(0.1f), false)),
        Bear(Hex(0xB8A3E6), null, FaceLook.Sparkly,
            Body(Svg("M18 34 C18 4 82 4 82 34 Z"), Main, false),
            Body(RoundRect(14, 28, 86, 38, 5), Pop, false),
            Body(Circle(50, 6, 6), white, false)),
    ];

    /// <summary>A bear's face; the inside of the ears is a shade of the fur unless given.</summary>
    private static Layer[] Bear(Tone fur, Tone? innerEar, FaceLook look, params Layer[] extras) =>
    [
        Sides(side => Group(Body(Circle(50 + side * 31, 24, 14), fur, false),
            Flat(Circle(50 + side * 31, 25, 7), innerEar ?? fur.Dark(0.12f)))),
        Body(Oval(50, 56, 40, 36), fur),
        Body(Oval(50, 70, 16, 12), fur.Light(0.55f), false),
        Flat(Oval(50, 64, 5, 3.6f), Ink),
        Face(50, 54, 34, look),
        .. extras,
    ];

    /// <summary>Foxes; box 100 x 95.</summary>
    public static readonly Layer[][] Foxes =
    [
        Fox(Hex(0xFFA25A), Hex(0x7A4E3E), FaceLook.Dots),
        Fox(Hex(0xE4ECFF), Hex(0x9AA8D8), FaceLook.Dots),
        Fox(Hex(0xFFA8C4), Hex(0xB86A88), FaceLook.Sparkly),
        Fox(Hex(0xFFB870), Hex(0x7A4E3E), FaceLook.Dots, Blossom(22, 30, 16, Main)),
        Fox(Hex(0xF6C98A), Hex(0x9A6E4E), FaceLook.Sleepy),
        Fox(Hex(0xFF8E6A), Hex(0x7A4E3E), FaceLook.Happy,
            Body(Star(76, 30, 11, 5.5f, 5, 12, 1.5f), Pop),
            Body(Star(88, 44, 6, 3, 5, -10, 1), Main, false)),
    ];

    /// <summary>
    /// The white lower face is drawn far larger than needed and cut to the head by the clip; its
    /// top edge dips to y 68 in the middle, leaving a wedge of fur. It covers the inner part of the
    /// outline, so Edge strokes that again.
    /// </summary>
    private static Layer[] Fox(Tone fur, Tone tips, FaceLook look, params Layer[] extras) =>
    [
        Sides(side => Group(
            Body(RoundedPolygon(4, new(50 + side * 10, 30), new(50 + side * 36, 0), new(50 + side * 44, 40)), fur, false),
            Flat(RoundedPolygon(2, new(50 + side * 20, 30), new(50 + side * 35, 10), new(50 + side * 39, 34)), tips))),
        Body(foxHead, fur),
        Clip(foxHead, Flat(Svg("M0 52 Q28 50 50 68 Q72 50 100 52 L100 100 L0 100 Z"), white)),
        Edge(foxHead, fur.Line, OutlineWidth),
        Flat(Oval(50, 72, 5, 3.6f), Ink),
        Face(50, 56, 36, look),
        .. extras,
    ];

    /// <summary>
    /// The two flags are red and happy, in that order. Bamboo, bow and flowers are extras, so they
    /// lie over the face.
    /// </summary>
    public static readonly Layer[][] Pandas =
    [
        Panda(false, false),
        Panda(false, false,
            Body(RoundRect(82, 40, 90, 98, 3), Hex(0x9ED87A), false),
            Body(Oval(92, 40, 9, 4), leaf, false),
            Line(82, 62, 90, 62, Hex(0x9ED87A).Dark(0.3f), 2)),
        Panda(false, true),
        Panda(false, false, Bow(74, 22, 28, Main, false)),
        Panda(true, false),
        Panda(false, false, Blossom(28f, 22f, 12, Pop), Blossom(50f, 16f, 12, Main), Blossom(72f, 22f, 12, Pop)),
    ];

    /// <summary>A panda's face, or a red panda's; happy eyes are closed curves.</summary>
    private static Layer[] Panda(bool red, bool happy, params Layer[] extras)
    {
        Tone fur = red ? Hex(0xE8875A) : white, dark = red ? Hex(0x8A4E3A) : Hex(0x5A5068);
        // A panda's eyes lie on dark patches and so are white with an Ink spot; a red panda's lie
        // on its fur, and the two tones swap.
        Tone eye = red ? Ink : white, shine = red ? white : Ink;
        return
        [
            Sides(side => Body(Circle(50 + side * 32, 24, 14), red ? fur : dark, false)),
            Body(Oval(50, 56, 42, 37), fur),
            red
                ? Group(Sides(side => Flat(Oval(50 + side * 20, 42, 9, 6), white)), Body(Oval(50, 70, 18, 12), white, false))
                : Sides(side => Flat(Oval(50 + side * 17, 56, 10, 13).Turned(side * -35, 50 + side * 17, 56), dark)),
            Sides(side =>
            {
                // The eyes' centres, at x 34 and 66.
                float x = 50 + side * 16;
                // A happy eye is a curve that sags from y 55 to y 58. An open eye has its shine
                // moved right on both sides, not mirrored, so the light seems to come from one
                // direction.
                return happy
                    ? Curve(x - 5, 55, x, 61, x + 5, 55, eye, 2.6f)
                    : Group(Dot(x, 56, 5, eye), Dot(x + 1.5f, 54.5f, 2, shine));
            }),
            Flat(Oval(50, 66, 5, 3.4f), Ink),
            Curve(45, 72, 50, 77, 55, 72, Ink, 2.4f),
            Sides(side => Flat(Oval(50 + side * 30, 70, 6, 3.6f), blush)),
            .. extras,
        ];
    }

    /// <summary>
    /// Each of these furs colours both the body and the parts beside it. The pig's snout and the
    /// owl's eye rings and belly are shades of theirs, so a change carries over.
    /// </summary>
    private static readonly Tone frog = Hex(0x8FDB8A);
    private static readonly Tone pig = Hex(0xFFB8CC);
    private static readonly Tone koala = Hex(0xB9B6C8);
    private static readonly Tone owl = Hex(0xC9946A);

    /// <summary>
    /// Written out in full, since these animals share no common build. The frog's eye bumps come
    /// before the body, which overlaps them, and the eyeballs after it, so they stay whole. The
    /// penguin's two white ovals overlap between x 44 and 56 and join into one patch.
    /// </summary>
    public static readonly Layer[][] Critters =
    [
        [
            Body(Oval(46, 8, 4, 8), Hex(0xFFD84A), false),
            Body(Oval(56, 10, 4, 7), Hex(0xFFD84A), false),
            Body(Circle(50, 56, 42), Hex(0xFFE066)),
            Face(50, 52, 34),
            Body(Polygon(new(44, 60), new(56, 60), new(50, 68)), Hex(0xFFA24D), false),
        ],
        [
            Sides(side => Body(Circle(50 + side * 24, 30, 16), frog, false)),
            Body(Oval(50, 62, 44, 32), frog),
            Sides(side => Group(
                Dot(50 + side * 24, 30, 10, white),
                Dot(50 + side * 24, 31, 5.5f, Ink),
                Dot(50 + side * 24 + 2, 29, 2, white))),
            Curve(34, 66, 50, 80, 66, 66, Ink, 2.8f),
            Sides(side => Flat(Oval(50 + side * 30, 66, 7, 4), blush)),
        ],
        [
            Body(Oval(50, 54, 42, 42), Hex(0x6E7BA8)),
            Flat(Union(Oval(38, 58, 18, 22), Oval(62, 58, 18, 22)), white),
            Face(50, 54, 24),
            Body(Polygon(new(44, 62), new(56, 62), new(50, 69)), Hex(0xFFB347), false),
        ],
        [
            Sides(side => Body(RoundedPolygon(3, new(50 + side * 18, 22), new(50 + side * 40, 8), new(50 + side * 38, 34)),
                pig, false)),
            Body(Oval(50, 58, 42, 36), pig),
            Body(Oval(50, 68, 14, 10), pig.Dark(0.08f), false),
            Dot(45, 68, 2.6f, pig.Dark(0.45f)),
            Dot(55, 68, 2.6f, pig.Dark(0.45f)),
            Face(50, 52, 34, FaceLook.Happy),
        ],
        [
            Sides(side => Group(Body(Circle(50 + side * 34, 34, 20), koala, false),
                Flat(Circle(50 + side * 34, 36, 11), Hex(0xF2E6EE)))),
            Body(Oval(50, 58, 36, 34), koala),
            Body(Oval(50, 62, 8, 11), Hex(0x5A5068), false),
            Face(50, 54, 36, FaceLook.Sleepy),
        ],
        [
            Sides(side => Body(RoundedPolygon(3, new(50 + side * 16, 20), new(50 + side * 34, 2), new(50 + side * 38, 30)),
                owl, false)),
            Body(Oval(50, 56, 42, 40), owl),
            Sides(side => Group(
                Body(Circle(50 + side * 17, 50, 15), owl.Light(0.7f), false),
                Dot(50 + side * 17, 51, 7, Ink),
                Dot(50 + side * 17 + 2.5f, 48, 2.6f, white))),
            Body(Polygon(new(45, 62), new(55, 62), new(50, 72)), Hex(0xFFB347), false),
            Flat(Oval(50, 84, 16, 7), owl.Light(0.5f).Alpha(0.7f)),
        ],
    ];
}
