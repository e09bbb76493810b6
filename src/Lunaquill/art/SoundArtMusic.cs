using Engine;

namespace Lunaquill;

/// <summary>
/// The background music: sixteen bars of a music-box tune in C at 120 beats a minute (32 seconds) over bass and
/// soft pads, a celesta arpeggio and a light shaker joining after the first phrase. Written on a looping canvas,
/// so notes and echoes that ring past the last bar sound again under the first.
/// </summary>
internal static class SoundArtMusic
{
    private const double Beat = 0.5;
    private const double Bar = 4 * Beat;
    private const double Eighth = Beat / 2;

    /// <summary>One chord a bar.</summary>
    private static readonly string[] Chords =
        ["C", "Am", "F", "G", "C", "Am", "Dm", "G", "F", "G", "Em", "Am", "F", "G", "Dm", "G"];

    /// <summary>The tune, a bar a line: a note and its length in eighths ("r" rests).</summary>
    private static readonly string[] Tune =
    [
        "E5 2 G5 2 C6 3 B5 1", "A5 2 E5 2 C5 2 E5 2", "F5 2 A5 2 C6 2 A5 1 G5 1", "G5 3 F5 1 E5 2 D5 2",
        "E5 2 G5 2 C6 2 E6 2", "D6 2 C6 2 A5 4", "F5 2 A5 2 D6 2 C6 1 A5 1", "B5 4 G5 2 r 2",
        "A5 2 C6 2 F6 3 E6 1", "D6 2 B5 2 G5 4", "G5 2 B5 2 E6 3 D6 1", "C6 2 A5 2 E5 4",
        "F5 2 A5 2 C6 2 F6 2", "E6 2 D6 2 B5 2 G5 2", "A5 2 F5 2 D5 2 F5 1 A5 1", "B5 3 A5 1 G5 2 D5 2",
    ];

    /// <summary>The bar from which the arpeggio, the shaker and the high doubling join in.</summary>
    private const int SecondPhrase = 4;
    private const int HighDoubling = 8;

    private static readonly int[] ArpeggioSteps = [0, 1, 2, 3, 2, 1, 2, 1];

    public static AudioClip Render()
    {
        var s = new SoundCanvas(Chords.Length * Bar, channelCount: 2, loop: true);
        for (int bar = 0; bar < Chords.Length; bar++)
        {
            double start = bar * Bar;
            int[] chord = ChordNotes(Chords[bar]);
            Melody(s, start, Tune[bar], bar >= HighDoubling);
            Bass(s, start, chord);
            Pad(s, start, chord);
            if (bar >= SecondPhrase)
            {
                Arpeggio(s, start, chord);
                Shaker(s, start);
            }
        }
        s.HighPass(30);
        s.LowPass(11000);
        s.Reverb(0.35, size: 0.82, damping: 0.3);
        return s.ToClip("music", 0.7);
    }

    private static void Melody(SoundCanvas s, double start, string line, bool doubled)
    {
        string[] words = line.Split(' ');
        double at = start;
        for (int i = 0; i < words.Length; i += 2)
        {
            double length = int.Parse(words[i + 1]) * Eighth;
            if (words[i] != "r")
            {
                double hz = SoundMath.NoteHz(NoteNumber(words[i]));
                double accent = at == start ? 1 : 0.85;
                // A tine rings on over whatever follows it, whatever the note's written length.
                s.Tone(at, 1.6, hz, hz, 0.3 * accent, Timbre.MusicBox, attack: 0.002, decay: 0.5, release: 0.3,
                    pan: 0.15);
                if (doubled)
                    s.Tone(at, 0.9, hz * 2, hz * 2, 0.05 * accent, Timbre.Bell, attack: 0.002, decay: 0.25,
                        release: 0.2, pan: -0.2);
            }
            at += length;
        }
    }

    /// <summary>Root on the first beat, fifth on the third, plucked and round.</summary>
    private static void Bass(SoundCanvas s, double start, int[] chord)
    {
        int root = InRange(chord[0], 40);
        s.Tone(start, 1.8 * Beat, SoundMath.NoteHz(root), SoundMath.NoteHz(root), 0.4, Timbre.Soft,
            attack: 0.008, decay: 0.7, release: 0.12);
        double fifth = SoundMath.NoteHz(root + 7);
        s.Tone(start + 2 * Beat, 1.6 * Beat, fifth, fifth, 0.3, Timbre.Soft, attack: 0.008, decay: 0.6, release: 0.12);
    }

    /// <summary>The chord held through the bar, two slightly detuned voices a note, one each side.</summary>
    private static void Pad(SoundCanvas s, double start, int[] chord)
    {
        foreach (int note in chord)
        {
            double hz = SoundMath.NoteHz(InRange(note, 55));
            s.Tone(start, Bar + 0.6, hz * 0.9985, hz * 0.9985, 0.05, Timbre.Pad, attack: 0.45, release: 0.6, pan: -0.6);
            s.Tone(start, Bar + 0.6, hz * 1.0015, hz * 1.0015, 0.05, Timbre.Pad, attack: 0.45, release: 0.6, pan: 0.6);
        }
    }

    /// <summary>Eighths up and down the chord, an octave between tune and pad.</summary>
    private static void Arpeggio(SoundCanvas s, double start, int[] chord)
    {
        int[] tones = [.. chord.Select(n => InRange(n, 60)).Order()];
        int[] ladder = [tones[0], tones[1], tones[2], tones[0] + 12];
        for (int i = 0; i < ArpeggioSteps.Length; i++)
        {
            double hz = SoundMath.NoteHz(ladder[ArpeggioSteps[i]]);
            s.Tone(start + i * Eighth, 0.6, hz, hz, i % 2 == 0 ? 0.08 : 0.06, Timbre.Bell, attack: 0.002,
                decay: 0.22, release: 0.15, pan: -0.35);
        }
    }

    /// <summary>A hushed shaker on the off-beats.</summary>
    private static void Shaker(SoundCanvas s, double start)
    {
        for (int i = 1; i < 8; i += 2)
            s.Noise(start + i * Eighth, 0.06, 8500, 7000, 1.2, 0.05, attack: 0.006, decay: 0.018, release: 0.02,
                pan: 0.3);
    }

    /// <summary>Root, third and fifth of a chord name such as "C" or "Am".</summary>
    private static int[] ChordNotes(string name)
    {
        int root = NoteNumber(name[..1] + "4");
        int third = name.EndsWith('m') ? 3 : 4;
        return [root, root + third, root + 7];
    }

    /// <summary>The same pitch moved by octaves into the twelve notes from <paramref name="lowest"/> up.</summary>
    private static int InRange(int note, int lowest) => lowest + ((note - lowest) % 12 + 12) % 12;

    /// <summary>A note name such as "C5" or "F#4" as a semitone number (A4 = 69).</summary>
    private static int NoteNumber(string name)
    {
        int pitch = "C D EF G A B".IndexOf(name[0], StringComparison.Ordinal);
        int sharp = name[1] == '#' ? 1 : 0;
        int octave = name[1 + sharp] - '0';
        return 12 * (octave + 1) + pitch + sharp;
    }
}
