namespace Lunaquill.EndToEnd;

/// <summary>What reached the null sink: 16-bit stereo samples at 44.1 kHz, with their levels.</summary>
public sealed class Recording
{
    public const int Rate = 44100;
    public const int Channels = 2;

    public Recording(short[] samples)
    {
        Samples = samples;
        Peak = samples.Length == 0 ? 0 : samples.Max(s => Math.Abs((int)s));
        Rms = samples.Length == 0 ? 0 : Math.Sqrt(samples.Average(s => (double)s * s));
    }

    /// <summary>Samples, left and right interleaved.</summary>
    public short[] Samples { get; }

    public double Seconds => (double)Samples.Length / Channels / Rate;

    /// <summary>The loudest sample's size, 0 to 32768.</summary>
    public int Peak { get; }

    public double Rms { get; }

    /// <summary>Nothing louder than <paramref name="threshold"/> (the null sink gives exact zeros for silence).</summary>
    public bool IsSilent(int threshold = 64) => Peak <= threshold;

    /// <summary>When the first sample louder than <paramref name="threshold"/> arrived, from the recording's start.</summary>
    public TimeSpan? FirstSoundAt(int threshold = 64)
    {
        int index = Array.FindIndex(Samples, s => Math.Abs((int)s) > threshold);
        return index < 0 ? null : TimeSpan.FromSeconds((double)(index / Channels) / Rate);
    }

    public override string ToString() => $"{Seconds:0.00} s, peak {Peak}, RMS {Rms:0}";
}

/// <summary>
/// Records the null sink's monitor with parec while a test makes the game play something:
/// <c>using var recorder = SinkRecorder.Start(session); … var heard = recorder.Stop();</c>
/// </summary>
public sealed class SinkRecorder : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(10);

    private readonly ChildProcess parec;

    private SinkRecorder(ChildProcess parec) => this.parec = parec;

    /// <summary>
    /// Starts recording and returns once samples flow: an idle null sink can take a second or two to deliver
    /// its first block, and a sound played before then would be missed.
    /// </summary>
    public static SinkRecorder Start(DesktopSession session)
    {
        var parec = session.Start("parec", "--device", $"{DesktopSession.SinkName}.monitor", "--raw",
            "--format=s16le", $"--rate={Recording.Rate}", $"--channels={Recording.Channels}", "--latency-msec=20");
        if (!parec.WaitUntil(p => p.OutputLength > 0 || p.HasExited, StartTimeout) || parec.HasExited)
        {
            string why = parec.Describe();
            parec.Dispose();
            throw new InvalidOperationException($"The sink monitor gives no samples: {why}");
        }
        return new SinkRecorder(parec);
    }

    /// <summary>Records until the sink has delivered <paramref name="length"/> of sound, however long that takes.</summary>
    public static Recording Record(DesktopSession session, TimeSpan length)
    {
        using var recorder = Start(session);
        long bytes = (long)(length.TotalSeconds * Recording.Rate) * Recording.Channels * 2;
        if (!recorder.parec.WaitUntil(p => p.OutputLength >= bytes || p.HasExited, length + StartTimeout) || recorder.parec.HasExited)
            throw new InvalidOperationException($"The sink monitor did not deliver {length.TotalSeconds:0.##} s: {recorder.parec.Describe()}");
        return recorder.Stop();
    }

    /// <summary>
    /// What has been recorded so far, as soon as it satisfies <paramref name="until"/> (looked at a few times a
    /// second); fails naming <paramref name="what"/> if it still does not after the timeout.
    /// </summary>
    public Recording WaitFor(Func<Recording, bool> until, TimeSpan timeout, string what)
    {
        Recording heard = Current();
        if (!Poll.Until(() => until(heard = Current()), timeout))
            throw new TimeoutException($"The sink never got {what} in {timeout.TotalSeconds:0.#} s; recorded {heard}.");
        return heard;
    }

    /// <summary>Waits until something louder than <paramref name="threshold"/> has been recorded.</summary>
    public bool WaitForSound(TimeSpan timeout, int threshold = 64)
    {
        long scanned = 0;
        return parec.WaitUntil(p =>
        {
            byte[] bytes = p.OutputBytes;
            for (long i = scanned; i + 1 < bytes.Length; i += 2)
                if (Math.Abs((int)BitConverter.ToInt16(bytes, (int)i)) > threshold)
                    return true;
            scanned = bytes.Length & ~1;
            return false;
        }, timeout);
    }

    /// <summary>Ends the recording and returns everything recorded since the start.</summary>
    public Recording Stop()
    {
        parec.Kill();
        return Current();
    }

    private Recording Current()
    {
        byte[] bytes = parec.OutputBytes;
        var samples = new short[bytes.Length / (2 * Recording.Channels) * Recording.Channels];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * 2);
        return new Recording(samples);
    }

    public void Dispose() => parec.Dispose();
}
