/*
 * Turns scene documents into JSON and back through the source-generated SceneDocumentContext. Read
 * deserialises the text, then the Problem overloads check the document, each decoration and the
 * doll, stopping at the first fault. They judge only the values themselves; whether this game has
 * the background or items asked for is tested when LiveScene applies the document.
 */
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
    /// <summary>
    /// LiveScene indexes Items by wardrobe category, so this has to match the length of
    /// WardrobeCatalogue.All.
    /// </summary>
    private const int ItemCount = 15;

    /// <summary>The JSON of the document, under the oldest version that holds it, so older games still read a scene without visitors.</summary>
    public static string Write(SceneDocument document)
    {
        int version = document.Decorations.Any(d => d.Visitor is not null) ? SceneDocument.CurrentVersion : SceneDocument.FirstVersion;
        // The version is set on a copy; the caller's document keeps its own.
        return JsonSerializer.Serialize(document with { Version = version }, SceneDocumentContext.Default.SceneDocument);
    }

    public static SceneDocumentRead Read(string json)
    {
        SceneDocument? document;
        try
        {
            document = JsonSerializer.Deserialize(json, SceneDocumentContext.Default.SceneDocument);
        }
        catch (JsonException e)
        {
            return SceneDocumentRead.Fail(Texts.Format(TextKey.NotSceneDocument, e.Message));
        }
        // The JSON text "null" is valid and deserialises to null without an exception.
        if (document is null) return SceneDocumentRead.Fail(Texts.Get(TextKey.SceneDocumentEmpty));
        if (Problem(document) is string problem) return SceneDocumentRead.Fail(problem);
        // Equality of documents includes Version, so a version 1 text is raised to the current one
        // to compare equal to the same scene read live.
        return new SceneDocumentRead(document with { Version = SceneDocument.CurrentVersion }, null);
    }

    private static string? Problem(SceneDocument d)
    {
        // A version missing from the JSON arrives as 0 and is caught here.
        if (d.Version < 1) return Texts.Get(TextKey.SceneNoVersion);
        if (d.Version > SceneDocument.CurrentVersion)
            return Texts.Format(TextKey.SceneNewer, d.Version, SceneDocument.CurrentVersion);
        if (d.Background is < 0) return Texts.Format(TextKey.SceneBadBackground, d.Background);
        // The serialiser does not enforce the non-nullable type: a missing list arrives as null,
        // and so can a single entry.
        if (d.Decorations is null) return Texts.Get(TextKey.SceneNoDecorations);
        // The message counts decorations from 1, so the entry at index 0 is reported as 1.
        for (int i = 0; i < d.Decorations.Count; i++)
            if (Problem(d.Decorations[i]) is string p) return Texts.Format(TextKey.SceneBadDecoration, i + 1, p);
        return d.Doll is null ? null : Problem(d.Doll);
    }

    private static string? Problem(PlacedDecoration? p)
    {
        if (p is null) return Texts.Get(TextKey.DecorationEmpty);
        // Kinds are written as names, but the enum converter also takes integers, so an undefined
        // value such as 7 can get this far. It must be refused before NativeScale, whose row
        // lookup would throw.
        if (!Enum.IsDefined(p.Kind)) return Texts.Format(TextKey.DecorationUnknownKind, (int)p.Kind);
        if (p.Index < 0) return Texts.Format(TextKey.DecorationNegativeIndex, p.Index);
        // Index 0 is valid for stickers and texts, while character numbers start at 1.
        if (p.Kind == DecorationKind.Character && p.Index < 1) return Texts.Get(TextKey.DecorationCharacterNumber);
        if (p.Kind == DecorationKind.Text && p.Text is null) return Texts.Get(TextKey.DecorationNoWords);
        if (p.Visitor is { } v && (p.Kind != DecorationKind.Character || v.ShapeProblem() is not null))
            return Texts.Get(TextKey.DecorationBadVisitor);
        // A JSON number too large for a float, such as 1e39, can be read as infinity.
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) return Texts.Get(TextKey.DecorationBadPosition);
        if (!float.IsFinite(p.Rotation)) return Texts.Get(TextKey.DecorationBadRotation);
        float native = DecorationKinds.NativeScale(p.Kind);
        // The bounds are inclusive and scale with the kind: 0.25 to 4 for stickers and texts,
        // 0.175 to 2.8 for a character at native 0.7. Negating the whole range also refuses NaN.
        if (!(p.Scale >= SceneDocument.MinScale * native && p.Scale <= SceneDocument.MaxScale * native))
            return Texts.Format(TextKey.DecorationBadScale, p.Scale, SceneDocument.MinScale * native, SceneDocument.MaxScale * native);
        return null;
    }

    private static string? Problem(DollLook doll)
    {
        if (doll.Number < 1) return Texts.Format(TextKey.DollBadNumber, doll.Number);
        if (doll.Items is null || doll.Items.Count != ItemCount) return Texts.Format(TextKey.DollItemCount, ItemCount);
        if (doll.Items.Any(i => i < 0)) return Texts.Get(TextKey.DollNegativeItem);
        if (!IsTint(doll.Hair) || !IsTint(doll.Wings)) return Texts.Get(TextKey.DollBadTint);
        return null;
    }

    private static bool IsTint(Tint t) => InUnit(t.R) && InUnit(t.G) && InUnit(t.B) && InUnit(t.A);

    private static bool InUnit(float v) => v is >= 0f and <= 1f;
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, UseStringEnumConverter = true,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull, NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(SceneDocument))]
internal sealed partial class SceneDocumentContext : JsonSerializerContext;
