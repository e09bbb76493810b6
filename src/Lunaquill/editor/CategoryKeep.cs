using Engine;

namespace Lunaquill;

/// <summary>
/// The padlock of a category button: whether the dice keep the category. A right click on the button turns it
/// over at any time; while the keeps panel is open every button shows its padlock (open or closed) to tap, and
/// while it is closed only the kept ones show theirs, closed.
/// </summary>
internal sealed class CategoryKeep : Script
{
    /// <summary>The padlock on the button (scene data): a button of its own, with its image.</summary>
    public SceneObject? padlock;

    /// <summary>The looks of a kept category and of one the dice may change (scene data).</summary>
    public Sprite? kept;

    public Sprite? free;

    private WardrobeCategory Category => WardrobeCatalogue.ByButton(Owner.Name)
        ?? throw new InvalidOperationException($"{Owner.Path} is no wardrobe category's button.");

    protected override void OnCreated() =>
        (Padlock.GetScript<Button>() ?? throw new InvalidOperationException($"{Padlock.Path}: the padlock is a button."))
        .AddHandler(Toggle);

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.SecondaryPressed && World.UI.HitAt(input.Pointer) is { } hit && (hit == Owner || hit.IsDescendantOf(Owner)))
            Toggle();
        bool isKept = CategoryKeeps.IsKept(World.Store, Category);
        bool open = World.FindScript<UIManager>()?.KeepsShown == true;
        Padlock.SetShown(isKept || open);
        if (Padlock.GetScript<Image>() is { } look) look.Sprite = isKept ? kept : free;
    }

    private void Toggle()
    {
        CategoryKeeps.Toggle(World.Store, Category);
        SoundManager.instance?.OnButtonTap();
    }

    private SceneObject Padlock => padlock ?? throw new InvalidOperationException($"{Owner.Path}: the category's padlock is not set.");
}
