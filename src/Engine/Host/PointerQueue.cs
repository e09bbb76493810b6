using System.Numerics;

namespace Engine;

/// <summary>Where the pointer is for one frame and which of its edges the frame gets.</summary>
public readonly record struct PointerFrame(Vector2 Pointer, bool Held, bool Pressed, bool Released);

/// <summary>
/// Every press and release of the pointer in the order they came, each where it happened, handed to the game
/// one frame at a time: a frame gets the next edge, and a press with its release right behind it at the same
/// place as one click (a release elsewhere comes the frame after, so a quick drag stays a drag); a second
/// click waits for the next frame. Whether the button is held follows the edges handed over, so the game never
/// sees a button held that it has not seen pressed.
/// </summary>
public sealed class PointerQueue
{
    private readonly Queue<(bool Down, Vector2 At)> edges = new();
    private bool held;

    public void Press(Vector2 at) => edges.Enqueue((true, at));

    public void Release(Vector2 at) => edges.Enqueue((false, at));

    /// <summary>The next frame's pointer; <paramref name="now"/> is where it is when no edge is waiting.</summary>
    public PointerFrame Next(Vector2 now)
    {
        if (!edges.TryDequeue(out var first)) return new PointerFrame(now, held, false, false);
        bool pressed = first.Down, released = !first.Down;
        if (pressed && edges.TryPeek(out var next) && !next.Down && next.At == first.At)
        {
            edges.Dequeue();
            released = true;
        }
        held = pressed && !released;
        return new PointerFrame(first.At, held, pressed, released);
    }
}
