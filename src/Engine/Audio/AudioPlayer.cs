namespace Engine;

/// <summary>Plays one clip at a time on its object; the sound stops when the object is removed.</summary>
public sealed class AudioPlayer : Script
{
    private IVoice? voice;
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Applies at once to the sound that is playing.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice is not null) voice.Volume = volume;
        }
    }

    public bool IsPlaying => voice?.IsPlaying ?? false;

    /// <summary>Starts the clip from its beginning, cutting off what this player was playing.</summary>
    public void Play()
    {
        voice?.Stop();
        voice = Clip is null ? null : World.Host.Audio.Play(Clip, volume, Loop);
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }

    protected override void OnRemoved() => Stop();
}
