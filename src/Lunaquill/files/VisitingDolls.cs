using Engine;

namespace Lunaquill;

/// <summary>
/// Characters placed on the scene from an opened picture that the gallery does not have. Each shows the record it
/// carries and joins the gallery only when the player presses "Add to my dolls", under the next free number; until
/// then the store is left as it was. The "Add to my dolls" button shows while a visitor stands on the scene, however
/// it came there (an opened picture, an undo, the kept scene).
/// </summary>
internal sealed class VisitingDolls : Script
{
    public static string AddedNotice => Texts.Get(TextKey.DollsAdded);

    public SceneObject? addButton;

    /// <summary>Saves every visitor on the scene as a new character; visitors of one number and look become one character.</summary>
    public void AddToMyDolls()
    {
        SoundManager.instance?.OnButtonTap();
        var ui = LiveScene.Controller(World);
        var numbers = new Dictionary<(int Number, CharacterRecord Record), int>();
        foreach (var (o, _, _) in LiveScene.Decorations(ui))
        {
            if (o.GetScript<PlacedCharacter>() is not { Visitor: { } record } placed) continue;
            var visitor = (placed.Number, record);
            if (!numbers.TryGetValue(visitor, out int n)) numbers[visitor] = n = record.SaveAsNew(World.Store);
            placed.Number = n;
            placed.Visitor = null;
        }
        Refresh();
        if (numbers.Count == 0) return;
        var studio = World.FindScript<Studio>()
            ?? throw new InvalidOperationException("Visitors join the gallery in the editor scene, whose history is kept by a Studio, and there is none.");
        foreach (var (visitor, n) in numbers) studio.Joined(visitor.Number, visitor.Record, n);
        ui.startBtnManager();
        Toast.Show(World, AddedNotice);
    }

    protected override void OnFrame() => Refresh();

    private void Refresh() =>
        addButton?.SetShown(LiveScene.Decorations(LiveScene.Controller(World)).Any(d => DecorationKinds.VisitorOf(d.Object) is not null));
}
