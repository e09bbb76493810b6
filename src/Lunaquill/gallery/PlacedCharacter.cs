using Engine;

namespace Lunaquill;

/// <summary>
/// Marks a placed character with the number of the saved character it shows; a visitor from an opened picture
/// shows its own record instead, and its number is the one the picture gave it.
/// </summary>
internal sealed class PlacedCharacter : Script
{
    public int Number;

    public CharacterRecord? Visitor;
}
