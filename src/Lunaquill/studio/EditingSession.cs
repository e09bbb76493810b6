using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lunaquill;

/// <summary>
/// The doll on the dressing table as the store keeps her while she is dressed: whose working keys she wears,
/// whether she was opened from the gallery (saving her then keeps "CharNo"), and the tints of her hair and wings
/// once she wears her record (until then the record's own). Her items are the working keys themselves.
/// </summary>
public sealed record EditingSession(int Version, int Number, bool Opened, Tint? Hair, Tint? Wings)
{
    public const int CurrentVersion = 1;

    /// <summary>The store's key of the open editing session; "" while no doll is on the dressing table.</summary>
    public const string Key = "lq.editing";

    public static EditingSession Of(DollLook doll, bool opened, bool dressed) =>
        new(CurrentVersion, doll.Number, opened, dressed ? doll.Hair : null, dressed ? doll.Wings : null);
}

/// <summary>An editing session read from JSON, or the reason it could not be read.</summary>
public sealed record EditingSessionRead(EditingSession? Session, string? Problem);

/// <summary>The JSON form of an editing session. Reading never throws.</summary>
public static class EditingSessionJson
{
    public static string Write(EditingSession session) => JsonSerializer.Serialize(session, EditingSessionContext.Default.EditingSession);

    public static EditingSessionRead Read(string json)
    {
        EditingSession? session;
        try
        {
            session = JsonSerializer.Deserialize(json, EditingSessionContext.Default.EditingSession);
        }
        catch (JsonException e)
        {
            return new(null, Texts.Format(TextKey.SessionNotADoll, e.Message));
        }
        return session is null ? new(null, Texts.Get(TextKey.SessionEmpty))
            : Problem(session) is string problem ? new(null, problem)
            : new(session, null);
    }

    private static string? Problem(EditingSession s)
    {
        if (s.Version < 1) return Texts.Get(TextKey.SessionNoVersion);
        if (s.Version > EditingSession.CurrentVersion)
            return Texts.Format(TextKey.SessionNewer, s.Version, EditingSession.CurrentVersion);
        if (s.Number < 1) return Texts.Format(TextKey.SessionBadNumber, s.Number);
        if (s.Hair is Tint h && !IsTint(h) || s.Wings is Tint w && !IsTint(w)) return Texts.Get(TextKey.SessionBadTint);
        return null;
    }

    private static bool IsTint(Tint t) => InUnit(t.R) && InUnit(t.G) && InUnit(t.B) && InUnit(t.A);

    private static bool InUnit(float v) => v is >= 0f and <= 1f;
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull, NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(EditingSession))]
internal sealed partial class EditingSessionContext : JsonSerializerContext;
