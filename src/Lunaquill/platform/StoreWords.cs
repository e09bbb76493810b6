using Engine;

namespace Lunaquill;

/// <summary>The words of the store's notices in the game's language: the store names what happened, the game says it.</summary>
public static class StoreWords
{
    private static readonly Dictionary<StoreNoticeKind, TextKey> Notices = new()
    {
        [StoreNoticeKind.MovedAside] = TextKey.StoreMovedAside,
        [StoreNoticeKind.ReadOnly] = TextKey.StoreReadOnly,
        [StoreNoticeKind.Unusable] = TextKey.StoreUnusable,
        [StoreNoticeKind.CommitFailed] = TextKey.StoreCommitFailed,
    };

    private static readonly Dictionary<StoreReasonKind, TextKey> Reasons = new()
    {
        [StoreReasonKind.MayNotWrite] = TextKey.StoreMayNotWrite,
        [StoreReasonKind.InUse] = TextKey.StoreInUse,
        [StoreReasonKind.FileReadOnly] = TextKey.StoreFileReadOnly,
        [StoreReasonKind.DiskError] = TextKey.StoreDiskError,
        [StoreReasonKind.DiskFull] = TextKey.StoreDiskFull,
        [StoreReasonKind.CannotOpen] = TextKey.StoreCannotOpen,
        [StoreReasonKind.FolderReadOnly] = TextKey.StoreFolderReadOnly,
        [StoreReasonKind.FolderNotWritable] = TextKey.StoreFolderNotWritable,
        [StoreReasonKind.SqliteError] = TextKey.StoreSqliteError,
        [StoreReasonKind.NotAStore] = TextKey.StoreNotAStore,
        [StoreReasonKind.SystemError] = TextKey.StoreSystemError,
    };

    /// <summary>The notice as one sentence for the player.</summary>
    public static string Of(StoreNotice notice) => notice.Kind switch
    {
        StoreNoticeKind.MovedAside => Texts.Format(TextKey.StoreMovedAside, notice.KeptAs!),
        StoreNoticeKind.Unusable => Texts.Format(TextKey.StoreUnusable, notice.File, Reason(notice.Reason!.Value)),
        _ => Texts.Format(Notices[notice.Kind], Reason(notice.Reason!.Value)),
    };

    // The system's own message and SQLite's number are facts the player may pass on, so they stay as they are.
    private static string Reason(StoreReason reason) => reason.Kind switch
    {
        StoreReasonKind.SqliteError => Texts.Format(TextKey.StoreSqliteError, reason.SqliteCode),
        StoreReasonKind.NotAStore or StoreReasonKind.SystemError => Texts.Format(Reasons[reason.Kind], reason.Message),
        _ => Texts.Get(Reasons[reason.Kind]),
    };
}
