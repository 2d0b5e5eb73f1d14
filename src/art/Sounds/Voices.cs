namespace Marrowfen.Art;

/// <summary>An instrument: its sample at <paramref name="time"/> seconds into a note of a pitch in hertz and a length in seconds.</summary>
internal delegate double Voice(double time, double pitch, double length);

/// <summary>The instruments. All are built from a few sines, so none of them buzzes.</summary>
internal static class Voices
{
    /// <summary>A bubble: it rises into its pitch and is gone.</summary>
    public static double Pop(double time, double pitch, double length)
    {
        const double Rise = 0.012;
        return Sine(pitch * (time - 0.5 * Rise * (1 - Math.Exp(-time / Rise)))) * Decay(time, length);
    }

    /// <summary>A drum: it falls into its pitch.</summary>
    public static double Thump(double time, double pitch, double length)
    {
        const double Fall = 0.025;
        return Sine(pitch * (time + 1.2 * Fall * (1 - Math.Exp(-time / Fall)))) * Decay(time, length);
    }

    public static double Marimba(double time, double pitch, double length) =>
        Sine(pitch * time) * Decay(time, length) + 0.3 * Sine(4 * pitch * time) * Decay(time, length / 5);

    public static double Bell(double time, double pitch, double length) =>
        Sine(pitch * time) * Decay(time, length)
        + 0.28 * Sine(2 * pitch * time) * Decay(time, length / 2)
        + 0.1 * Sine(3.01 * pitch * time) * Decay(time, length / 4);

    /// <summary>A struck coin: two close partials that shimmer against each other.</summary>
    public static double Clink(double time, double pitch, double length) =>
        (Sine(pitch * time) + 0.4 * Sine(1.006 * pitch * time)) * Decay(time, length)
        + 0.25 * Sine(2.76 * pitch * time) * Decay(time, length / 4);

    public static double Wood(double time, double pitch, double length) =>
        Sine(pitch * time) * Decay(time, length) + 0.5 * Sine(2.3 * pitch * time) * Decay(time, length / 2);

    /// <summary>Soft brass, which brightens as the breath builds.</summary>
    public static double Horn(double time, double pitch, double length)
    {
        var cycles = pitch * (time + 0.00012 * Math.Min(1, time * 3) * Sine(5.5 * time));
        var brightness = 0.3 + 0.32 * Math.Min(1, time / 0.06) * (1 - 0.5 * time / length);
        double sum = 0, weight = 1;
        for (var harmonic = 1; harmonic <= 6; harmonic++, weight *= brightness)
            sum += weight * Sine(harmonic * cycles);
        return 0.6 * sum * Math.Min(1, time / 0.025) * Math.Min(1, (length - time) / (0.45 * length));
    }

    /// <summary>A quiet bed of strings that swells and fades.</summary>
    public static double Pad(double time, double pitch, double length) =>
        0.4 * (Sine(pitch * time) + 0.5 * Sine(1.004 * pitch * time) + 0.25 * Sine(2 * pitch * time)) * Swell(time, length);

    /// <summary>A wavering whistle.</summary>
    public static double Ghost(double time, double pitch, double length) =>
        Sine(pitch * (time + 0.0007 * Sine(6 * time))) * Swell(time, length);

    /// <summary>A deep "ho" that drops in pitch, for a pantomime laugh.</summary>
    public static double Laugh(double time, double pitch, double length)
    {
        const double Vowel = 560, VowelWidth = 300;
        var cycles = pitch * time * (1.1 - 0.12 * time / length);
        double sum = 0;
        for (var harmonic = 1; harmonic <= 9; harmonic++)
            sum += Sine(harmonic * cycles) * (0.5 / harmonic + 0.4 * Math.Exp(-Math.Pow((harmonic * pitch - Vowel) / VowelWidth, 2)));
        return sum * Swell(time, length);
    }

    /// <summary>Slides from its pitch to <paramref name="ratio"/> times that.</summary>
    public static Voice Slide(double ratio) => (time, pitch, length) => Sine(Glide(time, pitch, length, ratio)) * Swell(time, length);

    /// <summary>Rushing air: a cloud of unrelated partials around the pitch, sliding by <paramref name="ratio"/>.</summary>
    public static Voice Whoosh(double ratio) => (time, pitch, length) => Cloud(Glide(time, pitch, length, ratio)) * Swell(time, length);

    public static double Shaker(double time, double pitch, double length) => Cloud(pitch * time) * Decay(time, length);

    private static double Cloud(double cycles)
    {
        const int Partials = 24;
        const double Golden = 0.6180339887;
        double sum = 0;
        for (var partial = 1; partial <= Partials; partial++)
        {
            var scatter = partial * partial * Golden % 1;
            sum += Sine(cycles * (0.6 + scatter) + partial * scatter * 7);
        }
        return sum / Math.Sqrt(Partials);
    }

    private static double Glide(double time, double pitch, double length, double ratio) =>
        pitch * length * (Math.Pow(ratio, time / length) - 1) / Math.Log(ratio);

    private static double Sine(double cycles) => Math.Sin(Math.Tau * cycles);

    private static double Decay(double time, double length) => Math.Exp(-5 * time / length);

    private static double Swell(double time, double length) => Math.Sin(Math.PI * time / length);
}
