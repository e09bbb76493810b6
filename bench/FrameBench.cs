/*
 * Times three ways of drawing the same still scene of sprites and prints the median milliseconds a
 * frame, with ratios between them. Run builds the scene in a World and steps it until the renderer
 * has its pictures ready; only then does it build the two RawFrame objects, which look up their
 * textures and rectangles once. After a joint warm-up, each round hands the three frame delegates
 * to Time in turn, and Median reduces the rounds to one pair per way. Everything draws on the one
 * window the host opened, so the raw frames are disposed before it.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Raylib;
using Raylib_cs;
using SkiaSharp;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Lunaquill.Bench;

/// <summary>
/// Whole-frame cost of the engine against Raylib-cs used directly: the same 1,000 sprites at the same places,
/// drawn into a virtual-screen render texture and presented letter-boxed, frames unpaced. Raw Raylib-cs draws them
/// twice over: from one atlas texture (the fair baseline, goal: engine within 1.05 wall and 1.3 main-thread CPU),
/// and from a mipmapped texture per sprite, as the engine drew before it had atlases. All are measured in
/// alternating rounds within one run so that they see the same machine.
/// </summary>
internal static class FrameBench
{
    private const int SpriteCount = 1000;
    /// <summary>
    /// Sprite i shows kind i % Kinds, so 1,000 sprites give 125 of each kind, and neighbours in
    /// drawing order always differ. With a texture per kind, that makes every sprite a change of
    /// texture, which ends raylib's current batch.
    /// </summary>
    private const int Kinds = 8;
    private const int WarmupFrames = 120;
    private const int Rounds = 10;
    private const int FramesPerRound = 150;

    /// <summary>
    /// Returns 0 whether or not the goals are met; the ratios are only printed.
    /// </summary>
    public static int Run()
    {
        using var host = new RaylibHost(new RaylibHostOptions { Title = "Lunaquill bench", Screen = GameScreen.Size, TargetFps = 0, Mute = true }, Console.Error.WriteLine);
        var renderer = (RaylibRenderer)host.Renderer;
        var world = new World(host, PrefStore.InMemory());
        var sprites = Enumerable.Range(0, Kinds).Select(MakeSprite).ToArray();
        // The fixed seed gives the same places, and so the same overlaps, from run to run.
        var random = new Random(1234);
        // World units about the centre: x from -3.4 up to 3.4, y from -6.2 up to 6.2.
        var places = Enumerable.Range(0, SpriteCount)
            .Select(_ => new Vector2(random.NextSingle() * 6.8f - 3.4f, random.NextSingle() * 12.4f - 6.2f))
            .ToArray();
        world.RegisterScene(0, w =>
        {
            for (int i = 0; i < SpriteCount; i++)
            {
                var o = w.CreateObject($"Sprite{i}");
                o.LocalPosition = new Vector3(places[i], 0f);
                o.AddScript<SpriteRenderer>(r => r.Sprite = sprites[i % Kinds]);
            }
        });
        world.LoadSceneNow(0);

        void EngineFrame()
        {
            // Each frame is painted, as a frame that changes is.
            world.Repaint();
            world.Step();
            host.Window.Present();
        }

        // One frame has to come before Preparing is asked, since the renderer meets the pictures
        // only by drawing them.
        EngineFrame();
        // Pictures first met while drawing move onto an atlas page between frames.
        while (renderer.Preparing) EngineFrame();
        // One entry per place, so the raw frame's modulo finds entry i itself. The lookup waits
        // until preparing is over, because a picture moved to another page later would not be
        // noticed. The textures stay the renderer's, hence owns is false.
        var atlas = new RawFrame(host, [.. Enumerable.Range(0, SpriteCount).Select(i => renderer.TextureOf(sprites[i % Kinds]))], sprites, places, owns: false);
        // One upload per kind, eight in all, shared by the places of that kind and unloaded by
        // this raw frame.
        var own = new RawFrame(host, [.. sprites.Select(s => SpriteTexture.Upload(renderer, s.Image, mipmapped: true))], sprites, places, owns: true);
        for (int i = 0; i < WarmupFrames; i++)
        {
            EngineFrame();
            atlas.Draw();
            own.Draw();
        }

        var engineTimes = new List<(double Wall, double Cpu)>();
        var atlasTimes = new List<(double Wall, double Cpu)>();
        var ownTimes = new List<(double Wall, double Cpu)>();
        for (int round = 0; round < Rounds; round++)
        {
            engineTimes.Add(Time(EngineFrame));
            atlasTimes.Add(Time(atlas.Draw));
            ownTimes.Add(Time(own.Draw));
        }
        // Textures must be unloaded while the window's graphics context lives, and the host closes
        // only when the method returns.
        atlas.Dispose();
        own.Dispose();

        var (engine, fair, before) = (Median(engineTimes), Median(atlasTimes), Median(ownTimes));
        Console.WriteLine($"Frame time, {SpriteCount} sprites of {Kinds} pictures, {Rounds} alternating rounds of {FramesPerRound} frames, window {host.Letterbox.WindowWidth} x {host.Letterbox.WindowHeight}; medians a frame");
        Console.WriteLine($"  engine (World.Step + Present):          {engine.Wall,7:0.000} ms wall, {engine.Cpu,7:0.000} ms main-thread CPU, {renderer.DrawCalls} draw calls, {renderer.PageCount} atlas page(s)");
        Console.WriteLine($"  raw Raylib-cs, one atlas texture:       {fair.Wall,7:0.000} ms wall, {fair.Cpu,7:0.000} ms main-thread CPU");
        Console.WriteLine($"  raw Raylib-cs, a texture per sprite:    {before.Wall,7:0.000} ms wall, {before.Cpu,7:0.000} ms main-thread CPU");
        // A ratio of medians, not a median of ratios: 2.1 ms against 2.0 ms prints 1.050.
        Console.WriteLine($"  engine / raw atlas:                     {engine.Wall / fair.Wall,7:0.000} wall, {engine.Cpu / fair.Cpu,7:0.000} CPU (goal <= 1.05 wall, <= 1.3 CPU)");
        Console.WriteLine($"  engine / raw texture per sprite:        {engine.Wall / before.Wall,7:0.000} wall, {engine.Cpu / before.Cpu,7:0.000} CPU");
        return 0;
    }

    private static (double Wall, double Cpu) Median(List<(double Wall, double Cpu)> values)
    {
        // Wall and CPU are sorted apart, so the two medians may come from different rounds.
        var wall = values.Select(v => v.Wall).Order().ToArray();
        var cpu = values.Select(v => v.Cpu).Order().ToArray();
        int mid = wall.Length / 2;
        // An even count takes the mean of the middle two: ten rounds average sorted entries 4 and
        // 5. The list must not be empty.
        return wall.Length % 2 == 1 ? (wall[mid], cpu[mid]) : ((wall[mid - 1] + wall[mid]) / 2, (cpu[mid - 1] + cpu[mid]) / 2);
    }

    /// <summary>Milliseconds per frame over one round, wall and main-thread CPU.</summary>
    private static (double Wall, double Cpu) Time(Action frame)
    {
        double cpu = ThreadCpu.Milliseconds();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < FramesPerRound; i++) frame();
        // The wall time is read first, so the second CPU reading is not counted in it. A round of
        // 300 ms over 150 frames gives 2 ms.
        return (watch.Elapsed.TotalMilliseconds / FramesPerRound, (ThreadCpu.Milliseconds() - cpu) / FramesPerRound);
    }
    private static Sprite MakeSprite(int kind)
    {
        // Kinds 0 to 7 measure 48 to 118 pixels a side, with hues 45 degrees apart.
        int size = 48 + kind * 10;
        var colour = SKColor.FromHsl(kind * 45f, 70f, 75f);
        return ArtKit.Sprite($"Bench{kind}", size, size, c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = colour };
            c.DrawCircle(size / 2f, size / 2f, size * 0.42f, paint);
            using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = new SKColor((byte)(colour.Red * 0.7f), (byte)(colour.Green * 0.7f), (byte)(colour.Blue * 0.7f)) };
            // The outline stays within the picture: at 48 pixels the radius is 20.16, and half the
            // stroke brings it to 21.66 of the 24 available.
            c.DrawCircle(size / 2f, size / 2f, size * 0.42f, outline);
        });
    }

    /// <summary>The same frame written straight against Raylib-cs, with every rectangle worked out beforehand.</summary>
    private sealed class RawFrame : IDisposable
    {
        private static readonly RColor Bars = new(18, 16, 24, 255);

        private readonly RaylibHost host;
        /// <summary>
        /// Loaded as the object is constructed, so the window must already be open.
        /// </summary>
        private readonly RenderTexture2D target = LoadRenderTexture(GameScreen.Width, GameScreen.Height);
        private readonly SpriteTexture[] owned;
        private readonly Texture2D[] textures;
        private readonly Rectangle[] sources, dests;

        /// <param name="uploaded">A texture for each sprite kind, or one for each place.</param>
        /// <param name="owns">Whether the textures are this frame's own, to let go at the end.</param>
        public RawFrame(RaylibHost host, SpriteTexture[] uploaded, Sprite[] sprites, Vector2[] places, bool owns)
        {
            this.host = host;
            // Left empty for borrowed textures, so Dispose has none of them to unload.
            owned = owns ? uploaded : [];
            SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            textures = new Texture2D[places.Length];
            sources = new Rectangle[places.Length];
            dests = new Rectangle[places.Length];
            for (int i = 0; i < places.Length; i++)
            {
                var sprite = sprites[i % sprites.Length];
                var t = uploaded[i % uploaded.Length];
                // World y points up and screen y down, so y is subtracted; world (0, 0) lands in
                // the middle of the virtual screen.
                var centre = new Vector2(GameScreen.Width / 2f + places[i].X * Camera.PixelsPerUnit, GameScreen.Height / 2f - places[i].Y * Camera.PixelsPerUnit);
                // Place takes the whole sprite's rectangle and returns the one to draw, which
                // belongs together with t.Source.
                var part = t.Place(sprite, new RectF(centre.X - sprite.Width / 2f, centre.Y - sprite.Height / 2f, sprite.Width, sprite.Height));
                textures[i] = t.Texture;
                sources[i] = t.Source;
                dests[i] = new Rectangle(part.X, part.Y, part.Width, part.Height);
            }
        }

        public void Draw()
        {
            BeginTextureMode(target);
            ClearBackground(RColor.Black);
            // The blend mode expects colours already multiplied by alpha; the white tint leaves
            // the texture's own as they are.
            BeginBlendMode(BlendMode.AlphaPremultiply);
            for (int i = 0; i < textures.Length; i++)
                DrawTexturePro(textures[i], sources[i], dests[i], Vector2.Zero, 0f, RColor.White);
            EndBlendMode();
            EndTextureMode();

            var v = host.Letterbox.Viewport;
            BeginDrawing();
            ClearBackground(Bars);
            // The negative source height turns the picture upright, since a render texture is
            // stored bottom row first.
            DrawTexturePro(target.Texture, new Rectangle(0, 0, GameScreen.Width, -GameScreen.Height), new Rectangle(v.X, v.Y, v.Width, v.Height),
                Vector2.Zero, 0f, RColor.White);
            EndDrawing();
        }

        public void Dispose()
        {
            foreach (var t in owned) t.Unload();
            UnloadRenderTexture(target);
        }
    }
}
