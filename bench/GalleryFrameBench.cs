/*
 * Sets up the game's editor in a window, captures the draw commands of one settled frame and times
 * the engine against two replays of them. The World is given a BenchHost, so its drawing passes
 * through RecordingRenderer on the way to the real renderer. Record followed by one EngineFrame
 * fills the command list, which each RawFrame constructor turns into a list of ready-made actions;
 * its Draw only runs them and presents the result. Commands must therefore be recorded after the
 * pictures have settled and before either replay is built. Time and Median then work as the rounds
 * alternate, and the replays are disposed before the window.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Raylib;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Lunaquill.Bench;

/// <summary>
/// The editing mode's whole frame in the real window (a dressed doll, the category bar, an item panel full of
/// icons, the banner) against Raylib-cs drawing the very same sprites, fills and clips that one engine frame
/// issued, worked out beforehand: once from the engine's own atlas pages (goal: main-thread CPU within 1.2 of it)
/// and once from a mipmapped texture per sprite, as the engine drew before it had atlases (goal: wall time within
/// 1.0 of it). Measured in alternating rounds, frames unpaced.
/// </summary>
internal static class GalleryFrameBench
{
    private const double StartSeconds = 0.2;
    /// <summary>
    /// The least time to settle; the loop that uses it runs on while the renderer is still
    /// preparing pictures.
    /// </summary>
    private const double SettleSeconds = 2.0;
    private const int Rounds = 10;
    private const int FramesPerRound = 150;

    public static void Run()
    {
        // Without a window there is nothing to measure, and the method returns with no figures
        // printed.
        if (BenchWindow.Open("editing mode frame", targetFps: 0) is not { } host) return;
        using var window = host;
        var renderer = (RaylibRenderer)host.Renderer;
        var recorder = new RecordingRenderer(renderer);
        // The world sees the recorder as its renderer, while Present and the replays go on using
        // the real host.
        var world = new World(new BenchHost(host, recorder), PrefStore.InMemory());
        GameSetup.Install(world, SceneArt.FromArtwork(), AdvertSettings.Default with { LoadLatency = 0.1 });
        world.LoadSceneNow(EditorScene.Index);

        void EngineFrame()
        {
            // Each frame is painted, as a frame that changes is.
            world.Repaint();
            world.Step();
            host.Window.Present();
        }

        var start = Stopwatch.StartNew();
        while (start.Elapsed.TotalSeconds < StartSeconds) EngineFrame();
        var ui = world.FindScript<UIManager>()!;
        ui.body_pluse();
        EngineFrame();
        // Each pair is a category button and the name of an item in that category's panel. Hair
        // comes first and again last, so the recorded frame follows a press in the hair panel.
        foreach (var (category, item) in new[] { ("Btn_Hair", "3"), ("Btn_T-Shirt", "4"), ("Btn_Eys", "5"), ("Btn_Mouth", "2"), ("Btn_Hair", "7") })
        {
            Press(world.Find(category)!);
            // A frame passes between the presses so that the world can act on the category before
            // its item is looked up.
            EngineFrame();
            Press(ItemPanel.ContainerOf(world.Find(category)!.GetScript<BodyManager>()!.panle_select!).FindChild(item)!);
            EngineFrame();
        }
        var settle = Stopwatch.StartNew();
        while (settle.Elapsed.TotalSeconds < SettleSeconds || renderer.Preparing) EngineFrame();

        // Recording stops by itself at the end of the frame, so the list holds exactly the one
        // painted next. EngineFrame asks for a repaint, without which a still scene might issue
        // nothing.
        recorder.Record();
        EngineFrame();
        // Both replays read the same list, and the first looks up atlas textures once, so no
        // picture may still be waiting to move.
        var atlas = new RawFrame(renderer, host, recorder.Commands, ownTextures: false);
        var own = new RawFrame(renderer, host, recorder.Commands, ownTextures: true);

        var engineTimes = new List<(double Wall, double Cpu)>();
        var atlasTimes = new List<(double Wall, double Cpu)>();
        var ownTimes = new List<(double Wall, double Cpu)>();
        for (int round = 0; round < Rounds; round++)
        {
            engineTimes.Add(Time(EngineFrame));
            atlasTimes.Add(Time(atlas.Draw));
            ownTimes.Add(Time(own.Draw));
        }
        atlas.Dispose();
        own.Dispose();

        var (engine, fair, before) = (Median(engineTimes), Median(atlasTimes), Median(ownTimes));
        // Clips, fills and texts count as commands too, but carry no sprite.
        int sprites = recorder.Commands.Count(c => c.Sprite is not null);
        Console.WriteLine($"editing mode frame, {recorder.Commands.Count} draw commands ({sprites} sprites), {Rounds} alternating rounds of {FramesPerRound} frames; medians a frame");
        Console.WriteLine($"  engine (World.Step + Present):        {engine.Wall,7:0.000} ms wall, {engine.Cpu,7:0.000} ms main-thread CPU, {renderer.PageCount} atlas page(s)");
        Console.WriteLine($"  raw replay, the engine's atlas pages: {fair.Wall,7:0.000} ms wall, {fair.Cpu,7:0.000} ms main-thread CPU");
        Console.WriteLine($"  raw replay, a texture per sprite:     {before.Wall,7:0.000} ms wall, {before.Cpu,7:0.000} ms main-thread CPU");
        Console.WriteLine($"  engine / raw texture per sprite:      {engine.Wall / before.Wall,7:0.000} wall (goal <= 1.0), {engine.Cpu / before.Cpu,7:0.000} CPU");
        Console.WriteLine($"  engine / raw atlas:                   {engine.Wall / fair.Wall,7:0.000} wall, {engine.Cpu / fair.Cpu,7:0.000} CPU (goal <= 1.2)");
    }

    /// <summary>A press as the pointer makes it: the UI's selection, then the button's handlers.</summary>
    private static void Press(SceneObject button) => button.GetScript<Button>()!.Click();

    /// <summary>
    /// Takes the upper middle value without averaging: of ten rounds, the sixth smallest. Wall and
    /// CPU are ordered apart and may come from different rounds.
    /// </summary>
    private static (double Wall, double Cpu) Median(List<(double Wall, double Cpu)> values) =>
        (values.Select(v => v.Wall).Order().ElementAt(values.Count / 2), values.Select(v => v.Cpu).Order().ElementAt(values.Count / 2));

    /// <summary>Milliseconds per frame over one round, wall and main-thread CPU.</summary>
    private static (double Wall, double Cpu) Time(Action frame)
    {
        // Thread CPU leaves out time spent waiting, so it can be well below the wall time of the
        // same round.
        double cpu = ThreadCpu.Milliseconds();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < FramesPerRound; i++) frame();
        return (watch.Elapsed.TotalMilliseconds / FramesPerRound, (ThreadCpu.Milliseconds() - cpu) / FramesPerRound);
    }

    /// <summary>One draw command of a frame; text keeps the renderer's own font.</summary>
    private sealed record Command(Sprite? Sprite, RectF Rect, Engine.Color Colour, float Rotation, Vector2 Pivot, string? Text = null,
        float TextSize = 0f, int Clip = 0);

    /// <summary>The real renderer, which also writes down one frame's commands when asked.</summary>
    private sealed class RecordingRenderer(RaylibRenderer inner) : IRenderer
    {
        /// <summary>
        /// False during the timed rounds, so there the recorder costs the engine a test and a
        /// forwarded call per command.
        /// </summary>
        private bool recording;

        public List<Command> Commands { get; } = [];

        public int DrawCalls => inner.DrawCalls;

        public VirtualScreen Screen => inner.Screen;

        public void Record()
        {
            // Replays hold no reference to the list once constructed, but its count is printed at
            // the end, so a new recording would change that figure.
            Commands.Clear();
            recording = true;
        }

        public void BeginFrame(Engine.Color clear) => inner.BeginFrame(clear);

        public void DrawSprite(Sprite sprite, RectF dest, Engine.Color tint, float rotation, Vector2 pivot, bool mirrored)
        {
            if (recording) Commands.Add(new Command(sprite, dest, tint, rotation, pivot));
            inner.DrawSprite(sprite, dest, tint, rotation, pivot, mirrored);
        }

        public void FillRect(RectF rect, Engine.Color color)
        {
            // A command with no sprite, no text and Clip 0 is replayed as a fill.
            if (recording) Commands.Add(new Command(null, rect, color, 0f, default));
            inner.FillRect(rect, color);
        }

        public void DrawText(string text, Vector2 topLeft, float size, Engine.Color color)
        {
            // Text needs only its top left corner, so the rectangle has no size.
            if (recording) Commands.Add(new Command(null, new RectF(topLeft.X, topLeft.Y, 0, 0), color, 0f, default, text, size));
            inner.DrawText(text, topLeft, size, color);
        }

        public Vector2 MeasureText(string text, float size) => inner.MeasureText(text, size);

        public void PushClip(RectF rect)
        {
            // Clip is 1 for a push and -1 for a pop. The rectangle is kept as given; nesting is
            // worked out when the replay is built.
            if (recording) Commands.Add(new Command(null, rect, default, 0f, default, Clip: 1));
            inner.PushClip(rect);
        }

        public void PopClip()
        {
            if (recording) Commands.Add(new Command(null, default, default, 0f, default, Clip: -1));
            inner.PopClip();
        }

        public void EndFrame()
        {
            // Switched off after the inner renderer has finished, which limits a recording to one
            // frame.
            inner.EndFrame();
            recording = false;
        }

        public byte[] ReadScreen() => inner.ReadScreen();

        /// <summary>
        /// The picture renderer returned is the inner one's, so what is drawn through it goes
        /// unrecorded.
        /// </summary>
        public IPictureRenderer OpenPicture(VirtualScreen size) => inner.OpenPicture(size);
    }

    /// <summary>
    /// Passes everything on to the real host except the renderer, which is the only part swapped.
    /// </summary>
    private sealed class BenchHost(RaylibHost inner, IRenderer renderer) : IHost
    {
        public IClock Clock => inner.Clock;
        public IInput Input => inner.Input;
        public IRenderer Renderer => renderer;
        public IAudioDevice Audio => inner.Audio;
        public IWindow Window => inner.Window;

        public void RunAside(Action work) => inner.RunAside(work);
    }

    /// <summary>The recorded frame written straight against Raylib-cs, every texture and rectangle worked out beforehand.</summary>
    private sealed class RawFrame : IDisposable
    {
        private static readonly RColor Bars = new(18, 16, 24, 255);

        private readonly RaylibRenderer renderer;
        private readonly RaylibHost host;
        private readonly RenderTexture2D target = LoadRenderTexture(GameScreen.Width, GameScreen.Height);
        /// <summary>
        /// Run in recorded order, since later commands cover earlier ones and scissor changes apply
        /// to those that follow.
        /// </summary>
        private readonly List<Action> steps = [];
        /// <summary>
        /// One upload per distinct sprite, however often the frame draws it; stays empty when the
        /// atlas pages are used.
        /// </summary>
        private readonly Dictionary<Sprite, SpriteTexture> owned = [];
        private readonly bool ownTextures;

        /// <param name="ownTextures">Draws from a mipmapped texture per sprite of its own, not from the renderer's.</param>
        public RawFrame(RaylibRenderer renderer, RaylibHost host, IReadOnlyList<Command> commands, bool ownTextures)
        {
            this.renderer = renderer;
            this.ownTextures = ownTextures;
            this.host = host;
            SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            var clips = new Stack<RectF>();
            foreach (var c in commands)
            {
                if (c.Clip == 1)
                {
                    // An inner clip can only narrow the outer one: 50 to 150 inside 0 to 100
                    // leaves 50 to 100.
                    var area = clips.Count > 0 ? c.Rect.Intersect(clips.Peek()) : c.Rect;
                    clips.Push(area);
                    steps.Add(Scissor(area));
                }
                else if (c.Clip == -1)
                {
                    // Pushes and pops must balance, as popping an empty stack throws.
                    clips.Pop();
                    // Raylib's scissor does not nest, so leaving an inner clip sets the outer area
                    // again, and only the outermost pop turns clipping off.
                    steps.Add(clips.TryPeek(out var outer) ? Scissor(outer) : EndScissorMode);
                }
                else if (c.Text is { } text) steps.Add(() => renderer.DrawText(text, new Vector2(c.Rect.X, c.Rect.Y), c.TextSize, c.Colour));
                else if (c.Sprite is { } sprite) AddSprite(sprite, c);
                else
                {
                    var fill = new Rectangle(c.Rect.X, c.Rect.Y, c.Rect.Width, c.Rect.Height);
                    var colour = Premultiplied(c.Colour);
                    steps.Add(() => DrawRectangleRec(fill, colour));
                }
            }
        }

        public void Draw()
        {
            BeginTextureMode(target);
            ClearBackground(RColor.Black);
            BeginBlendMode(BlendMode.AlphaPremultiply);
            // Runs inside the texture mode, so rectangles and scissors are in virtual-screen
            // pixels whatever the window's size.
            foreach (var step in steps) step();
            EndBlendMode();
            EndTextureMode();

            // Read on each draw, so the letter-boxing follows a resized window although the steps
            // are fixed.
            var v = host.Letterbox.Viewport;
            BeginDrawing();
            ClearBackground(Bars);
            DrawTexturePro(target.Texture, new Rectangle(0, 0, GameScreen.Width, -GameScreen.Height), new Rectangle(v.X, v.Y, v.Width, v.Height),
                Vector2.Zero, 0f, RColor.White);
            EndDrawing();
        }

        public void Dispose()
        {
            foreach (var t in owned.Values) t.Unload();
            UnloadRenderTexture(target);
        }

        private void AddSprite(Sprite sprite, Command c)
        {
            // The atlas lookup is told the drawn scale: a sprite 200 wide shown 50 wide asks for
            // 0.25.
            var t = ownTextures ? Own(sprite) : renderer.TextureOf(sprite, c.Rect.Width / sprite.Width);
            // A sprite without a texture adds no step and costs the replay nothing.
            if (t.IsEmpty) return;
            var part = t.Place(sprite, c.Rect);
            // Kept in locals so that the action captures finished values and does no lookup while
            // timed.
            var (texture, source, tint) = (t.Texture, t.Source, Premultiplied(c.Colour));
            // DrawTexturePro puts the origin point at the destination's position and turns about
            // it, so a rotated sprite is placed by its pivot. With the part at (100, 200) and the
            // pivot at (130, 220), the origin is (30, 20), and at no rotation the corner would
            // still fall on (100, 200).
            var dest = c.Rotation == 0f
                ? new Rectangle(part.X, part.Y, part.Width, part.Height)
                : new Rectangle(c.Pivot.X, c.Pivot.Y, part.Width, part.Height);
            var origin = c.Rotation == 0f ? Vector2.Zero : new Vector2(c.Pivot.X - part.X, c.Pivot.Y - part.Y);
            steps.Add(() => DrawTexturePro(texture, source, dest, origin, c.Rotation, tint));
        }

        private SpriteTexture Own(Sprite sprite)
        {
            if (!owned.TryGetValue(sprite, out var t))
            {
                // Asked before Image is read, so that pixels already held stay, and those made
                // only for this upload are released.
                bool held = sprite.IsRendered;
                owned[sprite] = t = SpriteTexture.Upload(renderer, sprite.Image, mipmapped: true);
                if (!held) sprite.ReleasePixels();
            }
            return t;
        }

        /// <summary>As the renderer turns a clip rectangle into whole pixels.</summary>
        private static Action Scissor(RectF r)
        {
            // Rounds outwards so that partly covered pixels are kept: 10.4 to 20.2 becomes x 10
            // and width 11. Top is the far edge here, and an empty intersection comes out as zero
            // size, not negative.
            int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
            int w = Math.Max(0, (int)MathF.Ceiling(r.Right) - x), h = Math.Max(0, (int)MathF.Ceiling(r.Top) - y);
            return () => BeginScissorMode(x, y, w, h);
        }

        private static RColor Premultiplied(Engine.Color c)
        {
            // Matches the blend mode, which adds colour without scaling it by alpha: white at
            // alpha 0.5 becomes 128 in all four channels.
            float a = Math.Clamp(c.A, 0f, 1f);
            return new RColor(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
        }

        /// <summary>
        /// Clamped after rounding, so a channel of 1.2, which gives 306, ends at 255 and does not
        /// wrap round.
        /// </summary>
        private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
    }
}
