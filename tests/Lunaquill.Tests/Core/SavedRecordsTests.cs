/*
 * Checks how saved dolls and their counter survive in stores whose rows disagree with each other
 * or with the types the game expects. Most of the tests share one database file: a first block
 * seeds it through PrefStore, EditorDriver or raw SQL and closes it, then a second opening with
 * PrefKeys.TypeOf reads it and reports to the notices list. SQL helpers reach the rows directly,
 * past PrefStore, to plant or inspect type tags. The last test seeds EditorDriver's own store
 * instead and follows the number given to a new doll.
 */
using Engine;
using Microsoft.Data.Sqlite;

namespace Lunaquill.Tests;

/// <summary>Stores left by earlier runs that do not quite agree with themselves: no saved doll is ever written over.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class SavedRecordsTests : IDisposable
{
    private static readonly WardrobeCategory Hair = WardrobeCatalogue.Hair;
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets its own directory and no
    /// store carries over.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("lunaquill-records-").FullName;
    /// <summary>
    /// Filled by the callback handed to PrefStore.Open; an empty list afterwards means the store
    /// opened without a complaint.
    /// </summary>
    private readonly List<StoreNotice> notices = [];

    private string StorePath => Path.Combine(folder, "prefs.db");

    /// <summary>
    /// Runs after the test body, when its using blocks have closed the stores; a database file
    /// still open would make the delete fail on Windows.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("CharNo", "int", "CharNo")]
    [InlineData("screenShotNumber", "int", "screenShotNumber")]
    [InlineData("startup", "string", "startup")]
    [InlineData("int", "int", "Ch12Hair")]
    [InlineData("int", "int", "CurrentObj3FBColor")]
    [InlineData("float", "float", "CurrentObj3WingColorB")]
    [InlineData("string", "string", "Dlt20Char")]
    [InlineData("none", "", "hair3")]
    [InlineData("none", "", "lq.scene")]
    [InlineData("none", "", "CurrentObj3Unknown")]
    [InlineData("none", "", "CurrentObjHair")]
    [InlineData("none", "", "Dlt4Chars")]
    public void The_game_reads_each_of_its_keys_as_one_type(string what, string type, string key)
    {
        // The "none" rows pass an empty type and land in the last arm, so they expect null. One
        // letter can decide it: "Dlt20Char" is a string key, "Dlt4Chars" is no known key.
        PrefType? expected = type switch
        {
            "int" => PrefType.Int,
            "float" => PrefType.Float,
            "string" => PrefType.String,
            _ => null,
        };
        Assert.True(expected == PrefKeys.TypeOf(key), what);
    }

    [Fact]
    public void Every_key_a_play_through_writes_is_stored_as_the_type_the_game_reads_it_as()
    {
        // The braces matter: the driver and its store are disposed before StoredRows reads the
        // file.
        using (var e = new EditorDriver(store: PrefStore.Open(StorePath, notices.Add, PrefKeys.TypeOf)))
        {
            e.NewDoll();
            e.Choose(Hair, 3);
            e.Save();
            e.NewDoll();
            e.Save();
            // Doll 1 is deleted too, so that whatever a deletion writes is among the rows checked.
            e.AskToDelete(1);
            e.H.Press("DeleteYes");
            e.H.Step(0.1);
        }

        var rows = StoredRows();
        // Assert.All passes on an empty list, so this first proves that the second doll's record
        // reached the file.
        Assert.Contains(rows, r => r.Key == "CurrentObj2HairColorR");
        // Keys without a known type pass with any tag. The others are compared ignoring case,
        // because the enum prints "Int" where the table may hold "int".
        Assert.All(rows, r => Assert.True(PrefKeys.TypeOf(r.Key) is null || PrefKeys.TypeOf(r.Key).ToString()!.Equals(r.Tag, StringComparison.OrdinalIgnoreCase), $"{r.Key} is stored as {r.Tag}"));
        Assert.Empty(notices);
    }

    [Fact]
    public void A_CharNo_stored_as_text_is_read_as_its_number_so_every_doll_shows_and_the_next_is_saved_as_a_new_one()
    {
        using (var earlier = PrefStore.Open(StorePath))
        {
            earlier.SetString("startup", "HelloWorld");
            SaveRecord(earlier, 1, hair: 5);
            SaveRecord(earlier, 2, hair: 6);
        }
        // The counter stands at 3, the number after dolls 1 and 2, but its row is tagged as a
        // string. The insert needs the prefs table, so the store is opened and closed once before
        // it.
        Sql("INSERT INTO prefs VALUES ('CharNo', 'string', '3')");

        using (var e = new EditorDriver(store: PrefStore.Open(StorePath, notices.Add, PrefKeys.TypeOf)))
        {
            Assert.Equal([1, 2], e.Entries);
            e.NewDoll();
            Assert.Equal("Body3", e.Doll!.Name);
            e.Choose(Hair, 2);
            e.Save();
        }

        Assert.Empty(notices);
        using var reopened = PrefStore.Open(StorePath, notices.Add, PrefKeys.TypeOf);
        // Dolls 1 and 2 keep hair 5 and 6, the new doll 3 has hair 2, and the counter has moved
        // from 3 to 4 as a readable int.
        Assert.Equal((5, 6, 2, 4), (reopened.GetInt("CurrentObj1Hair"), reopened.GetInt("CurrentObj2Hair"), reopened.GetInt("CurrentObj3Hair"), reopened.GetInt("CharNo")));
    }

    [Fact]
    public void A_CharNo_that_is_no_number_keeps_the_store_aside_and_tells_the_player()
    {
        using (var earlier = PrefStore.Open(StorePath))
            SaveRecord(earlier, 1, hair: 5);
        // Unlike the text '3' in the test above, 'two' cannot be turned into a number.
        Sql("INSERT INTO prefs VALUES ('CharNo', 'string', 'two')");

        using (var store = PrefStore.Open(StorePath, notices.Add, PrefKeys.TypeOf))
            Assert.Empty(store.Keys);

        // Assert.Single also fails on a second notice, so the player is told exactly once.
        Assert.Equal(StorePath + ".broken-1", Assert.Single(notices).KeptAs);
        // The copy still holds the unreadable CharNo, so it is opened without the type lookup.
        using var kept = PrefStore.Open(StorePath + ".broken-1");
        Assert.Equal(5, kept.GetInt("CurrentObj1Hair"));
    }

    /// <summary>
    /// Each action leaves the numbering behind dolls 1 and 2, which the test saves right after
    /// running it.
    /// </summary>
    public static TheoryData<string, Action<PrefStore>> BehindTheRecords => new()
    {
        { "CharNo lower than the saved dolls", s => { s.SetString("startup", "HelloWorld"); s.SetInt("CharNo", 1); } },
        { "CharNo missing", s => s.SetString("startup", "HelloWorld") },
        { "the first-start mark missing", _ => { } },
    };

    [Theory]
    [MemberData(nameof(BehindTheRecords))]
    public void A_new_doll_is_never_saved_over_a_saved_one(string what, Action<PrefStore> numbering)
    {
        using var e = new EditorDriver(s =>
        {
            numbering(s);
            SaveRecord(s, 1, hair: 5);
            SaveRecord(s, 2, hair: 6);
            // Number 3 has a deletion mark but no record. The new doll must pass both the highest
            // record, 2, and this mark, which makes it Body4.
            s.SetString("Dlt3Char", "yesDelete");
        });

        e.NewDoll();
        Assert.True(e.Doll!.Name == "Body4", what);
        e.Choose(Hair, 2);
        e.Save();

        Assert.Equal([1, 2, 4], e.Entries);
        Assert.Equal((5, 6, 2), (e.Store.GetInt("CurrentObj1Hair"), e.Store.GetInt("CurrentObj2Hair"), e.Store.GetInt("CurrentObj4Hair")));
    }

    /// <summary>
    /// Writes all the category keys, with 0 for everything but hair, so the record is complete in
    /// its ints; the colour floats stay absent.
    /// </summary>
    private static void SaveRecord(PrefStore store, int n, int hair)
    {
        foreach (var category in WardrobeCatalogue.All)
            store.SetInt(PrefKeys.Record(n, category.Suffix), category == Hair ? hair : 0);
    }

    /// <summary>
    /// Goes around PrefStore so that a row can carry a tag that does not fit its key. Pooling is
    /// off so that disposing the connection really releases the file, which is later reopened, set
    /// aside or deleted.
    /// </summary>
    private void Sql(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Read-only mode makes a missing database an error instead of quietly creating an empty one.
    /// </summary>
    private List<(string Key, string Tag)> StoredRows()
    {
        using var connection = new SqliteConnection($"Data Source={StorePath};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, type FROM prefs";
        using var reader = command.ExecuteReader();
        var rows = new List<(string, string)>();
        while (reader.Read()) rows.Add((reader.GetString(0), reader.GetString(1)));
        return rows;
    }
}
