namespace Lunaquill;

/// <summary>
/// Reads an entry of a catalogue list by stored index. A stored index beyond its list (a catalogue made shorter
/// than the numbers saved with it) shows item 0 instead, and says so once per list and index.
/// </summary>
internal static class CatalogueRead
{
    private static readonly HashSet<(string list, int index)> reported = [];

    public static T Entry<T>(List<T> list, string listName, int index, T whenEmpty)
    {
        if (index >= 0 && index < list.Count) return list[index];
        if (reported.Add((listName, index)))
            GameLog.Write($"Stored index {index} lies outside {listName} ({list.Count} entries); showing item 0.");
        return list.Count > 0 ? list[0] : whenEmpty;
    }

    internal static void Reset() => reported.Clear();
}
