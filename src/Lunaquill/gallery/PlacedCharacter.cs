using Engine;

namespace Lunaquill;

/// <summary>Marks a placed character with the number of the saved character it shows.</summary>
internal sealed class PlacedCharacter : Script
{
    public int Number;
}
