using Microsoft.Data.Sqlite;

namespace Engine;

/// <summary>Tells what kind of failure of the store file the player has met.</summary>
internal static class StoreProblem
{
    // SQLite primary result codes the player can do something about.
    private static readonly Dictionary<int, StoreReasonKind> Reasons = new()
    {
        [3] = StoreReasonKind.MayNotWrite,
        [5] = StoreReasonKind.InUse,
        [6] = StoreReasonKind.InUse,
        [8] = StoreReasonKind.FileReadOnly,
        [10] = StoreReasonKind.DiskError,
        [13] = StoreReasonKind.DiskFull,
        [14] = StoreReasonKind.CannotOpen,
    };

    /// <summary>True when SQLite says the file is no database, or a damaged one.</summary>
    public static bool IsNotAStore(Exception failure) => failure is SqliteException { SqliteErrorCode: 11 or 26 };

    public static StoreReason Reason(Exception failure) => failure switch
    {
        // SQLITE_READONLY_DIRECTORY: the file may be written but no WAL can be made beside it.
        SqliteException { SqliteExtendedErrorCode: 1544 } => new(StoreReasonKind.FolderReadOnly),
        SqliteException sqlite => new(Reasons.GetValueOrDefault(sqlite.SqliteErrorCode, StoreReasonKind.SqliteError), sqlite.SqliteErrorCode),
        InvalidDataException => new(StoreReasonKind.NotAStore, Message: failure.Message.TrimEnd('.')),
        _ => new(StoreReasonKind.SystemError, Message: failure.Message.TrimEnd('.')),
    };
}
