using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lunaquill;

/// <summary>A scene document read from JSON, or the reason it could not be read.</summary>
public sealed record SceneDocumentRead(SceneDocument? Document, string? Problem)
{
    public static SceneDocumentRead Fail(string problem) => new(null, problem);
}

/// <summary>
/// The JSON form of a scene document. Reading never throws: text that is not a scene document of a version this
/// game knows, or that holds values the editor could never have made, comes back as a reason.
/// </summary>
public static class SceneDocumentJson
{
    private const int ItemCount = 15;

    public static string Write(SceneDocument document) => JsonSerializer.Serialize(document, SceneDocumentContext.Default.SceneDocument);

    public static SceneDocumentRead Read(string json)
    {
        SceneDocument? document;
        try
        {
            document = JsonSerializer.Deserialize(json, SceneDocumentContext.Default.SceneDocument);
        }
        catch (JsonException e)
        {
            return SceneDocumentRead.Fail("This is not a scene document: " + e.Message);
        }
        if (document is null) return SceneDocumentRead.Fail("The scene document is empty.");
        return Problem(document) is string problem ? SceneDocumentRead.Fail(problem) : new SceneDocumentRead(document, null);
    }

    private static string? Problem(SceneDocument d)
    {
        if (d.Version < 1) return "The scene document has no version.";
        if (d.Version > SceneDocument.CurrentVersion)
            return $"The scene document was made by a newer game (version {d.Version}; this game reads version {SceneDocument.CurrentVersion}).";
        if (d.Background is < 0) return $"The scene document's background {d.Background} is not a background.";
        if (d.Decorations is null) return "The scene document has no list of decorations.";
        for (int i = 0; i < d.Decorations.Count; i++)
            if (Problem(d.Decorations[i]) is string p) return $"Decoration {i + 1} of the scene document: {p}";
        return d.Doll is null ? null : Problem(d.Doll);
    }

    private static string? Problem(PlacedDecoration? p)
    {
        if (p is null) return "it is empty.";
        if (!Enum.IsDefined(p.Kind)) return $"its kind {(int)p.Kind} is unknown.";
        if (p.Index < 0) return $"its index {p.Index} is below 0.";
        if (p.Kind == DecorationKind.Character && p.Index < 1) return "a character's number starts at 1.";
        if (p.Kind == DecorationKind.Text && p.Text is null) return "a text item has no words.";
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) return "its position is not a number.";
        if (!float.IsFinite(p.Rotation)) return "its rotation is not a number.";
        float native = DecorationKinds.NativeScale(p.Kind);
        if (!(p.Scale >= SceneDocument.MinScale * native && p.Scale <= SceneDocument.MaxScale * native))
            return $"its scale {p.Scale} lies outside {SceneDocument.MinScale * native} to {SceneDocument.MaxScale * native}.";
        return null;
    }

    private static string? Problem(DollLook doll)
    {
        if (doll.Number < 1) return $"The doll's number {doll.Number} is not a character number.";
        if (doll.Items is null || doll.Items.Count != ItemCount) return $"The doll needs {ItemCount} item indexes.";
        if (doll.Items.Any(i => i < 0)) return "One of the doll's item indexes is below 0.";
        if (!IsTint(doll.Hair) || !IsTint(doll.Wings)) return "A tint of the doll has a channel outside 0 to 1.";
        return null;
    }

    private static bool IsTint(Tint t) => InUnit(t.R) && InUnit(t.G) && InUnit(t.B) && InUnit(t.A);

    private static bool InUnit(float v) => v is >= 0f and <= 1f;
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, UseStringEnumConverter = true,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull, NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(SceneDocument))]
internal sealed partial class SceneDocumentContext : JsonSerializerContext;
