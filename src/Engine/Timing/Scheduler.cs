namespace Engine;

/// <summary>
/// Resumes timed sequences. Sequences run one after another on the game loop, so several only interleave between
/// frames. A sequence started while others resume waits for the next frame's turn.
/// </summary>
internal sealed class Scheduler
{
    private readonly List<Sequence> waiting = [];
    private readonly List<Sequence> turn = [];

    public int Count => waiting.Count;

    /// <summary>Runs a new sequence at once up to its first wait.</summary>
    public Sequence Start(Script owner, IEnumerator<Wait> steps, long frame, double now)
    {
        var sequence = new Sequence(owner, steps);
        if (sequence.Advance(frame, now)) waiting.Add(sequence);
        return sequence;
    }

    /// <summary>The sequence step of a frame: every wait but end-of-frame. True when any sequence was resumed.</summary>
    public bool ResumeDue(long frame, double now) => Resume(frame, now, endOfFrame: false);

    /// <summary>After drawing: the end-of-frame waits.</summary>
    public bool ResumeEndOfFrame(long frame, double now) => Resume(frame, now, endOfFrame: true);

    /// <summary>
    /// Whether frame <paramref name="frame"/> at <paramref name="now"/> would resume a sequence in its sequence
    /// step. A wait for the end of a frame asks for no frame of its own: it goes on at the end of the next one.
    /// </summary>
    public bool HasDue(long frame, double now)
    {
        foreach (var s in waiting)
            if (IsDue(s, frame, now, endOfFrame: false)) return true;
        return false;
    }

    private bool Resume(long frame, double now, bool endOfFrame)
    {
        turn.Clear();
        foreach (var s in waiting)
            if (IsDue(s, frame, now, endOfFrame)) turn.Add(s);
        if (turn.Count == 0) return false;
        bool resumed = false;
        foreach (var s in turn)
        {
            if (!s.IsRunning) continue;
            if (s.Owner.Owner.IsGone)
            {
                s.Stop();
                continue;
            }
            // The condition is checked again here: an earlier sequence of this turn may have changed it.
            if (s.Current is UntilWait until && !until.Condition()) continue;
            s.Advance(frame, now);
            resumed = true;
        }
        waiting.RemoveAll(s => !s.IsRunning);
        return resumed;
    }

    private static bool IsDue(Sequence s, long frame, double now, bool endOfFrame)
    {
        if (!s.IsRunning) return true;
        if (s.Owner.Owner.IsGone) return true;
        return s.Current switch
        {
            EndOfFrameWait => endOfFrame,
            _ when endOfFrame => false,
            SecondsWait w => frame > s.WaitFrame && now >= s.WaitStart + w.Duration - 1e-9,
            NextFrameWait => frame > s.WaitFrame,
            UntilWait => true,
            _ => false,
        };
    }
}
