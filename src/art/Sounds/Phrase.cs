namespace Marrowfen.Art;

/// <summary>Notes played one after another by one instrument.</summary>
/// <param name="Notes">Names such as "C5" or "F#4", split by blanks. "+" joins a chord and "." is a rest.</param>
/// <param name="Step">Seconds from one note to the next.</param>
/// <param name="Ring">Seconds that each note lasts.</param>
/// <param name="At">Seconds before the first note.</param>
internal sealed record Phrase(Voice Voice, string Notes, double Ring, double Step = 0, double At = 0, double Gain = 1)
{
    // Every note fades in and out over these times, or its edges would click.
    private const double Attack = 0.003, Release = 0.015;

    public double End => At + (Notes.Split(' ').Length - 1) * Step + Ring;

    /// <summary>Adds the phrase to the samples. What runs past their end continues at their start, which closes a loop.</summary>
    public void MixInto(float[] samples)
    {
        foreach (var (beat, chord) in Notes.Split(' ').Index().Where(note => note.Item != "."))
        {
            foreach (var note in chord.Split('+'))
                MixNote(samples, (int)((At + beat * Step) * SoundClip.SampleRate), Pitch(note));
        }
    }

    internal static double Pitch(string note)
    {
        const int ConcertA = 57;
        var semitone = "C.D.EF.G.A.B".IndexOf(note[0]) + note[1] switch { '#' => 1, 'b' => -1, _ => 0 } + 12 * (note[^1] - '0');
        return 440 * Math.Pow(2, (semitone - ConcertA) / 12.0);
    }

    private void MixNote(float[] samples, int start, double pitch)
    {
        for (var sample = 0; sample < Ring * SoundClip.SampleRate; sample++)
        {
            var time = (double)sample / SoundClip.SampleRate;
            var edges = Math.Min(1, Math.Min(time / Attack, (Ring - time) / Release));
            samples[(start + sample) % samples.Length] += (float)(Gain * edges * Voice(time, pitch, Ring));
        }
    }
}
