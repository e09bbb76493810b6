/*
 * Builds a demonstration screen whose pictures are drawn and whose sounds are computed in code.
 * Build puts a gradient and ten shapes into the world, then a canvas with labels, two audio
 * players and two buttons. The buttons call into one DemoCounter, which holds the press count and
 * the players and writes the count into its label. DemoSpin and DemoTyping need no calls from
 * Build once attached: they do their work in OnFrame on their own object. The star, bubble and
 * pill helpers trace a path and leave the colouring to Fill.
 */
using System.Numerics;
using Engine;
using SkiaSharp;

namespace Lunaquill;

/// <summary>
/// A stand-in first screen that shows the engine at work until the title scene lands: drifting shapes drawn
/// in world space, and a UI canvas with a beep button, a music switch and a label counting the beeps.
/// </summary>
internal static class DemoScene
{
    public static void Build(World world)
    {
        var backdrop = world.CreateObject("Backdrop");
        backdrop.AddScript<SpriteRenderer>(r => r.Sprite = Backdrop());

        var shapes = world.CreateObject("Shapes");
        var colours = new[] { new SKColor(255, 170, 200), new SKColor(170, 210, 255), new SKColor(255, 225, 140), new SKColor(190, 240, 200), new SKColor(215, 190, 255) };
        for (int i = 0; i < 10; i++)
        {
            bool star = i % 2 == 0;
            // Multiplying by 37 and wrapping at 90 scatters the sizes between 70 and 159 without a
            // random source, so each run looks the same: shape 3 gets 70 + 111 % 90 = 91.
            int size = 70 + (i * 37) % 90;
            var sprite = star ? Star($"Star{i}", size, colours[i % colours.Length]) : Bubble($"Bubble{i}", size, colours[(i + 2) % colours.Length]);
            var o = world.CreateObject(star ? $"Star{i}" : $"Bubble{i}", shapes);
            // Two rows of five, with odd shapes 0.3 lower so the rows zigzag. Shape 7 is in column
            // 2 of the second row: x = -2.8 + 2 * 1.4 = 0, y = 5.4 - 1.2 - 0.3 = 3.9.
            o.LocalPosition = new Vector3(-2.8f + (i % 5) * 1.4f, 5.4f - (i / 5) * 1.2f - (i % 2) * 0.3f, 0f);
            o.AddScript<SpriteRenderer>(r => r.Sprite = sprite);
            // Bubbles get speed 0; stars 0 and 6 turn against the others. The lambda captures the
            // loop's single i, so it has to run within this pass: run after the loop, it would
            // read 10 for every shape.
            o.AddScript<DemoSpin>(s => s.DegreesPerSecond = (star ? 40f : 0f) * (i % 3 == 0 ? -1f : 1f));
        }

        var canvas = world.CreateObject("Canvas");
        canvas.AddRect(VirtualScreen.Width, VirtualScreen.Height);
        // Sizes and positions under the canvas are in screen units; this scale makes 100 of them
        // one world unit, so a 640 wide label spans 6.4.
        canvas.LocalScale = new Vector3(0.01f, 0.01f, 1f);

        var title = Label(world, canvas, "Title", "Lunaquill", 96f, new Vector2(0, 190), new Vector2(640, 140));
        title.Color = new Color(0.45f, 0.25f, 0.55f);
        title.Outline = Color.White;
        title.OutlineWidth = 4f;
        var counter = Label(world, canvas, "Counter", "", 44f, new Vector2(0, 60), new Vector2(640, 70));
        counter.Color = new Color(0.3f, 0.2f, 0.35f);

        var beep = world.CreateObject("BeepSound", canvas).AddScript<AudioPlayer>(p => p.Clip = Beep());
        var music = world.CreateObject("MusicLoop", canvas).AddScript<AudioPlayer>(p =>
        {
            p.Clip = MusicLoop();
            p.Loop = true;
            p.Volume = 0.5f;
        });
        // The label and both players must exist before this line, and the counter before the
        // buttons, whose handlers are methods bound to this very instance.
        var demo = canvas.AddScript<DemoCounter>(d => (d.label, d.beep, d.music) = (counter, beep, music));

        MakeButton(world, canvas, "BeepButton", "Beep", new Vector2(0, -60), demo.onBeep);
        MakeButton(world, canvas, "MusicButton", "Music", new Vector2(0, -200), demo.onMusic);
        var typed = Label(world, canvas, "Typed", "", 40f, new Vector2(0, -380), new Vector2(680, 120));
        typed.Color = new Color(0.25f, 0.35f, 0.55f);
        // DemoTyping reads and writes the Text on its own object, so it goes on the label's owner,
        // not on the canvas.
        typed.Owner.AddScript<DemoTyping>();
        var hint = Label(world, canvas, "Hint", "Type anything · Backspace erases · Escape clears", 30f, new Vector2(0, -540), new Vector2(680, 60));
        hint.Color = new Color(0.35f, 0.3f, 0.4f);
    }

    /// <summary>
    /// Returns the Text rather than the object, so the caller can go on to set colour and outline;
    /// the object is reached through Owner.
    /// </summary>
    private static Text Label(World world, SceneObject parent, string name, string value, float size, Vector2 at, Vector2 box)
    {
        var o = world.CreateObject(name, parent);
        o.AddRect(box.X, box.Y).AnchoredPosition = at;
        return o.AddScript<Text>(t =>
        {
            t.Value = value;
            t.Size = size;
        });
    }

    private static void MakeButton(World world, SceneObject parent, string name, string caption, Vector2 at, Action handler)
    {
        var o = world.CreateObject(name, parent);
        o.AddRect(360, 110).AnchoredPosition = at;
        // The pill is drawn at the same 360 by 110 as the rect above; change both together or the
        // rounded ends are stretched.
        o.AddScript<Image>(i => i.Sprite = Pill(name + "Face", 360, 110));
        o.AddScript<Button>().AddHandler(handler);
        var label = world.CreateObject("Label", o);
        label.AddRect().Stretch();
        label.AddScript<Text>(t =>
        {
            t.Value = caption;
            t.Size = 48f;
            t.Color = Color.White;
            t.Vertical = TextAlign.Center;
        });
    }

    private static Sprite Backdrop() => ArtKit.Sprite("DemoBackdrop", VirtualScreen.Width, VirtualScreen.Height, c =>
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, VirtualScreen.Height),
                [new SKColor(255, 236, 244), new SKColor(226, 236, 255)], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, VirtualScreen.Width, VirtualScreen.Height, paint);
    });

    private static Sprite Star(string name, int size, SKColor colour) => ArtKit.Sprite(name, size, size, c =>
    {
        float cx = size / 2f, cy = size / 2f, outer = size * 0.45f, inner = outer * 0.5f;
        var points = new SKPoint[10];
        for (int k = 0; k < points.Length; k++)
        {
            // Ten points, 36 degrees apart, alternate between the outer and inner radius, which
            // gives five tips. Canvas y grows downwards, so starting at -90 degrees puts the first
            // tip at the top: for size 100 it is at (50, 5).
            float r = k % 2 == 0 ? outer : inner, a = -MathF.PI / 2 + k * MathF.PI / 5;
            points[k] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        using var path = new SKPathBuilder();
        path.AddPoly(points, close: true);
        Fill(c, path, colour, size);
    });

    private static Sprite Bubble(string name, int size, SKColor colour) => ArtKit.Sprite(name, size, size, c =>
    {
        using var path = new SKPathBuilder();
        path.AddCircle(size / 2f, size / 2f, size * 0.42f, SKPathDirection.Clockwise);
        Fill(c, path, colour, size);
    });

    private static Sprite Pill(string name, int w, int h) => ArtKit.Sprite(name, w, h, c =>
    {
        using var path = new SKPathBuilder();
        // The corner radius is half the inset height (51 of 102 for a height of 110), so the ends
        // are half circles. The 4 pixel inset leaves room for the outline, which is drawn half
        // outside the path.
        path.AddRoundRect(new SKRect(4, 4, w - 4, h - 4), h / 2f - 4, h / 2f - 4, SKPathDirection.Clockwise);
        Fill(c, path, new SKColor(200, 120, 200), h);
    });

    /// <summary>A soft gradient body with a darker outline: the game's friendly look.</summary>
    private static void Fill(SKCanvas c, SKPathBuilder builder, SKColor colour, int size)
    {
        // Detach hands the path over and empties the builder, so the caller may dispose the
        // builder but can't reuse its shape afterwards.
        using var path = builder.Detach();
        var b = path.Bounds;
        using var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Left, b.Bottom),
                [Shade(colour, 1.12f), Shade(colour, 0.92f)], SKShaderTileMode.Clamp),
        };
        c.DrawPath(path, body);
        // Drawn after the body so that the inner half of the stroke stays visible. The width grows
        // with the shape, about 3.7 for 110, and doesn't drop below 2.
        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(2f, size / 30f), Color = Shade(colour, 0.7f) };
        c.DrawPath(path, outline);
    }

    /// <summary>
    /// Factors above 1 can pass 255, which a byte can't hold, hence the cap: at 1.12 a channel of
    /// 255 stays 255 while 170 becomes 190. The result is opaque whatever the alpha of the input.
    /// </summary>
    private static SKColor Shade(SKColor c, float f) =>
        new((byte)Math.Min(255, c.Red * f), (byte)Math.Min(255, c.Green * f), (byte)Math.Min(255, c.Blue * f));

    private const int Rate = 44100;

    /// <summary>A short bell-like beep.</summary>
    private static AudioClip Beep()
    {
        // 18 hundredths of a second: 7938 samples. Multiplying before dividing keeps the
        // whole-number arithmetic exact.
        var samples = new short[Rate * 18 / 100];
        for (int i = 0; i < samples.Length; i++)
        {
            // The second factor ramps up over the first 2.5 ms, so the sound doesn't start with a
            // click; the exponential lets it die away to about 4% by the end.
            double t = (double)i / Rate, envelope = Math.Exp(-t * 18) * Math.Min(1, t * 400);
            // The overtone an octave up adds at most 0.3, so the peak stays below 12000 * 1.3 =
            // 15600, well inside the range of a short.
            samples[i] = (short)(12000 * envelope * (Math.Sin(2 * Math.PI * 880 * t) + 0.3 * Math.Sin(2 * Math.PI * 1760 * t)));
        }
        return new AudioClip("DemoBeep", samples, Rate);
    }

    /// <summary>Four soft notes; each fades to silence before the next, so the loop joins without a click.</summary>
    private static AudioClip MusicLoop()
    {
        double[] notes = [523.25, 659.25, 783.99, 659.25];
        int perNote = Rate / 2;
        var samples = new short[perNote * notes.Length];
        for (int n = 0; n < notes.Length; n++)
            for (int i = 0; i < perNote; i++)
            {
                // Half a sine wave over the note: 0 at its start, 1 in the middle, back to nearly
                // 0 at its end. Time restarts with each note, so its tone also begins at zero.
                double t = (double)i / Rate, envelope = Math.Sin(Math.PI * i / perNote);
                samples[n * perNote + i] = (short)(6000 * envelope * Math.Sin(2 * Math.PI * notes[n] * t));
            }
        return new AudioClip("DemoLoop", samples, Rate);
    }
}

/// <summary>Turns its object steadily.</summary>
internal sealed class DemoSpin : Script
{
    public float DegreesPerSecond { get; set; }

    /// <summary>
    /// Scaling by the frame's duration keeps the speed the same at any frame rate.
    /// </summary>
    protected override void OnFrame() => Owner.Rotation += DegreesPerSecond * (float)World.DeltaTime;
}

/// <summary>Shows what is typed on the keyboard: any text, Backspace erases, Escape (the back key) clears.</summary>
internal sealed class DemoTyping : Script
{
    protected override void OnFrame()
    {
        var text = Owner.GetScript<Text>()!;
        var input = World.Input;
        // The order matters: typed text is added first, so a Backspace in the same frame removes
        // from the new text, and Escape, checked last, wins over both.
        string value = text.Value + input.Typed;
        // An emoji outside the basic range takes two chars, a surrogate pair, so both go at once:
        // "a" plus such an emoji has length 3 and becomes "a". Cutting one would leave half a
        // character.
        if (input.KeysPressed.Contains(Key.Backspace) && value.Length > 0)
            value = value[..^(char.IsLowSurrogate(value[^1]) && value.Length > 1 ? 2 : 1)];
        if (input.KeysPressed.Contains(Key.Escape)) value = "";
        text.Value = value;
    }
}

/// <summary>The demo's button handlers: a beep that is counted, and music switched on and off.</summary>
internal sealed class DemoCounter : Script
{
    public Text? label;
    public AudioPlayer? beep;
    public AudioPlayer? music;
    private int presses;

    /// <summary>
    /// Replaces the label's empty text with "0 beeps" before any press.
    /// </summary>
    protected override void OnCreated() => Show();

    public void onBeep()
    {
        presses++;
        beep?.Play();
        Show();
    }

    public void onMusic()
    {
        if (music is null) return;
        // The player's own state decides, so there is no separate flag to fall out of step with
        // it.
        if (music.IsPlaying) music.Stop();
        else music.Play();
    }

    private void Show()
    {
        if (label is not null) label.Value = presses == 1 ? "1 beep" : $"{presses} beeps";
    }
}
