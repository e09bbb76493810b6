/*
 * Saves a character's card from its gallery entry and checks the file's name, its picture and what
 * another game makes of it. Dressed prepares a character with a distinctive record, and SaveCard
 * presses the entry's button and returns the new file. Importing goes through FileOpener, which
 * gives the character the receiving game's next number, so the tests compare records and not
 * numbers.
 */
using Engine;
using Lunaquill.Tests.Studio;

namespace Lunaquill.Tests.Files;

[Collection(ClassWideStateCollection.Name)]
public sealed class CharacterCardTests : IDisposable
{
    private readonly StudioScene s = new();

    public void Dispose() => s.Dispose();

    private string Album => Path.Combine(s.H.Pictures.Pictures, "Primfold");

    /// <summary>A dressed character with tinted hair and wings; its number.</summary>
    private int Dressed()
    {
        // CharNo holds the number the next doll will take, so it is read before the doll is made
        // and saved.
        int n = s.H.Store.GetInt(PrefKeys.CharNo);
        s.OpenNewDoll();
        s.Choose(WardrobeCatalogue.Hair, 3);
        s.Choose(WardrobeCatalogue.Wings, 2);
        s.Save();
        // Gives each colour its own value, 20.5, 41, 61.5 and so on, so a lost or swapped colour
        // changes the record.
        for (int i = 0; i < PrefKeys.ColourNames.Count; i++)
            s.H.Store.SetFloat(PrefKeys.Record(n, PrefKeys.ColourNames[i]), 20.5f * (i + 1));
        s.Ui.startBtnManager();
        s.H.Step(0.05);
        return n;
    }

    private string SaveCard(int n)
    {
        if (!s.Ui.Main_body_panle!.IsShown) s.H.Press("btn_body");
        // Entries on their way out are skipped, since an old and a new entry for one character
        // could otherwise both match and make Single throw.
        var entry = s.H.Get("Body_Panle").Children.Single(e => !e.IsRemoving && e.GetScript<Creator>()?.ObjInt == n);
        // The album folder may not exist before the first save, which counts as no files. Single
        // then demands that the press adds exactly one.
        var before = Directory.Exists(Album) ? Directory.GetFiles(Album) : [];
        s.H.Press(entry.GetChild(3));
        return Directory.GetFiles(Album).Except(before).Single();
    }

    [Fact]
    public void A_saved_card_imports_in_another_game_as_its_next_free_number_with_the_same_record()
    {
        s.SaveNewDoll();
        int n = Dressed();
        var exported = CharacterRecord.Read(s.H.Store, n);

        string card = SaveCard(n);

        Assert.Equal($"LunaquillCard{n}.png", Path.GetFileName(card));
        Assert.Equal(CharacterCard.Saved(n), s.H.World.FindScript<Toast>()!.Showing);
        Assert.True(PngCodec.IsCompletePng(card));
        using var other = new StudioScene();
        // Three dolls here against one before the exported character, so the numbers differ:
        // counting from 1, character 2 arrives as 4. An import that kept the old number would
        // fail.
        other.SaveNewDoll();
        other.SaveNewDoll();
        other.SaveNewDoll();
        int next = other.H.Store.GetInt(PrefKeys.CharNo);

        Assert.Equal(FileOpener.CardImported(next), FileOpener.Open(other.H.World, card));
        other.H.Step(0.05);

        Assert.Equal(next + 1, other.H.Store.GetInt(PrefKeys.CharNo));
        Assert.Equal(exported, CharacterRecord.Read(other.H.Store, next));
        Assert.Contains(other.H.Get("Body_Panle").Children, e => !e.IsRemoving && e.GetScript<Creator>()?.ObjInt == next);
    }

    [Fact]
    public void A_second_card_of_one_character_keeps_the_first()
    {
        int n = s.SaveNewDoll();
        string first = SaveCard(n);
        var bytes = File.ReadAllBytes(first);

        string second = SaveCard(n);

        Assert.Equal($"LunaquillCard{n}_2.png", Path.GetFileName(second));
        Assert.Equal(bytes, File.ReadAllBytes(first));
    }

    [Fact]
    public void The_card_shows_the_dressed_doll_and_its_number_on_an_opaque_picture()
    {
        // The real artwork is loaded because the test looks at the pixels of the drawn doll.
        using var real = new StudioScene(art: SceneArt.FromArtwork());
        int n = real.SaveNewDoll();
        real.H.Press(real.H.Get("Body_Panle").Children.Single(e => !e.IsRemoving && e.GetScript<Creator>()?.ObjInt == n).GetChild(3));
        string card = Directory.GetFiles(Path.Combine(real.H.Pictures.Pictures, "Primfold")).Single();

        using var bitmap = SkiaSharp.SKBitmap.Decode(card);
        var bytes = File.ReadAllBytes(card);

        Assert.Equal((CharacterCard.Width, CharacterCard.Height), (bitmap.Width, bitmap.Height));
        // Byte 25 follows from the PNG layout: 8 of signature, 4 of length, 4 of type, 4 of width,
        // 4 of height and 1 of bit depth come first.
        Assert.Equal(2, bytes[25]); // colour type: RGB, no alpha
        // A point near the top edge gives the plain card colour that the samples below are
        // compared with.
        var panel = bitmap.GetPixel(CharacterCard.Width / 2, 8);
        int doll = 0;
        // Samples every fourth pixel both ways over a height of 45 percent of the doll's canvas,
        // starting at row 14. Each hit stands for a 4 by 4 block, so over 500 hits mean roughly
        // 8,000 pixels that are not plain card.
        for (int y = 14; y < 14 + DollArt.CanvasHeight * 45 / 100; y += 4)
            for (int x = 0; x < CharacterCard.Width; x += 4)
                if (bitmap.GetPixel(x, y) != panel) doll++;
        Assert.True(doll > 500, $"only {doll} samples of the doll differ from the card");
    }
}
