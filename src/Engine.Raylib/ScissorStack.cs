using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Nested clip rectangles of one render texture: each clip is cut to the one it is pushed inside, and popping
/// gives the outer one back to raylib's single scissor.
/// </summary>
internal sealed class ScissorStack
{
    private readonly List<RectF> clips = [];

    public void Push(RectF rect)
    {
        var area = clips.Count > 0 ? rect.Intersect(clips[^1]) : rect;
        clips.Add(area);
        Scissor(area);
    }

    public void Pop()
    {
        clips.RemoveAt(clips.Count - 1);
        if (clips.Count > 0) Scissor(clips[^1]);
        else EndScissorMode();
    }

    /// <summary>Ends the frame's clipping, whatever was left pushed.</summary>
    public void Clear()
    {
        if (clips.Count > 0) EndScissorMode();
        clips.Clear();
    }

    /// <summary>Clip rectangles are in renderer pixels (y down); raylib turns them for the render texture.</summary>
    private static void Scissor(RectF r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        int right = (int)MathF.Ceiling(r.Right), top = (int)MathF.Ceiling(r.Top);
        BeginScissorMode(x, y, Math.Max(0, right - x), Math.Max(0, top - y));
    }
}
