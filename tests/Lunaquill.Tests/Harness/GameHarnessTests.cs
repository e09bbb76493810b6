/*
 * Checks the harness itself on a bare world, with no game installed: a press, a drag and the
 * failure for a missing name. Each test acts on the world by object name and reads back what a
 * handler or the PointerRecorder script noted.
 */
using System.Numerics;
using Engine;

namespace Lunaquill.Tests;

[Collection(ClassWideStateCollection.Name)]
public class GameHarnessTests
{
    private readonly GameHarness h = new();

    [Fact]
    public void Press_reaches_a_button_shown_since_the_last_frame()
    {
        int presses = 0;
        var button = h.World.CreateObject("Late");
        button.AddRect(200, 100);
        button.AddScript<Image>();
        button.AddScript<Button>().AddHandler(() => presses++);
        h.Press("Late");
        Assert.Equal(1, presses);
        // Press first draws with a step of 0 s, which lets it hit the new button, then runs one
        // frame, so the clock stands at 0.02 s.
        Assert.Equal(GameHarness.FrameTime, h.World.Now, 9);
    }

    [Fact]
    public void Drag_moves_the_pointer_in_steps_from_one_object_to_another()
    {
        var dragged = h.World.CreateObject("Piece");
        dragged.AddScript<BoxArea>(b => b.Size = new Vector2(1f, 1f));
        var recorder = dragged.AddScript<PointerRecorder>();
        // The piece stays at the origin, pixel (360, 640). At 100 pixels a unit, (2, -3) lies at
        // 360 + 200 and 640 - 300, so (560, 340).
        h.World.CreateObject("Target").LocalPosition = new Vector3(2f, -3f, 0f);

        h.Drag("Piece", "Target");

        Assert.Equal(new Vector2(360f, 640f), recorder.Pressed);
        Assert.True(recorder.Drags.Count > 3);
        Assert.Equal(new Vector2(560f, 340f), recorder.Released);
    }

    [Fact]
    public void Press_on_a_hidden_object_names_it()
    {
        var e = Assert.Throws<InvalidOperationException>(() => h.Press("Nowhere"));
        Assert.Contains("\"Nowhere\"", e.Message);
    }

    private sealed class PointerRecorder : Script, IPointerHandler
    {
        public Vector2? Pressed { get; private set; }
        public List<Vector2> Drags { get; } = [];
        public Vector2? Released { get; private set; }

        public void OnPress(PointerEvent e) => Pressed = e.Position;
        public void OnDrag(PointerEvent e) => Drags.Add(e.Position);
        public void OnRelease(PointerEvent e) => Released = e.Position;
    }
}
