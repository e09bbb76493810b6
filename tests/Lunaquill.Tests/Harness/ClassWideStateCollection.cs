namespace Lunaquill.Tests;

/// <summary>
/// The game keeps class-wide state (the sound switches, the registered managers, the remembered items), as it
/// was designed to; a test that builds the game resets it for a fresh run. Such tests share this collection, so
/// they run one after another, beside the tests that leave the game's statics alone.
/// </summary>
[CollectionDefinition(Name)]
public sealed class ClassWideStateCollection
{
    public const string Name = "Class-wide state";
}
