/*
 * Plays seeded random editor actions on a real scene, then checks that undo walks the document
 * back to its start and redo walks it forward to its end. The loop draws each action from a table;
 * the ones that need an existing decoration go through Pick, which taps one and passes it on only
 * if it became the selection. One Random supplies both the choice of action and its arguments, so
 * a seed repeats the same draws.
 */
using System.Numerics;
using Engine;

namespace Lunaquill.Tests.Studio;

[Collection(ClassWideStateCollection.Name)]
public class UndoPropertyTests
{
    private const int Actions = 30;

    /// <summary>Random things a player does on the scene: placing, choosing, dragging, and the selection's commands.</summary>
    private static readonly Action<StudioScene, Random>[] PlayerActions =
    [
        (s, r) => s.PlaceSticker(r.Next(12)),
        (s, r) => s.PlaceText(r.Next(7)),
        (s, r) => s.ChooseBackground(r.Next(21)),
        (s, r) => Pick(s, r, o => s.H.Drag(o.Name, new Vector2(r.Next(60, 660), r.Next(80, 1000)))),
        (s, r) => Pick(s, r, o => Keys(s, new[] { Key.Delete, Key.LeftBracket, Key.RightBracket, Key.Up, Key.Left }[r.Next(5)])),
        (s, r) => Pick(s, r, o => Keys(s, Key.D, KeyModifiers.Control)),
        (s, r) => Pick(s, r, o => PressIfOpen(s, "FlipBtn")),
        (s, r) => Pick(s, r, o =>
        {
            // The second press is drawn and tried only if LayersBtn could be pressed.
            if (PressIfOpen(s, "LayersBtn")) PressIfOpen(s, new[] { "ToFrontBtn", "ToBackBtn", "DuplicateBtn" }[r.Next(3)]);
        }),
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    [InlineData(2024)]
    public void Undoing_every_step_of_random_play_gives_the_start_and_redoing_them_the_end(int seed)
    {
        using var s = new StudioScene();
        var random = new Random(seed);
        var start = s.Document;
        int steps = 0;
        for (int i = 0; i < Actions; i++)
        {
            var before = s.Document;
            PlayerActions[random.Next(PlayerActions.Length)](s, random);
            s.H.Step(0.5);
            // An action may change nothing, so documents are compared instead of counting actions.
            // An action that left two history entries would count as one here, and the undo loop
            // below would stop short of the start.
            if (!s.Document.Equals(before)) steps++;
        }
        var end = s.Document;
        // With few changes the loops below would prove little, so at least 11 of the 30 actions
        // must count.
        Assert.True(steps > 10, $"Only {steps} of the random actions changed the scene.");

        for (int i = 0; i < steps; i++) Keys(s, Key.Z, KeyModifiers.Control);
        Assert.Equal(start, s.Document);
        for (int i = 0; i < steps; i++) Keys(s, Key.Y, KeyModifiers.Control);
        Assert.Equal(end, s.Document);
    }

    /// <summary>Selects a random decoration that shows on the open scene, if there is one, and acts on it.</summary>
    private static void Pick(StudioScene s, Random r, Action<SceneObject> act)
    {
        s.H.Host.Step(s.H.World, 0);
        // A decoration covered at its centre is left out, because the tap would land on whatever
        // lies over it.
        var open = s.Ui.allsticker.Where(o => !o.IsRemoving && s.H.World.UI.HitAt(s.CentreOf(o)) == o).ToList();
        if (open.Count == 0) return;
        var o = open[r.Next(open.Count)];
        s.H.Host.PointerDown(s.CentreOf(o));
        s.H.Host.PointerUp(s.CentreOf(o));
        s.H.Step();
        if (s.H.World.FindScript<Lunaquill.Studio>()!.Selected == o) act(o);
    }

    /// <summary>Presses a handle of the selection when nothing lies over it (a panel may cover a corner).</summary>
    private static bool PressIfOpen(StudioScene s, string name)
    {
        s.H.Host.Step(s.H.World, 0);
        if (s.H.Find(name) is not { } handle || s.H.World.UI.HitAt(s.CentreOf(handle)) != handle) return false;
        s.H.Press(handle);
        return true;
    }

    private static void Keys(StudioScene s, Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        s.H.Host.Tap(key, modifiers);
        s.H.Step();
    }
}
