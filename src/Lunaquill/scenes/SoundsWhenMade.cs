using Engine;

namespace Lunaquill;

/// <summary>The six effects, made together.</summary>
internal sealed record SoundEffects(AudioClip Tap, AudioClip Locked, AudioClip Delete, AudioClip Capture, AudioClip Unlock, AudioClip Error)
{
    public static SoundEffects Make() => new(SoundArt.Tap, SoundArt.Locked, SoundArt.Delete, SoundArt.Capture, SoundArt.Unlock, SoundArt.Error);

    public void GiveTo(SoundManager sound)
    {
        sound.buttonClip = Tap;
        sound.LockClip = Locked;
        sound.DltClip = Delete;
        sound.CaptureClip = Capture;
        sound.UnlockClip = Unlock;
        sound.ErrClip = Error;
    }
}

/// <summary>
/// Gives the sound manager its clips once they are made on another thread: the effects as soon as they are there,
/// and the music loop, started where the manager already plays.
/// </summary>
internal sealed class SoundsWhenMade : Script
{
    public Task<SoundEffects>? Effects { get; set; }

    public Task<AudioClip>? Music { get; set; }

    // Clips made before the manager's first frame (all of them, on the headless host) join it at once.
    protected override void OnCreated() => Take();

    protected override void OnFrame() => Take();

    private void Take()
    {
        if (GetScript<SoundManager>() is not { } sound) return;
        if (Effects is { IsCompleted: true } effects)
        {
            Effects = null;
            effects.Result.GiveTo(sound);
        }
        if (Music is { IsCompleted: true } music)
        {
            Music = null;
            sound.LoopClip = music.Result;
            if (sound.musicSource is { } player)
            {
                player.Clip = music.Result;
                player.Play();
            }
        }
        // Looked at in every frame until everything is there.
        if (Effects is not null || Music is not null) World.RequestFrame();
    }
}
