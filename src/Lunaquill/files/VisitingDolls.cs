using Engine;

namespace Lunaquill;

/// <summary>
/// Characters placed on the scene from an opened picture that the gallery does not have. They show the look the
/// picture carried and join the gallery only when the player presses "Add to my dolls", each under the next free
/// number; until then the store is left as it was.
/// </summary>
internal sealed class VisitingDolls : Script
{
    public static string AddedNotice => Texts.Get(TextKey.DollsAdded);

    private readonly Dictionary<SceneObject, CarriedCharacter> visitors = [];

    /// <summary>The "Add to my dolls" button, shown while a visitor stands on the scene.</summary>
    public SceneObject? addButton;

    public static VisitingDolls Of(World world) => world.FindScript<VisitingDolls>()
        ?? throw new InvalidOperationException("The editor scene keeps its visiting characters in a VisitingDolls, and there is none.");

    /// <summary>The carried character a placed decoration shows, if it is a visitor.</summary>
    public CarriedCharacter? VisitorOn(SceneObject placed) => visitors.GetValueOrDefault(placed);

    public void Visit(SceneObject placed, CarriedCharacter character)
    {
        visitors[placed] = character;
        SavedPicture.Dress(World, character.Record, placed);
        Refresh();
    }

    /// <summary>A placed decoration shows a gallery character again, dressed from its record.</summary>
    public void Leave(SceneObject placed)
    {
        if (!visitors.Remove(placed)) return;
        SavedPicture.Dress(World, placed.GetScript<PlacedCharacter>()!.Number, placed);
        Refresh();
    }

    /// <summary>Saves every visitor on the scene as a new character; visitors of one picture's number become one character.</summary>
    public void AddToMyDolls()
    {
        SoundManager.instance?.OnButtonTap();
        Forget();
        var numbers = new Dictionary<CarriedCharacter, int>();
        foreach (var (placed, character) in visitors.OrderBy(v => v.Key.SiblingIndex))
        {
            if (!numbers.TryGetValue(character, out int n)) numbers[character] = n = character.Record.SaveAsNew(World.Store);
            placed.GetScript<PlacedCharacter>()!.Number = n;
        }
        visitors.Clear();
        Refresh();
        if (numbers.Count == 0) return;
        LiveScene.Controller(World).startBtnManager();
        Toast.Show(World, AddedNotice);
    }

    protected override void OnFrame()
    {
        if (Forget()) Refresh();
    }

    // Visitors deleted from the scene are no longer visiting.
    private bool Forget()
    {
        var gone = visitors.Keys.Where(o => o.IsGone || o.IsRemoving).ToList();
        foreach (var o in gone) visitors.Remove(o);
        return gone.Count > 0;
    }

    private void Refresh() => addButton?.SetShown(visitors.Count > 0);
}
