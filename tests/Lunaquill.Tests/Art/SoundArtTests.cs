/*
 * Checks the game's sound clips on their raw samples: length, rate, peak, quiet ends, a seamless
 * music loop and repeatable rendering. The tests go by clip name, which must agree between Played,
 * the data tables, the clip itself and SoundArt.Recipes.
 */
using Engine;

namespace Lunaquill.Tests.Art;

public class SoundArtTests
{
    /// <summary>Loudest sample allowed: about -1 dBFS, headroom for the mixer.</summary>
    private const int Ceiling = 29000;

    /// <summary>
    /// Holds functions, not clips, so that a clip is fetched only by the test that asks for it. A
    /// recipe whose name is missing here fails its test with a missing key.
    /// </summary>
    private static readonly Dictionary<string, Func<AudioClip>> Played = new()
    {
        ["tap"] = () => SoundArt.Tap,
        ["locked"] = () => SoundArt.Locked,
        ["delete"] = () => SoundArt.Delete,
        ["capture"] = () => SoundArt.Capture,
        ["unlock"] = () => SoundArt.Unlock,
        ["error"] = () => SoundArt.Error,
        ["music"] = () => SoundArt.Music,
    };

    public static TheoryData<string, double, double> Lengths => new()
    {
        { "tap", 0.06, 0.09 },
        { "locked", 0.25, 0.6 },
        { "delete", 0.2, 0.6 },
        { "capture", 0.15, 0.5 },
        { "unlock", 0.6, 2 },
        { "error", 0.25, 0.7 },
        { "music", 16, 40 },
    };

    public static TheoryData<string> Effects => ["tap", "locked", "delete", "capture", "unlock", "error"];

    public static TheoryData<string> All => [.. SoundArt.Recipes.Keys];

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Clip_has_its_length_the_game_rate_and_headroom(string name, double shortest, double longest)
    {
        var clip = Played[name]();

        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, shortest, longest);
        Assert.Equal(44100, clip.SampleRate);
        // Widened to int first, because Math.Abs of a 16-bit -32768 would overflow.
        int peak = clip.Samples.Max(s => Math.Abs((int)s));
        // The lower bound, 29000 / 3 = 9666, catches a clip that is nearly inaudible.
        Assert.InRange(peak, Ceiling / 3, Ceiling);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effect_starts_and_ends_at_silence(string name)
    {
        var clip = Played[name]();

        // With one channel, sample indexes are also times: the last 44 samples are one millisecond
        // at 44100 Hz.
        Assert.Equal(1, clip.Channels);
        Assert.InRange(Math.Abs((int)clip.Samples[0]), 0, 64);
        Assert.InRange(Math.Abs((int)clip.Samples[^1]), 0, 64);
        // The fade-out leaves nothing loud in the last millisecond either.
        Assert.All(clip.Samples[^44..], s => Assert.InRange(Math.Abs((int)s), 0, Ceiling / 20));
    }

    [Fact]
    public void Music_loop_runs_on_from_its_last_sample_into_its_first()
    {
        var music = SoundArt.Music;
        int frames = music.FrameCount;

        Assert.Equal(2, music.Channels);
        for (int c = 0; c < music.Channels; c++)
        {
            // How far each sample strays from the straight line through the two before it: across the seam it
            // must stray no more than anywhere near it, as if the loop had no end.
            int At(int frame) => music.Samples[(frame + frames) % frames * music.Channels + c];
            // The second difference, 0 on a straight line: samples 10, 20, 35 give |35 - 40 + 10|
            // = 5. Negative frames wrap, so At(-1) is the last frame.
            int Bend(int frame) => Math.Abs(At(frame) - 2 * At(frame - 1) + At(frame - 2));
            // Only the bends at frames 0 and 1 reach across the seam; the one at 2 uses frames 2,
            // 1 and 0.
            int seam = Math.Max(Bend(0), Bend(1));
            // Covers frames 2 to 65 and -64 to -1, leaving out the two seam bends being judged.
            int around = Enumerable.Range(2, 64).Concat(Enumerable.Range(-64, 64)).Max(Bend);
            Assert.True(seam <= around, $"channel {c}: bend {seam} at the seam, at most {around} around it");
            // A smooth bend could still hide a steep step, so the jump itself is held to 29000 /
            // 50 = 580.
            Assert.True(Math.Abs(At(0) - At(-1)) <= Ceiling / 50, $"channel {c}: jump of {At(0) - At(-1)} at the seam");
        }
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Clip_renders_to_the_same_samples_every_time(string name)
    {
        var again = SoundArt.Recipes[name]();

        Assert.Equal(Played[name]().Samples, again.Samples);
        Assert.Equal(Played[name]().Channels, again.Channels);
    }
}
