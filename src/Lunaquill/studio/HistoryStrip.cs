using Engine;

namespace Lunaquill;

/// <summary>
/// The strip of the last steps, one thumbnail each, the newest in the rightmost slot, the step the scene stands at
/// framed.
/// A tap on a thumbnail goes to that step (undoing or redoing up to it); the strip stays open to go on browsing.
/// It lies over a shade that takes any press outside it and closes it, as the back key does; it closes too when
/// capture mode opens, so no picture shows it.
/// </summary>
internal sealed class HistoryStrip : Script
{
    public Studio? Studio;

    /// <summary>The thumbnail buttons, left to right, each with the frame that marks the current step.</summary>
    public List<(SceneObject Slot, Image Picture, SceneObject Mark)> Slots { get; } = [];

    /// <summary>What, once shown, closes the strip (capture mode).</summary>
    public SceneObject? ClosedBy;

    /// <summary>What the strip says while the history has no step.</summary>
    public SceneObject? NothingYet;

    public bool IsOpen => Owner.IsShown;

    public void SetOpen(bool open)
    {
        Owner.SetShown(open);
        if (open) Refresh();
    }

    /// <summary>The history step the thumbnail in slot <paramref name="slot"/> shows, or -1 for an empty slot.</summary>
    public int StepAt(int slot)
    {
        int step = (Studio?.History.Steps.Count ?? 0) - Slots.Count + slot;
        return step >= 0 ? step : -1;
    }

    /// <summary>A tap on slot <paramref name="slot"/>: the scene as it was just after its step.</summary>
    public void Tap(int slot)
    {
        if (Studio is null || StepAt(slot) is not (>= 0 and var step)) return;
        Studio.GoTo(step + 1);
        Refresh();
    }

    protected override void OnFrame()
    {
        if (ClosedBy is { IsShown: true }) SetOpen(false);
        else Refresh();
    }

    private void Refresh()
    {
        if (Studio is null) return;
        var history = Studio.History;
        NothingYet?.SetShown(history.Steps.Count == 0);
        for (int i = 0; i < Slots.Count; i++)
        {
            var (slot, picture, mark) = Slots[i];
            int step = StepAt(i);
            slot.SetShown(step >= 0);
            if (step < 0) continue;
            picture.Sprite = Studio.Thumbnails.Of(history.Steps[step]);
            mark.SetShown(step + 1 == history.Done);
        }
    }
}
