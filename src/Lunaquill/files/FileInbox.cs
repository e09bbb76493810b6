using Engine;

namespace Lunaquill;

/// <summary>
/// Files given to the game, opened one after another in the order given: those named on the command line once the
/// editor has started and shown the scene it kept, so an opened picture is what the player sees; those dropped onto
/// the window in the frame they arrive.
/// </summary>
internal sealed class FileInbox : Script
{
    /// <summary>Files still to open; taken once, so a later visit to the editor does not open them again.</summary>
    public List<string>? pending;

    protected override void OnFirstFrame() => StartSequence(OpenPending());

    protected override void OnFrame()
    {
        foreach (var path in World.Input.DroppedFiles) FileOpener.Open(World, path);
    }

    private IEnumerator<Wait> OpenPending()
    {
        yield return Wait.NextFrame();
        if (pending is not { Count: > 0 }) yield break;
        var files = pending.ToArray();
        pending.Clear();
        foreach (var path in files) FileOpener.Open(World, path);
    }
}
