namespace Marrowfen.Engine;

/// <summary>Plays sounds that belong to no object. They run on real time and stand still while the game is in the background.</summary>
public static class Audio
{
    /// <summary>The voices that have not ended, paused ones included.</summary>
    public static IEnumerable<Voice> Voices => Runtime.System<AudioSystem>().Voices.Where(voice => !voice.HasEnded);

    /// <summary>Holds every sound, those started meanwhile too, as a stay in the background does.</summary>
    public static bool IsPaused
    {
        get => Runtime.System<AudioSystem>().IsPaused;
        set => Runtime.System<AudioSystem>().IsPaused = value;
    }

    public static Voice Play(SoundClip clip, float volume = 1, bool loop = false)
    {
        var system = Runtime.System<AudioSystem>();
        var voice = new Voice(clip, volume, loop);
        system.Voices.Add(voice);
        Device.Host.Audio.Start(voice);
        voice.IsInBackground = Runtime.Current.IsPaused || system.IsPaused;
        return voice;
    }

    private sealed class AudioSystem : EngineSystem
    {
        public List<Voice> Voices { get; } = [];

        public bool IsPaused
        {
            get;
            set
            {
                field = value;
                OnPause(Runtime.Current.IsPaused);
            }
        }

        protected internal override void Step()
        {
            foreach (var voice in Voices)
                voice.Advance(Time.RealDelta);
            Voices.RemoveAll(voice => voice.HasEnded);
        }

        protected internal override void OnPause(bool paused)
        {
            foreach (var voice in Voices)
                voice.IsInBackground = paused || IsPaused;
        }
    }
}
