using Engine;

namespace Lunaquill;

/// <summary>
/// A label that shows one of the game's texts: it says which, so a change of language can put the new words on
/// every such label at once, shown or not.
/// </summary>
internal sealed class Worded : Script
{
    public TextKey Key { get; set; }

    /// <summary>Shows the words of <paramref name="key"/> on <paramref name="text"/>, and keeps them in the language chosen later.</summary>
    public static void Show(Text text, TextKey key)
    {
        (text.GetScript<Worded>() ?? text.Owner.AddScript<Worded>()).Key = key;
        text.Value = Texts.Get(key);
    }

    /// <summary>Puts the current language's words on every worded label of the world, and its pictures on every worded picture.</summary>
    public static void Refresh(World world)
    {
        foreach (var root in world.Roots) Refresh(root);
    }

    private static void Refresh(SceneObject o)
    {
        if (o.GetScript<Worded>() is { } worded && o.GetScript<Text>() is { } text) text.Value = Texts.Get(worded.Key);
        if (o.GetScript<WordedPicture>() is { Picture: { } picture } && o.GetScript<Image>() is { } image) image.Sprite = picture(Texts.Current);
        foreach (var child in o.Children) Refresh(child);
    }
}
