using System.Numerics;
using Engine;

namespace Engine.Tests.Scene;

/// <summary>
/// One frame in which every stage of the loop has something to do, each stage writing its name when it runs.
/// Scripts rely on this order: a press is seen by the same frame's hooks, sequences see what the hooks did,
/// captures see the drawn frame, and the next scene is built after everything of the old one has ended.
/// </summary>
public class FrameOrderTests
{
    private sealed class Stages
    {
        public List<string> Log { get; } = [];

        public bool Recording { get; set; }

        public void Record(string stage)
        {
            if (Recording) Log.Add(stage);
        }
    }

    /// <summary>The headless host with its input poll written down.</summary>
    private sealed class PolledHost(HeadlessHost inner, Stages stages) : IHost, IInput
    {
        public IClock Clock => inner.Clock;

        public IInput Input => this;

        public IRenderer Renderer => inner.Renderer;

        public IAudioDevice Audio => inner.Audio;

        public IWindow Window => inner.Window;

        public void RunAside(Action work) => inner.RunAside(work);

        public InputFrame Poll()
        {
            stages.Record("input");
            return inner.Input.Poll();
        }
    }

    /// <summary>Lies under the pointer and hears of focus, presses, frames and drawing; runs a sequence.</summary>
    private sealed class Watcher : Script, IPointerHandler, IDrawable
    {
        public Stages Stages { get; set; } = null!;

        public void OnPress(PointerEvent e) => Stages.Record("press");

        public void OnDrag(PointerEvent e)
        {
        }

        public void OnRelease(PointerEvent e)
        {
        }

        public void Draw(DrawContext ctx) => Stages.Record("draw");

        public IEnumerator<Wait> Sequence()
        {
            yield return Wait.Until(() => Stages.Recording);
            Stages.Record("sequence");
            yield return Wait.EndOfFrame();
            Stages.Record("end of frame");
        }

        protected override void OnFocus(bool gained) => Stages.Record("focus report");

        protected override void OnFrame() => Stages.Record("each-frame hook");
    }

    private sealed class Toucher : Script
    {
        public Stages Stages { get; set; } = null!;

        protected override void OnTriggerEntry(BoxArea other) => Stages.Record("trigger report");
    }

    private sealed class Doomed : Script
    {
        public Stages Stages { get; set; } = null!;

        protected override void OnRemoved() => Stages.Record("removal");
    }

    [Fact]
    public void Every_stage_of_a_frame_runs_in_the_loop_order()
    {
        var stages = new Stages();
        var inner = new HeadlessHost(TestWorld.Screen);
        var world = new World(new PolledHost(inner, stages), PrefStore.InMemory());
        world.RegisterScene(1, _ => stages.Record("scene load"));

        // The watcher sits at the centre of the screen, where the pointer goes down.
        var watcher = world.CreateObject("Watcher");
        watcher.AddScript<BoxArea>();
        var script = watcher.AddScript<Watcher>(w => w.Stages = stages);
        script.StartSequence(script.Sequence());

        var zone = world.CreateObject("Zone");
        zone.AddScript<BoxArea>(b => b.Size = new Vector2(2, 2));
        zone.LocalPosition = new Vector3(5, 0, 0);
        var mover = world.CreateObject("Mover");
        mover.AddScript<BoxArea>();
        mover.AddScript<Toucher>(t => t.Stages = stages);
        mover.LocalPosition = new Vector3(5, 10, 0);

        // Kept, so that only the removal step, not the scene load, can end it.
        var doomed = world.CreateObject("Doomed");
        doomed.AddScript<Doomed>(d => d.Stages = stages);
        world.Keep(doomed);
        inner.Step(world);

        inner.Focus(false);
        inner.PointerDown(new Vector2(TestWorld.Screen.Width / 2f, TestWorld.Screen.Height / 2f));
        mover.LocalPosition = new Vector3(5, 0, 0);
        doomed.Remove();
        world.AtEndOfFrame(() => stages.Record("end of frame"));
        world.LoadScene(1);
        stages.Recording = true;
        inner.Step(world);

        Assert.Equal(
            [
                "input", "focus report", "press", "each-frame hook", "sequence", "trigger report", "draw",
                "end of frame", "end of frame", "removal", "scene load",
            ],
            stages.Log);
    }
}
