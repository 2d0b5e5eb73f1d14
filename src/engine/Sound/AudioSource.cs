namespace Marrowfen.Engine;

/// <summary>Plays a clip for as long as its node is active.</summary>
public sealed class AudioSource : Component
{
    private Voice? _voice;

    public SoundClip? Clip { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = value;
            _voice?.Volume = value;
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            field = value;
            _voice?.Loop = value;
        }
    }

    public bool IsPlaying => _voice is { HasEnded: false, IsPaused: false };

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        Stop();
        _voice = Clip is null ? null : Audio.Play(Clip, Volume, Loop);
    }

    public void Pause() => _voice?.IsPaused = true;

    public void Resume() => _voice?.IsPaused = false;

    public void Stop() => _voice?.Stop();

    protected override void OnDisable() => Stop();
}
