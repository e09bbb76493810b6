using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The sound device. Effects are loaded once per clip as a sound, with aliases so one clip can overlap itself;
/// looping clips play as a music stream decoded from an in-memory WAV, which loops without a gap and is fed in
/// <see cref="Update"/>. Clips are loaded on first play and freed with the device, which closes without holding up the exit.
/// </summary>
internal sealed class RaylibAudio : IAudioDevice, IDisposable
{
    private readonly List<LoadedClip> loaded = [];
    private readonly List<LoopVoice> loops = [];
    private bool paused;

    private RaylibAudio()
    {
    }

    /// <summary>
    /// The real device, or a silent one that keeps the same timing when muted or when no device can be
    /// opened (then <paramref name="log"/> gets one line).
    /// </summary>
    public static IAudioDevice Open(IClock clock, bool mute, Action<string> log)
    {
        if (mute) return new HeadlessAudio(clock);
        QuietStderr.Run(InitAudioDevice);
        if (IsAudioDeviceReady()) return new RaylibAudio();
        log("No audio device could be opened; the game runs without sound.");
        return new HeadlessAudio(clock);
    }

    public IVoice Play(AudioClip clip, float volume, bool loop)
    {
        var sounds = Loaded(clip);
        return loop ? StartLoop(sounds, volume) : sounds.Play(volume);
    }

    public void Update()
    {
        for (int i = loops.Count - 1; i >= 0; i--)
        {
            var v = loops[i];
            if (v.IsPlaying) UpdateMusicStream(v.Music);
            else
            {
                v.Unload();
                loops.RemoveAt(i);
            }
        }
    }

    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value) return;
            paused = value;
            foreach (var v in loops)
                if (v.IsPlaying)
                {
                    if (value) PauseMusicStream(v.Music);
                    else ResumeMusicStream(v.Music);
                }
        }
    }

    public void Dispose()
    {
        foreach (var v in loops) v.Unload();
        loops.Clear();
        foreach (var c in loaded) c.Unload();
        loaded.Clear();
        // Closing the device first plays out what was already sent to the sound server (up to a second and more);
        // the game's exit does not wait for that, and a process that ends before it leaves the device to the system.
        new Thread(CloseAudioDevice) { Name = "audio close", IsBackground = true }.Start();
    }

    private LoadedClip Loaded(AudioClip clip)
    {
        if (clip.Loaded is LoadedClip c && c.Device == this) return c;
        c = new LoadedClip(this, clip);
        loaded.Add(c);
        clip.Loaded = c;
        return c;
    }

    private LoopVoice StartLoop(LoadedClip clip, float volume)
    {
        var v = new LoopVoice(clip.LoadMusic()) { Volume = volume };
        PlayMusicStream(v.Music);
        UpdateMusicStream(v.Music);
        if (paused) PauseMusicStream(v.Music);
        loops.Add(v);
        return v;
    }

    /// <summary>One clip on the device: its sound and aliases for effects, its WAV bytes for loops.</summary>
    private sealed unsafe class LoadedClip(RaylibAudio device, AudioClip clip)
    {
        private readonly List<Slot> slots = [];
        private byte* wav;
        private int wavSize;

        public RaylibAudio Device { get; } = device;

        public IVoice Play(float volume)
        {
            var slot = slots.Find(s => !IsSoundPlaying(s.Sound)) ?? AddSlot();
            slot.Generation++;
            SetSoundVolume(slot.Sound, volume);
            PlaySound(slot.Sound);
            return new EffectVoice(slot, slot.Generation) { Volume = volume };
        }

        /// <summary>A music stream over the clip's WAV bytes, which must outlive it (the decoder reads them in place).</summary>
        public Music LoadMusic()
        {
            if (wav is null)
            {
                var bytes = WavFile.Encode(clip);
                wav = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
                bytes.CopyTo(new Span<byte>(wav, bytes.Length));
                wavSize = bytes.Length;
            }
            Music music;
            fixed (byte* type = ".wav\0"u8)
                music = LoadMusicStreamFromMemory((sbyte*)type, wav, wavSize);
            music.Looping = true;
            return music;
        }

        public void Unload()
        {
            for (int i = slots.Count - 1; i >= 0; i--)
            {
                StopSound(slots[i].Sound);
                if (i == 0) UnloadSound(slots[i].Sound);
                else UnloadSoundAlias(slots[i].Sound);
            }
            slots.Clear();
            if (wav is not null) NativeMemory.Free(wav);
            wav = null;
        }

        private Slot AddSlot()
        {
            Sound sound;
            if (slots.Count > 0) sound = LoadSoundAlias(slots[0].Sound);
            else
            {
                fixed (short* p = clip.Samples)
                {
                    var wave = new Wave
                    {
                        SampleCount = (uint)clip.FrameCount,
                        SampleRate = (uint)clip.SampleRate,
                        SampleSize = 16,
                        Channels = (uint)clip.Channels,
                        Data = p,
                    };
                    sound = LoadSoundFromWave(wave);
                }
            }
            var slot = new Slot(sound);
            slots.Add(slot);
            return slot;
        }
    }

    /// <summary>A sound or alias; each play bumps its generation so older voices on it fall silent.</summary>
    private sealed class Slot(Sound sound)
    {
        public Sound Sound { get; } = sound;

        public int Generation { get; set; }
    }

    private sealed class EffectVoice(Slot slot, int generation) : IVoice
    {
        private float volume;

        public float Volume
        {
            get => volume;
            set
            {
                volume = value;
                if (IsCurrent) SetSoundVolume(slot.Sound, value);
            }
        }

        public bool IsPlaying => IsCurrent && IsSoundPlaying(slot.Sound);

        private bool IsCurrent => slot.Generation == generation;

        public void Stop()
        {
            if (IsCurrent) StopSound(slot.Sound);
        }
    }

    private sealed class LoopVoice(Music music) : IVoice
    {
        private float volume;
        private bool stopped;

        public Music Music { get; } = music;

        public float Volume
        {
            get => volume;
            set
            {
                volume = value;
                if (!stopped) SetMusicVolume(Music, value);
            }
        }

        public bool IsPlaying => !stopped;

        public void Stop()
        {
            if (stopped) return;
            stopped = true;
            StopMusicStream(Music);
        }

        public void Unload()
        {
            Stop();
            UnloadMusicStream(Music);
        }
    }
}
