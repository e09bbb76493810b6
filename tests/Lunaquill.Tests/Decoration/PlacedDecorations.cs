using System.Numerics;
using Engine;

namespace Lunaquill.Tests.Decoration;

/// <summary>
/// The real editor scene in its gallery mode, with sticker buttons of its own in the stickers tab (the tab's
/// list comes later) so stickers can be placed through the real handler, and drags made of real pointer moves.
/// </summary>
internal sealed class PlacedDecorations : IDisposable
{
    private const int MovesPerLeg = 5;

    public PlacedDecorations()
    {
        H.StartEditor(art: TestArt.Scene());
    }

    public GameHarness H { get; } = new();

    public UIManager Ui => H.World.FindScript<UIManager>()!;

    public SceneObject Platform => H.Get("ShowCasePlatForm");

    /// <summary>Taps a sticker button named <paramref name="name"/>; its picture is a sprite "decore/" + name.</summary>
    public SceneObject? PlaceSticker(string name = "4")
    {
        if (H.World.Resources.Sprite("decore/" + name) is null)
            H.World.Resources.RegisterSprite("decore/" + name, new Sprite("decore/" + name, 80, 60, () => new SpriteImage(0, 0, 1, 1, [255, 255, 255, 255])));
        var items = Ui.Main_decore_panle!.GetChild(0).GetChild(0).GetChild(0);
        var button = items.FindChild(name) ?? H.World.CreateObject(name, items);
        if (button.GetScript<Button>() is not { } b)
        {
            b = button.AddScript<Button>();
            b.AddHandler(Ui.on_decore_sticker);
        }
        int before = Ui.allsticker.Count;
        b.Click();
        return Ui.allsticker.Count > before ? Ui.allsticker[^1] : null;
    }

    public Vector2 CentreOf(SceneObject o) => ScreenBounds.Of(o).Center;

    /// <summary>A drag that grips <paramref name="o"/> at its centre.</summary>
    public void Drag(SceneObject o, params Vector2[] path)
    {
        H.Host.Step(H.World, 0);
        DragFrom(CentreOf(o), path);
    }

    /// <summary>Presses at <paramref name="start"/>, moves the pointer through <paramref name="path"/> and releases at its end.</summary>
    public void DragFrom(Vector2 start, params Vector2[] path)
    {
        H.Host.Step(H.World, 0);
        var at = start;
        H.Host.PointerDown(at);
        H.Step();
        foreach (var to in path)
        {
            var from = at;
            for (int i = 1; i <= MovesPerLeg; i++)
            {
                at = Vector2.Lerp(from, to, (float)i / MovesPerLeg);
                H.Host.PointerMove(at);
                H.Step();
            }
        }
        H.Host.PointerUp(at);
        H.Step();
    }

    /// <summary>Presses <paramref name="o"/> and keeps holding it.</summary>
    public void Hold(SceneObject o)
    {
        H.Host.Step(H.World, 0);
        H.Host.PointerDown(CentreOf(o));
        H.Step();
    }

    public void Release(SceneObject o)
    {
        H.Host.PointerUp(CentreOf(o));
        H.Step();
    }

    /// <summary>Moves the held pointer to <paramref name="at"/> in one step.</summary>
    public void MoveTo(Vector2 at)
    {
        H.Host.PointerMove(at);
        H.Step();
    }

    /// <summary>A point on the bin at the bottom centre of the tool area, where it shows while a decoration is held.</summary>
    public static Vector2 OverThePanel => new(360f, 130f);

    /// <summary>A point on the tool area well away from its bin.</summary>
    public static Vector2 BesideTheBin => new(600f, 300f);

    public SceneObject Bin => H.World.FindWithTag(Decore_obj_move.DeleteZoneTag)!;

    public int Count(string sound) => H.Sounds.Count(s => s == sound);

    public void Dispose() => H.Dispose();
}
