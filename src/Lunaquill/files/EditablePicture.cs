using Engine;

namespace Lunaquill;

/// <summary>
/// The text every saved picture carries: the scene as it is on the platform, with the records of its gallery
/// characters by number (a visitor's record is on its decoration already).
/// </summary>
internal static class EditablePicture
{
    public static IReadOnlyList<PngTextChunk> TextsOf(World world)
    {
        var document = LiveScene.Read(world) with { Doll = null };
        var characters = new Dictionary<int, CarriedCharacter>();
        foreach (var d in document.Decorations)
        {
            if (d.Kind != DecorationKind.Character || d.Visitor is not null || characters.ContainsKey(d.Index)) continue;
            var record = CharacterRecord.Read(world.Store, d.Index);
            characters[d.Index] = new CarriedCharacter(d.Index, [.. record.Items], [.. record.Colours]);
        }
        return [PictureFormat.SceneText(new PictureScene(document, [.. characters.Values]))];
    }
}
