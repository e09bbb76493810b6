using Engine;
using SkiaSharp;
using static Lunaquill.ArtStyle;

namespace Lunaquill;

/// <summary>What sits behind the words of a text item.</summary>
public enum TextBacking
{
    None,
    Bubble,
    Cloud,
    Ribbon,
    Burst,
    Tag,
    Heart,
    Label,
}

/// <summary>
/// The look of one text template "Text/T" + n, for the scene's template builder: the words' font size, colour and
/// outline, the backing picture centred behind them (null for none), the default words and the size of the input
/// field, which is centred on the backing. Thumbnail is the template's button picture.
/// </summary>
public sealed record TextTemplate(
    string Name,
    string DefaultText,
    float FontSize,
    Color TextColor,
    Color OutlineColor,
    float OutlineWidth,
    TextBacking Backing,
    Color BackingFill,
    Color BackingEdge,
    Sprite? BackingSprite,
    int FieldWidth,
    int FieldHeight,
    Sprite Thumbnail);

/// <summary>The text templates "Text/T0", "Text/T1", ...; the first <see cref="Free"/> are free.</summary>
internal static class TextTemplates
{
    public const int Free = 7;

    public const int ThumbnailWidth = 220;
    public const int ThumbnailHeight = 140;

    private readonly record struct Look(TextKey Words, float Size, uint Ink, uint Outline, float OutlineWidth,
        TextBacking Backing, uint Fill, uint Edge, int Width, int Height);

    private static readonly Look[] looks =
    [
        new(TextKey.TemplateHello, 72, 0xFF6FA8, 0xFFFFFF, 6, TextBacking.None, 0, 0, 0, 0),
        new(TextKey.TemplateBestFriends, 46, 0x6A4A8A, 0xFFFFFF, 0, TextBacking.Bubble, 0xFFFFFF, 0xC8B4FF, 480, 230),
        new(TextKey.TemplateSweetDreams, 44, 0x4A7ACB, 0xFFFFFF, 0, TextBacking.Cloud, 0xF4F8FF, 0xA8CCF5, 500, 250),
        new(TextKey.TemplateHappyDay, 44, 0xFFFFFF, 0xD0507E, 3, TextBacking.Ribbon, 0xFF8FB8, 0xD0507E, 560, 170),
        new(TextKey.TemplateWow, 60, 0xFF7A3D, 0xFFFFFF, 5, TextBacking.Burst, 0xFFE066, 0xFFB347, 380, 300),
        new(TextKey.TemplateSoCute, 44, 0x2F8A6A, 0xFFFFFF, 0, TextBacking.Tag, 0xB8F0D8, 0x5FC8A0, 440, 160),
        new(TextKey.TemplateLoveYou, 40, 0xFFFFFF, 0xD0507E, 3, TextBacking.Heart, 0xFF8FB8, 0xE0608E, 380, 340),
        new(TextKey.TemplateSuperstar, 64, 0xFFD23D, 0x7A4AB0, 6, TextBacking.None, 0, 0, 0, 0),
        new(TextKey.TemplateMagic, 50, 0xFFFFFF, 0x7A5AC8, 3, TextBacking.Ribbon, 0xB49CFF, 0x7A5AC8, 520, 170),
        new(TextKey.TemplatePartyTime, 44, 0xD0507E, 0xFFFFFF, 0, TextBacking.Label, 0xFFF2A8, 0xFFB347, 480, 170),
    ];

    private static readonly Lazy<IReadOnlyList<TextTemplate>> all = new(CreateAll);

    // The same templates with Spanish first words and buttons, made only when a Spanish game first shows them.
    private static readonly Lazy<IReadOnlyList<TextTemplate>> spanish = new(() => [.. all.Value.Select((t, i) => Worded(t, looks[i], Language.Spanish, "/es"))]);

    /// <summary>Every template, in the order of their names "Text/T0", "Text/T1", ...</summary>
    public static IReadOnlyList<TextTemplate> All => all.Value;

    /// <summary>The templates with their first words, and the buttons showing them, in <paramref name="language"/>.</summary>
    public static IReadOnlyList<TextTemplate> In(Language language) => language == Language.English ? All : spanish.Value;

    /// <summary>A fresh, unrendered set of the templates, so a second rendering can be compared with the first.</summary>
    internal static IReadOnlyList<TextTemplate> CreateAll() => looks.Select(Build).ToArray();

    /// <summary>A template with its first words in another language, its button named after the English one plus <paramref name="suffix"/>.</summary>
    private static TextTemplate Worded(TextTemplate template, Look look, Language language, string suffix)
    {
        string words = Texts.Of(language)[look.Words];
        var (fill, edge) = (ToSk(look.Fill), ToSk(look.Edge));
        return template with
        {
            DefaultText = words,
            Thumbnail = ArtKit.Sprite($"{template.Name}/button{suffix}", ThumbnailWidth, ThumbnailHeight, c => Thumbnail(c, look, words, fill, edge)),
        };
    }

    private static TextTemplate Build(Look look, int index)
    {
        string words = Texts.Of(Language.English)[look.Words];
        string name = $"Text/T{index}";
        var (fill, edge) = (ToSk(look.Fill), ToSk(look.Edge));
        Sprite? backing = look.Backing == TextBacking.None
            ? null
            : ArtKit.Sprite($"{name}/backing", look.Width, look.Height,
                c => TextTemplatesBackings.Draw(c, look.Backing, look.Width, look.Height, fill, edge));
        int fieldW = look.Backing == TextBacking.None
            ? (int)(look.Size * 7)
            : (int)(look.Width * TextTemplatesBackings.TextShare(look.Backing));
        // bare words have room for two lines; words on a backing fill the inside of its edge
        int fieldH = look.Backing == TextBacking.None
            ? (int)MathF.Ceiling(look.Size * 2.4f)
            : (int)(look.Height * TextTemplatesBackings.TextHeightShare(look.Backing));
        var thumbnail = ArtKit.Sprite($"{name}/button", ThumbnailWidth, ThumbnailHeight, c => Thumbnail(c, look, words, fill, edge));
        return new TextTemplate(name, words, look.Size, ToColor(ToSk(look.Ink)), ToColor(ToSk(look.Outline)),
            look.OutlineWidth, look.Backing, ToColor(fill), ToColor(edge), backing, fieldW, fieldH, thumbnail);
    }

    private static SKColor ToSk(uint rgb) => Hex(rgb);

    /// <summary>
    /// The template as its button shows it: the backing scaled to fit and the default words over it, drawn a little
    /// larger than in the scene so they stay readable on a small button.
    /// </summary>
    private static void Thumbnail(SKCanvas c, Look look, string words, SKColor fill, SKColor edge)
    {
        float wordsW;
        using (var measure = TextPath(words, look.Size, 0, 0)) wordsW = measure.Bounds.Width + look.OutlineWidth * 2;
        bool bare = look.Backing == TextBacking.None;
        float w = bare ? wordsW : look.Width, h = bare ? look.Size * 1.4f : look.Height;
        float scale = Math.Min((ThumbnailWidth - 10) / w, (ThumbnailHeight - 10) / h);
        float size = bare ? look.Size : look.Size * Math.Min(1.5f, look.Width * TextTemplatesBackings.TextShare(look.Backing) / wordsW);
        c.Translate(ThumbnailWidth / 2f, ThumbnailHeight / 2f);
        c.Scale(scale);
        if (!bare)
        {
            c.Save();
            c.Translate(-look.Width / 2f, -look.Height / 2f);
            TextTemplatesBackings.Draw(c, look.Backing, look.Width, look.Height, fill, edge);
            c.Restore();
        }
        var ink = ToSk(look.Ink);
        float baseline = size * 0.36f;
        if (look.OutlineWidth > 0)
            Lettering(c, words, size, 0, baseline, ink, ink, ToSk(look.Outline), look.OutlineWidth * size / look.Size);
        else
            Flat(c, TextPath(words, size, 0, baseline), ink);
    }
}
