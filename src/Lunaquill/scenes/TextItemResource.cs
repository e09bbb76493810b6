using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>
/// The named resources "Text/T0", "Text/T1", ...: a text item as its template makes it. The item shows the
/// template's backing (none for bare words), is gripped by a box as large as what it shows, and carries its
/// <see cref="TextManager"/>; its child 0 is the words' input field, in the template's size, colours and
/// outline, holding the template's words. The field never takes the focus by itself: the text manager gives it
/// on a tap, so dragging the item does not start typing.
/// </summary>
internal static class TextItemResource
{
    // The placeholder is shown, faint, once the player has rubbed out every word, so the item can still be found.
    private const float PlaceholderAlpha = 0.5f;

    /// <summary>Registers "Text/T" + n for each template; an item takes the first words of the language spoken when it is made.</summary>
    public static void Register(World world, Func<Language, IReadOnlyList<TextTemplate>> templates)
    {
        for (int i = 0; i < templates(Language.English).Count; i++)
        {
            var (name, index) = (UIManager.TextItemPrefix + PrefKeys.Number(i), i);
            world.Resources.Register(name, (w, parent) => Build(w, parent, name, templates(Texts.Current)[index]));
        }
    }

    private static SceneObject Build(World world, SceneObject? parent, string name, TextTemplate template)
    {
        var size = template.BackingSprite is { } backing
            ? new Vector2(backing.Width, backing.Height)
            : new Vector2(template.FieldWidth, template.FieldHeight);
        var item = world.CreateObject(name, parent);
        item.AddRect(size.X, size.Y);
        item.AddScript<Image>(i =>
        {
            i.Sprite = template.BackingSprite;
            i.RaycastTarget = false;
            i.HideWithoutSprite = true;
        });
        item.AddScript<BoxArea>(b => b.Size = size);
        item.AddScript<TextManager>();
        // nothing of the words, their outline or the caret is ever drawn outside the bubble
        item.AddScript<Viewport>();

        var field = UiCanvas.Add(item, "Words", template.FieldWidth, template.FieldHeight);
        var words = Lettering(field, "Text", "", template, template.TextColor);
        var hint = Lettering(field, "Placeholder", "", template, template.TextColor.WithAlpha(PlaceholderAlpha));
        Worded.Show(hint, TextKey.TypeHere);
        field.AddScript<InputField>(f =>
        {
            f.FocusOnPress = false;
            // the words wrap and shrink to fit the bubble; once even the smallest letters fill it, typing stops
            f.Accepts = v => words.Fits(world.Host.Renderer, v);
            f.TextView = words;
            f.Placeholder = hint;
            f.Value = template.DefaultText;
        });
        return item;
    }

    private static Text Lettering(SceneObject field, string name, string text, TextTemplate template, Color color) =>
        UiParts.Stretched(field, name).AddScript<Text>(t =>
        {
            t.Value = text;
            t.Size = template.FontSize;
            t.Color = color;
            t.Outline = template.OutlineColor;
            t.OutlineWidth = template.OutlineWidth;
            t.SmallestShare = TextManager.SmallestLetters;
        });
}
