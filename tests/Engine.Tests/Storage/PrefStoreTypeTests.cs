/*
 * Checks what PrefStore.Open does when a row's type tag differs from the type the game expects for
 * its key. MakeStore plants such a row directly in the database, and the store is then opened with
 * GameTypes as its source of expected types. A value that converts without loss is read as the
 * expected type while the file stays as it was. One that does not convert gets the whole store set
 * aside with a notice.
 */
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Storage;

/// <summary>Stored values whose type tag is not the one the game reads their key as.</summary>
public sealed class PrefStoreTypeTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<StoreNotice> notices = [];

    private string StorePath => folder.File("prefs.db");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Null means the game states no type for the key, and its value is then left as stored.
    /// </summary>
    private static PrefType? GameTypes(string key) => key switch
    {
        "CharNo" => PrefType.Int,
        "tint" => PrefType.Float,
        "startup" => PrefType.String,
        _ => null,
    };

    /// <summary>
    /// Columns are the key, the tag in the file, the raw value and the value the game should read.
    /// The fourth row shows that text under an int tag also converts.
    /// </summary>
    public static TheoryData<string, string, object, object> Exact => new()
    {
        { "CharNo", "string", "3", 3 },
        { "CharNo", "string", "-12", -12 },
        { "CharNo", "float", 3.0, 3 },
        { "CharNo", "int", "3", 3 },
        { "tint", "int", 127, 127f },
        { "tint", "string", "127.5", 127.5f },
        { "tint", "string", "0.1", 0.1f },
        { "startup", "int", 5, "5" },
    };

    [Theory]
    [MemberData(nameof(Exact))]
    public void A_value_under_another_tag_is_read_by_conversion_when_it_converts_exactly(string key, string tag, object stored, object read)
    {
        MakeStore(key, tag, stored);

        using (var store = PrefStore.Open(StorePath, notices.Add, GameTypes))
        {
            // The type of the expected value picks the getter. The casts to object keep the
            // results from being widened to a common type, so an int is compared as an int.
            object actual = read switch
            {
                int => store.GetInt(key),
                float => store.GetFloat(key),
                _ => store.GetString(key),
            };
            Assert.Equal(read, actual);
            // Converting on read queues no write, which is why the tag in the file is still the
            // old one below.
            Assert.Equal(0, store.PendingCount);
        }

        Assert.Empty(notices);
        Assert.Equal(tag, StoredTag(key));
    }

    /// <summary>
    /// The limits of exactness: "3.0" is refused as an int although the number 3.0 is accepted,
    /// 5,000,000,000 exceeds an int, and 16,777,217 is 2^24 + 1, the first whole number a float
    /// cannot hold.
    /// </summary>
    public static TheoryData<string, string, object> Inexact => new()
    {
        { "CharNo", "string", "three" },
        { "CharNo", "string", "3.0" },
        { "CharNo", "float", 2.5 },
        { "CharNo", "int", 5_000_000_000 },
        { "tint", "int", 16_777_217 },
        { "tint", "string", "" },
    };

    [Theory]
    [MemberData(nameof(Inexact))]
    public void A_value_that_does_not_convert_exactly_keeps_the_store_aside_and_tells_the_player(string key, string tag, object stored)
    {
        MakeStore(key, tag, stored);
        var bytes = File.ReadAllBytes(StorePath);

        using (var store = PrefStore.Open(StorePath, notices.Add, GameTypes))
            Assert.Empty(store.Keys);

        Assert.Equal(StorePath + ".broken-1", Assert.Single(notices).KeptAs);
        Assert.Equal(bytes, File.ReadAllBytes(StorePath + ".broken-1"));
    }

    [Fact]
    public void A_key_the_game_does_not_type_is_kept_as_it_was_stored()
    {
        MakeStore("lq.note", "string", "3");

        using var store = PrefStore.Open(StorePath, notices.Add, GameTypes);

        // The text "3" stays a string, so GetInt gives 0 and does not parse it.
        Assert.Equal(("3", 0), (store.GetString("lq.note"), store.GetInt("lq.note")));
        Assert.Empty(notices);
    }

    private void MakeStore(string key, string tag, object value)
    {
        // Opening the store first creates the prefs table. The row then goes in by plain SQL,
        // because the store's own setters would choose the tag themselves.
        using (var store = PrefStore.Open(StorePath))
            store.SetString("other", "kept");
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO prefs (name, type, value) VALUES ($name, $type, $value)";
        command.Parameters.AddWithValue("$name", key);
        command.Parameters.AddWithValue("$type", tag);
        command.Parameters.AddWithValue("$value", value);
        command.ExecuteNonQuery();
    }

    private string StoredTag(string key)
    {
        // Reads the tag from the file itself, past any conversion by the store, and read-only so
        // that the check cannot alter what it inspects.
        using var connection = new SqliteConnection($"Data Source={StorePath};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT type FROM prefs WHERE name = $name";
        command.Parameters.AddWithValue("$name", key);
        return (string)command.ExecuteScalar()!;
    }
}
