using Engine;

namespace Lunaquill;

/// <summary>One partial of a timbre: a frequency ratio to the note, its level, and how much faster it fades.</summary>
internal readonly record struct Partial(double Ratio, double Level, double DecayScale = 1);

/// <summary>The colour of a note: a handful of soft partials.</summary>
internal sealed record Timbre(params Partial[] Partials)
{
    /// <summary>Round and warm: fundamental, a little octave, a trace of the twelfth.</summary>
    public static readonly Timbre Soft = new(new Partial(1, 1), new Partial(2, 0.22, 0.7), new Partial(3, 0.07, 0.5));

    /// <summary>A held pad: almost a sine, with a breath of octave.</summary>
    public static readonly Timbre Pad = new(new Partial(1, 1), new Partial(2, 0.15));

    /// <summary>A music-box tine: bright start that settles on the fundamental.</summary>
    public static readonly Timbre MusicBox = new(new Partial(1, 1), new Partial(2, 0.3, 0.5),
        new Partial(3, 0.1, 0.3), new Partial(4.2, 0.05, 0.18));

    /// <summary>A small glass bell, slightly stretched overtones.</summary>
    public static readonly Timbre Bell = new(new Partial(1, 1), new Partial(2.01, 0.4, 0.6),
        new Partial(3.02, 0.16, 0.4), new Partial(4.23, 0.09, 0.25), new Partial(5.4, 0.04, 0.15));

    /// <summary>A soft wooden bar: the fundamental with the bar's high, quickly fading overtones.</summary>
    public static readonly Timbre Wood = new(new Partial(1, 1), new Partial(3.9, 0.3, 0.25), new Partial(9.2, 0.08, 0.1));

    /// <summary>A gentle reed: odd partials for a soft buzz, kept low.</summary>
    public static readonly Timbre Reed = new(new Partial(1, 1), new Partial(2, 0.12), new Partial(3, 0.22, 0.8),
        new Partial(5, 0.08, 0.6), new Partial(7, 0.03, 0.5));

    /// <summary>Just the sine.</summary>
    public static readonly Timbre Pure = new(new Partial(1, 1));
}

/// <summary>
/// A buffer of samples (mono or stereo) that notes and noise are mixed into, filtered, then turned into a clip.
/// A looping canvas wraps everything that runs past its end back to its start, so a loop joins without a seam.
/// </summary>
internal sealed class SoundCanvas
{
    public const int Rate = 44100;

    private const double FadeIn = 0.001;
    private const double FadeOut = 0.004;

    private readonly double[][] channels;
    private readonly bool loop;
    private readonly Dictionary<ToneKey, double[]> tones = [];
    private SoundDice noise = new(0x5EED_1234);

    public SoundCanvas(double seconds, int channelCount = 1, bool loop = false)
    {
        Frames = (int)Math.Round(seconds * Rate);
        channels = new double[channelCount][];
        for (int c = 0; c < channelCount; c++)
            channels[c] = new double[Frames];
        this.loop = loop;
    }

    private int Frames { get; }

    /// <summary>
    /// Mixes a note that glides from <paramref name="from"/> to <paramref name="to"/> Hz over its length, with a soft
    /// attack, an exponential fade (time constant <paramref name="decay"/> seconds, scaled per partial) and a release
    /// that brings it to silence at its last sample. Pan runs from -1 (left) to 1 (right).
    /// </summary>
    public void Tone(double at, double length, double from, double to, double level, Timbre timbre,
        double attack = 0.003, double decay = double.PositiveInfinity, double release = 0.01, double pan = 0)
    {
        var key = new ToneKey(length, from, to, timbre, attack, decay, release);
        if (!tones.TryGetValue(key, out var shape))
            tones[key] = shape = RenderTone(key);
        Stamp(ToFrames(at), shape, level, pan);
    }

    /// <summary>
    /// Mixes white noise through a band-pass filter whose centre glides from <paramref name="from"/> to
    /// <paramref name="to"/> Hz; <paramref name="q"/> narrows the band.
    /// </summary>
    public void Noise(double at, double length, double from, double to, double q, double level,
        double attack = 0.002, double decay = double.PositiveInfinity, double release = 0.01, double pan = 0)
    {
        int count = ToFrames(length);
        var shape = new double[count];
        double glide = Glide(from, to, count), fall = Fall(decay);
        double k = 1 / q, centre = from, envelope = 1, band = 0, low = 0;
        for (int i = 0; i < count; i++)
        {
            // A state-variable filter (trapezoidal), stable while its centre moves.
            double turns = Math.Min(centre, 0.45 * Rate) / Rate / 2;
            double g = SoundMath.Sin(turns) / SoundMath.Cos(turns);
            double a1 = 1 / (1 + g * (g + k)), a2 = g * a1, a3 = g * a2;
            double v3 = noise.NextDouble() * 2 - 1 - low;
            double v1 = a1 * band + a2 * v3;
            double v2 = low + a2 * band + a3 * v3;
            band = 2 * v1 - band;
            low = 2 * v2 - low;
            shape[i] = envelope * v1 * k;
            centre *= glide;
            envelope *= fall;
        }
        Shape(shape, attack, release);
        Stamp(ToFrames(at), shape, level, pan);
    }

    /// <summary>Softens everything above <paramref name="cutoff"/> Hz (one pole).</summary>
    public void LowPass(double cutoff) => OnePole(cutoff, keepLow: true);

    /// <summary>Removes the rumble and any offset below <paramref name="cutoff"/> Hz (one pole).</summary>
    public void HighPass(double cutoff) => OnePole(cutoff, keepLow: false);

    /// <summary>
    /// A loop is filtered twice over and the second pass kept, so the filter's memory at the start is what the
    /// end of the loop left behind.
    /// </summary>
    private void OnePole(double cutoff, bool keepLow)
    {
        double a = 1 - SoundMath.Exp(-2 * Math.PI * cutoff / Rate);
        foreach (var samples in channels)
        {
            double low = 0;
            for (int pass = loop ? 0 : 1; pass < 2; pass++)
                for (int i = 0; i < Frames; i++)
                {
                    double x = samples[i];
                    low += a * (x - low);
                    if (pass == 1)
                        samples[i] = keepLow ? low : x - low;
                }
        }
    }

    /// <summary>
    /// Adds a small room: a bank of damped echoes per side (slightly different lengths left and right, for width),
    /// smeared by two all-pass stages. A loop is run through twice so the echoes of its end sound at its start.
    /// </summary>
    public void Reverb(double wet, double size = 0.8, double damping = 0.25)
    {
        var input = new double[Frames];
        for (int i = 0; i < Frames; i++)
        {
            foreach (var samples in channels)
                input[i] += samples[i];
            input[i] /= channels.Length;
        }
        Parallel.For(0, channels.Length, c =>
        {
            var room = new Room(c * 23, size, damping);
            var samples = channels[c];
            for (int pass = loop ? 0 : 1; pass < 2; pass++)
                for (int i = 0; i < Frames; i++)
                {
                    double echo = room.Next(input[i]);
                    if (pass == 1)
                        samples[i] += wet * echo;
                }
        });
    }

    /// <summary>
    /// The finished clip, scaled so its loudest sample sits at <paramref name="peak"/> of full scale. A one-shot
    /// clip is faded in and out so it starts and ends at silence.
    /// </summary>
    public AudioClip ToClip(string name, double peak)
    {
        if (!loop)
            foreach (var samples in channels)
                for (int i = 0; i < Frames; i++)
                    samples[i] *= Ramp(i, ToFrames(FadeIn)) * Ramp(Frames - 1 - i, ToFrames(FadeOut));
        double loudest = channels.Max(samples => samples.Max(Math.Abs));
        double gain = loudest > 0 ? peak * short.MaxValue / loudest : 0;
        var pcm = new short[Frames * channels.Length];
        for (int i = 0; i < Frames; i++)
            for (int c = 0; c < channels.Length; c++)
                pcm[i * channels.Length + c] = (short)Math.Round(channels[c][i] * gain);
        return new AudioClip(name, pcm, Rate, channels.Length);
    }

    private static double[] RenderTone(ToneKey key)
    {
        int count = ToFrames(key.Length);
        var shape = new double[count];
        double glide = Glide(key.From, key.To, count);
        foreach (var partial in key.Timbre.Partials)
        {
            if (Math.Max(key.From, key.To) * partial.Ratio > 16000)
                continue;
            double step = key.From * partial.Ratio / Rate, fall = Fall(key.Decay * partial.DecayScale);
            double phase = 0, envelope = partial.Level;
            for (int i = 0; i < count; i++)
            {
                shape[i] += envelope * SoundMath.Sin(phase);
                phase += step;
                if (phase >= 1)
                    phase -= 1;
                step *= glide;
                envelope *= fall;
            }
        }
        Shape(shape, key.Attack, key.Release);
        return shape;
    }

    /// <summary>Gives a sound its soft attack and brings its last sample to silence.</summary>
    private static void Shape(double[] shape, double attack, double release)
    {
        int attackFrames = ToFrames(attack), releaseFrames = ToFrames(release);
        for (int i = 0; i < Math.Min(attackFrames, shape.Length); i++)
            shape[i] *= Ramp(i, attackFrames);
        for (int i = 0; i < Math.Min(releaseFrames, shape.Length); i++)
            shape[shape.Length - 1 - i] *= Ramp(i, releaseFrames);
    }

    /// <summary>
    /// Adds a sound from <paramref name="frame"/> on, wrapping round a loop and dropping what runs past the end of
    /// a one-shot clip. Pan is a balance: centred sounds play fully on both sides, a panned sound fades on the far side.
    /// </summary>
    private void Stamp(int frame, double[] shape, double level, double pan)
    {
        double[] left = channels[0], right = channels[^1];
        double toLeft = channels.Length == 1 ? level : level * Math.Min(1, 1 - pan);
        double toRight = level * Math.Min(1, 1 + pan);
        if (loop)
            frame %= Frames;
        for (int i = 0; i < shape.Length; i++, frame++)
        {
            if (frame >= Frames)
            {
                if (!loop)
                    return;
                frame -= Frames;
            }
            left[frame] += shape[i] * toLeft;
            if (right != left)
                right[frame] += shape[i] * toRight;
        }
    }

    /// <summary>The factor a frequency changes by each sample to glide from one pitch to another.</summary>
    private static double Glide(double from, double to, int frames) =>
        from == to ? 1 : SoundMath.Exp(SoundMath.Ln(to / from) / frames);

    /// <summary>The factor a level falls by each sample for an exponential fade with this time constant.</summary>
    private static double Fall(double seconds) => SoundMath.Exp(-1 / (seconds * Rate));

    /// <summary>A half-cosine rise over <paramref name="span"/> frames: 0 at frame 0, 1 from the span's end on.</summary>
    private static double Ramp(int frame, int span) =>
        frame >= span ? 1 : 0.5 - 0.5 * SoundMath.Cos(frame / (2.0 * span));

    private static int ToFrames(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>One side of the room: parallel damped combs, then two all-passes.</summary>
    private sealed class Room
    {
        private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491];
        private static readonly int[] AllPassLengths = [556, 441];

        private readonly Line[] combs;
        private readonly Line[] allPasses;
        private readonly double feedback;
        private readonly double damping;

        public Room(int spread, double feedback, double damping)
        {
            combs = [.. CombLengths.Select(n => new Line(n + spread))];
            allPasses = [.. AllPassLengths.Select(n => new Line(n + spread))];
            this.feedback = feedback;
            this.damping = damping;
        }

        public double Next(double input)
        {
            double sum = 0;
            foreach (var comb in combs)
            {
                double delayed = comb.Out;
                comb.Memory = delayed * (1 - damping) + comb.Memory * damping;
                comb.In(input + comb.Memory * feedback);
                sum += delayed;
            }
            double output = sum / combs.Length;
            foreach (var line in allPasses)
            {
                double delayed = line.Out;
                line.In(output + delayed * 0.5);
                output = delayed - output;
            }
            return output;
        }
    }

    /// <summary>A delay line: what went in a fixed number of samples ago comes out.</summary>
    private sealed class Line(int length)
    {
        private readonly double[] samples = new double[length];
        private int position;

        /// <summary>A comb's damping filter: the last value it let through.</summary>
        public double Memory { get; set; }

        public double Out => samples[position];

        public void In(double value)
        {
            samples[position] = value;
            if (++position == samples.Length)
                position = 0;
        }
    }

    /// <summary>Everything that shapes a note except where it sits, how loud and where it pans: a note rendered
    /// once is stamped wherever it plays again.</summary>
    private readonly record struct ToneKey(double Length, double From, double To, Timbre Timbre, double Attack,
        double Decay, double Release);
}
