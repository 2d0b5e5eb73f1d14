/*
 * Pulls samples out of a Mixer by hand to follow one looping voice through volume, pause and stop.
 */
namespace Marrowfen.Desktop.Tests;

public sealed class MixerTests : RuntimeTest
{
    private readonly Mixer _mixer = new();

    [Fact]
    public void A_loop_plays_at_its_volume_keeps_its_place_while_paused_and_fades_when_stopped()
    {
        Device.Host = new WindowHost(_mixer);
        var voice = Audio.Play(new SoundClip("Loop", 1, () => [0.2f, 0.4f, 0.8f]), volume: 0.5f, loop: true);
        // Takes one sample at a time until the clip sounds, so its first, 0.2 x 0.5 = 0.1, is gone
        // afterwards.
        Assert.True(SpinWait.SpinUntil(() => Next(1) is not [0], XDesktop.Patience));

        Assert.Equal([0.2f, 0.4f, 0.1f, 0.2f], Next(4));
        voice.IsPaused = true;
        Assert.Equal([0, 0], Next(2));
        (voice.IsPaused, voice.Volume) = (false, 1);
        Assert.Equal([0.8f, 0.2f], Next(2));

        voice.Stop();
        // The next sample is 0.4 at full volume, so the fade starts there and has to reach zero by
        // the last sample.
        Assert.True(Next(SoundClip.SampleRate / 10) is [> 0.39f, .., 0]);
        Assert.Equal([0, 0], Next(2));
    }

    private float[] Next(int count)
    {
        var samples = new float[count];
        _mixer.Fill(samples);
        return samples;
    }
}
