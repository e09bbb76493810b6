using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

/// <summary>A headless world with a UI canvas, and the pointer moves the UI tests make.</summary>
internal sealed class UiKit
{
    public UiKit()
    {
        Canvas = UiCanvas.Create(T.World);
    }

    public TestWorld T { get; } = new();

    public World World => T.World;

    public HeadlessHost Host => T.Host;

    public SceneObject Canvas { get; }

    public static Vector2 Centre(SceneObject o) => ScreenBounds.Of(o).Center;

    /// <summary>A button with a plain image, counting its clicks into <paramref name="clicks"/>.</summary>
    public Button Button(SceneObject parent, string name, float w, float h, List<string> clicks)
    {
        var o = UiCanvas.Add(parent, name, w, h);
        o.AddScript<Image>();
        var button = o.AddScript<Button>();
        button.AddHandler(() => clicks.Add(name));
        return button;
    }

    /// <summary>Draws a frame, so presses find what is on screen.</summary>
    public void Step(double dt = 0.02) => T.Step(dt);

    public void Click(Vector2 at) => T.Click(at);

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in even steps, one per frame, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 1)
    {
        Host.PointerDown(from);
        Step();
        for (int i = 1; i <= steps; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        Host.PointerUp(to);
        Step();
    }
}
