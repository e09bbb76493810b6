using Engine;

namespace Lunaquill;

/// <summary>
/// Keeps the player's work in the store as it is made, so going back to the title, quitting or a crash loses
/// nothing: the scene (background and decorations) under <see cref="SceneKey"/>, and the doll on the dressing
/// table under <see cref="EditingSession.Key"/> beside her working keys. Each is written at the end of a frame
/// in which it changed, so it reaches the disk with that frame's commit. When the editor opens it shows the kept
/// scene again, and a doll that was neither saved nor discarded comes back onto the dressing table as she was.
/// A kept value this game cannot read is told to the player and left in place until the player makes something
/// new; a scene is also copied aside under <see cref="UnreadSceneKey"/>, so a game that can read it still finds it.
/// </summary>
internal sealed class Autosave : Script
{
    public const string SceneKey = "lq.scene";
    public const string UnreadSceneKey = "lq.scene.unread";
    public static string DollIsBack => Texts.Get(TextKey.DollIsBack);

    private SceneDocument? keptScene;
    private EditingSession? keptSession;
    private selfManager? returning;
    private EditingSession? returningAs;

    /// <summary>Runs after the controller's start, so the gallery is built and its mode shown.</summary>
    protected override void OnFirstFrame()
    {
        RestoreScene();
        RestoreDoll();
        StartSequence(KeepEachFrame());
    }

    /// <summary>
    /// Before the studio looks at the frame (this script is attached before it), so the returning doll's own
    /// clothes are taken in as the game's doing, like her dressing from her record, and not as a step to undo.
    /// </summary>
    protected override void OnFrame()
    {
        if (returning is null) return;
        if (returning.Owner.IsRemoving || returning.Owner.IsGone) returning = null;
        else if (returning.Dressed) DressAsSheWas(returning);
    }

    private IEnumerator<Wait> KeepEachFrame()
    {
        while (true)
        {
            yield return Wait.EndOfFrame();
            Keep();
        }
    }

    private void Keep()
    {
        var live = LiveScene.Read(World);
        var scene = live with { Doll = null };
        if (!scene.Equals(keptScene))
        {
            World.Store.SetString(SceneKey, SceneDocumentJson.Write(scene));
            keptScene = scene;
        }
        // Until the returning doll wears what she wore, the kept session already says it.
        if (returning is not null) return;
        var session = live.Doll is { } look && LiveScene.EditedDoll(World, LiveScene.Controller(World)) is { } doll
            ? EditingSession.Of(look, doll.editAndReplace, doll.Dressed)
            : null;
        if (Equals(session, keptSession)) return;
        World.Store.SetString(EditingSession.Key, session is null ? "" : EditingSessionJson.Write(session));
        keptSession = session;
    }

    private void RestoreScene()
    {
        var kept = World.Store.GetString(SceneKey);
        if (kept != "" && Show(kept) is string problem)
        {
            World.Tell(Texts.Format(TextKey.SceneNotShown, problem));
            World.Store.SetString(UnreadSceneKey, kept);
        }
        keptScene = LiveScene.Read(World) with { Doll = null };
    }

    /// <summary>Shows the kept scene; returns why it cannot, having changed nothing.</summary>
    private string? Show(string json)
    {
        var read = SceneDocumentJson.Read(json);
        if (read.Document is not { } document) return read.Problem;
        int next = World.Store.GetInt(PrefKeys.CharNo);
        foreach (var d in document.Decorations)
            if (d.Kind == DecorationKind.Character && d.Visitor is null && d.Index >= next) return Texts.Format(TextKey.SceneUnsavedCharacter, d.Index);
        return LiveScene.Apply(World, document with { Doll = null });
    }

    private void RestoreDoll()
    {
        var kept = World.Store.GetString(EditingSession.Key);
        if (kept == "") return;
        var read = EditingSessionJson.Read(kept);
        if ((read.Problem ?? NumberProblem(read.Session!) ?? ItemProblem(read.Session!.Number)) is string problem)
        {
            World.Tell(Texts.Format(TextKey.DollNotBack, problem));
            return;
        }
        var session = read.Session!;
        returning = LiveScene.Controller(World).ReopenDoll(session.Number, session.Opened);
        returningAs = keptSession = session;
    }

    private string? NumberProblem(EditingSession s)
    {
        int next = World.Store.GetInt(PrefKeys.CharNo);
        if (s.Opened) return s.Number < next ? null : Texts.Format(TextKey.CharacterNeverSaved, s.Number);
        return s.Number == next ? null : Texts.Format(TextKey.NewDollNumber, next, s.Number);
    }

    private string? ItemProblem(int n)
    {
        var catalogue = World.FindScript<SelectFromHere>()
            ?? throw new InvalidOperationException("The doll is dressed from the scene's SelectFromHere, and there is none.");
        foreach (var category in WardrobeCatalogue.All)
        {
            int k = World.Store.GetInt(PrefKeys.Working(n, category.Suffix));
            int count = category.IsSkinTone ? catalogue.bodyColor.Count : category.Sprites!(catalogue).Count;
            if (k < 0 || k >= count) return Texts.Format(TextKey.NoWornItem, Texts.Get(category.Name), k);
        }
        return null;
    }

    /// <summary>
    /// The doll wears her record now. For a moment her working keys say so too, so that the look she had, applied
    /// as a document, puts on each item that differs with its marker; the kept tints go back on last.
    /// </summary>
    private void DressAsSheWas(selfManager doll)
    {
        var store = World.Store;
        int n = doll.currentObjInt;
        var chosen = WardrobeCatalogue.All.Select(c => store.GetInt(PrefKeys.Working(n, c.Suffix))).ToArray();
        foreach (var category in WardrobeCatalogue.All)
            store.SetInt(PrefKeys.Working(n, category.Suffix), store.GetInt(PrefKeys.Record(n, category.Suffix)));
        var live = LiveScene.Read(World);
        var worn = live.Doll ?? throw new InvalidOperationException("The returning doll left the dressing table before she was dressed.");
        var look = new DollLook(n, chosen, returningAs!.Hair ?? worn.Hair, returningAs.Wings ?? worn.Wings);
        if (LiveScene.Apply(World, live with { Doll = look }) is string problem)
            throw new InvalidOperationException("The returning doll's items were checked before she came back: " + problem);
        UIManager.ForgetRememberedItems();
        LiveScene.Controller(World).MarkSkinTone();
        returning = null;
        Toast.Show(World, DollIsBack);
    }
}
