/*
 * Plays the editor at random and logs each frame's state around its commit, so that the log can be
 * compared with what the store holds after the process is killed. Run loops without end: it closes
 * open questions, then picks an action for the title, the gallery or the dressing view. Actions go
 * through Press, which clicks only a target that is shown and uncovered, and each frame goes
 * through Frame. Frame has LogPending write the expected state before the commit and notes the
 * commit once the step returns.
 */
using System.Numerics;
using Engine;
using Lunaquill;

namespace GameChild;

/// <summary>
/// Presses what a player would, at random: decorations placed and dragged, backgrounds, undo and redo, the scene
/// cleared, dolls made, opened, dressed, tinted, saved, discarded or kept on, the title and back. A press is
/// made only where it lands on its target, so every action is one the player could have done.
/// </summary>
internal sealed class RandomEditor(World world, HeadlessHost host, Random random, TextWriter log)
{
    private const double FrameTime = 0.02;

    /// <summary>
    /// The last document read in the editor, logged again on frames where there is none to read,
    /// such as on the title.
    /// </summary>
    private string lastScene = "";
    /// <summary>
    /// The doll that settled speaks of; a different owner on the table starts the wait for her
    /// tints again.
    /// </summary>
    private SceneObject? doll;
    private bool settled;

    /// <summary>
    /// Looked up on each use and null where the current scene has none, so callers test it before
    /// choosing an action.
    /// </summary>
    private UIManager? Ui => world.FindScript<UIManager>();

    public void Run()
    {
        // Draws the first scene before anything is looked up or pressed.
        Frame();
        while (true)
        {
            CloseStrayQuestions();
            if (world.SceneIndex == TitleScene.Index) Press("StartBtn");
            else if (Ui is { } ui && ui.Main_Body_Panle_face!.IsShown) Dress(ui);
            else if (Ui is { } gallery) Arrange(gallery);
            // Zero to three idle frames vary how much happens between two actions.
            for (int idle = random.Next(0, 4); idle > 0; idle--) Frame();
        }
    }

    private void Arrange(UIManager ui)
    {
        // Twelve equal chances, with decorations, drags and new dolls given two each; the default
        // is the one left over, 11.
        switch (random.Next(12))
        {
            case 0 or 1: PressInTab(ui.Main_decore_panle!, "btn_decore", random.Next(4)); break;
            case 2: PressInTab(ui.Main_text_panle!, "btn_text", random.Next(3)); break;
            case 3: PressInTab(ui.Main_bg_panle!, "btn_bg", random.Next(5)); break;
            case 4 or 5: DragADecoration(ui); break;
            case 6: Press(random.Next(2) == 0 ? "UndoBtn" : "RedoBtn"); break;
            // The chain stops at the first press that misses, which can leave the settings or the
            // reset question open for CloseStrayQuestions.
            case 7: _ = Press("SettingBtn") && Press("ResetScene") && Press("ResetYes"); break;
            case 8: _ = Press("BackBtn") && Frames(random.Next(1, 5)); break;
            case 9 or 10: _ = Tab(ui.Main_body_panle!, "btn_body") && Press("NewDollBtn"); break;
            default: OpenASavedDoll(ui); break;
        }
    }

    private void Dress(UIManager ui)
    {
        // While the save question is up only its answers are tried, chosen with equal chance.
        if (ui.dwnldPop!.IsShown)
        {
            Press(random.Next(3) switch { 0 => "SaveYes", 1 => "SaveNo", _ => "SaveKeep" });
            return;
        }
        switch (random.Next(10))
        {
            case < 5:
                var category = WardrobeCatalogue.All[random.Next(WardrobeCatalogue.All.Count)];
                // The category's button is pressed first, and an item is chosen only if that press
                // landed. The choice is kept to the first four items.
                if (Press(category.CategoryButton) && world.Find(category.ItemPanel) is { } panel)
                    Press(ItemPanel.ContainerOf(panel).GetChild(random.Next(Math.Min(4, ItemPanel.ContainerOf(panel).ChildCount))));
                break;
            case 5 or 6:
                if (Press(WardrobeCatalogue.Hair.CategoryButton) && world.Find("HairSwatches") is { } swatches)
                    Press(swatches.GetChild(0).GetChild(0).GetChild(random.Next(8)));
                break;
            case 7: Press("UndoBtn"); break;
            case 8: Press("SaveBtn"); break;
            // Engine.Key is written out because this class's own Key method hides the type's short
            // name here.
            default: Key(Engine.Key.Escape); break;
        }
    }

    private void CloseStrayQuestions()
    {
        if (world.Find("VideoNo") is not null) Press("VideoNo");
        if (world.Find("NetworkOk") is not null) Press("NetworkOk");
        // Comes before SettingsClose because the reset question is opened from the settings. Each
        // Press checks again that its button is shown and on top, so one found but hidden or
        // covered is left alone.
        if (world.Find("ResetNo") is not null) Press("ResetNo");
        if (world.Find("SettingsClose") is not null) Press("SettingsClose");
    }

    private void OpenASavedDoll(UIManager ui)
    {
        if (!Tab(ui.Main_body_panle!, "btn_body") || world.Find("Body_Panle") is not { } list) return;
        // Entries on their way out are still among the children and are skipped; the list is
        // copied before a press can change it.
        var entries = list.Children.Where(e => !e.IsRemoving && e.HasScript<Creator>()).ToList();
        if (entries.Count > 0 && entries[random.Next(entries.Count)].FindChild("EditBtn") is { } edit) Press(edit);
    }

    private void DragADecoration(UIManager ui)
    {
        var shown = ui.allsticker.Where(o => SceneObject.IsAlive(o) && o.IsShown).ToList();
        if (shown.Count == 0) return;
        var o = shown[random.Next(shown.Count)];
        // A step of no time brings positions up to date before the centre is read.
        Frame(0);
        var from = ScreenBounds.Of(o).Center;
        if (!Lands(o, from)) return;
        // Keeps the drop 60 from the sides, at least 500 up from the bottom and 200 below the top.
        var to = new Vector2(random.Next(60, GameScreen.Width - 60), random.Next(500, GameScreen.Height - 200));
        host.PointerDown(from);
        Frame();
        int moves = random.Next(2, 8);
        for (int i = 1; i <= moves; i++)
        {
            // The last move has i equal to moves and so ends exactly where the pointer is
            // released.
            host.PointerMove(Vector2.Lerp(from, to, (float)i / moves));
            Frame();
        }
        host.PointerUp(to);
        Frame();
    }

    private void PressInTab(SceneObject panel, string tab, int k)
    {
        if (Tab(panel, tab)) Press(ItemPanel.ContainerOf(panel).GetChild(k));
    }

    /// <summary>
    /// An open panel's tab is not pressed again. True means the panel was open or its tab was
    /// pressed, so Press still checks that the item itself is shown.
    /// </summary>
    private bool Tab(SceneObject panel, string tab) => panel.IsShown || Press(tab);

    private bool Press(string name) => world.Find(name) is { } o && Press(o);

    /// <summary>
    /// Returns whether the click was made, not whether it changed anything. The leading step of no
    /// time is a full frame, with its own pending and committed lines.
    /// </summary>
    private bool Press(SceneObject target)
    {
        Frame(0);
        if (!target.IsShown) return false;
        var at = ScreenBounds.Of(target).Center;
        if (!Lands(target, at)) return false;
        // Down and up are both sent before the next frame, so the whole click falls within one
        // frame.
        host.PointerDown(at);
        host.PointerUp(at);
        Frame();
        return true;
    }

    /// <summary>
    /// The topmost object at the point may be a child of the target, such as its label, and that
    /// counts as the target.
    /// </summary>
    private bool Lands(SceneObject target, Vector2 at) => world.UI.HitAt(at) is { } hit && (hit == target || hit.IsDescendantOf(target));

    private void Key(Key key)
    {
        host.Tap(key);
        Frame();
    }

    /// <summary>
    /// Returns true so that it can end a chain of presses.
    /// </summary>
    private bool Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
        return true;
    }

    private void Frame(double dt = FrameTime)
    {
        // Asked for anew before each step, so that the pending line is written inside the step and
        // the committed line after it. A kill in between leaves a pending line with no committed
        // one.
        world.AtEndOfFrame(LogPending);
        host.Step(world, dt);
        log.WriteLine($"committed {world.Frame}");
        Console.WriteLine($"committed {world.Frame}");
    }

    /// <summary>
    /// The scene and doll of this frame, as the commit is about to keep them. A doll just come onto the table
    /// wears her own tints only from the frame after she is dressed; until then she counts as wearing the tints
    /// she is about to get: the kept editing's, or her record's.
    /// </summary>
    private void LogPending()
    {
        if (world.SceneIndex == EditorScene.Index && Ui is not null)
        {
            var live = LiveScene.Read(world);
            if (live.Doll is { } look && world.FindScript<selfManager>() is { } on)
            {
                // A doll new to the table starts unsettled even if the one before her was already
                // dressed.
                if (on.Owner != doll) (doll, settled) = (on.Owner, false);
                if (!settled) live = live with { Doll = look with { Hair = ComingTint(look.Number, true), Wings = ComingTint(look.Number, false) } };
                // Set after the tints are chosen, so the frame in which she is first dressed still
                // logs the coming tints, and the next logs her own.
                settled = on.Dressed;
            }
            else doll = null;
            lastScene = SceneDocumentJson.Write(live);
        }
        log.WriteLine($"pending {world.Frame} {lastScene}");
    }

    private Tint ComingTint(int n, bool hair)
    {
        // A tint in the kept editing session wins; only without one is the tint stored for doll n
        // read.
        var kept = EditingSessionJson.Read(world.Store.GetString(EditingSession.Key)).Session;
        if ((hair ? kept?.Hair : kept?.Wings) is Tint t) return t;
        var c = (hair ? WardrobeCatalogue.Hair : WardrobeCatalogue.Wings).Tint!.Read(world.Store, n);
        return new Tint(c.R, c.G, c.B, c.A);
    }
}
