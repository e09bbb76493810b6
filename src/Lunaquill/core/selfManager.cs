using Engine;

namespace Lunaquill;

/// <summary>
/// The doll's own script. Attached right after the doll is named "Body" + N: it takes N from the name at once,
/// then, 0.01 s later (after the whole creating step has run), dresses all sixteen parts from N's saved record.
/// It never writes the store.
/// </summary>
public sealed class selfManager : Script
{
    /// <summary>The character number N of the doll.</summary>
    public int currentObjInt;

    /// <summary>True when the doll edits a character that is already saved (saving then keeps "CharNo").</summary>
    public bool editAndReplace;

    /// <summary>Set once the doll wears its record; until then what it shows is still its creation's.</summary>
    internal bool Dressed { get; private set; }

    protected override void OnCreated()
    {
        currentObjInt = CharacterNumbers.OfDoll(Owner.Name);
        StartSequence(waiter());
    }

    public IEnumerator<Wait> waiter()
    {
        yield return Wait.Seconds(0.01);
        var catalogue = World.FindScript<SelectFromHere>()
            ?? throw new InvalidOperationException($"{Owner.Name} is dressed from the scene's SelectFromHere, and there is none.");
        foreach (var look in SavedLook.Of(World.Store, currentObjInt, catalogue))
        {
            var part = Owner.GetChild(look.Part.Position).GetScript<SpriteRenderer>()
                ?? throw new InvalidOperationException($"Part {look.Part.Position} of {Owner.Name} has no SpriteRenderer.");
            if (look.SetsSprite) part.Sprite = look.Sprite;
            if (look.Tint is Color tint) part.Color = tint;
        }
        Dressed = true;
    }
}
