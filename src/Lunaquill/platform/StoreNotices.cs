using Engine;

namespace Lunaquill;

/// <summary>
/// The store's notices for the player (a store moved aside, a commit that failed): worded in the game's language,
/// logged in those words and shown in the game. Those raised before the game's world exists wait for it, as the
/// language is only known once the world's store is read; any still waiting when the game ends without a world
/// are logged then, so none goes unsaid.
/// </summary>
public sealed class StoreNotices(Action<string> log) : IDisposable
{
    private readonly List<StoreNotice> early = [];
    private World? world;

    public void Tell(StoreNotice notice)
    {
        if (world is null) early.Add(notice);
        else Say(world, notice);
    }

    /// <summary>Shows the waiting notices in <paramref name="w"/>, and every later one as it comes.</summary>
    public void ShowIn(World w)
    {
        world = w;
        foreach (var notice in early) Say(w, notice);
        early.Clear();
    }

    public void Dispose()
    {
        foreach (var notice in early) log(StoreWords.Of(notice));
        early.Clear();
    }

    private void Say(World w, StoreNotice notice)
    {
        string words = StoreWords.Of(notice);
        log(words);
        w.Tell(words);
    }
}
