/*
 * Keeps a clip's samples with their format, checked once at construction so that frame count and
 * length never divide by zero.
 */
namespace Engine;

/// <summary>Sound as 16-bit PCM samples, channels interleaved.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate, int channels = 1)
    {
        // Channels are tested before the remainder, which would throw on zero; an empty array
        // passes as a clip of length 0.
        if (sampleRate <= 0 || channels <= 0 || samples.Length % channels != 0)
            throw new ArgumentException($"Clip {name}: {samples.Length} samples do not make whole frames of {channels} channels.");
        Name = name;
        // The caller's array is kept, not copied, so later writes to it change the clip.
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public short[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    public int FrameCount => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public double Length => (double)FrameCount / SampleRate;

    /// <summary>The backend's loaded copy, set on first play.</summary>
    public object? Loaded { get; set; }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
