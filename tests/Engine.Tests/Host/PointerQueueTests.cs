using System.Numerics;
using Engine;

namespace Engine.Tests.Host;

public class PointerQueueTests
{
    /// <summary>
    /// Edges as "p3" (pressed at x 3) and "r3" (released there); the frames read after them as "x:what" with
    /// "held", "down" (pressed) and "up" (released). The pointer is at x 99 when no edge is waiting.
    /// </summary>
    [Theory]
    [InlineData("p1 r1", "1:down+up | 99:")]
    [InlineData("p1 r1 p2 r2", "1:down+up | 2:down+up | 99:")]
    [InlineData("p1 r1 p1 r1 p1 r1", "1:down+up | 1:down+up | 1:down+up | 99:")]
    [InlineData("p1", "1:held+down | 99:held")]
    [InlineData("p1 r5", "1:held+down | 5:up | 99:")]
    [InlineData("r1 p2 r2", "1:up | 2:down+up | 99:")]
    [InlineData("p1 r1 p2", "1:down+up | 2:held+down | 99:held")]
    public void Every_edge_reaches_the_game_in_order_one_click_a_frame(string edges, string frames)
    {
        var queue = new PointerQueue();
        foreach (string edge in edges.Split(' '))
        {
            var at = new Vector2(float.Parse(edge[1..]), 0);
            if (edge[0] == 'p') queue.Press(at);
            else queue.Release(at);
        }

        var seen = new List<string>();
        for (int frame = 0; frame < frames.Split('|').Length; frame++)
        {
            var f = queue.Next(new Vector2(99, 0));
            var what = new[] { f.Held ? "held" : null, f.Pressed ? "down" : null, f.Released ? "up" : null };
            seen.Add($"{f.Pointer.X}:{string.Join('+', what.OfType<string>())}");
        }

        Assert.Equal(frames, string.Join(" | ", seen));
    }
}
