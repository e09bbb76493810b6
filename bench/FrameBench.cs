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
/// Whole-frame cost of the engine against Raylib-cs used directly: the same 1,000 sprites, the same textures and
/// places, drawn into a virtual-screen render texture and presented letter-boxed, frames unpaced. The two are
/// measured in alternating rounds within one run so that both see the same machine.
/// </summary>
internal static class FrameBench
{
    private const int SpriteCount = 1000;
    private const int Kinds = 8;
    private const int WarmupFrames = 120;
    private const int Rounds = 10;
    private const int FramesPerRound = 150;

    public static int Run()
    {
        using var host = new RaylibHost(new RaylibHostOptions { Title = "Lunaquill bench", Screen = GameScreen.Size, TargetFps = 0, Mute = true }, Console.Error.WriteLine);
        var renderer = (RaylibRenderer)host.Renderer;
        var world = new World(host, PrefStore.InMemory());
        var sprites = Enumerable.Range(0, Kinds).Select(MakeSprite).ToArray();
        var random = new Random(1234);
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

        var engineDraw = new Stopwatch();
        void EngineFrame()
        {
            engineDraw.Start();
            // Each frame is painted, as a frame that changes is.
            world.Repaint();
            world.Step();
            engineDraw.Stop();
            host.Window.Present();
        }

        EngineFrame();
        var raw = new RawFrame(renderer, host, sprites, places);
        for (int i = 0; i < WarmupFrames; i++)
        {
            EngineFrame();
            raw.Draw();
        }

        engineDraw.Reset();
        raw.DrawTime.Reset();
        var engineTimes = new List<double>();
        var rawTimes = new List<double>();
        var engineCpu = new List<double>();
        var rawCpu = new List<double>();
        for (int round = 0; round < Rounds; round++)
        {
            var (wall, cpu) = Time(EngineFrame);
            engineTimes.Add(wall);
            engineCpu.Add(cpu);
            (wall, cpu) = Time(raw.Draw);
            rawTimes.Add(wall);
            rawCpu.Add(cpu);
        }
        raw.Dispose();

        double engineMs = Median(engineTimes), rawMs = Median(rawTimes);
        Console.WriteLine($"Frame time, {SpriteCount} sprites of {Kinds} textures, {Rounds} alternating rounds of {FramesPerRound} frames, window {host.Letterbox.WindowWidth} x {host.Letterbox.WindowHeight}");
        Console.WriteLine($"  engine (World.Step + Present): median {engineMs:0.000} ms/frame, mean {engineTimes.Average():0.000}, {renderer.DrawCalls} draw calls");
        Console.WriteLine($"  raw Raylib-cs:                 median {rawMs:0.000} ms/frame, mean {rawTimes.Average():0.000}");
        Console.WriteLine($"  ratio engine / raw:            {engineMs / rawMs:0.000} wall, {Median(engineCpu) / Median(rawCpu):0.000} main-thread CPU " +
            $"({Median(engineCpu):0.000} against {Median(rawCpu):0.000} ms) (goal <= 1.05 wall, <= 1.3 main-thread CPU)");
        int frames = Rounds * FramesPerRound;
        double engineDrawMs = engineDraw.Elapsed.TotalMilliseconds / frames, rawDrawMs = raw.DrawTime.Elapsed.TotalMilliseconds / frames;
        Console.WriteLine($"  drawing into the render texture alone: engine World.Step {engineDrawMs:0.000} ms, raw {rawDrawMs:0.000} ms, ratio {engineDrawMs / rawDrawMs:0.000}");
        return 0;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    /// <summary>Wall and main-thread CPU milliseconds per frame over one round.</summary>
    private static (double Wall, double Cpu) Time(Action frame)
    {
        double cpu = ThreadCpu.Milliseconds();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < FramesPerRound; i++) frame();
        return (watch.Elapsed.TotalMilliseconds / FramesPerRound, (ThreadCpu.Milliseconds() - cpu) / FramesPerRound);
    }

    private static Sprite MakeSprite(int kind)
    {
        int size = 48 + kind * 10;
        var colour = SKColor.FromHsl(kind * 45f, 70f, 75f);
        return ArtKit.Sprite($"Bench{kind}", size, size, c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = colour };
            c.DrawCircle(size / 2f, size / 2f, size * 0.42f, paint);
            using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = new SKColor((byte)(colour.Red * 0.7f), (byte)(colour.Green * 0.7f), (byte)(colour.Blue * 0.7f)) };
            c.DrawCircle(size / 2f, size / 2f, size * 0.42f, outline);
        });
    }

    /// <summary>The same frame written straight against Raylib-cs, with every rectangle worked out beforehand.</summary>
    private sealed class RawFrame : IDisposable
    {
        private static readonly RColor Bars = new(18, 16, 24, 255);

        private readonly RaylibHost host;
        private readonly RenderTexture2D target = LoadRenderTexture(GameScreen.Width, GameScreen.Height);
        private readonly Texture2D[] textures;
        private readonly Rectangle[] sources, dests;

        public RawFrame(RaylibRenderer renderer, RaylibHost host, Sprite[] sprites, Vector2[] places)
        {
            this.host = host;
            SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            textures = new Texture2D[places.Length];
            sources = new Rectangle[places.Length];
            dests = new Rectangle[places.Length];
            for (int i = 0; i < places.Length; i++)
            {
                var sprite = sprites[i % sprites.Length];
                var t = renderer.TextureOf(sprite);
                var centre = new Vector2(GameScreen.Width / 2f + places[i].X * Camera.PixelsPerUnit, GameScreen.Height / 2f - places[i].Y * Camera.PixelsPerUnit);
                var part = t.Place(sprite, new RectF(centre.X - sprite.Width / 2f, centre.Y - sprite.Height / 2f, sprite.Width, sprite.Height));
                textures[i] = t.Texture;
                sources[i] = t.Source;
                dests[i] = new Rectangle(part.X, part.Y, part.Width, part.Height);
            }
        }

        public Stopwatch DrawTime { get; } = new();

        public void Draw()
        {
            DrawTime.Start();
            BeginTextureMode(target);
            ClearBackground(RColor.Black);
            BeginBlendMode(BlendMode.AlphaPremultiply);
            for (int i = 0; i < textures.Length; i++)
                DrawTexturePro(textures[i], sources[i], dests[i], Vector2.Zero, 0f, RColor.White);
            EndBlendMode();
            EndTextureMode();
            DrawTime.Stop();

            var v = host.Letterbox.Viewport;
            BeginDrawing();
            ClearBackground(Bars);
            DrawTexturePro(target.Texture, new Rectangle(0, 0, GameScreen.Width, -GameScreen.Height), new Rectangle(v.X, v.Y, v.Width, v.Height),
                Vector2.Zero, 0f, RColor.White);
            EndDrawing();
        }

        public void Dispose() => UnloadRenderTexture(target);
    }
}
