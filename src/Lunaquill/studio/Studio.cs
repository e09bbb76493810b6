using Engine;

namespace Lunaquill;

/// <summary>
/// The editor's undo and redo. After every frame it reads the live scene; a change becomes one step of the
/// history once the player's gesture is over: a press held (a drag, a handle), words being typed (one step per
/// typing), or a quick run of wheel turns and nudges. Changes the game makes by itself are taken in without a
/// step: a doll coming onto or leaving the dressing table, and its dressing from its record just after.
/// </summary>
internal sealed partial class Studio : Script
{
    /// <summary>How long after the last wheel turn or nudge a run of them still counts as one step.</summary>
    private const double BurstSettle = 0.4;

    private SceneDocument? current;
    private bool currentQuiet;
    private double burstUntil;

    public History History { get; } = new();

    /// <summary>The undo and redo buttons of the scene; they look faded while there is nothing to undo or redo.</summary>
    public List<Button> UndoButtons { get; } = [];

    public List<Button> RedoButtons { get; } = [];

    /// <summary>The scene as the history last saw it.</summary>
    internal SceneDocument Current => current ?? Take();

    public void Undo()
    {
        if (World.Input.PointerHeld) return;
        Commit(force: true);
        if (!History.CanUndo) return;
        SoundManager.instance?.OnButtonTap();
        Show(History.Undo());
    }

    public void Redo()
    {
        if (World.Input.PointerHeld) return;
        Commit(force: true);
        if (!History.CanRedo) return;
        SoundManager.instance?.OnButtonTap();
        Show(History.Redo());
    }

    /// <summary>Goes back or forward to state <paramref name="k"/> of the history.</summary>
    public void GoTo(int k)
    {
        if (World.Input.PointerHeld) return;
        Commit(force: true);
        if (k == History.Done) return;
        SoundManager.instance?.OnButtonTap();
        Show(History.GoTo(k));
    }

    /// <summary>
    /// The visitor numbered <paramref name="number"/> wearing <paramref name="record"/> joined the gallery as
    /// character <paramref name="n"/>: every step shows it as that character now, so no undo brings the visitor
    /// back to be added twice.
    /// </summary>
    public void Joined(int number, CharacterRecord record, int n)
    {
        PlacedDecoration Join(PlacedDecoration d) =>
            d.Kind == DecorationKind.Character && d.Index == number && Equals(d.Visitor, record) ? d with { Index = n, Visitor = null } : d;
        SceneDocument Retold(SceneDocument document) => document with { Decorations = [.. document.Decorations.Select(Join)] };
        History.Retell(Retold);
        if (current is not null) current = Retold(current);
    }

    protected override void OnFrame()
    {
        FollowPointer();
        FollowKeys();
        Commit(force: false);
        RefreshButtons();
    }

    /// <summary>A run of wheel turns or nudges goes on: they settle into one step once it stops.</summary>
    private void Burst()
    {
        burstUntil = World.Now + BurstSettle;
        World.RequestFrameAt(burstUntil);
    }

    /// <summary>Records what changed since the last look as one step, unless a gesture is still going on.</summary>
    private void Commit(bool force)
    {
        if (current is null)
        {
            Take();
            return;
        }
        var now = LiveScene.Read(World);
        bool quiet = DollIsQuiet();
        if (now.Equals(current))
        {
            currentQuiet = quiet;
            return;
        }
        if (World.Input.PointerHeld || World.UI.Focused is not null || (!force && World.Now < burstUntil)) return;
        if (currentQuiet && quiet && current.Doll?.Number == now.Doll?.Number)
        {
            History.Record(current, now);
            PictureLastStep();
        }
        current = now;
        currentQuiet = quiet;
    }

    private SceneDocument Take()
    {
        current = LiveScene.Read(World);
        currentQuiet = DollIsQuiet();
        return current;
    }

    private void Show(SceneDocument document)
    {
        if (LiveScene.Apply(World, document) is string problem) GameLog.Write("The studio could not show a step: " + problem);
        Take();
        ShownChanged();
    }

    /// <summary>No doll is being dressed, or the one on the table already wears its record.</summary>
    private bool DollIsQuiet() => World.FindScript<selfManager>() is not { } doll || doll.Dressed;

    private void RefreshButtons()
    {
        foreach (var b in UndoButtons) Enable(b, History.CanUndo);
        foreach (var b in RedoButtons) Enable(b, History.CanRedo);
    }

    /// <summary>A button that has nothing to do looks faded and takes no press.</summary>
    internal static void Enable(Button button, bool enabled)
    {
        button.Interactable = enabled;
        if (button.GetScript<Image>() is { } face) face.Color = Color.White.WithAlpha(enabled ? 1f : FadedAlpha);
    }

    private const float FadedAlpha = 0.4f;

    partial void ShownChanged();

    partial void PictureLastStep();
}
