using System.Globalization;
using System.Runtime.InteropServices;
using Engine;
using SkiaSharp;

namespace Lunaquill;

/// <summary>
/// A character to take along: a small PNG of its thumbnail and its number, in the album beside the pictures,
/// carrying the character's record so that opening the card in any game adds the character to its gallery.
/// A card never replaces an earlier file.
/// </summary>
internal static class CharacterCard
{
    public const int Width = 220, Height = 460;
    private const float DollScale = 0.45f;
    private const float DollTop = 14f;
    private const float NumberScale = 1.8f;
    private const float NumberBelowDoll = 22f;
    private const float Corner = 24f;
    private const float Edge = 4f;

    public static string Saved(int n) => Texts.Format(TextKey.CardSaved, PrefKeys.Number(n), ScreenshotManager.AlbumName);

    public static string NotSaved => Texts.Format(TextKey.CardNotSaved, ScreenshotManager.AlbumName);

    public static string FileName(int n, int copy) => "LunaquillCard" + PrefKeys.Number(n)
        + (copy > 1 ? "_" + copy.ToString(CultureInfo.InvariantCulture) : "") + ".png";

    /// <summary>The card button of a gallery entry: the card of the entry's character, drawn from its thumbnail.</summary>
    public static void SaveOf(World world, SceneObject entry)
    {
        SoundManager.instance?.OnButtonTap();
        var creator = entry.GetScript<Creator>()
            ?? throw new InvalidOperationException($"The gallery entry {entry.Path} has no Creator to name its character.");
        Save(world, creator.ObjInt, entry.GetChild(2).GetChild(0));
    }

    /// <summary>
    /// Writes the card of character <paramref name="n"/>, drawn from <paramref name="thumbnail"/> (its sixteen
    /// dressed parts), into the album; tells the player and returns the file written, or null.
    /// </summary>
    public static string? Save(World world, int n, SceneObject thumbnail)
    {
        var pictures = world.FindScript<ScreenshotManager>()?.Pictures
            ?? throw new InvalidOperationException("Cards go into the album the ScreenshotManager's picture settings name, and there are none.");
        var record = CharacterRecord.Read(world.Store, n);
        var text = PictureFormat.CharacterText(new CarriedCharacter(n, [.. record.Items], [.. record.Colours]));
        byte[] png = PngText.Insert(PngCodec.Encode(Draw(thumbnail, n)), [text]);

        string album = pictures.Album(ScreenshotManager.AlbumName);
        int copy = 1;
        while (File.Exists(Path.Combine(album, FileName(n, copy)))) copy++;
        string path = Path.Combine(album, FileName(n, copy));
        if (AtomicFile.Write(path, png) is string error)
        {
            GameLog.Write(error);
            Toast.Show(world, NotSaved);
            return null;
        }
        GameLog.Write("Saved card " + path);
        Toast.Show(world, Saved(n));
        return path;
    }

    /// <summary>The card's picture: the dressed parts in their order on a soft card, the number beneath.</summary>
    private static RgbImage Draw(SceneObject thumbnail, int n)
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var surface = SKSurface.Create(info);
        var c = surface.Canvas;
        var palette = UiArt.Palette;
        c.Clear(ArtKit.ToSk(palette.PanelEdge));
        var card = new SKRect(Edge, Edge, Width - Edge, Height - Edge);
        using (var fill = ArtStyle.Fill(ArtKit.ToSk(palette.Panel)))
            c.DrawRoundRect(card, Corner, Corner, fill);

        float dollWidth = DollArt.CanvasWidth * DollScale;
        c.Save();
        c.Translate((Width - dollWidth) / 2f, DollTop);
        c.Scale(DollScale);
        foreach (var part in thumbnail.Children)
            if (part.IsShown && part.GetScript<Image>() is { Sprite: { } sprite } image)
                ArtKit.Draw(c, sprite, image.Color);
        c.Restore();

        float numberY = DollTop + DollArt.CanvasHeight * DollScale + NumberBelowDoll;
        c.Save();
        c.Translate(Width / 2f, numberY);
        c.Scale(NumberScale);
        ContactSheet.Digits(c, PrefKeys.Number(n), 0f, 0f, locked: false);
        c.Restore();

        var rgba = new byte[Width * Height * 4];
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            surface.ReadPixels(info, handle.AddrOfPinnedObject(), Width * 4, 0, 0);
        }
        finally
        {
            handle.Free();
        }
        var picture = new RgbImage(Width, Height);
        for (int i = 0, j = 0; i < rgba.Length; i += 4, j += 3)
        {
            picture.Pixels[j] = rgba[i];
            picture.Pixels[j + 1] = rgba[i + 1];
            picture.Pixels[j + 2] = rgba[i + 2];
        }
        return picture;
    }
}
