using System.Diagnostics;
using System.Text.Json;

namespace Lunaquill.EndToEnd;

/// <summary>A rectangle in window pixels, origin at the top left.</summary>
public readonly record struct LayoutRect(double X, double Y, double Width, double Height)
{
    /// <summary>The pixel at the middle: where a click lands on it.</summary>
    public (int X, int Y) Centre => ((int)Math.Floor(X + Width / 2), (int)Math.Floor(Y + Height / 2));
}

/// <summary>
/// One shown object of the game's layout: <see cref="Text"/> is a label's words, <see cref="Focused"/> marks the
/// field being typed into, <see cref="KeyFocus"/> the button the keyboard's ring is round, <see cref="Rotation"/>
/// is its world rotation in degrees counter-clockwise.
/// </summary>
public sealed record LayoutObject(string Name, string Path, string Tag, IReadOnlyList<string> Scripts,
    IReadOnlyList<string> Handlers, LayoutRect Rect, string? Text = null, bool Focused = false, double Rotation = 0,
    bool KeyFocus = false)
{
    public (int X, int Y) Centre => Rect.Centre;
}

/// <summary>
/// The layout the game rewrites every second at --dump-layout: the frame it was written after, the game's clock,
/// the scene index and every shown object with its hierarchy path, tag, scripts, button handlers ("Class.method"),
/// words, typing focus and rectangle in window pixels.
/// </summary>
public sealed class LayoutDump
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true };

    private LayoutDump(long frame, double time, int scene, IReadOnlyList<LayoutObject> objects)
    {
        Frame = frame;
        Time = time;
        Scene = scene;
        Objects = objects;
    }

    /// <summary>The game's frame count when this was written: a later dump with a higher one shows later frames.</summary>
    public long Frame { get; }

    /// <summary>The game's clock in seconds when this was written.</summary>
    public double Time { get; }

    public int Scene { get; }

    public IReadOnlyList<LayoutObject> Objects { get; }

    public static LayoutDump Parse(string json)
    {
        var file = JsonSerializer.Deserialize<File>(json, Json)
            ?? throw new JsonException("The layout is empty.");
        // Objects without a tag, scripts or handlers may leave them out.
        var objects = (file.Objects ?? []).Select(o => o with
        {
            Tag = o.Tag ?? "",
            Scripts = o.Scripts ?? [],
            Handlers = o.Handlers ?? [],
        });
        return new LayoutDump(file.Frame, file.Time, file.Scene, [.. objects]);
    }

    public static LayoutDump Read(string path) => Parse(System.IO.File.ReadAllText(path));

    /// <summary>
    /// Waits until <paramref name="path"/> holds a layout that satisfies <paramref name="until"/> (any, when null).
    /// <paramref name="stopped"/> tells why waiting is pointless (the game has ended), or null while it is not.
    /// </summary>
    public static LayoutDump WaitFor(string path, TimeSpan timeout, Func<LayoutDump, bool>? until = null,
        Func<string?>? stopped = null)
    {
        var clock = Stopwatch.StartNew();
        string seen = "no file yet";
        while (true)
        {
            // Read the reason to stop before the file: a game that quit has written its last layout by then.
            string? reason = stopped?.Invoke();
            try
            {
                var dump = Read(path);
                if (until is null || until(dump))
                    return dump;
                seen = $"frame {dump.Frame}, scene {dump.Scene} with {dump.Objects.Count} objects: "
                    + string.Join(", ", dump.Objects.Take(40).Select(o => o.Path));
            }
            catch (Exception e) when (e is IOException or JsonException)
            {
                seen = e.Message;
            }
            if (reason is not null)
                throw new InvalidOperationException($"No such layout at {path} ({seen}); the game stopped: {reason}");
            if (clock.Elapsed > timeout)
                throw new TimeoutException($"No such layout at {path} after {timeout.TotalSeconds:0.#} s; last seen: {seen}");
            Thread.Sleep(50);
        }
    }

    /// <summary>
    /// The one object with this hierarchy path (when it has a '/') or this name. A name that several objects share
    /// is an error that lists their paths, so the test can say which it means.
    /// </summary>
    public LayoutObject Find(string nameOrPath)
    {
        var found = FindAll(nameOrPath);
        return found.Count switch
        {
            1 => found[0],
            0 => throw new KeyNotFoundException(
                $"No shown object '{nameOrPath}' in scene {Scene}; shown: {string.Join(", ", Objects.Select(o => o.Path))}"),
            _ => throw new InvalidOperationException(
                $"{found.Count} objects are called '{nameOrPath}': {string.Join(", ", found.Select(o => o.Path))}"),
        };
    }

    public bool Contains(string nameOrPath) => FindAll(nameOrPath).Count > 0;

    /// <summary>The button the keyboard's ring is round, or null while no ring shows.</summary>
    public LayoutObject? Ringed => Objects.FirstOrDefault(o => o.KeyFocus);

    /// <summary>Every object with this path or name, in the dump's order.</summary>
    public IReadOnlyList<LayoutObject> FindAll(string nameOrPath) =>
        [.. Objects.Where(o => nameOrPath.Contains('/') ? o.Path == nameOrPath : o.Name == nameOrPath)];

    /// <summary>The centre of the object with this path or name, in window pixels.</summary>
    public (int X, int Y) CentreOf(string nameOrPath) => Find(nameOrPath).Centre;

    /// <summary>The words of the label with this path or name (one object, as for <see cref="Find"/>).</summary>
    public string TextOf(string nameOrPath) => Find(nameOrPath).Text ?? "";

    private sealed record File(long Frame, double Time, int Scene, List<LayoutObject>? Objects);
}
