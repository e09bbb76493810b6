using System.Numerics;
using System.Text.Json;
using Engine;

namespace Lunaquill;

/// <summary>
/// Keeps a JSON file describing what is on screen, for tests that drive the real window and for bug reports:
/// the scene index and every shown object with its name, path, tag, scripts, button handlers and rectangle in
/// window pixels. The file is replaced whole, at most once a second while the layout changes, and at quit.
/// </summary>
internal sealed class LayoutDumper(World world, string path, Action<string> log)
{
    private const double Interval = 1.0;

    private byte[] written = [];
    private double? lastCheck;
    private bool failed;

    /// <summary>After each frame: writes the layout if a second has passed since the last look and it changed.</summary>
    public void AfterFrame()
    {
        if (lastCheck is double t && world.Now - t < Interval) return;
        lastCheck = world.Now;
        WriteIfChanged();
    }

    /// <summary>At quit: the final layout.</summary>
    public void Flush() => WriteIfChanged();

    private void WriteIfChanged()
    {
        var json = Snapshot(world);
        if (json.AsSpan().SequenceEqual(written)) return;
        if (AtomicFile.Write(path, json) is string error)
        {
            if (!failed) log(error);
            failed = true;
            return;
        }
        written = json;
    }

    public static byte[] Snapshot(World world)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("scene", world.SceneIndex);
            w.WriteStartArray("objects");
            foreach (var root in world.Roots) WriteShown(w, world, root);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static void WriteShown(Utf8JsonWriter w, World world, SceneObject o)
    {
        if (!o.IsShown || o.IsGone) return;
        w.WriteStartObject();
        w.WriteString("name", o.Name);
        w.WriteString("path", o.Path);
        w.WriteString("tag", o.Tag);
        w.WriteStartArray("scripts");
        foreach (var s in o.Scripts) w.WriteStringValue(s.GetType().Name);
        w.WriteEndArray();
        w.WriteStartArray("handlers");
        foreach (var name in o.GetScript<Button>()?.HandlerNames ?? []) w.WriteStringValue(name);
        w.WriteEndArray();
        var r = world.Host.Window.VirtualToWindow(ScreenBounds(world, o));
        w.WriteStartObject("rect");
        w.WriteNumber("x", Math.Round(r.X, 2));
        w.WriteNumber("y", Math.Round(r.Y, 2));
        w.WriteNumber("width", Math.Round(r.Width, 2));
        w.WriteNumber("height", Math.Round(r.Height, 2));
        w.WriteEndObject();
        w.WriteEndObject();
        foreach (var child in o.Children) WriteShown(w, world, child);
    }

    /// <summary>The object's area on the virtual screen: its layout rectangle, else its box, else its position.</summary>
    private static RectF ScreenBounds(World world, SceneObject o)
    {
        RectF? local = o.Rect?.LocalBounds ?? o.GetScript<BoxArea>()?.LocalBox;
        var m = o.WorldMatrix;
        if (local is not RectF b)
        {
            var at = ToScreen(world, new Vector2(m.M31, m.M32));
            return new RectF(at.X, at.Y, 0, 0);
        }
        Span<Vector2> corners =
        [
            ToScreen(world, Vector2.Transform(new Vector2(b.X, b.Y), m)), ToScreen(world, Vector2.Transform(new Vector2(b.Right, b.Y), m)),
            ToScreen(world, Vector2.Transform(new Vector2(b.X, b.Top), m)), ToScreen(world, Vector2.Transform(new Vector2(b.Right, b.Top), m)),
        ];
        return RectF.Bounds(corners);
    }

    private static Vector2 ToScreen(World world, Vector2 p)
    {
        var s = world.MainCamera.WorldToScreen(new Vector3(p, 0f));
        return new Vector2(s.X, s.Y);
    }
}
