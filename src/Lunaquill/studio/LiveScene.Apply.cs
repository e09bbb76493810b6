/*
 * Brings the live scene to the state a SceneDocument describes, in two passes: a read-only check
 * of the whole document, then changes to the background, the decorations and the doll. Decorations
 * already on the platform are matched and reused, missing ones are made, and leftovers are
 * removed. Afterwards the platform's child order and ui.allsticker both follow the document's
 * list, which the reading half depends on. Item lists are indexed by position in
 * WardrobeCatalogue.All, here and when the doll is read back from the store.
 */
using System.Numerics;
using Engine;

namespace Lunaquill;

internal static partial class LiveScene
{
    /// <summary>
    /// Makes the live scene show <paramref name="document"/>; returns why it cannot, having changed nothing. The
    /// doll's part applies to the doll on the dressing table when it is the same character; otherwise only that
    /// character's working keys are written, and saved records are never touched.
    /// </summary>
    public static string? Apply(World world, SceneDocument document)
    {
        var ui = Controller(world);
        var catalogue = world.FindScript<SelectFromHere>()
            ?? throw new InvalidOperationException("The studio dresses the doll from the scene's SelectFromHere, and there is none.");
        // This must come before the first change, since nothing below can be rolled back.
        if (Problem(world, catalogue, document) is string problem) return problem;
        ui.Background.Sprite = document.Background is int b ? world.Resources.Sprite(BackgroundSprite(b)) : null;
        ApplyDecorations(ui, document.Decorations);
        // A document without a doll leaves the one on the dressing table as she is.
        if (document.Doll is { } doll) ApplyDoll(world, ui, catalogue, doll);
        return null;
    }

    private static string? Problem(World world, SelectFromHere catalogue, SceneDocument d)
    {
        if (d.Background is int b && world.Resources.Sprite(BackgroundSprite(b)) is null) return Texts.Format(TextKey.NoBackground, b);
        foreach (var p in d.Decorations)
        {
            if (!DecorationKinds.Exists(world, p.Kind, p.Index)) return Texts.Format(TextKey.NoDecoration, DecorationKinds.Name(p.Kind), p.Index);
            // Exists accepts any character number from 1 up, so what a visitor wears is checked
            // here against the wardrobe.
            if (p.Visitor is { } visitor && ItemProblem(catalogue, visitor.Items) is string worn) return worn;
        }
        return d.Doll is { } doll ? ItemProblem(catalogue, doll.Items) : null;
    }

    private static string? ItemProblem(SelectFromHere catalogue, IReadOnlyList<int> items)
    {
        for (int i = 0; i < WardrobeCatalogue.All.Count; i++)
        {
            var category = WardrobeCatalogue.All[i];
            // Skin tones are colours, so they are counted in bodyColor; the other categories count
            // their sprites. With 8 entries, indexes up to 7 pass.
            int count = category.IsSkinTone ? catalogue.bodyColor.Count : category.Sprites!(catalogue).Count;
            if (items[i] >= count) return Texts.Format(TextKey.NoDollItem, Texts.Get(category.Name), items[i]);
        }
        return null;
    }

    private static void ApplyDecorations(UIManager ui, IReadOnlyList<PlacedDecoration> wanted)
    {
        var platform = ui.Platform;
        // Decorations walks the platform lazily, so the list is fixed here: kept is indexed by it
        // while the platform's children change.
        var live = Decorations(ui).ToList();
        var kept = new bool[live.Count];
        var placed = new List<SceneObject>(wanted.Count);
        bool hidden = ui.Main_Body_Panle_face is { IsShown: true };
        foreach (var d in wanted)
        {
            int match = Unkept(live, kept, d);
            SceneObject o;
            if (match >= 0)
            {
                kept[match] = true;
                o = live[match].Object;
            }
            else
            {
                o = DecorationKinds.Make(ui, platform, d);
                // While the editing mode is open a new decoration starts hidden; a reused one
                // keeps the visibility it has.
                if (hidden) o.SetShown(false);
            }
            Arrange(o, d);
            placed.Add(o);
        }
        for (int i = 0; i < live.Count; i++)
            if (!kept[i]) live[i].Object.Remove();
        // Going up from 0, each move leaves the positions already settled alone. For children A,
        // B, C and wanted C, A, moving C to 0 puts A at 1, where it already belongs.
        for (int i = 0; i < placed.Count; i++)
            if (platform.GetChild(i) != placed[i]) placed[i].SetParent(platform, i);
        // Decorations skips objects that are not in this list, so a new one left out would be
        // missing from the next read.
        ui.allsticker.Clear();
        ui.allsticker.AddRange(placed);
    }

    /// <summary>The first decoration not yet taken that shows the same item (a visitor: the same look), back to front.</summary>
    private static int Unkept(List<(SceneObject Object, DecorationKind Kind, int Index)> live, bool[] kept, PlacedDecoration d)
    {
        // Words are not compared, because Arrange sets them on the reused item. With two equal
        // stickers, the first wanted takes the backmost and kept passes the second on to the next.
        for (int i = 0; i < live.Count; i++)
            if (!kept[i] && live[i].Kind == d.Kind && live[i].Index == d.Index && Equals(DecorationKinds.VisitorOf(live[i].Object), d.Visitor)) return i;
        return -1;
    }

    private static void Arrange(SceneObject o, PlacedDecoration d)
    {
        var at = new Vector3(d.X, d.Y, 0f);
        if (o.LocalPosition != at) o.LocalPosition = at;
        o.Rotation = d.Rotation;
        o.LocalScale = ScaleOf(d);
        // The kind is tested first because Words throws on an object without an InputField at
        // child 0.
        if (d.Kind == DecorationKind.Text && Words(o).Value != d.Text) Words(o).Value = d.Text ?? "";
    }

    private static void ApplyDoll(World world, UIManager ui, SelectFromHere catalogue, DollLook look)
    {
        var store = world.Store;
        var doll = EditedDoll(world, ui);
        if (doll is null || doll.currentObjInt != look.Number)
        {
            // With no doll being edited, or another character on the table, only the item indexes
            // are stored; the look's tints are not used.
            for (int i = 0; i < WardrobeCatalogue.All.Count; i++)
                store.SetInt(PrefKeys.Working(look.Number, WardrobeCatalogue.All[i].Suffix), look.Items[i]);
            return;
        }
        for (int i = 0; i < WardrobeCatalogue.All.Count; i++)
        {
            var category = WardrobeCatalogue.All[i];
            int index = look.Items[i];
            // The working key, not the sprite, decides whether a category has changed, so the key
            // must be written together with the marker, the sprite or colour, and Remembered.
            if (store.GetInt(PrefKeys.Working(look.Number, category.Suffix)) == index) continue;
            var container = ItemPanel.ContainerOf(PanelOf(ui, category));
            ItemPanel.MarkOnly(container, index, category.MarkerChild);
            if (category.IsSkinTone)
                foreach (var part in category.PartPositions)
                    doll.Owner.GetChild(part).GetScript<SpriteRenderer>()!.Color = catalogue.SkinToneOf(index);
            else PartOf(doll, category).Sprite = catalogue.SpriteOf(category, index);
            category.Remembered = container.GetChild(index);
            store.SetInt(PrefKeys.Working(look.Number, category.Suffix), index);
        }
        // Tints are set outside the loop because they can differ while every item index is the
        // same.
        PartOf(doll, WardrobeCatalogue.Hair).Color = ToColor(look.Hair);
        PartOf(doll, WardrobeCatalogue.Wings).Color = ToColor(look.Wings);
    }

    private static SceneObject PanelOf(UIManager ui, WardrobeCategory category) =>
        ui.listToEnable.FirstOrDefault(p => p.Name == category.ItemPanel)
        ?? throw new InvalidOperationException($"The editor has no item panel \"{category.ItemPanel}\".");
}
