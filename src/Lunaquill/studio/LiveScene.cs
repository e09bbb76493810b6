using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>
/// The two ways between the editor's live scene and a <see cref="SceneDocument"/>: reading it, and applying one
/// to it. Applying changes only what differs, keeps the decorations it can (so a selection survives an undo),
/// and touches nothing at all when the document asks for something this game does not have.
/// </summary>
internal static partial class LiveScene
{
    public static SceneDocument Read(World world)
    {
        var ui = Controller(world);
        var decorations = new List<PlacedDecoration>();
        foreach (var (o, kind, index) in Decorations(ui))
        {
            var p = o.LocalPosition;
            var text = kind == DecorationKind.Text ? Words(o).Value : null;
            decorations.Add(new PlacedDecoration(kind, index, text, p.X, p.Y, o.Rotation, MathF.Abs(o.LocalScale.Y), o.LocalScale.X < 0f,
                DecorationKinds.VisitorOf(o)));
        }
        return new SceneDocument(SceneDocument.CurrentVersion, BackgroundIndex(world, ui.Background.Sprite), decorations, ReadDoll(world, ui));
    }

    /// <summary>The placed decorations on the platform, back to front, with what each shows.</summary>
    internal static IEnumerable<(SceneObject Object, DecorationKind Kind, int Index)> Decorations(UIManager ui)
    {
        var platform = ui.Platform;
        for (int i = 0; i < platform.ChildCount; i++)
        {
            var o = platform.GetChild(i);
            if (o.IsRemoving || o.IsGone || !ui.allsticker.Contains(o)) continue;
            if (DecorationKinds.Identify(o) is (DecorationKind kind, int index)) yield return (o, kind, index);
        }
    }

    internal static UIManager Controller(World world) => world.FindScript<UIManager>()
        ?? throw new InvalidOperationException("The studio works on the editor scene, and it has no UIManager.");

    /// <summary>The doll on the dressing table, while the editing mode is open.</summary>
    internal static selfManager? EditedDoll(World world, UIManager ui) =>
        ui.Main_Body_Panle_face is { IsShown: true } ? world.FindScript<selfManager>() : null;

    private static DollLook? ReadDoll(World world, UIManager ui)
    {
        if (EditedDoll(world, ui) is not { } doll) return null;
        int n = doll.currentObjInt;
        var items = WardrobeCatalogue.All.Select(c => world.Store.GetInt(PrefKeys.Working(n, c.Suffix))).ToArray();
        return new DollLook(n, items, ToTint(PartOf(doll, WardrobeCatalogue.Hair).Color), ToTint(PartOf(doll, WardrobeCatalogue.Wings).Color));
    }

    private static int? BackgroundIndex(World world, Sprite? shown)
    {
        if (shown is null) return null;
        for (int i = 0; world.Resources.Sprite(BackgroundSprite(i)) is { } s; i++)
            if (s == shown) return i;
        return null;
    }

    private static string BackgroundSprite(int index) => UIManager.BackgroundSprites + PrefKeys.Number(index);

    private static InputField Words(SceneObject textItem) =>
        (textItem.ChildCount > 0 ? textItem.GetChild(0).GetScript<InputField>() : null)
        ?? throw new InvalidOperationException($"{textItem.Path}: a text item keeps its words in an InputField at child 0.");

    private static SpriteRenderer PartOf(selfManager doll, WardrobeCategory category) =>
        doll.Owner.GetChild(category.PartPositions[0]).GetScript<SpriteRenderer>()
        ?? throw new InvalidOperationException($"Part {category.PartPositions[0]} of {doll.Owner.Name} has no SpriteRenderer.");

    private static Tint ToTint(Color c) => new(c.R, c.G, c.B, c.A);

    private static Color ToColor(Tint t) => new(t.R, t.G, t.B, t.A);

    private static Vector3 ScaleOf(PlacedDecoration d) => new(d.Flipped ? -d.Scale : d.Scale, d.Scale, d.Scale);
}
