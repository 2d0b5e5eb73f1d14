namespace Marrowfen.Engine;

/// <summary>The host of a game without a window: it does nothing, and remembers what it was asked to do.</summary>
public sealed class RecordingHost : IDeviceHost, IAudioOutput
{
    public string Clipboard { get; set; } = "";

    /// <summary>The names of the clips started so far, in order.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>The links opened so far, as the game wrote them.</summary>
    public List<string> Links { get; } = [];

    public int MovesToBackground { get; private set; }

    IAudioOutput IDeviceHost.Audio => this;

    void IDeviceHost.Open(Uri link) => Links.Add(link.OriginalString);

    void IDeviceHost.MoveToBackground() => MovesToBackground++;

    void IAudioOutput.Start(Voice voice) => Sounds.Add(voice.Clip.Name);

    void IAudioOutput.Change(Voice voice) { }

    void IAudioOutput.Stop(Voice voice) { }
}
