using System.Text.Json;

namespace Marrowfen.Bench;

/// <summary>Every value that a launch gave each stored key, and in which frame. No value stands for a key that is absent.</summary>
internal sealed class Journal(Dictionary<string, string> atLaunch)
{
    private readonly Dictionary<string, List<(int Frame, string? Value)>> _histories = [];

    public DateTime Opened { get; } = DateTime.UtcNow;

    /// <summary>The last frame that the game finished.</summary>
    public int Frame { get; private set; }

    /// <summary>The game's clock in that frame.</summary>
    public string? Time { get; private set; }

    public static string Line(int frame, string time, Dictionary<string, string?> changes) =>
        JsonSerializer.Serialize(new Entry(frame, time, changes)) + ";";

    /// <summary>Takes in a frame's line, and answers whether the frame changed a stored value.</summary>
    public bool Read(string line)
    {
        // The kill may cut the last line short.
        if (!line.EndsWith("};", StringComparison.Ordinal))
            return false;
        (Frame, Time, var changes) = JsonSerializer.Deserialize<Entry>(line[..^1])!;
        var hasChanged = false;
        foreach (var (key, value) in changes)
        {
            var history = _histories.GetValueOrDefault(key) ?? (_histories[key] = [(0, atLaunch.GetValueOrDefault(key))]);
            if (history[^1].Value != value)
                history.Add((Frame, value));
            hasChanged |= history[^1].Frame == Frame;
        }

        return hasChanged;
    }

    /// <summary>The change that had waited longest for the disk, and for how many frames.</summary>
    public (string Key, int Frames) OldestLoss(Dictionary<string, string> onDisk) => _histories
        .Select(entry => (entry.Key, Frames: FramesBehind(entry.Value, onDisk.GetValueOrDefault(entry.Key))))
        .DefaultIfEmpty(("", 0)).MaxBy(loss => loss.Item2);

    private int FramesBehind(List<(int Frame, string? Value)> history, string? stored)
    {
        var at = history.FindLastIndex(change => change.Value == stored);
        // A value that was never reported comes from the frame that the kill cut short; a key that has just vanished is lost whole.
        if (at < 0)
            return stored is null ? int.MaxValue : 0;
        return at == history.Count - 1 ? 0 : Frame - history[at + 1].Frame + 1;
    }

    private sealed record Entry(int Frame, string Time, Dictionary<string, string?> Changes);
}
