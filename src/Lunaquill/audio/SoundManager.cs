using Engine;

namespace Lunaquill;

/// <summary>
/// The one sound manager of the whole run: the background music and the six effects, with the two switches
/// (both on at every start, never stored). Effects overlap: one that starts while another still sounds gets a
/// temporary player of its own, removed when its clip ends. Music is only ever silenced, never stopped, so
/// switching it back on resumes the running loop. A second manager (a scene that brings its own) removes itself.
/// </summary>
public sealed class SoundManager : Script
{
    private const float EffectVolume = 0.6f;
    private const float SoundOnVolume = 0.75f;
    private const float MusicVolume = 0.5f;

    public AudioClip? buttonClip;
    public AudioClip? LockClip;
    public AudioClip? DltClip;
    public AudioClip? CaptureClip;
    public AudioClip? UnlockClip;
    public AudioClip? ErrClip;
    public AudioClip? LoopClip;
    public static bool isSound = true;
    public static bool isMusic = true;
    public AudioPlayer? aSource;
    public AudioPlayer? musicSource;
    public static SoundManager? instance;

    /// <summary>Asked to keep the screen lit while the game runs (scene data).</summary>
    public IScreenAwake? ScreenAwake { get; set; }

    private bool IsDuplicate => instance != this;

    protected override void OnCreated()
    {
        ScreenAwake?.KeepAwake();
        if (instance is not null && SceneObject.IsAlive(instance.Owner))
        {
            Owner.Remove();
            return;
        }
        // Registered at once, so a second manager made before this one's first frame still sees it.
        instance = this;
        World.Keep(Owner);
        aSource = GetScript<AudioPlayer>()
            ?? throw new InvalidOperationException($"{Owner.Name}: the sound manager plays its effects on an AudioPlayer of its own object, and there is none.");
    }

    protected override void OnFirstFrame()
    {
        if (IsDuplicate) return;
        musicSource = Owner.AddScript<AudioPlayer>(p =>
        {
            p.Loop = true;
            p.Clip = LoopClip;
            p.Volume = MusicVolume;
        });
        musicSource.Play();
    }

    public void OnButtonTap() => PlayEffect(buttonClip);

    public void OnLocked() => PlayEffect(LockClip);

    public void OnDelelte() => PlayEffect(DltClip);

    public void OnCapture() => PlayEffect(CaptureClip);

    public void Onunlock() => PlayEffect(UnlockClip);

    public void OnError() => PlayEffect(ErrClip);

    /// <summary>Effects on or off; the tap of the switch itself is played after it, by its popup.</summary>
    public void manageSound()
    {
        isSound = !isSound;
        if (aSource is not null) aSource.Volume = isSound ? SoundOnVolume : 0f;
    }

    /// <summary>Music on or off: the loop keeps running, only its volume changes.</summary>
    public void manageMusic()
    {
        isMusic = !isMusic;
        if (musicSource is not null) musicSource.Volume = isMusic ? MusicVolume : 0f;
    }

    private void PlayEffect(AudioClip? clip)
    {
        if (!isSound || clip is null || aSource is null) return;
        if (!aSource.IsPlaying)
        {
            aSource.Clip = clip;
            aSource.Volume = EffectVolume;
            aSource.Play();
            return;
        }
        var overlap = World.CreateObject("OneShotAudio", Owner);
        overlap.AddScript<AudioPlayer>(p =>
        {
            p.Clip = clip;
            p.Volume = EffectVolume;
        }).Play();
        StartSequence(RemoveAfter(overlap, clip.Length));
    }

    private static IEnumerator<Wait> RemoveAfter(SceneObject player, double seconds)
    {
        yield return Wait.Seconds(seconds);
        player.Remove();
    }

    internal static void ResetClassWide()
    {
        isSound = true;
        isMusic = true;
        instance = null;
    }
}
