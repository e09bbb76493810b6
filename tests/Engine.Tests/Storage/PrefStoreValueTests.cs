/*
 * Checks what a typed key-value store gives back after a write, both within one run and after the
 * file is closed and reopened. xUnit builds a new instance of the class for each test, so each
 * test gets its own TempFolder and no stored value carries over. The persistence tests dispose the
 * first store before opening the second, because disposal writes out what is still pending.
 */
namespace Engine.Tests.Storage;

public sealed class PrefStoreValueTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string StorePath => folder.File("prefs.db");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_fresh_store_reads_zero_and_empty_for_every_key()
    {
        using var store = PrefStore.Open(StorePath);

        Assert.Equal(0, store.GetInt("CharNo"));
        Assert.Equal(0f, store.GetFloat("CurrentObj1HairColorR"));
        Assert.Equal("", store.GetString("startup"));
        Assert.False(store.HasKey("CharNo"));
        Assert.Empty(store.Keys);
    }

    [Fact]
    public void A_key_read_as_another_type_than_stored_reads_the_default()
    {
        using var store = PrefStore.InMemory();
        store.SetInt("count", 7);
        store.SetFloat("tint", 127.5f);
        store.SetString("flag", "isAvailable");

        // A type mismatch yields the default of the type asked for, without conversion: the int 7
        // reads as 0f, not 7f, and the float 127.5 reads as 0, not 127.
        Assert.Equal((0f, ""), (store.GetFloat("count"), store.GetString("count")));
        Assert.Equal((0, ""), (store.GetInt("tint"), store.GetString("tint")));
        Assert.Equal((0, 0f), (store.GetInt("flag"), store.GetFloat("flag")));
    }

    /// <summary>
    /// -0f equals 0f in an ordinary comparison and NaN is not == to itself, so the test compares
    /// bit patterns.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        127.5f, -0f, float.Epsilon, float.MaxValue, float.NegativeInfinity, float.NaN,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void A_float_survives_reopening_bit_for_bit(float value)
    {
        using (var store = PrefStore.Open(StorePath))
            store.SetFloat("f", value);

        using var reopened = PrefStore.Open(StorePath);
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("f")));
    }

    [Fact]
    public void Values_of_every_type_survive_closing_and_reopening()
    {
        using (var store = PrefStore.Open(StorePath))
        {
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            store.SetString("empty", "");
            // This key goes from string to int before the commit and back to string after it. The
            // last write decides the type, so after reopening the string reads back and GetInt
            // gives 0.
            store.SetString("retyped", "was an int");
            store.SetInt("retyped", 3);
            store.Commit();
            // Left pending: closing commits it.
            store.SetString("retyped", "now a string");
            store.SetString("text", "Ünïcødé 🎀 'quoted' \0 nul");
        }

        using var reopened = PrefStore.Open(StorePath);
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        // GetString gives "" for a missing key too, so HasKey is what proves that the empty string
        // was stored.
        Assert.True(reopened.HasKey("empty"));
        Assert.Equal("", reopened.GetString("empty"));
        Assert.Equal(("now a string", 0), (reopened.GetString("retyped"), reopened.GetInt("retyped")));
        Assert.Equal("Ünïcødé 🎀 'quoted' \0 nul", reopened.GetString("text"));
        Assert.Equal(0, reopened.PendingCount);
    }

    [Fact]
    public void Keys_differing_only_in_case_are_different_keys()
    {
        using (var store = PrefStore.Open(StorePath))
        {
            store.SetInt("CharNo", 4);
            store.SetInt("charno", 9);
        }

        using var reopened = PrefStore.Open(StorePath);
        Assert.Equal((4, 9, 0), (reopened.GetInt("CharNo"), reopened.GetInt("charno"), reopened.GetInt("CHARNO")));
        Assert.Equal(["CharNo", "charno"], reopened.Keys.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// A row holds a first write, a second write and the pending count expected after it. NaN over
    /// NaN is no change but -0f over 0f is one, so == would give the wrong answer for both. Int 0
    /// and float 0 differ by type, and writing 0 to a missing key counts although GetInt would
    /// already give 0.
    /// </summary>
    public static TheoryData<Action<PrefStore>, Action<PrefStore>, int> Rewrites => new()
    {
        { s => s.SetInt("k", 5), s => s.SetInt("k", 5), 0 },
        { s => s.SetFloat("k", 0.1f), s => s.SetFloat("k", 0.1f), 0 },
        { s => s.SetFloat("k", float.NaN), s => s.SetFloat("k", float.NaN), 0 },
        { s => s.SetString("k", "isAvailable"), s => s.SetString("k", new string("isAvailable".AsSpan())), 0 },
        { s => s.SetInt("k", 5), s => s.SetInt("k", 6), 1 },
        { s => s.SetFloat("k", 0f), s => s.SetFloat("k", -0f), 1 },
        { s => s.SetInt("k", 0), s => s.SetFloat("k", 0f), 1 },
        { s => s.SetString("k", "a"), s => s.SetString("k", "A"), 1 },
        { _ => { }, s => s.SetInt("k", 0), 1 },
    };

    [Theory]
    [MemberData(nameof(Rewrites))]
    public void Only_a_write_that_changes_the_stored_value_is_pending(Action<PrefStore> first, Action<PrefStore> then, int pending)
    {
        using var store = PrefStore.Open(StorePath);
        first(store);
        store.Commit();
        Assert.Equal(0, store.PendingCount);

        // Running the write twice shows that the count does not grow with repetition: a changed
        // key stays at 1, not 2.
        then(store);
        then(store);

        Assert.Equal(pending, store.PendingCount);
    }
}
