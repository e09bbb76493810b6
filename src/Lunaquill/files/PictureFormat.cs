using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace Lunaquill;

/// <summary>A character as a picture or a card carries it: the number it had where it was made, and its record.</summary>
public sealed record CarriedCharacter(int Number, int[] Items, float[] Colours)
{
    public CharacterRecord Record => new(Items, Colours);
}

/// <summary>What a picture's text holds: the scene, and the records of the characters placed on it.</summary>
public sealed record PictureScene(SceneDocument Scene, IReadOnlyList<CarriedCharacter> Characters);

/// <summary>Why a text carried by a picture cannot be opened.</summary>
public enum PictureProblem
{
    None,
    NotJson,
    Newer,
    Invalid,
}

/// <summary>
/// The texts the game's pictures carry, as JSON under two keywords: an editable picture's scene with the records of
/// its placed characters, and a character card's record. Each has its own version; reading never throws and
/// refuses what this game could never have written.
/// </summary>
public static class PictureFormat
{
    public const string SceneKeyword = "Lunaquill.scene";
    public const string CharacterKeyword = "Lunaquill.character";
    public const int Version = 1;

    public static PngTextChunk SceneText(PictureScene picture)
    {
        var json = new JsonObjectWriter();
        json.Number("version", Version);
        json.Raw("scene", SceneDocumentJson.Write(picture.Scene));
        json.Raw("characters", JsonSerializer.Serialize(picture.Characters.ToArray(), PictureFormatContext.Default.CarriedCharacterArray));
        return new PngTextChunk(SceneKeyword, json.ToString());
    }

    public static PngTextChunk CharacterText(CarriedCharacter character)
    {
        var json = new JsonObjectWriter();
        json.Number("version", Version);
        json.Raw("character", JsonSerializer.Serialize(character, PictureFormatContext.Default.CarriedCharacter));
        return new PngTextChunk(CharacterKeyword, json.ToString());
    }

    public static (PictureScene? Picture, PictureProblem Problem, string? Detail) ReadScene(string text)
    {
        var (root, problem, detail) = Versioned(text);
        if (root is not { } r) return (null, problem, detail);
        if (!r.TryGetProperty("scene", out var scene) || scene.ValueKind != JsonValueKind.Object) return (null, PictureProblem.Invalid, "no scene");
        if (scene.TryGetProperty("version", out var sv) && sv.TryGetInt32(out int sceneVersion) && sceneVersion > SceneDocument.CurrentVersion)
            return (null, PictureProblem.Newer, $"scene version {sceneVersion}");
        var read = SceneDocumentJson.Read(scene.GetRawText());
        if (read.Document is not { } document) return (null, PictureProblem.Invalid, read.Problem);
        CarriedCharacter[]? characters = [];
        if (r.TryGetProperty("characters", out var list))
        {
            try
            {
                characters = list.Deserialize(PictureFormatContext.Default.CarriedCharacterArray);
            }
            catch (JsonException e)
            {
                return (null, PictureProblem.Invalid, e.Message);
            }
        }
        if (characters is null || characters.Any(c => Problem(c) is not null)) return (null, PictureProblem.Invalid, "a character that cannot be");
        return (new PictureScene(document, characters), PictureProblem.None, null);
    }

    public static (CarriedCharacter? Character, PictureProblem Problem, string? Detail) ReadCharacter(string text)
    {
        var (root, problem, detail) = Versioned(text);
        if (root is not { } r) return (null, problem, detail);
        if (!r.TryGetProperty("character", out var c) || c.ValueKind != JsonValueKind.Object) return (null, PictureProblem.Invalid, "no character");
        CarriedCharacter? character;
        try
        {
            character = c.Deserialize(PictureFormatContext.Default.CarriedCharacter);
        }
        catch (JsonException e)
        {
            return (null, PictureProblem.Invalid, e.Message);
        }
        if (Problem(character) is string p) return (null, PictureProblem.Invalid, p);
        return (character!, PictureProblem.None, null);
    }

    /// <summary>The record's indexes lie inside this game's lists; null when they do, else what does not.</summary>
    public static string? OutsideLists(CharacterRecord record, SelectFromHere catalogue)
    {
        for (int i = 0; i < WardrobeCatalogue.All.Count; i++)
        {
            var category = WardrobeCatalogue.All[i];
            int count = category.IsSkinTone ? catalogue.bodyColor.Count : category.Sprites!(catalogue).Count;
            if (record.Items[i] >= count) return $"no {category} item {record.Items[i]}";
        }
        return null;
    }

    private static (JsonElement? Root, PictureProblem Problem, string? Detail) Versioned(string text)
    {
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(text);
            root = document.RootElement.Clone();
        }
        catch (JsonException e)
        {
            return (null, PictureProblem.NotJson, e.Message);
        }
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("version", out var v) || !v.TryGetInt32(out int version) || version < 1)
            return (null, PictureProblem.Invalid, "no version");
        if (version > Version) return (null, PictureProblem.Newer, $"version {version}");
        return (root, PictureProblem.None, null);
    }

    private static string? Problem(CarriedCharacter? c)
    {
        if (c is null) return "empty";
        if (c.Number < 1) return $"number {c.Number}";
        return c.Record.ShapeProblem();
    }

    /// <summary>One JSON object built from already-written parts, so each part keeps its own writer.</summary>
    private sealed class JsonObjectWriter
    {
        private readonly List<string> members = [];

        public void Number(string name, int value) => members.Add($"\"{name}\":" + value.ToString(System.Globalization.CultureInfo.InvariantCulture));

        public void Raw(string name, string json) => members.Add($"\"{name}\":{json}");

        public override string ToString() => "{" + string.Join(",", members) + "}";
    }
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(CarriedCharacter))]
[JsonSerializable(typeof(CarriedCharacter[]))]
internal sealed partial class PictureFormatContext : JsonSerializerContext;
