/*
 * Counts a clip's playing time from the seconds passed to Advance, and tells the sound output only
 * of changed settings and of the end. Setters report through Change; a finished clip and a caller
 * both end in Stop.
 */
namespace Marrowfen.Engine;

/// <summary>One playing of a clip.</summary>
public sealed class Voice
{
    private float _volume;
    private bool _loop;
    private float _seconds;

    /// <summary>
    /// Sets the fields directly, because the setters would report a change before the output's
    /// Start.
    /// </summary>
    internal Voice(SoundClip clip, float volume, bool loop) => (Clip, _volume, _loop) = (clip, Math.Clamp(volume, 0, 1), loop);

    public SoundClip Clip { get; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get => _volume; set => Change(ref _volume, Math.Clamp(value, 0, 1)); }

    public bool Loop { get => _loop; set => Change(ref _loop, value); }

    public bool IsPaused { get; set => Change(ref field, value); }

    /// <summary>Silent and standing still for now: paused, or the game is in the background.</summary>
    public bool IsHeld => IsPaused || IsInBackground;

    public bool HasEnded { get; private set; }

    internal bool IsInBackground { get; set => Change(ref field, value); }

    public void Stop()
    {
        if (HasEnded)
            return;
        // Once this is set, Change no longer calls the output, so Stop stays the last call.
        HasEnded = true;
        Device.Host.Audio.Stop(this);
    }

    internal void Advance(float seconds)
    {
        _seconds += IsHeld ? 0 : seconds;
        if (_seconds < Clip.Duration)
            return;
        // The overshoot carries over: a 2 s clip at 1.9 s, advanced by 0.3 s, continues at 0.2 s.
        if (Loop)
            _seconds -= Clip.Duration;
        else
            Stop();
    }

    private void Change<T>(ref T setting, T value) where T : IEquatable<T>
    {
        if (setting.Equals(value))
            return;
        setting = value;
        if (!HasEnded)
            Device.Host.Audio.Change(this);
    }
}
