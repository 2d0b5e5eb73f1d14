/*
 * Plays the game with random input until the process is killed, and streams what each frame
 * changed in the stored values to standard output. Every frame ends in a report that compares the
 * current values with those last reported, so a line carries digests of the differences alone, and
 * null for a key that has gone.
 */
using Marrowfen.Playtest;
using PVKGameEvent;

namespace Marrowfen.Bench;

/// <summary>The process that gets killed. A monkey plays it, and after every frame it prints a line for the <see cref="Journal"/>.</summary>
internal sealed class KillVictim(DriverOptions options) : Driver(options)
{
    public const string Argument = "--play-until-killed";

    private readonly Dictionary<string, object> _reported = [];

    public static void Play(string folder, string seed, string setUp)
    {
        using var game = new KillVictim(DriverOptions.Parse(["--data", folder, "--seed", seed]));
        game.Play(setUp);
        // Catches what the script changed after its last frame, before random play starts.
        game.Report();
        new Monkey(game).Play(int.MaxValue);
    }

    protected override void RunFrame()
    {
        base.RunFrame();
        Report();
    }

    private void Report()
    {
        var values = Prefs.Keys.ToDictionary(key => key, key => Prefs.Get(key)!);
        foreach (var eventId in GameEventPlayerPrefsManager.UsedIds)
            values[StoredFiles.EventKey(eventId)] = GameEventPlayerPrefsManager.GetGameEventSystemUserData(eventId);

        var changes = values.Where(entry => !entry.Value.Equals(_reported.GetValueOrDefault(entry.Key)))
            .ToDictionary(entry => entry.Key, entry => (string?)StoredFiles.Digest(entry.Value));
        foreach (var deleted in _reported.Keys.Except(values.Keys))
            changes[deleted] = null;
        Console.WriteLine(Journal.Line(Time.Frame, $"{VirtualClock.GetLocalNow():O}", changes));

        // Emptied first: a deleted key left here would be reported as null again in every later
        // frame.
        _reported.Clear();
        foreach (var (key, value) in values)
            _reported[key] = value;
    }
}
