using Engine;

namespace Lunaquill;

/// <summary>Gives the sound manager its music loop once it is made, and starts it where the manager already plays.</summary>
internal sealed class MusicWhenMade : Script
{
    public Task<AudioClip>? Making { get; set; }

    protected override void OnFrame()
    {
        if (Making is null) return;
        if (Making is not { IsCompleted: true } made)
        {
            // Made on another thread: looked at in every frame until it is there.
            World.RequestFrame();
            return;
        }
        Making = null;
        var clip = made.Result;
        if (GetScript<SoundManager>() is not { } sound) return;
        sound.LoopClip = clip;
        if (sound.musicSource is not { } player) return;
        player.Clip = clip;
        player.Play();
    }
}
