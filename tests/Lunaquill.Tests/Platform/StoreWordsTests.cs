/*
 * Checks the sentences StoreWords makes from a StoreNotice in English and Spanish, and how
 * StoreNotices delivers them. The English table fixes the exact words, while the Spanish test only
 * asks that the facts survive. Two further tests follow a notice through StoreNotices, which holds
 * it until ShowIn displays and logs it, or until it is disposed. The language is the static
 * Texts.Current, so each test sets it before use, directly or through the game it starts, and the
 * collection keeps these tests from running beside others that share it.
 */
using Engine;

namespace Lunaquill.Tests.Platform;

/// <summary>The store's notices in the player's words: English as it always read, Spanish from its own table.</summary>
[Collection(ClassWideStateCollection.Name)]
public class StoreWordsTests
{
    /// <summary>
    /// Used only as text in the notices; nothing is opened at this path.
    /// </summary>
    private const string Store = "/home/someone/.local/share/Lunaquill/prefs.db";

    private static StoreNotice Notice(StoreNoticeKind kind, StoreReasonKind reason, int code = 0, string message = "") =>
        new(kind, Store, new StoreReason(reason, code, message));

    /// <summary>
    /// The kind chooses the sentence and the reason fills in its cause. The code appears only for
    /// SqliteError, and the message only for SystemError and NotAStore, so the codes 5, 8 or 13 in
    /// other rows must not show up in the words.
    /// </summary>
    public static TheoryData<StoreNotice, string> English => new()
    {
        {
            new StoreNotice(StoreNoticeKind.MovedAside, Store, KeptAs: Store + ".broken-1"),
            "Your saved progress could not be read, so the game starts afresh; the old save is kept as /home/someone/.local/share/Lunaquill/prefs.db.broken-1."
        },
        { Notice(StoreNoticeKind.ReadOnly, StoreReasonKind.FolderNotWritable), "Your saved progress is here, but nothing new will be kept this time: the save folder cannot be written to." },
        { Notice(StoreNoticeKind.ReadOnly, StoreReasonKind.FolderReadOnly), "Your saved progress is here, but nothing new will be kept this time: the folder of the save file is read-only." },
        { Notice(StoreNoticeKind.ReadOnly, StoreReasonKind.FileReadOnly, 8), "Your saved progress is here, but nothing new will be kept this time: the save file is read-only." },
        { Notice(StoreNoticeKind.ReadOnly, StoreReasonKind.InUse, 5), "Your saved progress is here, but nothing new will be kept this time: another copy of the game is using the save file." },
        { Notice(StoreNoticeKind.ReadOnly, StoreReasonKind.CannotOpen, 14), "Your saved progress is here, but nothing new will be kept this time: the save file cannot be opened." },
        { Notice(StoreNoticeKind.Unusable, StoreReasonKind.SqliteError, 26), $"Progress will not be kept this time: the save file {Store} cannot be used (SQLite reported error 26)." },
        {
            Notice(StoreNoticeKind.Unusable, StoreReasonKind.SystemError, message: "Access to the path '/home/someone' is denied"),
            $"Progress will not be kept this time: the save file {Store} cannot be used (Access to the path '/home/someone' is denied)."
        },
        {
            Notice(StoreNoticeKind.Unusable, StoreReasonKind.NotAStore, message: "The store file failed its integrity check: *** in database main ***"),
            $"Progress will not be kept this time: the save file {Store} cannot be used (The store file failed its integrity check: *** in database main ***)."
        },
        { Notice(StoreNoticeKind.Unusable, StoreReasonKind.FolderNotWritable), $"Progress will not be kept this time: the save file {Store} cannot be used (the save folder cannot be written to)." },
        { Notice(StoreNoticeKind.CommitFailed, StoreReasonKind.DiskFull, 13), "Your progress could not be saved because the disk is full; the game keeps trying." },
        { Notice(StoreNoticeKind.CommitFailed, StoreReasonKind.DiskError, 10), "Your progress could not be saved because the disk reported an error; the game keeps trying." },
        { Notice(StoreNoticeKind.CommitFailed, StoreReasonKind.MayNotWrite, 3), "Your progress could not be saved because the save file may not be written; the game keeps trying." },
        { Notice(StoreNoticeKind.CommitFailed, StoreReasonKind.InUse, 6), "Your progress could not be saved because another copy of the game is using the save file; the game keeps trying." },
    };

    [Theory]
    [MemberData(nameof(English))]
    public void An_english_notice_reads_as_it_always_did(StoreNotice notice, string words)
    {
        Texts.Current = Language.English;
        Assert.Equal(words, StoreWords.Of(notice));
    }

    public static TheoryData<StoreNotice> EveryNotice
    {
        get
        {
            // Added by hand because this kind carries KeptAs and no reason, so it does not fit the
            // loop below.
            var all = new TheoryData<StoreNotice> { new StoreNotice(StoreNoticeKind.MovedAside, Store, KeptAs: Store + ".broken-1") };
            // Pairs each other kind with each reason, taken from the enums themselves, so a value
            // added later is tested without a change here. All of them carry a code and a message,
            // whether their words use them or not.
            foreach (var kind in Enum.GetValues<StoreNoticeKind>().Where(k => k != StoreNoticeKind.MovedAside))
                foreach (var reason in Enum.GetValues<StoreReasonKind>())
                    all.Add(Notice(kind, reason, 26, "Disk quota exceeded"));
            return all;
        }
    }

    [Theory]
    [MemberData(nameof(EveryNotice))]
    public void Every_notice_has_spanish_words_that_keep_its_facts(StoreNotice notice)
    {
        Texts.Current = Language.English;
        string english = StoreWords.Of(notice);
        Texts.Current = Language.Spanish;
        string spanish = StoreWords.Of(notice);

        // Equal texts would mean that the Spanish words are missing and the English ones were used
        // instead.
        Assert.NotEqual(english, spanish);
        // Only facts the English sentence contains are required. The code 26, for instance, is
        // asked for where SQLite's error is quoted and skipped elsewhere.
        foreach (var fact in new[] { notice.KeptAs ?? Store, "26", "Disk quota exceeded" }.Where(english.Contains))
            Assert.Contains(fact, spanish);
    }

    [Fact]
    public void A_broken_stores_notice_waits_for_the_game_and_is_shown_and_logged_in_the_language_it_speaks()
    {
        string folder = Directory.CreateTempSubdirectory("lunaquill-store-words-").FullName;
        try
        {
            string path = Path.Combine(folder, "prefs.db");
            // Plain text is no database, so opening the store moves this file aside as
            // prefs.db.broken-1 and tells of it.
            File.WriteAllText(path, "this is not a store at all");
            var log = new List<string>();
            using var notices = new StoreNotices(log.Add);
            var store = PrefStore.Open(path, notices.Tell, PrefKeys.TypeOf);
            // The notice has been told but not logged, because the player's language is not known
            // before the game starts.
            Assert.Empty(log);

            using var h = new GameHarness(store) { SystemLanguage = Language.Spanish };
            h.StartGame(art: TestArt.Scene());
            // The words are chosen here and not when the notice was told, which is why they come
            // out in Spanish.
            notices.ShowIn(h.World);
            h.Step();

            string words = $"No se pudo leer tu progreso guardado, así que el juego empieza de nuevo; la partida antigua se conserva como {path}.broken-1.";
            Assert.Equal(words, h.World.FindScript<Toast>()!.Showing);
            // The log gets the same sentence as the toast, and just once.
            Assert.Equal([words], log);
        }
        finally
        {
            // The harness and the notices are disposed at the end of the try block, so both are
            // finished before their folder goes.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_notice_of_a_game_that_never_opened_its_window_is_still_logged()
    {
        Texts.Reset();
        var log = new List<string>();
        // ShowIn is never called, so the end of this block is the last chance to log the notice.
        // The check has to stand after it.
        using (var notices = new StoreNotices(log.Add))
            notices.Tell(new StoreNotice(StoreNoticeKind.CommitFailed, Store, new StoreReason(StoreReasonKind.DiskFull, 13)));

        Assert.Equal(["Your progress could not be saved because the disk is full; the game keeps trying."], log);
    }
}
