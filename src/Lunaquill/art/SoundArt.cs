using Engine;

namespace Lunaquill;

/// <summary>
/// The game's seven clips, synthesised on first use (or read from the art cache): six short effects and the
/// background music loop.
/// </summary>
internal static class SoundArt
{
    /// <summary>Every clip's recipe by name; calling one renders the clip afresh.</summary>
    public static readonly IReadOnlyDictionary<string, Func<AudioClip>> Recipes = new Dictionary<string, Func<AudioClip>>
    {
        ["tap"] = RenderTap,
        ["locked"] = RenderLocked,
        ["delete"] = RenderDelete,
        ["capture"] = RenderCapture,
        ["unlock"] = RenderUnlock,
        ["error"] = RenderError,
        ["music"] = SoundArtMusic.Render,
    };

    private static readonly Dictionary<string, Lazy<AudioClip>> clips =
        Recipes.ToDictionary(recipe => recipe.Key, recipe => new Lazy<AudioClip>(() => ArtKit.Clip(recipe.Key, recipe.Value)));

    /// <summary>An ordinary button tap: a soft, short pop.</summary>
    public static AudioClip Tap => clips["tap"].Value;

    /// <summary>A locked item tapped: a gentle two-note bonk.</summary>
    public static AudioClip Locked => clips["locked"].Value;

    /// <summary>Something deleted: a pop that whooshes downwards.</summary>
    public static AudioClip Delete => clips["delete"].Value;

    /// <summary>A picture taken: a camera shutter.</summary>
    public static AudioClip Capture => clips["capture"].Value;

    /// <summary>An item unlocked: a rising chime with sparkle.</summary>
    public static AudioClip Unlock => clips["unlock"].Value;

    /// <summary>Something went wrong: a soft buzz falling by two notes.</summary>
    public static AudioClip Error => clips["error"].Value;

    /// <summary>The background music, a seamless loop.</summary>
    public static AudioClip Music => clips["music"].Value;

    private static AudioClip RenderTap()
    {
        var s = new SoundCanvas(0.075);
        s.Tone(0, 0.075, 880, 520, 1, Timbre.Soft, attack: 0.0015, decay: 0.016);
        s.Noise(0, 0.012, 3200, 2400, 1.2, 0.18, attack: 0.0005, decay: 0.003);
        s.LowPass(6000);
        return s.ToClip("tap", 0.7);
    }

    private static AudioClip RenderLocked()
    {
        var s = new SoundCanvas(0.42);
        Bonk(s, 0, SoundMath.NoteHz(62), 0.17);
        Bonk(s, 0.15, SoundMath.NoteHz(57), 0.27);
        s.LowPass(3500);
        return s.ToClip("locked", 0.8);

        static void Bonk(SoundCanvas s, double at, double hz, double length)
        {
            s.Tone(at, length, hz * 1.04, hz, 1, Timbre.Wood, attack: 0.003, decay: 0.09, release: 0.03);
        }
    }

    private static AudioClip RenderDelete()
    {
        var s = new SoundCanvas(0.38);
        s.Tone(0, 0.09, 760, 620, 0.55, Timbre.Soft, attack: 0.002, decay: 0.03, release: 0.02);
        s.Tone(0.03, 0.3, 620, 150, 0.45, Timbre.Soft, attack: 0.01, decay: 0.12, release: 0.06);
        s.Noise(0, 0.38, 4200, 350, 0.9, 0.9, attack: 0.05, decay: 0.14, release: 0.08);
        s.LowPass(5000);
        return s.ToClip("delete", 0.8);
    }

    private static AudioClip RenderCapture()
    {
        var s = new SoundCanvas(0.3);
        Click(s, 0, 1);
        s.Noise(0.01, 0.12, 1400, 900, 1.5, 0.22, attack: 0.02, decay: 0.08, release: 0.03);
        Click(s, 0.13, 0.8);
        s.HighPass(120);
        s.LowPass(7000);
        return s.ToClip("capture", 0.85);

        static void Click(SoundCanvas s, double at, double level)
        {
            s.Noise(at, 0.03, 5200, 3000, 1.4, level, attack: 0.0004, decay: 0.006);
            s.Noise(at, 0.05, 1600, 1100, 2.5, level * 0.5, attack: 0.0008, decay: 0.012);
            s.Tone(at, 0.05, 190, 120, level * 0.35, Timbre.Pure, attack: 0.001, decay: 0.012);
        }
    }

    private static AudioClip RenderUnlock()
    {
        var s = new SoundCanvas(1.35);
        int[] rising = [72, 76, 79, 84, 88];
        for (int i = 0; i < rising.Length; i++)
        {
            double at = i * 0.075, hz = SoundMath.NoteHz(rising[i]);
            s.Tone(at, 1.35 - at, hz, hz, 0.5, Timbre.Bell, attack: 0.002, decay: 0.35 + i * 0.06, release: 0.2,
                pan: (i - 2) * 0.25);
        }
        var sparkle = new SoundDice(7);
        for (int i = 0; i < 9; i++)
        {
            double at = 0.28 + i * 0.07 + sparkle.NextDouble() * 0.03;
            double hz = SoundMath.NoteHz(91 + sparkle.Next(4) * 3);
            s.Tone(at, 0.25, hz, hz, 0.1, Timbre.Pure, attack: 0.001, decay: 0.05, release: 0.05,
                pan: sparkle.NextDouble() * 2 - 1);
        }
        s.Noise(0.3, 0.7, 9000, 7000, 0.8, 0.05, attack: 0.15, decay: 0.25, release: 0.2);
        s.LowPass(9000);
        s.Reverb(0.25, size: 0.7);
        return s.ToClip("unlock", 0.75);
    }

    private static AudioClip RenderError()
    {
        var s = new SoundCanvas(0.46);
        Buzz(s, 0, SoundMath.NoteHz(64), 0.19);
        Buzz(s, 0.19, SoundMath.NoteHz(60), 0.27);
        s.LowPass(1800);
        return s.ToClip("error", 0.65);

        // Two voices a few hertz apart beat against each other: a soft wobble instead of a harsh square.
        static void Buzz(SoundCanvas s, double at, double hz, double length)
        {
            s.Tone(at, length, hz, hz, 0.5, Timbre.Reed, attack: 0.008, decay: 0.22, release: 0.05);
            s.Tone(at, length, hz * 1.025, hz * 1.025, 0.4, Timbre.Reed, attack: 0.008, decay: 0.22, release: 0.05);
        }
    }
}
