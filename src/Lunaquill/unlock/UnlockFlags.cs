using Engine;

namespace Lunaquill;

/// <summary>
/// The unlock flags of a lockable list: prefix + item name holds "isAvailable" once the item is free or won.
/// Every tap on such a list marks its free items first, so they are usable from the very first tap.
/// </summary>
internal static class UnlockFlags
{
    public static void WriteFree(PrefStore store, string prefix, int freeCount)
    {
        for (int i = 0; i < freeCount; i++)
            store.SetString(PrefKeys.Unlock(prefix, PrefKeys.Number(i)), PrefKeys.Available);
    }

    /// <summary>An item won by a video: its flag is written once and never taken back.</summary>
    public static void MarkWon(PrefStore store, string prefix, string itemName) =>
        store.SetString(PrefKeys.Unlock(prefix, itemName), PrefKeys.Available);

    public static bool IsAvailable(PrefStore store, string prefix, string itemName) =>
        store.GetString(PrefKeys.Unlock(prefix, itemName)) == PrefKeys.Available;
}
