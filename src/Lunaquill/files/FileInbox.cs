using Engine;

namespace Lunaquill;

/// <summary>
/// Files given to the game, opened one after another in the order given: those named on the command line once the
/// editor has started, and those dropped on the window as they come.
/// </summary>
internal sealed class FileInbox : Script
{
    /// <summary>Files still to open; taken once, so a later visit to the editor does not open them again.</summary>
    public List<string>? pending;

    protected override void OnFrame()
    {
        if (pending is { Count: > 0 })
        {
            var files = pending.ToArray();
            pending.Clear();
            foreach (var path in files) FileOpener.Open(World, path);
        }
    }
}
