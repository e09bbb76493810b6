using System.Numerics;
using Engine;

namespace Lunaquill.EndToEnd;

/// <summary>
/// Finds a clip in a recording whatever else sounded with it (the game's music never stops): the best normalised
/// cross-correlation of the two waveforms, both mixed down to mono, over every offset. A clip heard alone gives
/// about 1, a clip over music as loud as itself about 0.7, a clip that never sounded little more than chance.
/// </summary>
public static class SoundMatch
{
    public static double BestMatch(Recording heard, AudioClip clip)
    {
        if (clip.SampleRate != Recording.Rate)
            throw new ArgumentException($"{clip} runs at {clip.SampleRate} Hz and the recording at {Recording.Rate} Hz.", nameof(clip));
        double[] sound = Mono(heard.Samples, Recording.Channels), pattern = Mono(clip.Samples, clip.Channels);
        if (sound.Length < pattern.Length) return 0;

        int size = (int)BitOperations.RoundUpToPowerOf2((uint)(sound.Length + pattern.Length));
        var a = new Complex[size];
        var b = new Complex[size];
        for (int i = 0; i < sound.Length; i++) a[i] = sound[i];
        for (int i = 0; i < pattern.Length; i++) b[i] = pattern[i];
        Transform(a, inverse: false);
        Transform(b, inverse: false);
        for (int i = 0; i < size; i++) a[i] *= Complex.Conjugate(b[i]);
        Transform(a, inverse: true);

        // The recording's energy under the clip at each offset, from running sums.
        var energy = new double[sound.Length + 1];
        for (int i = 0; i < sound.Length; i++) energy[i + 1] = energy[i] + sound[i] * sound[i];
        double patternNorm = Math.Sqrt(pattern.Sum(x => x * x));
        double best = 0;
        for (int lag = 0; lag + pattern.Length <= sound.Length; lag++)
        {
            double window = Math.Sqrt(energy[lag + pattern.Length] - energy[lag]);
            if (window <= 0) continue;
            best = Math.Max(best, a[lag].Real / size / (patternNorm * window));
        }
        return best;
    }

    private static double[] Mono(short[] samples, int channels)
    {
        var mono = new double[samples.Length / channels];
        for (int i = 0; i < mono.Length; i++)
            for (int c = 0; c < channels; c++)
                mono[i] += samples[i * channels + c];
        return mono;
    }

    /// <summary>An in-place radix-2 fast Fourier transform (unscaled both ways).</summary>
    private static void Transform(Complex[] x, bool inverse)
    {
        int n = x.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j |= bit;
            if (i < j) (x[i], x[j]) = (x[j], x[i]);
        }
        for (int length = 2; length <= n; length <<= 1)
        {
            double angle = 2 * Math.PI / length * (inverse ? 1 : -1);
            var step = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (int start = 0; start < n; start += length)
            {
                var w = Complex.One;
                for (int k = 0; k < length / 2; k++)
                {
                    var even = x[start + k];
                    var odd = x[start + k + length / 2] * w;
                    x[start + k] = even + odd;
                    x[start + k + length / 2] = even - odd;
                    w *= step;
                }
            }
        }
    }
}
