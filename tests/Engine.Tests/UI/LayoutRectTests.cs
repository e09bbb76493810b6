/*
 * Checks that a rectangle's size, which derives from its parents, is right again after a change
 * anywhere above it or on itself. Nested builds three rectangles inside each other and reads the
 * innermost size once, so that a remembered value would be caught if it went stale. Each entry in
 * Changes then alters one thing, and the test compares the new size with the one worked out by
 * hand.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

/// <summary>Sizes taken from the parents follow every change that reaches them, however deep, once read before.</summary>
public class LayoutRectTests
{
    /// <summary>
    /// Middle is 400 x 300 less 10 on each side, 380 x 280. Inner spans half its width and all its
    /// height, then adds its size delta: 190 + 0 by 280 - 20, or 190 x 260. The assertion is also
    /// the first read that the tests depend on.
    /// </summary>
    private static (World world, SceneObject outer, SceneObject middle, SceneObject inner) Nested()
    {
        var world = new TestWorld().World;
        var outer = world.CreateObject("Outer");
        outer.AddRect(400, 300);
        var middle = world.CreateObject("Middle", outer);
        middle.AddRect().Stretch(10);
        var inner = world.CreateObject("Inner", middle);
        var rect = inner.AddRect();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, -20f);
        Assert.Equal(new Vector2(190f, 260f), rect.Size);
        return (world, outer, middle, inner);
    }

    /// <summary>
    /// Each size is anchor span times parent size plus size delta. With outer at 200 x 100, middle
    /// is 180 x 80 and inner 90 x 60. With no rectangle above it, middle is 0 - 20 each way, so
    /// inner becomes -10 x -40: negative sizes are kept, not clamped.
    /// </summary>
    public static TheoryData<string, Action<World, SceneObject, SceneObject, SceneObject>, Vector2> Changes => new()
    {
        { "outer size", (_, o, _, _) => o.Rect!.SizeDelta = new Vector2(200, 100), new Vector2(90f, 60f) },
        { "middle inset", (_, _, m, _) => m.Rect!.Stretch(50), new Vector2(150f, 180f) },
        { "middle anchors", (_, _, m, _) => m.Rect!.AnchorMax = new Vector2(0.5f, 1f), new Vector2(90f, 260f) },
        { "own anchor", (_, _, _, i) => i.Rect!.AnchorMax = Vector2.One, new Vector2(380f, 260f) },
        { "own size delta", (_, _, _, i) => i.Rect!.SizeDelta = new Vector2(10f, 0f), new Vector2(200f, 280f) },
        { "moved under another", (w, _, m, i) =>
            {
                var other = w.CreateObject("Other", m.Parent);
                other.AddRect(100, 50);
                i.SetParent(other);
            }, new Vector2(50f, 30f) },
        { "middle moved out of every rectangle", (_, _, m, _) => m.SetParent(null), new Vector2(-10f, -40f) },
        { "the parent without a rectangle gets one", (w, _, _, i) =>
            {
                // The size is read while the parent has no rectangle, giving just the size delta,
                // so that adding one afterwards has an earlier value to replace.
                var plain = w.CreateObject("Plain");
                i.SetParent(plain);
                Assert.Equal(new Vector2(0f, -20f), i.Rect!.Size);
                plain.AddRect(60, 40);
            }, new Vector2(30f, 20f) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_above_or_at_a_rectangle_gives_it_its_new_size(string what, Action<World, SceneObject, SceneObject, SceneObject> change, Vector2 size)
    {
        var (world, outer, middle, inner) = Nested();
        change(world, outer, middle, inner);
        // Passes the change's name in the message, so a failing case says which change was missed.
        Assert.True(size == inner.Rect!.Size, $"{what}: {inner.Rect.Size}");
    }
}
