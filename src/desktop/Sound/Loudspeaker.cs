using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Marrowfen.Desktop;

/// <summary>Plays a mixer on the system's sound device. With no device the game is silent and no sound is ever synthesised.</summary>
internal sealed unsafe class Loudspeaker : IDisposable
{
    // The device's callback carries no context of its own.
    private static readonly Mixer Mixer = new();

    private readonly AudioStream? _stream;

    public Loudspeaker()
    {
        HushAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return;
        _stream = Raylib.LoadAudioStream(SoundClip.SampleRate, sampleSize: 32, channels: 1);
        Raylib.SetAudioStreamCallback(_stream.Value, &Fill);
        Raylib.PlayAudioStream(_stream.Value);
    }

    public IAudioOutput Output => _stream is null ? new Silence() : Mixer;

    public void Dispose()
    {
        if (_stream is not { } stream)
            return;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>On a machine with no sound card, ALSA prints a page of errors while the devices are tried.</summary>
    private static void HushAlsa()
    {
        if (NativeFunction.Find("libasound.so.2", "snd_lib_error_set_handler") is { } setHandler)
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* samples, uint count) => Mixer.Fill(new Span<float>(samples, (int)count));

    private sealed class Silence : IAudioOutput
    {
        public void Start(Voice voice) { }

        public void Change(Voice voice) { }

        public void Stop(Voice voice) { }
    }
}
