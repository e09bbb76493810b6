namespace Engine;

/// <summary>What a <see cref="PrefStore"/> has to tell the player about its file.</summary>
public enum StoreNoticeKind
{
    /// <summary>The file could not be read: it is kept aside as <see cref="StoreNotice.KeptAs"/> and a fresh store starts.</summary>
    MovedAside,

    /// <summary>The saved values are read, but nothing new will be kept this run, for <see cref="StoreNotice.Reason"/>.</summary>
    ReadOnly,

    /// <summary>The file cannot be used at all, for <see cref="StoreNotice.Reason"/>: nothing is read and nothing kept.</summary>
    Unusable,

    /// <summary>A commit failed, for <see cref="StoreNotice.Reason"/>; the values stay pending and the store keeps trying.</summary>
    CommitFailed,
}

/// <summary>Why the store file cannot be used as it should, in kinds the player can do something about.</summary>
public enum StoreReasonKind
{
    /// <summary>The system forbids writing the file.</summary>
    MayNotWrite,

    /// <summary>Another copy of the game holds the file.</summary>
    InUse,

    /// <summary>The file is read-only.</summary>
    FileReadOnly,

    /// <summary>The disk reported an error.</summary>
    DiskError,

    /// <summary>The disk is full.</summary>
    DiskFull,

    /// <summary>The file cannot be opened.</summary>
    CannotOpen,

    /// <summary>The file may be written, but its folder holds no room for the files beside it.</summary>
    FolderReadOnly,

    /// <summary>The folder cannot be written to, so this run may not be the file's writer.</summary>
    FolderNotWritable,

    /// <summary>Another SQLite failure, by its <see cref="StoreReason.SqliteCode"/>.</summary>
    SqliteError,

    /// <summary>The file holds something other than a store, or a value of the wrong type: <see cref="StoreReason.Message"/> says what.</summary>
    NotAStore,

    /// <summary>The system failed otherwise: <see cref="StoreReason.Message"/> is its own message.</summary>
    SystemError,
}

/// <summary>A reason of a <see cref="StoreNotice"/>, with the facts its kind names.</summary>
public readonly record struct StoreReason(StoreReasonKind Kind, int SqliteCode = 0, string Message = "");

/// <summary>
/// One notice of a <see cref="PrefStore"/> about its file at <paramref name="File"/>; the game words it for the
/// player. <paramref name="KeptAs"/> is set for <see cref="StoreNoticeKind.MovedAside"/>, <paramref name="Reason"/>
/// for every other kind.
/// </summary>
public sealed record StoreNotice(StoreNoticeKind Kind, string File, StoreReason? Reason = null, string? KeptAs = null);
