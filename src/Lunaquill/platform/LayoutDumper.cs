using System.Numerics;
using System.Text.Json;
using Engine;

namespace Lunaquill;

/// <summary>
/// Keeps a JSON file describing what is on screen, for tests that drive the real window and for bug reports:
/// the frame number, the game's clock, the scene index and every shown object with its name, path, tag, scripts, button handlers,
/// words (a label's text), whether it has the typing focus ("focused"), whether the keyboard's ring is round it
/// ("keyFocus"), its rectangle in window pixels, its world rotation
/// (degrees counter-clockwise), its world scale and its place in the drawing order (0 drawn first). The file is
/// replaced whole about once a second, so its frame number tells a reader how far the game has run, and at quit.
/// A scene just loaded is written only once it has run its first frame (before that its panels are not yet shown
/// or hidden, nor its grids laid out), and then at once, so a reader sees the new scene as the player does.
/// </summary>
internal sealed class LayoutDumper(World world, string path, Action<string> log)
{
    private const double Interval = 1.0;

    private double? lastWrite;
    private long? writtenScene;
    private bool failed;

    /// <summary>
    /// Why the game could not keep a layout at <paramref name="path"/>, or null when it can: the file must be
    /// creatable and replaceable in its folder, which is made if missing.
    /// </summary>
    public static string? CannotWrite(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            if (Directory.Exists(full)) return $"--dump-layout takes a file to write, and {path} is a folder.";
            string folder = Path.GetDirectoryName(full) ?? throw new IOException($"{full} names no file.");
            Directory.CreateDirectory(folder);
            // The layout is replaced through a new file beside it, so that is what must be possible.
            string probe = Path.Combine(folder, $".{Path.GetFileName(full)}.{Environment.ProcessId}.probe");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"--dump-layout cannot write {path}: {e.Message}";
        }
    }

    /// <summary>After each turn: writes the layout if a second has passed since the last write, or the scene has just begun.</summary>
    public void AfterFrame()
    {
        if (world.SceneFirstFrame is not long scene) return;
        if (scene == writtenScene && lastWrite is double t && world.Now - t < Interval) return;
        writtenScene = scene;
        lastWrite = world.Now;
        Write();
    }

    /// <summary>At quit: the final layout.</summary>
    public void Flush() => Write();

    private void Write()
    {
        if (AtomicFile.Write(path, Snapshot(world)) is string error && !failed)
        {
            failed = true;
            log(error);
        }
    }

    public static byte[] Snapshot(World world)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("frame", world.Frame);
            w.WriteNumber("time", Math.Round(world.Now, 3));
            w.WriteNumber("scene", world.SceneIndex);
            w.WriteStartArray("objects");
            var order = DrawOrder(world);
            foreach (var root in world.Roots) WriteShown(w, world, root, order);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static void WriteShown(Utf8JsonWriter w, World world, SceneObject o, Dictionary<SceneObject, int> order)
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
        if (o.GetScript<Text>() is { } text) w.WriteString("text", text.Value);
        if (o.GetScript<InputField>() is { IsFocused: true }) w.WriteBoolean("focused", true);
        if (world.UI.KeyFocus.Ringed is { } ringed && ringed.Owner == o) w.WriteBoolean("keyFocus", true);
        var r = world.Host.Window.VirtualToWindow(ScreenBounds(world, o));
        w.WriteStartObject("rect");
        w.WriteNumber("x", Math.Round(r.X, 2));
        w.WriteNumber("y", Math.Round(r.Y, 2));
        w.WriteNumber("width", Math.Round(r.Width, 2));
        w.WriteNumber("height", Math.Round(r.Height, 2));
        w.WriteEndObject();
        var m = o.WorldMatrix;
        float degrees = MathF.Atan2(-m.M21, m.M22) * 180f / MathF.PI;
        w.WriteNumber("rotation", Math.Round((degrees + 360f) % 360f, 2));
        var scale = o.WorldScale;
        w.WriteStartObject("scale");
        w.WriteNumber("x", Math.Round(scale.X, 5));
        w.WriteNumber("y", Math.Round(scale.Y, 5));
        w.WriteEndObject();
        w.WriteNumber("order", order[o]);
        w.WriteEndObject();
        foreach (var child in o.Children) WriteShown(w, world, child, order);
    }

    /// <summary>Each shown object's place in drawing, back to front: roots by layer, then down the hierarchy.</summary>
    private static Dictionary<SceneObject, int> DrawOrder(World world)
    {
        var order = new Dictionary<SceneObject, int>();
        void Walk(SceneObject o)
        {
            if (!o.IsShown || o.IsGone) return;
            order[o] = order.Count;
            foreach (var child in o.Children) Walk(child);
        }
        foreach (var root in world.Roots.OrderBy(r => r.Layer)) Walk(root);
        return order;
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
