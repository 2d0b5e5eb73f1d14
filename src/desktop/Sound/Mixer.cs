/*
 * Mixes voices into one stream of samples between -1 and 1. Start wraps a voice in a channel, and
 * Fill has the channels add their next samples to the output, then drops those that are over.
 * Change and Stop only leave new settings or a fade for the next Fill to pick up. One lock guards
 * the list and the channels' state between the two threads.
 */
namespace Marrowfen.Desktop;

/// <summary>Adds up the playing voices. The game's thread starts and stops them; the device's calls <see cref="Fill"/>.</summary>
internal sealed class Mixer : IAudioOutput
{
    private readonly Lock _lock = new();
    private readonly List<Channel> _channels = [];

    public void Start(Voice voice)
    {
        lock (_lock)
            _channels.Add(new Channel(voice));
    }

    public void Change(Voice voice)
    {
        // A voice whose channel has already ended is not found, and nothing happens.
        lock (_lock)
            _channels.Find(channel => channel.Voice == voice)?.ReadVoice();
    }

    public void Stop(Voice voice)
    {
        lock (_lock)
            _channels.Find(channel => channel.Voice == voice)?.FadeOut();
    }

    public void Fill(Span<float> output)
    {
        // Channels add to what is there, so the buffer has to start at zero.
        output.Clear();
        lock (_lock)
        {
            foreach (var channel in _channels)
                channel.AddTo(output);
            _channels.RemoveAll(static channel => channel.IsOver);
        }
        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1, 1);
    }

    private sealed class Channel(Voice voice)
    {
        /// <summary>A stopped voice fades, since cutting it off in mid-wave would click.</summary>
        private const float FadePerSample = 1 / (0.06f * SoundClip.SampleRate);

        // A clip is synthesised when first played, which neither the frame nor the sound device can wait for.
        private readonly Task<float[]> _samples = Task.Run(() => voice.Clip.Samples);
        private (float Volume, bool Loop, bool IsHeld) _settings = (voice.Volume, voice.Loop, voice.IsHeld);
        private int _position;
        private float _gain = 1;
        private bool _isFading;

        public Voice Voice => voice;

        public bool IsOver { get; private set; }

        public void ReadVoice() => _settings = (voice.Volume, voice.Loop, voice.IsHeld);

        public void FadeOut() => _isFading = true;

        public void AddTo(Span<float> output)
        {
            if (_settings.IsHeld || !_samples.IsCompletedSuccessfully)
            {
                // The channel is silent now, so a stop ends it without a fade; otherwise it keeps
                // its position and carries on from there.
                IsOver = _isFading;
                return;
            }
            var samples = _samples.Result;
            foreach (ref var sample in output)
            {
                if (_position == samples.Length && _settings.Loop)
                    _position = 0;
                _gain -= _isFading ? FadePerSample : 0;
                // Checked after the wrap, so a loop ends only once 0.06 seconds of fading bring
                // the gain to 0, or when its clip is empty; this also keeps the index below in
                // range.
                IsOver = _position == samples.Length || _gain <= 0;
                if (IsOver)
                    return;
                sample += samples[_position++] * _settings.Volume * _gain;
            }
        }
    }
}
