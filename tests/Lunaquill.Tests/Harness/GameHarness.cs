using System.Numerics;
using Engine;

namespace Lunaquill.Tests;

/// <summary>
/// A fresh run of the game without a window: a world on a headless host with its own store, the game's
/// class-wide state reset, frames of 0.02 s. Tests register the scenes and resources they need and drive them by
/// object name, as a player would.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const double FrameTime = 0.02;

    private const int DragMoves = 6;

    /// <summary>Long enough for a scene's start-up and its short timed steps, well before any advert arrives.</summary>
    private const double SettleTime = 0.1;

    public GameHarness(PrefStore? store = null)
    {
        ClassWideState.Reset();
        Host = new HeadlessHost(GameScreen.Size);
        Store = store ?? PrefStore.InMemory();
        World = new World(Host, Store);
        Files = Path.Combine(Path.GetTempPath(), "lunaquill-test-" + Guid.NewGuid().ToString("N"));
        Pictures = new PictureSettings(Path.Combine(Files, "pictures"), Path.Combine(Files, "data"), () => Today, Programs);
    }

    public HeadlessHost Host { get; }

    public World World { get; }

    public PrefStore Store { get; }

    /// <summary>A folder of this run's own for the pictures and the data folder; made only when written to, deleted on dispose.</summary>
    public string Files { get; }

    /// <summary>The album and data folders under <see cref="Files"/>, the date below and the recorded programs.</summary>
    internal PictureSettings Pictures { get; }

    /// <summary>The local date the picture names carry.</summary>
    public DateOnly Today { get; set; } = new(2025, 3, 5);

    /// <summary>What the share sheet handed to the desktop's programs.</summary>
    internal RecordedPrograms Programs { get; } = new();

    /// <summary>Where the game's chance starts; fixed, so every run of a test rolls the same dice.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>The language the system's locale names; English unless a test says otherwise.</summary>
    public Language SystemLanguage { get; set; } = Language.English;

    /// <summary>The network the game sees; reachable until a test unplugs it.</summary>
    public FakeNetwork Network { get; } = new();

    /// <summary>Names of the clips played so far, in order.</summary>
    public IReadOnlyList<string> Sounds => [.. Host.Sounds.Played.Select(p => p.Clip.Name)];

    public IReadOnlyList<string> Log => GameLog.Lines;

    /// <summary>
    /// Installs the real game on this world (its resources, both scenes, the sound manager, the adverts and the
    /// network check) and builds <paramref name="scene"/>, the title by default, running its first frames (its
    /// start-up and the gallery's layout a moment later).
    /// </summary>
    public void StartGame(int scene = TitleScene.Index, AdvertSettings? adverts = null, SceneArt? art = null) =>
        Start(scene, adverts, art, warmup: null);

    /// <summary>The real game on its title, which starts the given warm-up of the artwork; the test stops it.</summary>
    internal void StartTitle(SceneArt art, ArtWarmup warmup) => Start(TitleScene.Index, null, art, warmup);

    private void Start(int scene, AdvertSettings? adverts, SceneArt? art, ArtWarmup? warmup)
    {
        GameSetup.Install(World, art ?? SceneArt.FromArtwork(), adverts ?? AdvertSettings.Default, pictures: Pictures, network: Network,
            warmup: warmup, seed: Seed, systemLanguage: SystemLanguage);
        LoadScene(scene);
        Step(SettleTime);
    }

    /// <summary>The real game straight into the editor scene, as after the title's start button.</summary>
    public void StartEditor(AdvertSettings? adverts = null, SceneArt? art = null) => StartGame(EditorScene.Index, adverts, art);

    public void RegisterScene(int index, Action<World> build) => World.RegisterScene(index, build);

    public void RegisterResource(string name, Func<World, SceneObject?, SceneObject> build) => World.Resources.Register(name, build);

    /// <summary>Builds a scene now, as the game's first scene is built.</summary>
    public void LoadScene(int index) => World.LoadSceneNow(index);

    /// <summary>Runs frames of 0.02 s until <paramref name="seconds"/> have passed (at least one frame).</summary>
    public void Step(double seconds = FrameTime) => Host.Run(World, seconds, FrameTime);

    /// <summary>The first shown object with this name, or null.</summary>
    public SceneObject? Find(string name) => World.Find(name);

    public SceneObject Get(string name) =>
        Find(name) ?? throw new InvalidOperationException($"No shown object is named \"{name}\".");

    /// <summary>Centre of a shown object on the screen (pixels, origin lower left).</summary>
    public Vector2 CentreOf(string name) => ScreenBounds.Of(Get(name)).Center;

    /// <summary>A tap on the centre of the named object: press and release in one frame.</summary>
    public void Press(string name)
    {
        DrawNow();
        var at = CentreOf(name);
        Host.PointerDown(at);
        Host.PointerUp(at);
        Step();
    }

    /// <summary>
    /// A tap on the centre of a shown object, each scroll view around it scrolled first so that it lies in view;
    /// it fails, naming what would be hit instead, when something else lies over it.
    /// </summary>
    public void Press(SceneObject target)
    {
        DrawNow();
        ScrollIntoView(target);
        var at = ScreenBounds.Of(target).Center;
        var hit = World.UI.HitAt(at);
        if (hit != target && hit?.IsDescendantOf(target) != true)
            throw new InvalidOperationException($"A press on {target.Path} would land on {hit?.Path ?? "nothing"}.");
        Host.PointerDown(at);
        Host.PointerUp(at);
        Step();
    }

    /// <summary>Presses the named object, moves the pointer to <paramref name="to"/> over several frames, releases.</summary>
    public void Drag(string from, Vector2 to)
    {
        DrawNow();
        var start = CentreOf(from);
        Host.PointerDown(start);
        Step();
        for (int i = 1; i <= DragMoves; i++)
        {
            Host.PointerMove(Vector2.Lerp(start, to, (float)i / DragMoves));
            Step();
        }
        Host.PointerUp(to);
        Step();
    }

    public void Drag(string from, string to) => Drag(from, CentreOf(to));

    public void Dispose()
    {
        Store.Dispose();
        if (Directory.Exists(Files)) Directory.Delete(Files, recursive: true);
    }

    private void ScrollIntoView(SceneObject target)
    {
        const float margin = 10f;
        for (var o = target.Parent; o is not null; o = o.Parent)
        {
            if (o.GetScript<ScrollView>() is not { } scroll) continue;
            var view = ScreenBounds.Of(scroll.Viewport);
            var box = ScreenBounds.Of(target);
            float dx = box.X < view.X ? view.X - box.X + margin : box.Right > view.Right ? view.Right - box.Right - margin : 0f;
            float dy = box.Y < view.Y ? view.Y - box.Y + margin : box.Top > view.Top ? view.Top - box.Top - margin : 0f;
            scroll.Content.Rect!.AnchoredPosition += new Vector2(dx, dy);
        }
        DrawNow();
    }

    /// <summary>
    /// Presses hit what the last frame drew; a frame that takes no time draws what the test has just set up
    /// without moving any timed sequence on.
    /// </summary>
    private void DrawNow() => Host.Step(World, 0);
}
