using Microsoft.Data.Sqlite;

namespace Engine;

/// <summary>Turns a failure of the store file into words for the player.</summary>
internal static class StoreProblem
{
    // SQLite primary result codes the player can do something about.
    private static readonly Dictionary<int, string> Reasons = new()
    {
        [3] = "the save file may not be written",
        [5] = "another copy of the game is using the save file",
        [6] = "another copy of the game is using the save file",
        [8] = "the save file is read-only",
        [10] = "the disk reported an error",
        [13] = "the disk is full",
        [14] = "the save file cannot be opened",
    };

    /// <summary>True when SQLite says the file is no database, or a damaged one.</summary>
    public static bool IsNotAStore(Exception failure) => failure is SqliteException { SqliteErrorCode: 11 or 26 };

    public static string Reason(Exception failure) => failure switch
    {
        // SQLITE_READONLY_DIRECTORY: the file may be written but no WAL can be made beside it.
        SqliteException { SqliteExtendedErrorCode: 1544 } => "the folder of the save file is read-only",
        SqliteException sqlite => Reasons.GetValueOrDefault(sqlite.SqliteErrorCode, $"SQLite reported error {sqlite.SqliteErrorCode}"),
        _ => failure.Message.TrimEnd('.'),
    };
}
