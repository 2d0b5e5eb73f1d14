using System.Collections.Concurrent;

namespace SocialServices.Demo.Basic;

/// <summary>Shows the last lines of the log, which is where the demo screens report most of what happens.</summary>
internal sealed class DemoLog(Text[] lines) : Component
{
    private readonly ConcurrentQueue<LogEntry> _written = [];

    protected override void OnEnable() => Log.Written += _written.Enqueue;

    protected override void OnDisable() => Log.Written -= _written.Enqueue;

    protected override void Update()
    {
        while (_written.TryDequeue(out var entry))
        {
            for (var i = 1; i < lines.Length; i++)
                (lines[i - 1].Value, lines[i - 1].Color) = (lines[i].Value, lines[i].Color);
            lines[^1].Value = entry.Message.ReplaceLineEndings(" ");
            lines[^1].Color = entry.Level >= LogLevel.Error ? Tone.Red.Top : Color.White;
        }
    }
}
