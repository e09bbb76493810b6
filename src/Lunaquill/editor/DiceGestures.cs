using Engine;

namespace Lunaquill;

/// <summary>
/// What the dice button answers to: a click rolls the whole doll, a long press or a right click only the category
/// shown, and the R key the whole doll too (never while words are being typed).
/// </summary>
internal sealed class DiceGestures : Script, IPointerHandler
{
    /// <summary>How long the dice is held before it rolls only the category shown.</summary>
    public const double LongPress = 0.5;

    private double pressedAt;
    private bool holding, rolledByHolding;

    public void OnPress(PointerEvent e)
    {
        pressedAt = World.Now;
        holding = true;
        rolledByHolding = false;
    }

    public void OnDrag(PointerEvent e)
    {
        if (System.Numerics.Vector2.Distance(e.Position, e.PressPosition) > UiState.DragThreshold) holding = false;
    }

    public void OnRelease(PointerEvent e) => holding = false;

    protected override void OnCreated() =>
        (GetScript<Button>() ?? throw new InvalidOperationException($"{Owner.Path}: the dice needs its Button before its gestures."))
        .AddHandler(Clicked);

    protected override void OnFrame()
    {
        var input = World.Input;
        if (holding && input.PointerHeld && World.Now - pressedAt >= LongPress)
        {
            holding = false;
            rolledByHolding = true;
            Controller.randomise_shown();
        }
        if (input.SecondaryPressed && World.UI.HitAt(input.Pointer) is { } hit && (hit == Owner || hit.IsDescendantOf(Owner)))
            Controller.randomise_shown();
        if (input.KeysPressed.Contains(Key.R) && World.UI.Focused is null) Controller.randomise_doll();
    }

    /// <summary>The release that ends a long press is no click of its own.</summary>
    private void Clicked()
    {
        if (rolledByHolding)
        {
            rolledByHolding = false;
            return;
        }
        Controller.randomise_doll();
    }

    private UIManager Controller => World.FindScript<UIManager>()
        ?? throw new InvalidOperationException("The dice rolls the wardrobe of the scene's UIManager, and there is none.");
}
