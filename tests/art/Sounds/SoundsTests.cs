/*
 * Tests the samples of the clips in Sounds.All for loudness, silent ends and clicks. Two further
 * tests call what lies beneath the clips: Mixer.Loop with a note that runs past the end, and
 * Phrase.Pitch with notes of known frequency.
 */
namespace Marrowfen.Art.Tests;

public class SoundsTests
{
    [Fact]
    public void Clips_are_evenly_loud_and_never_clip() => Assert.All(Sounds.All, clip =>
    {
        Assert.InRange(Mixer.Loudness(clip.Samples), 0.08f, 0.3f);
        Assert.InRange(clip.Samples.Max(Math.Abs), 0.1f, 0.9f);
        Assert.Equal(clip.Duration, (float)clip.Samples.Length / SoundClip.SampleRate, 0.001f);
    });

    [Fact]
    public void A_single_sound_starts_and_ends_in_silence()
    {
        var loops = Sounds.Loops().Select(loop => loop.Name);
        Assert.All(Sounds.All.ExceptBy(loops, clip => clip.Name), clip =>
            Assert.True(Math.Abs(clip.Samples[0]) + Math.Abs(clip.Samples[^1]) < 0.001f, clip.Name));
    }

    // A step in the wave spreads over all pitches, so it shows above the highest one that any instrument plays.
    [Fact]
    public void No_clip_clicks_even_where_it_loops() => Assert.All(Sounds.All, clip =>
    {
        // The first 100 samples follow the last, so that the seam of a loop is tested like the
        // steps within it.
        float[] treble = [.. clip.Samples, .. clip.Samples.Take(100)];
        // Halving the difference of neighbours turns a steady level into 0 but keeps a wave that
        // alternates between a and -a at size a.
        for (var pass = 0; pass < 8; pass++)
            treble = [.. treble.Skip(1).Zip(treble, (next, last) => (next - last) / 2)];
        Assert.True(treble.Max(Math.Abs) < 0.001f, $"{clip.Name}: {treble.Max(Math.Abs)}");
    });

    [Fact]
    public void A_note_that_outlasts_a_loop_rings_on_at_its_start()
    {
        var loop = Mixer.Loop("Late note", 1, seconds: 1, new Phrase(Voices.Pad, "A4", Ring: 0.4, At: 0.8));

        Assert.True(Mixer.Loudness(loop.Samples[..4000]) > 0.1f);
    }

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C4", 261.63)]
    [InlineData("F#5", 739.99)]
    [InlineData("Bb2", 116.54)]
    public void Notes_are_in_tune(string note, double hertz) => Assert.Equal(hertz, Phrase.Pitch(note), 0.01);
}
