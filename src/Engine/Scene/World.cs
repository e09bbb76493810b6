using System.Reflection;

namespace Engine;

/// <summary>
/// The running game: the scene's objects, the frame loop and the services scripts use. Frame order:
/// input and focus reports → press/drag/release → first-frame and each-frame hooks → sequences → trigger reports → draw →
/// end-of-frame sequences and captures → removals → store commit → scene load.
/// The real loop runs a frame only when one is needed (<see cref="StepIfNeeded"/>): input came, a sequence is
/// due, something asked for frames, or the frame before changed what is drawn; otherwise nothing runs and the
/// screen keeps the last frame. A frame that would paint what the screen already shows is not painted.
/// </summary>
public sealed class World
{
    private static readonly Dictionary<Type, (bool firstFrame, bool frame)> HookCache = [];

    private readonly List<SceneObject> roots = [];
    private readonly List<Script> scripts = [];
    // Each frame visits only the scripts that have something to do in it: those yet to start and those with an
    // each-frame hook, each in the order it was added.
    private readonly List<Script> unstarted = [];
    private readonly List<Script> framed = [];
    private readonly List<Script> startSnapshot = [];
    private readonly List<SceneObject> removals = [];
    private readonly List<Action> endOfFrameActions = [];
    private readonly Dictionary<int, Action<World>> scenes = [];
    private readonly Scheduler scheduler = new();
    private readonly List<Script> frameSnapshot = [];
    private readonly HashSet<object> focusTakers = [];
    private readonly FullscreenKeys fullscreenKeys = new();
    private readonly List<Func<bool>> finishing = [];
    private volatile bool quitAsked;
    private double quitAt;
    private bool windowFocused = true;
    private bool? pendingFocus;
    private int? pendingScene;
    private bool scriptsRemoved;
    private double lastNow;
    private double wakeAt = double.PositiveInfinity;
    private bool unsettled = true;
    private bool windowShown = true;

    public World(IHost host, PrefStore store)
    {
        Host = host;
        Store = store;
        MainCamera = new Camera(host.Renderer.Screen);
        Resources = new Resources(this);
        UI = new UiState(this);
        Triggers = new TriggerSystem(this);
        Drawer = new SceneDrawer(this);
        lastNow = host.Clock.Now;
        Now = lastNow;
    }

    public IHost Host { get; }

    public PrefStore Store { get; }

    public Resources Resources { get; }

    public UiState UI { get; }

    public Camera MainCamera { get; }

    /// <summary>The virtual screen the game draws into, as the host's renderer was made.</summary>
    public VirtualScreen Screen => Host.Renderer.Screen;

    public IClock Clock => Host.Clock;

    /// <summary>Time at the start of this frame.</summary>
    public double Now { get; private set; }

    public double DeltaTime { get; private set; }

    public long Frame { get; private set; }

    public InputFrame Input { get; private set; } = InputFrame.None;

    public int SceneIndex { get; private set; } = -1;

    /// <summary>
    /// The number of the first frame the shown scene ran, or null while it has run none: a scene just built has
    /// not started its scripts, so it is not yet laid out as it will be seen.
    /// </summary>
    public long? SceneFirstFrame { get; private set; }

    /// <summary>
    /// The game is to end now: it was asked to, and what it waits for before it ends (<see cref="FinishBeforeQuit"/>)
    /// is done or has had <see cref="QuitGrace"/> seconds.
    /// </summary>
    public bool QuitRequested => quitAsked && (Clock.Now >= quitAt + QuitGrace || finishing.TrueForAll(done => done()));

    /// <summary>The longest a quit waits for work still under way (a picture being written), in seconds.</summary>
    public const double QuitGrace = 2.0;

    public IReadOnlyList<SceneObject> Roots => roots;

    internal TriggerSystem Triggers { get; }

    internal SceneDrawer Drawer { get; }

    /// <summary>Sequences waiting to resume (diagnostics and tests).</summary>
    public int RunningSequences => scheduler.Count;

    /// <summary>Raised when a notice should be shown to the player (the store moved aside a broken file, ...).</summary>
    public event Action<string>? Notice;

    public void RegisterScene(int index, Action<World> build) => scenes[index] = build;

    /// <summary>Loads a scene at the end of this frame: every object not kept ends, then the scene is built.</summary>
    public void LoadScene(int index)
    {
        if (!scenes.ContainsKey(index)) throw new ArgumentOutOfRangeException(nameof(index), $"No scene {index}.");
        pendingScene = index;
    }

    /// <summary>Builds a scene now; for the first scene of a run and for tests.</summary>
    public void LoadSceneNow(int index)
    {
        pendingScene = index;
        LoadPendingScene();
    }

    /// <summary>Asks the game to end; safe from any thread (a signal's).</summary>
    public void Quit()
    {
        if (quitAsked) return;
        quitAt = Clock.Now;
        quitAsked = true;
    }

    /// <summary>
    /// A quit waits until <paramref name="done"/> holds (a picture being written aside), for at most
    /// <see cref="QuitGrace"/> seconds. <paramref name="done"/> may be asked from the main loop at any time.
    /// </summary>
    public void FinishBeforeQuit(Func<bool> done) => finishing.Add(done);

    /// <summary>
    /// The game has the focus: its window has it and no sheet of the game's own that stands for another app's
    /// window (a share sheet) has taken it.
    /// </summary>
    public bool HasFocus => windowFocused && focusTakers.Count == 0;

    /// <summary>
    /// A sheet over the game takes the focus from it, as another app's window would: scripts hear of the loss in
    /// the next frame's focus step, and of no window gain until every taker has given the focus back.
    /// </summary>
    public void TakeFocus(object taker) => ChangeFocus(() => focusTakers.Add(taker));

    public void ReturnFocus(object taker) => ChangeFocus(() => focusTakers.Remove(taker));

    public void Tell(string notice) => Notice?.Invoke(notice);

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name);
        roots.Add(o);
        if (parent is not null) o.SetParent(parent);
        return o;
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public void Keep(SceneObject o)
    {
        if (o.Parent is not null) o.SetParent(null);
        o.IsKept = true;
    }

    /// <summary>The first shown object with this name, in hierarchy order.</summary>
    public SceneObject? Find(string name) => FindFirst(o => o.Name == name);

    public SceneObject? FindWithTag(string tag) => FindFirst(o => o.Tag == tag);

    /// <summary>The first script of type T on a shown object.</summary>
    public T? FindScript<T>() where T : class
    {
        T? found = null;
        Walk(o =>
        {
            found = o.GetScript<T>();
            return found is not null;
        });
        return found;
    }

    public List<T> FindScripts<T>() where T : class
    {
        var all = new List<T>();
        Walk(o =>
        {
            foreach (var s in o.Scripts)
                if (s is T t) all.Add(t);
            return false;
        });
        return all;
    }

    /// <summary>Runs <paramref name="action"/> after this frame has been drawn (screen captures).</summary>
    public void AtEndOfFrame(Action action) => endOfFrameActions.Add(action);

    /// <summary>
    /// Asks for the next frame although nothing else may: whatever moves by the clock alone asks in each frame
    /// for as long as it moves.
    /// </summary>
    public void RequestFrame() => wakeAt = double.NegativeInfinity;

    /// <summary>Asks for a frame once the clock reaches <paramref name="time"/> (a look that changes then).</summary>
    public void RequestFrameAt(double time) => wakeAt = Math.Min(wakeAt, time);

    /// <summary>Paints the next frame even if it shows what the screen shows (a frame-time measure).</summary>
    public void Repaint() => Drawer.Invalidate();

    /// <summary>One frame, whatever asks for it (tests). The host has moved the clock and gathered input before.</summary>
    public void Step()
    {
        var before = Input;
        BeginTurn();
        RunFrame(before);
    }

    /// <summary>
    /// A turn of the real loop: a frame when one is needed, otherwise only the clock, the input and the sound
    /// device are looked at. True when a frame ran.
    /// </summary>
    public bool StepIfNeeded()
    {
        var before = Input;
        bool shownChanged = BeginTurn();
        if (!shownChanged && !FrameNeeded(before))
        {
            Host.Audio.Update();
            return false;
        }
        RunFrame(before);
        return true;
    }

    /// <summary>The start of every turn; true when the window was minimised or shown again since the last one.</summary>
    private bool BeginTurn()
    {
        Frame++;
        finishing.RemoveAll(done => done());
        Now = Host.Clock.Now;
        DeltaTime = Math.Max(0, Now - lastNow);
        lastNow = Now;
        Input = fullscreenKeys.Take(Host.Input.Poll(), out bool toggle);
        if (toggle) Host.Window.Fullscreen = !Host.Window.Fullscreen;
        bool shown = Host.Window.IsShown;
        if (shown == windowShown) return false;
        windowShown = shown;
        Host.Audio.Paused = !shown;
        if (shown) Drawer.Invalidate();
        return true;
    }

    private bool FrameNeeded(InputFrame before) =>
        unsettled || !Input.IsQuietAfter(before) || Now >= wakeAt || scheduler.HasDue(Frame, Now)
        || pendingScene is not null || pendingFocus is not null || removals.Count > 0 || endOfFrameActions.Count > 0;

    private void RunFrame(InputFrame before)
    {
        if (Now >= wakeAt) wakeAt = double.PositiveInfinity;
        if (Input.CloseRequested) Quit();
        if (Input.FocusChanged is bool gained) ChangeFocus(() => windowFocused = gained, always: true);
        bool busy = !Input.IsQuietAfter(before) || pendingFocus is not null || endOfFrameActions.Count > 0 || removals.Count > 0;
        if (pendingFocus is bool report)
        {
            pendingFocus = null;
            ForEachShownScript(s => s.RunFocus(report));
        }

        UI.Route(Input);
        RunFrameHooks();
        busy |= scheduler.ResumeDue(Frame, Now);
        Triggers.Update();
        busy |= Drawer.Draw(paint: windowShown);
        Host.Audio.Update();
        bool late = scheduler.ResumeEndOfFrame(Frame, Now) | endOfFrameActions.Count > 0;
        RunEndOfFrameActions();
        busy |= removals.Count > 0 || pendingScene is not null;
        // Work after the drawing (captures, keeping the session) asks for another frame only if it changed the picture.
        if (late && !busy) busy = Drawer.Changed();
        ProcessRemovals();
        Store.Commit();
        SceneFirstFrame ??= Frame;
        LoadPendingScene();
        // What changed may be seen by each-frame hooks only in the next frame, so one more runs.
        unsettled = busy;
    }

    /// <summary>A report is due when the game's focus changes; the window's own reports always pass while no one holds it.</summary>
    private void ChangeFocus(Func<bool> change, bool always = false)
    {
        bool before = HasFocus;
        change();
        if (HasFocus != before || (always && focusTakers.Count == 0)) pendingFocus = HasFocus;
    }

    internal Sequence StartSequence(Script owner, IEnumerator<Wait> steps)
    {
        if (owner.Owner.IsGone) return scheduler.Start(owner, Enumerable.Empty<Wait>().GetEnumerator(), Frame, Now);
        return scheduler.Start(owner, steps, Frame, Now);
    }

    internal void ScriptAdded(Script s)
    {
        scripts.Add(s);
        unstarted.Add(s);
        if (Hooks(s).frame) framed.Add(s);
        s.RunCreated();
        if (s.Owner.IsShown && !s.Owner.IsGone) s.RunShown();
    }

    internal void ScriptShown(Script s) => s.RunShown();

    internal void MarkRemoved(SceneObject o)
    {
        if (o.IsRemoving || o.IsGone) return;
        o.IsRemoving = true;
        removals.Add(o);
    }

    internal void AttachRoot(SceneObject o, int index)
    {
        if (index < 0 || index > roots.Count) roots.Add(o);
        else roots.Insert(index, o);
    }

    internal void DetachRoot(SceneObject o) => roots.Remove(o);

    internal int RootIndex(SceneObject o) => roots.IndexOf(o);

    /// <summary>Visits shown objects depth first in hierarchy order until <paramref name="stop"/> says so.</summary>
    internal void Walk(Func<SceneObject, bool> stop)
    {
        for (int i = 0; i < roots.Count; i++)
            if (WalkFrom(roots[i], stop)) return;
    }

    private static bool WalkFrom(SceneObject o, Func<SceneObject, bool> stop)
    {
        if (!o.IsShown || o.IsGone) return false;
        if (stop(o)) return true;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
            if (WalkFrom(children[i], stop)) return true;
        return false;
    }

    private SceneObject? FindFirst(Func<SceneObject, bool> match)
    {
        SceneObject? found = null;
        Walk(o =>
        {
            if (!match(o)) return false;
            found = o;
            return true;
        });
        return found;
    }

    private void ForEachShownScript(Action<Script> action)
    {
        frameSnapshot.Clear();
        frameSnapshot.AddRange(scripts);
        foreach (var s in frameSnapshot)
            if (!s.Owner.IsGone && s.Owner.IsShown) action(s);
    }

    private void RunFrameHooks()
    {
        frameSnapshot.Clear();
        frameSnapshot.AddRange(framed);
        startSnapshot.Clear();
        startSnapshot.AddRange(unstarted);
        foreach (var s in startSnapshot)
        {
            if (s.Started || s.Owner.IsGone || !s.Owner.IsShown) continue;
            s.Started = true;
            if (Hooks(s).firstFrame) s.RunFirstFrame();
        }
        if (startSnapshot.Count > 0) unstarted.RemoveAll(s => s.Started || s.Owner.IsGone);
        foreach (var s in frameSnapshot)
            if (s.Started && !s.Owner.IsGone && s.Owner.IsShown) s.RunFrame();
    }

    private static (bool firstFrame, bool frame) Hooks(Script s)
    {
        var type = s.GetType();
        lock (HookCache)
        {
            if (HookCache.TryGetValue(type, out var hooks)) return hooks;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
            bool Overrides(string name) => type.GetMethod(name, flags)!.DeclaringType != typeof(Script);
            hooks = (Overrides("OnFirstFrame"), Overrides("OnFrame"));
            HookCache[type] = hooks;
            return hooks;
        }
    }

    private void RunEndOfFrameActions()
    {
        if (endOfFrameActions.Count == 0) return;
        var due = endOfFrameActions.ToArray();
        endOfFrameActions.Clear();
        foreach (var a in due) a();
    }

    private void ProcessRemovals()
    {
        if (removals.Count > 0)
        {
            var due = removals.ToArray();
            removals.Clear();
            foreach (var o in due)
            {
                if (o.IsGone) continue;
                o.DetachFromParent();
                o.MarkGone();
                scriptsRemoved = true;
            }
        }
        if (scriptsRemoved)
        {
            ForgetGoneScripts();
            scriptsRemoved = false;
        }
    }

    private void ForgetGoneScripts()
    {
        scripts.RemoveAll(s => s.Owner.IsGone);
        unstarted.RemoveAll(s => s.Owner.IsGone);
        framed.RemoveAll(s => s.Owner.IsGone);
    }

    private void LoadPendingScene()
    {
        if (pendingScene is not int index) return;
        pendingScene = null;
        foreach (var root in roots.ToArray())
        {
            if (root.IsKept) continue;
            root.DetachFromParent();
            root.MarkGone();
        }
        removals.Clear();
        ForgetGoneScripts();
        UI.SceneLeft();
        SceneIndex = index;
        SceneFirstFrame = null;
        scenes[index](this);
    }
}
