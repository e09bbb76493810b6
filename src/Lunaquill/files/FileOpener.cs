/*
 * Turns a path into a changed scene or a new gallery character, and always into a message for the
 * player. Open wraps Try, which checks the editor's mode, reads the file within a size limit and
 * looks for a scene text first, a character text second. OpenScene and ImportCard then check
 * everything the text holds before they touch the platform or the store, so a refusal on those
 * checks leaves both as they were. Refusals travel back as the returned message, while a scene
 * without SelectFromHere throws.
 */
using Engine;

namespace Lunaquill;

/// <summary>
/// Opens a file the player gave the game: an editable picture reopens its scene on the platform, a character card
/// joins the gallery as a new character. Every file is untrusted: anything this game did not write, or cannot show,
/// is told in a toast and changes nothing.
/// </summary>
internal static class FileOpener
{
    public const long MaxFileBytes = 64L * 1024 * 1024;
    public const int MaxTextBytes = 4 * 1024 * 1024;

    public static string Opened => Texts.Get(TextKey.SceneOpened);
    public static string OpenedWithVisitors => Texts.Get(TextKey.SceneOpenedWithVisitors);
    public static string NoScene => Texts.Get(TextKey.NoScene);
    public static string NotPng => Texts.Get(TextKey.NotPng);
    public static string Damaged => Texts.Get(TextKey.Damaged);
    public static string TooLargeFile => Texts.Get(TextKey.TooLargeFile);
    public static string TooLargeScene => Texts.Get(TextKey.TooLargeScene);
    public static string Unreadable => Texts.Get(TextKey.Unreadable);
    public static string Newer => Texts.Get(TextKey.Newer);
    public static string NotInThisGame => Texts.Get(TextKey.NotInThisGame);
    public static string CannotRead => Texts.Get(TextKey.CannotRead);
    public static string OnlyFromGallery => Texts.Get(TextKey.OnlyFromGallery);

    public static string CardImported(int n) => Texts.Format(TextKey.CardImported, PrefKeys.Number(n));

    /// <summary>Opens <paramref name="path"/> and tells the player how it went; returns what was said.</summary>
    public static string Open(World world, string path)
    {
        string said = Try(world, path);
        Toast.Show(world, said);
        GameLog.Write($"Opening {path}: {said}");
        return said;
    }

    private static string Try(World world, string path)
    {
        var ui = LiveScene.Controller(world);
        if (!InGalleryMode(ui)) return OnlyFromGallery;
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return CannotRead;
            // Checked before reading, so an oversized file is turned away without being loaded.
            if (info.Length > MaxFileBytes) return TooLargeFile;
            bytes = ReadAtMost(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return CannotRead;
        }
        // ReadAtMost stops just after passing the limit, so a longer result means the file outgrew
        // the length checked above.
        if (bytes.Length > MaxFileBytes) return TooLargeFile;

        var scene = PngText.Read(bytes, PictureFormat.SceneKeyword, MaxTextBytes);
        if (scene.Status == PngTextStatus.Found) return OpenScene(world, ui, scene.Text!);
        // Only a missing scene text leads on to the card text; a scene text that is present but
        // too large, say, is reported as such. With neither text there, the card's own Missing
        // status gives NoScene.
        if (scene.Status != PngTextStatus.Missing) return Said(scene.Status);
        var card = PngText.Read(bytes, PictureFormat.CharacterKeyword, MaxTextBytes);
        return card.Status == PngTextStatus.Found ? ImportCard(world, ui, card.Text!) : Said(card.Status);
    }

    private static string Said(PngTextStatus status) => status switch
    {
        PngTextStatus.NotPng => NotPng,
        PngTextStatus.Damaged => Damaged,
        PngTextStatus.Missing => NoScene,
        PngTextStatus.TooLarge => TooLargeScene,
        _ => Unreadable,
    };

    private static string Said(PictureProblem problem) => problem switch
    {
        PictureProblem.Newer => Newer,
        PictureProblem.NotJson => Unreadable,
        _ => NotInThisGame,
    };

    private static string OpenScene(World world, UIManager ui, string text)
    {
        var (picture, problem, _) = PictureFormat.ReadScene(text);
        if (picture is null) return Said(problem);
        var store = world.Store;
        var catalogue = Catalogue(world);
        // Filled completely before LiveScene.Apply, so one unacceptable decoration refuses the
        // whole picture.
        var decorations = new List<PlacedDecoration>(picture.Scene.Decorations.Count);
        foreach (var d in picture.Scene.Decorations)
        {
            if (d.Kind != DecorationKind.Character)
            {
                decorations.Add(d);
                continue;
            }
            // A picture carries a visitor's record on the decoration, a gallery character's in its list by number.
            var carried = d.Visitor ?? picture.Characters.FirstOrDefault(c => c.Number == d.Index)?.Record;
            if (carried is not null && PictureFormat.OutsideLists(carried, catalogue) is not null) return NotInThisGame;
            // The number alone is not enough, since another game may have given it to a different
            // character. If the picture carries a record for number 3 and the gallery's 3 looks
            // different, the decoration becomes a visitor with the carried record; if both are
            // equal, it is the gallery's own.
            bool known = CharacterRecord.IsInGallery(store, d.Index)
                && (carried is null || CharacterRecord.Read(store, d.Index).Equals(carried));
            // Neither the gallery nor the picture has a record for this number, so there is
            // nothing to dress the character from.
            if (!known && carried is null) return NotInThisGame;
            // Clears the visitor record even of a decoration that came with one, once the gallery
            // holds the same character under that number.
            decorations.Add(d with { Visitor = known ? null : carried });
        }
        var document = picture.Scene with { Decorations = decorations, Doll = null };
        if (LiveScene.Apply(world, document) is not null) return NotInThisGame;
        return decorations.Any(d => d.Visitor is not null) ? OpenedWithVisitors : Opened;
    }

    private static string ImportCard(World world, UIManager ui, string text)
    {
        var (character, problem, _) = PictureFormat.ReadCharacter(text);
        if (character is null) return Said(problem);
        // Must come before SaveAsNew, which writes to the store.
        if (PictureFormat.OutsideLists(character.Record, Catalogue(world)) is not null) return NotInThisGame;
        // The number comes from the store; the one carried by the card is not used, so a card
        // numbered 5 may join under another number.
        int n = character.Record.SaveAsNew(world.Store);
        ui.startBtnManager();
        return CardImported(n);
    }

    /// <summary>Opening replaces what the platform shows, so it waits for the gallery, where nothing is half done.</summary>
    private static bool InGalleryMode(UIManager ui) =>
        ui.Main_Panle is { IsShown: true } && ui.Main_Body_Panle_face is not { IsShown: true } && ui.SShotPanle is not { IsShown: true };

    private static SelectFromHere Catalogue(World world) => world.FindScript<SelectFromHere>()
        ?? throw new InvalidOperationException("Files open in the editor scene, and it has no SelectFromHere.");

    // A file that grows while it is read is never read past the limit.
    private static byte[] ReadAtMost(string path, long max)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var output = new MemoryStream();
        var buffer = new byte[81920];
        int n;
        while ((n = stream.Read(buffer)) > 0)
        {
            output.Write(buffer, 0, n);
            // Stops after at most one buffer beyond the limit, and keeps that excess so that the
            // caller can tell the file was too long.
            if (output.Length > max) break;
        }
        return output.ToArray();
    }
}
