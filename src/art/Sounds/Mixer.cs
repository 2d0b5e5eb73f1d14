namespace Marrowfen.Art;

/// <summary>Turns phrases into clips: mixes them, puts them in a small room and brings them to a common loudness.</summary>
internal static class Mixer
{
    /// <summary>The root mean square of a full-level clip's loudest moment.</summary>
    public const float FullLoudness = 0.2f;

    private const float HighestPeak = 0.85f;
    private const double Moment = 0.05;

    private static readonly (double Delay, float Gain)[] Echoes = [(0.037, 0.13f), (0.071, 0.1f), (0.113, 0.07f), (0.167, 0.04f)];

    /// <param name="level">Below 1 for a sound that is heard very often or lies under others.</param>
    public static SoundClip Once(string name, float level, params Phrase[] phrases) =>
        Clip(name, phrases.Max(phrase => phrase.End) + Echoes[^1].Delay + 0.001, level, phrases);

    public static SoundClip Loop(string name, float level, double seconds, params Phrase[] phrases) => Clip(name, seconds, level, phrases);

    public static float Loudness(float[] samples)
    {
        const int Window = (int)(Moment * SoundClip.SampleRate);
        double energy = 0, most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            energy += samples[i] * samples[i] - (i < Window ? 0 : samples[i - Window] * samples[i - Window]);
            most = Math.Max(most, energy);
        }
        return (float)Math.Sqrt(most / Window);
    }

    private static SoundClip Clip(string name, double seconds, float level, Phrase[] phrases) => new(name, (float)seconds, () =>
    {
        var dry = new float[(int)Math.Round(seconds * SoundClip.SampleRate)];
        foreach (var phrase in phrases)
            phrase.MixInto(dry);
        var samples = WithEchoes(dry);
        var gain = Math.Min(level * FullLoudness / Loudness(samples), HighestPeak / samples.Max(Math.Abs));
        return Array.ConvertAll(samples, sample => sample * gain);
    });

    private static float[] WithEchoes(float[] dry)
    {
        float[] wet = [.. dry];
        foreach (var (delay, gain) in Echoes)
        {
            var offset = (int)(delay * SoundClip.SampleRate);
            for (var i = 0; i < dry.Length; i++)
                wet[(i + offset) % wet.Length] += dry[i] * gain;
        }
        return wet;
    }
}
