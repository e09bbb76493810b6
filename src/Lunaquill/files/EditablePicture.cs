using Engine;

namespace Lunaquill;

/// <summary>The text every saved picture carries: the scene as it is on the platform, with its characters' records.</summary>
internal static class EditablePicture
{
    public static IReadOnlyList<PngTextChunk> TextsOf(World world)
    {
        var ui = LiveScene.Controller(world);
        var document = LiveScene.Read(world) with { Doll = null };
        var dolls = world.FindScript<VisitingDolls>();
        var characters = new Dictionary<int, CarriedCharacter>();
        foreach (var (o, kind, n) in LiveScene.Decorations(ui))
        {
            if (kind != DecorationKind.Character || characters.ContainsKey(n)) continue;
            var record = dolls?.VisitorOn(o)?.Record ?? CharacterRecord.Read(world.Store, n);
            characters[n] = new CarriedCharacter(n, [.. record.Items], [.. record.Colours]);
        }
        return [PictureFormat.SceneText(new PictureScene(document, [.. characters.Values]))];
    }
}
