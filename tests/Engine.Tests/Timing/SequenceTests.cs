/*
 * Tests when a script's sequences, iterators that yield Wait values, are resumed relative to
 * frames, drawing and the life of their object. Make builds a headless world with one Runner,
 * whose sequences log a line before or after their wait. A test starts a sequence, steps the world
 * by hand and compares the log, so time passes only through Step, 0.02 seconds unless given.
 */
using Engine;

namespace Engine.Tests.Timing;

public class SequenceTests
{
    private sealed class Runner : Script
    {
        public List<string> Log { get; } = [];

        public bool Condition { get; set; }

        public IEnumerator<Wait> Seconds(double s, string label)
        {
            Log.Add(label + " start");
            yield return Wait.Seconds(s);
            Log.Add(label + " resumed");
        }

        public IEnumerator<Wait> Until()
        {
            // The lambda reads the property anew whenever the wait is checked, so a change made
            // after the sequence started is seen.
            yield return Wait.Until(() => Condition);
            Log.Add("until resumed");
        }

        public IEnumerator<Wait> EndOfFrame()
        {
            Log.Add("before");
            yield return Wait.EndOfFrame();
            Log.Add("after drawing");
        }
    }

    /// <summary>Sets a flag in its each-frame hook, the way game scripts change conditions.</summary>
    private sealed class FlagSetter : Script
    {
        public Runner? Target { get; set; }

        public int AtFrame { get; set; }

        protected override void OnFrame()
        {
            // The test is for equality, so the flag is set in that one frame. Target has to be
            // assigned before then, which the test does while adding the script.
            if (World.Frame == AtFrame) Target!.Condition = true;
        }
    }

    private static (TestWorld t, Runner runner) Make()
    {
        var t = new TestWorld();
        var runner = t.World.CreateObject("Runner").AddScript<Runner>();
        return (t, runner);
    }

    [Fact]
    public void A_sequence_runs_to_its_first_wait_at_once()
    {
        var (_, runner) = Make();
        runner.StartSequence(runner.Seconds(0.01, "a"));
        Assert.Equal(["a start"], runner.Log);
    }

    /// <summary>
    /// The last value is the number of the frame that resumes. With 0.05 s at 0.02 s a frame, two
    /// frames reach 0.04 and the third 0.06, so it is 3. With 0.5 s at 0.1 s the fifth frame lands
    /// exactly on the time and already counts.
    /// </summary>
    [Theory]
    [InlineData(0.001, 0.02, 1)]
    [InlineData(0.01, 0.02, 1)]
    [InlineData(0.05, 0.02, 3)]
    [InlineData(0.5, 0.1, 5)]
    public void A_seconds_wait_resumes_in_the_first_frame_at_or_after_its_time(double seconds, double dt, int frames)
    {
        var (t, runner) = Make();
        runner.StartSequence(runner.Seconds(seconds, "a"));
        for (int i = 1; i < frames; i++)
        {
            t.Step(dt);
            Assert.DoesNotContain("a resumed", runner.Log);
        }
        t.Step(dt);
        Assert.Contains("a resumed", runner.Log);
    }

    [Fact]
    public void Wait_until_ends_in_the_first_frame_its_condition_holds()
    {
        var (t, runner) = Make();
        // The flag is set during frame 3 and the sequence resumes in that same frame, so wait
        // conditions have to be checked after the OnFrame hooks have run.
        t.World.CreateObject("Setter").AddScript<FlagSetter>(f => { f.Target = runner; f.AtFrame = 3; });
        runner.StartSequence(runner.Until());
        t.Step();
        t.Step();
        Assert.Empty(runner.Log);
        t.Step();
        Assert.Equal(["until resumed"], runner.Log);
        Assert.Equal(3, t.World.Frame);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_drawing()
    {
        var (t, runner) = Make();
        // The 64 bytes are 4 x 4 pixels of four bytes, fully opaque, so the dot costs one draw
        // call.
        var sprite = new Sprite("dot", 4, 4, () => SpriteImage.Trim(4, 4, Enumerable.Repeat((byte)255, 64).ToArray()));
        t.World.CreateObject("Dot").AddScript<SpriteRenderer>(r => r.Sprite = sprite);
        // Starting at -1 makes the test fail if the callback never runs; reading 1 in it shows
        // that drawing came first.
        int callsSeenAfter = -1;
        runner.StartSequence(runner.EndOfFrame());
        t.World.AtEndOfFrame(() => callsSeenAfter = t.Host.Renderer.DrawCalls);
        Assert.Equal(["before"], runner.Log);
        t.Step();
        Assert.Equal(["before", "after drawing"], runner.Log);
        Assert.Equal(1, callsSeenAfter);
    }

    [Fact]
    public void Sequences_interleave_only_between_frames()
    {
        var (t, runner) = Make();
        // Sequence "a" starts first but resumes last: the first step reaches 0.02 s, past the 0.01
        // of "b", and the second reaches 0.04 s, past the 0.03 of "a".
        runner.StartSequence(runner.Seconds(0.03, "a"));
        runner.StartSequence(runner.Seconds(0.01, "b"));
        t.Step();
        Assert.Equal(["a start", "b start", "b resumed"], runner.Log);
        t.Step();
        Assert.Equal(["a start", "b start", "b resumed", "a resumed"], runner.Log);
    }

    [Fact]
    public void A_sequence_ends_with_its_object()
    {
        var (t, runner) = Make();
        runner.StartSequence(runner.Seconds(0.05, "a"));
        runner.Owner.Remove();
        t.Step();
        // A full second goes far past the 0.05 s wait, so a sequence that had outlived its object
        // would have logged by now.
        t.Step(1);
        Assert.Equal(["a start"], runner.Log);
        Assert.Equal(0, t.World.RunningSequences);
    }

    [Fact]
    public void A_sequence_of_a_hidden_object_still_runs()
    {
        var (t, runner) = Make();
        runner.StartSequence(runner.Seconds(0.01, "a"));
        runner.Owner.SetShown(false);
        t.Step();
        Assert.Contains("a resumed", runner.Log);
    }
}
