using System.Numerics;
using Engine;

namespace Engine.Tests;

/// <summary>A world on the headless host with a UI canvas, stepped by hand.</summary>
internal sealed class TestWorld
{
    // The engine's tests draw into a portrait screen of the game's shape.
    public const int Width = 720;
    public const int Height = 1280;
    public static readonly VirtualScreen Screen = new(Width, Height);

    public TestWorld()
    {
        Host = new HeadlessHost(TestWorld.Screen);
        World = new World(Host, PrefStore.InMemory());
    }

    public HeadlessHost Host { get; }

    public World World { get; }

    public SceneObject Canvas()
    {
        var canvas = World.CreateObject("Canvas");
        canvas.AddRect(TestWorld.Width, TestWorld.Height);
        canvas.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        return canvas;
    }

    public SceneObject Ui(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var o = World.CreateObject(name, parent);
        var rect = o.AddRect(w, h);
        rect.AnchoredPosition = new Vector2(x, y);
        return o;
    }

    public void Step(double dt = 0.02) => Host.Step(World, dt);

    /// <summary>Presses and releases at a screen point (origin lower left) over two frames.</summary>
    public void Click(Vector2 at)
    {
        Host.PointerDown(at);
        Step();
        Host.PointerUp(at);
        Step();
    }
}

/// <summary>A script that writes what happens to it into a shared log.</summary>
internal sealed class Probe : Script
{
    public List<string> Log { get; set; } = [];

    public string Label { get; set; } = "";

    protected override void OnCreated() => Log.Add($"{Label} created");

    protected override void OnShown() => Log.Add($"{Label} shown");

    protected override void OnFirstFrame() => Log.Add($"{Label} first frame");

    protected override void OnHidden() => Log.Add($"{Label} hidden");

    protected override void OnRemoved() => Log.Add($"{Label} removed");

    protected override void OnTriggerEntry(BoxArea other) => Log.Add($"{Label} entry {other.Owner.Name}");

    protected override void OnTriggerExit(BoxArea other) => Log.Add($"{Label} exit {other.Owner.Name}");

    protected override void OnFocus(bool gained) => Log.Add($"{Label} focus {gained}");
}
