using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>The few shapes the scenes are made of: placed boxes, pictures, labels and buttons.</summary>
internal static class UiParts
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    // How far a worded label may shrink so a longer language's words fit its box.
    private const float WordedShrink = 0.6f;

    /// <summary>A box of <paramref name="width"/> x <paramref name="height"/> whose pivot sits at an anchor of its parent, moved by <paramref name="offset"/>.</summary>
    public static SceneObject Box(SceneObject parent, string name, float width, float height, Vector2 anchor, Vector2? pivot = null, Vector2 offset = default)
    {
        var o = UiCanvas.Add(parent, name, width, height);
        var rect = o.Rect!;
        rect.Anchor = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.AnchoredPosition = offset;
        return o;
    }

    /// <summary>A box over the whole of its parent, less an inset on every side.</summary>
    public static SceneObject Stretched(SceneObject parent, string name, float inset = 0f)
    {
        var o = UiCanvas.Add(parent, name, 0f, 0f);
        o.Rect!.Stretch(inset);
        return o;
    }

    /// <summary>A strip the full width of its parent, <paramref name="height"/> high, along its top or bottom edge.</summary>
    public static SceneObject Strip(SceneObject parent, string name, float height, bool top, float fromEdge = 0f)
    {
        var o = UiCanvas.Add(parent, name, 0f, height);
        var rect = o.Rect!;
        float y = top ? 1f : 0f;
        rect.AnchorMin = new Vector2(0f, y);
        rect.AnchorMax = new Vector2(1f, y);
        rect.Pivot = new Vector2(0.5f, y);
        rect.SizeDelta = new Vector2(0f, height);
        rect.AnchoredPosition = new Vector2(0f, top ? -fromEdge : fromEdge);
        return o;
    }

    /// <summary>A picture or plain fill on the object; decoration only, unless it should take presses.</summary>
    /// <summary>The shade of a lockable button, drawn under its picture; shown while the item is locked.</summary>
    public static SceneObject LockShade(SceneObject button, bool locked)
    {
        var shade = Stretched(button, "Shade");
        Picture(shade, Color.White, UiArt.LockShade);
        shade.SetShown(locked);
        return shade;
    }

    /// <summary>The badge of a lockable button over its picture: a veil, the padlock and the small video sign.</summary>
    public static SceneObject LockBadge(SceneObject button, bool locked, float lockSize, float videoSize, float veilInset)
    {
        var badge = Stretched(button, "Badge");
        Picture(Stretched(badge, "Fade", veilInset), SceneLook.Veil, UiArt.ItemButton);
        Picture(Box(badge, "Lock", lockSize, lockSize, Centre), Color.White, UiArt.LockBadge);
        Picture(Box(badge, "Video", videoSize, videoSize, TopRight, offset: new Vector2(-6f, -6f)), Color.White, UiArt.VideoBadge);
        badge.SetShown(locked);
        return badge;
    }

    public static Image Picture(SceneObject o, Color color, Sprite? sprite = null, bool takesPresses = false) =>
        o.AddScript<Image>(i =>
        {
            i.Color = color;
            i.Sprite = sprite;
            i.RaycastTarget = takesPresses;
        });

    public static Text Label(SceneObject o, string text, float size, Color? color = null, TextAlign horizontal = TextAlign.Center) =>
        o.AddScript<Text>(t =>
        {
            t.Value = text;
            t.Size = size;
            t.Color = color ?? SceneLook.Words;
            t.Horizontal = horizontal;
        });

    /// <summary>
    /// A label showing one of the game's texts, in the current language and again in each language chosen later;
    /// it shrinks where a language's words are longer than its box.
    /// </summary>
    public static Text Label(SceneObject o, TextKey key, float size, Color? color = null, TextAlign horizontal = TextAlign.Center)
    {
        var text = Label(o, "", size, color, horizontal);
        Worded.Show(text, key);
        text.SmallestShare = WordedShrink;
        return text;
    }

    /// <summary>A label filling its parent.</summary>
    public static Text Caption(SceneObject parent, string name, TextKey text, float size, Color? color = null, float inset = 0f) =>
        Label(Stretched(parent, name, inset), text, size, color);

    /// <summary>A pressable face: a picture that takes presses and a button over it (bound later by the scene).</summary>
    public static Button Pressable(SceneObject o, Sprite sprite)
    {
        Picture(o, Color.White, sprite, takesPresses: true);
        return o.AddScript<Button>();
    }
}
